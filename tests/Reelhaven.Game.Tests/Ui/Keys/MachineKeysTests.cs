/*
 * Sends keys to a machine scene and checks whether the machine, a form above it or the options
 * menu answers. MachineKeysTests covers spinning, bet steps and the question about the lobby, and
 * its Key helper also serves the two menu classes. Those run in a MenuScene and belong to one
 * xUnit collection, so they do not run in parallel with each other. Throughout, one press must
 * have one effect: what lies beneath the top form must not react to it as well.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Game.Tests.Ui.Options;
using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Ui.Keys;

/// <summary>A machine's keys: Space spins only with no form open, the arrows and + and − change the bet, Escape closes the top form or asks for the lobby.</summary>
public sealed class MachineKeysTests
{
    [Fact]
    public void Space_behind_the_level_up_form_spins_nothing_and_Enter_collects()
    {
        using var scene = new MachineSceneFixture();
        GameDate date = scene.Date;
        // Fills the level's experience, which makes the level-up form open within the next frames.
        date.CurLevelExp = date.CurLevelUpExp;
        Assert.True(scene.RunUntil(() => UILevelUpForm.instance is { IsOpen: true }, 10f));
        // Read with the form already open, so the later sum shows that the reward is paid on
        // collecting and not on opening.
        long before = date.TotalCredits;

        Key(scene.Host, KeyCode.Space);
        // Long enough for a spin to begin; both the balance and the visited states would give it
        // away.
        scene.RunSeconds(2f);

        Assert.Equal(before, date.TotalCredits);
        Assert.DoesNotContain(LevelState.StateType.ASpinStart, scene.States);

        Key(scene.Host, KeyCode.Enter);
        Assert.False(UILevelUpForm.instance!.IsOpen);
        Assert.Equal(before + LevelUpRewards.Reward(2), date.TotalCredits);

        // With the form gone the same key spins.
        scene.Step(2);
        Key(scene.Host, KeyCode.Space);
        // The balance leaves the collected sum as soon as a stake is taken, so any change is the
        // sign of a spin.
        Assert.True(scene.RunUntil(() => date.TotalCredits != before + LevelUpRewards.Reward(2), 5f));
    }

    public static TheoryData<KeyCode, int> BetKeys => new()
    {
        { KeyCode.Up, +1 },
        { KeyCode.Right, +1 },
        { KeyCode.Equals, +1 },
        { KeyCode.KeypadPlus, +1 },
        { KeyCode.Down, -1 },
        { KeyCode.Left, -1 },
        { KeyCode.Minus, -1 },
        { KeyCode.KeypadMinus, -1 },
    };

    [Theory]
    [MemberData(nameof(BetKeys))]
    public void The_arrows_and_plus_and_minus_change_the_bet_a_step(KeyCode key, int step)
    {
        using var scene = new MachineSceneFixture();
        scene.Date.CurLevel = 20;
        scene.Step(2);
        // A static flag, set here so that the result does not depend on what an earlier test left
        // in it.
        UIBet.isAutoAddBet = false;
        // The first bet of at least 2000 has neighbours on both sides. At an end of the list one
        // direction could not move and the sign check would fail.
        int start = GameDate.betList.ToList().FindIndex(b => b >= 2000);
        scene.Date.BetIndex = start;
        int before = scene.Date.CurBet = GameDate.betList[scene.Date.BetIndex];
        scene.Step(2);

        Key(scene.Host, key);
        int byKey = scene.Date.CurBet;
        // Index and bet are separate values, so both go back to the start; otherwise the click
        // would step on from where the key had led.
        scene.Date.BetIndex = start;
        scene.Date.CurBet = before;
        scene.Step(2);
        Assert.True(scene.Click(step > 0 ? "BetAdd" : "BetDecrease"));

        // The key is the bar's button: the same step, the same rules.
        Assert.Equal(scene.Date.CurBet, byKey);
        // Only the direction is checked here, as the size of the step depends on the bet list and
        // has just been compared with the button's.
        Assert.Equal(Math.Sign(step), Math.Sign(byKey - before));
    }

    [Fact]
    public void Escape_with_nothing_open_asks_for_the_lobby_and_Escape_again_stays()
    {
        using var scene = new MachineSceneFixture();
        // The box exists before it is first opened, and Single fails the test if the scene has no
        // MachineKeys or more than one.
        NoticeBox box = scene.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<MachineKeys>()).Single().askLobby!;

        Key(scene.Host, KeyCode.Escape);
        Assert.True(box.IsOpen);
        Assert.Equal("Back to the lobby?", box.title!.Value);

        Key(scene.Host, KeyCode.Escape);
        Assert.False(box.IsOpen);
        // The second Escape answers the question with its cancel, so the scene has not changed.
        Assert.Equal("Level01", scene.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Holds the key for one frame and lets it go in the next, so the game sees the press and the
    /// release separately.
    /// </summary>
    internal static void Key(GameHost host, KeyCode key)
    {
        host.Input.PressKey(key);
        host.RunFrames(1, MachineSceneFixture.Frame);
        host.Input.ReleaseKey(key);
        host.RunFrames(1, MachineSceneFixture.Frame);
    }
}

/// <summary>Escape closes the menu's forms; the game behind them keeps its keys to itself meanwhile.</summary>
[Collection(MenuScene.Collection)]
public sealed class MenuKeysTests
{
    public static TheoryData<string> MenuForms => new() { "options", "pay table" };

    [Theory]
    [MemberData(nameof(MenuForms))]
    public void Escape_closes_the_open_menu_form_and_not_the_machine(string form)
    {
        using var menu = new MenuScene();
        // A delegate, because the form's state is asked for twice, before and after the key, and a
        // stored bool would keep the first answer.
        Func<bool> isOpen;
        if (form == "options")
        {
            menu.Option.OpenOptionInGame();
            isOpen = () => menu.Option.GameObject.ActiveSelf;
        }
        else
        {
            menu.PayTable.ShowPayTable();
            isOpen = () => menu.PayTable.GameObject.ActiveSelf;
        }

        menu.Machine.Step(2);
        Assert.True(isOpen());

        MachineKeysTests.Key(menu.Host, KeyCode.Escape);

        Assert.False(isOpen());
        NoticeBox ask = menu.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<MachineKeys>()).Single().askLobby!;
        // With nothing open Escape asks for the lobby, so a closed box shows that the press was
        // used up by the menu form.
        Assert.False(ask.IsOpen);
    }
}

/// <summary>The options menu's Controls page lists the keys and closes on Escape before the menu does.</summary>
[Collection(MenuScene.Collection)]
public sealed class ControlsPageTests
{
    [Fact]
    public void Controls_opens_over_the_menu_and_Escape_closes_it_then_the_menu()
    {
        using var menu = new MenuScene();
        menu.Option.OpenOptionInGame();
        menu.Machine.Step(2);

        Assert.True(menu.Tap("ControlsButton"));
        // Inactive objects are included, so a page that failed to open is still found and shows up
        // as IsOpen being false.
        ControlsPage page = menu.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<ControlsPage>(includeInactive: true)).Single();
        Assert.True(page.IsOpen);
        // First throws if no text starts with the game's name; the one it finds must contain the
        // version.
        Assert.Contains(GameVersion.Text, page.GetComponentsInChildren<Text>().Select(t => t.Value).First(v => v.StartsWith("Reelhaven ", StringComparison.Ordinal)));

        MachineKeysTests.Key(menu.Host, KeyCode.Escape);
        Assert.False(page.IsOpen);
        // One Escape closes one layer: the page goes, the menu under it stays until the next
        // press.
        Assert.True(menu.Option.GameObject.ActiveSelf);

        MachineKeysTests.Key(menu.Host, KeyCode.Escape);
        Assert.False(menu.Option.GameObject.ActiveSelf);
    }
}
