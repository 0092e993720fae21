/*
 * Checks, with a recording audio device in place of a real one, that loading the machine scene
 * plays no celebration sounds and that a mega win plays its own set.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx.Queue;

public sealed class CelebrationSoundTests
{
    [Fact]
    public void Celebrations_are_silent_while_the_scene_loads_and_sound_their_fanfare_and_coins_when_played()
    {
        var audio = new RecordingAudioDevice();
        using var f = new MachineSceneFixture(audio: audio);
        using var closer = new SceneCloser(f);
        f.Step(5);
        Assert.DoesNotContain(audio.EffectsPlayed(), IsCelebrationSound);

        AnmDate.instance!.PlayAAnm(AnmDate.AnmName.MegaWin);
        f.RunSeconds(4f);

        // The recording covers the whole test, but the check after loading showed it free of such
        // sounds, so these matches come from the mega win.
        IReadOnlyList<string> played = audio.EffectsPlayed();
        Assert.Contains(played, n => n.Contains("EF_MegaWin", StringComparison.Ordinal));
        Assert.Contains(played, n => n.Contains("Coins", StringComparison.Ordinal));
        Assert.Contains(played, n => n.Contains("EF_WinText", StringComparison.Ordinal));
        Assert.DoesNotContain(played, n => n.Contains("EF_BigWin", StringComparison.Ordinal));
    }

    /// <summary>
    /// "Win" alone also matches names such as EF_MegaWin and EF_WinText.
    /// </summary>
    private static bool IsCelebrationSound(string name) =>
        name.Contains("Win", StringComparison.Ordinal) || name.Contains("FiveOfKind", StringComparison.Ordinal) || name.Contains("Coins", StringComparison.Ordinal);
}
