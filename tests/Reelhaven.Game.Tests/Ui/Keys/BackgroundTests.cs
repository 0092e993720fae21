using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Keys;

/// <summary>Auto spin with the window in the background (unless the player keeps playing there) or under an advertisement break: it holds after the spin in play.</summary>
public sealed class BackgroundTests
{
    public static TheoryData<bool, bool> Cases => new()
    {
        // keep playing in the background, rounds go on while unfocused
        { false, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Auto_spin_holds_in_the_background_and_goes_on_with_the_focus(bool keepPlaying, bool goesOn)
    {
        using var f = new MachineSceneFixture();
        if (keepPlaying)
        {
            BackgroundPlay.Toggle(f.Host);
        }

        f.Host.Input.PressKey(KeyCode.Space);
        f.RunSeconds(1.5f);
        f.Host.Input.ReleaseKey(KeyCode.Space);
        f.Step();
        Assert.True(f.SpinButton.IsAutoSpin);

        // The window loses the focus mid-round: that round ends, the next waits.
        f.Host.Input.WindowFocused = false;
        Assert.True(f.RunRoundToEnd());
        f.RunSeconds(0.5f);
        long credits = f.Date.TotalCredits;
        int rounds = f.Controls.Count;
        f.RunSeconds(10f);

        Assert.Equal(goesOn, f.Controls.Count > rounds);
        if (goesOn)
        {
            return;
        }

        Assert.Equal(credits, f.Date.TotalCredits);
        Assert.True(f.SpinButton.IsAutoSpin);
        f.Host.Input.WindowFocused = true;
        int before = f.Controls.Count;
        Assert.True(f.RunUntil(() => f.Controls.Count > before, 10f), "auto spin goes on with the focus");
    }

    [Fact]
    public void Auto_spin_holds_under_an_advertisement_break_and_goes_on_once_it_is_closed()
    {
        using var f = new MachineSceneFixture();
        var kel = new GameObject("Kel");
        GameObject.DontDestroyOnLoad(kel);
        LocalAdvertisements network = LocalAdvertisements.Install(f.Host, kel.Transform);
        f.Host.Input.PressKey(KeyCode.Space);
        f.RunSeconds(1.5f);
        f.Host.Input.ReleaseKey(KeyCode.Space);
        f.Step();
        Assert.True(f.SpinButton.IsAutoSpin);

        // A break comes up mid-round (the 30th paid spin's, say): that round ends, no stake is taken under the break.
        network.view!.Open(rewarded: false, 1, _ => { });
        Assert.True(f.RunRoundToEnd());
        f.RunSeconds(0.5f);
        long credits = f.Date.TotalCredits;
        int rounds = f.Controls.Count;
        f.RunSeconds(10f);
        Assert.Equal((rounds, credits), (f.Controls.Count, f.Date.TotalCredits));

        network.view.OnClose();
        Assert.True(f.RunUntil(() => f.Controls.Count > rounds, 10f), "auto spin goes on once the break is closed");
        Assert.True(f.SpinButton.IsAutoSpin);
    }

    [Fact]
    public void The_option_is_kept_in_the_store_and_handed_to_the_window()
    {
        using var f = new MachineSceneFixture();
        Assert.False(f.Host.Input.KeepPlayingUnfocused);

        Assert.True(BackgroundPlay.Toggle(f.Host));
        Assert.Equal(1, f.Host.Preferences.GetInt(BackgroundPlay.Key));
        f.Host.Input.KeepPlayingUnfocused = false;
        BackgroundPlay.Apply(f.Host);
        Assert.True(f.Host.Input.KeepPlayingUnfocused);
        Assert.False(BackgroundPlay.Toggle(f.Host));
        Assert.False(f.Host.Input.KeepPlayingUnfocused);
    }
}
