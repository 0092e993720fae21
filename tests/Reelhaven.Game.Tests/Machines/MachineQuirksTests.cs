/*
 * Plays a machine's full scene with a robot at the controls until the round ends on a forced big
 * win, then searches the recorded sounds for the cheering voice.
 */
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>Rules the common round keeps for single machines.</summary>
public class MachineQuirksTests
{
    [Theory]
    [InlineData("Level01", true)]
    [InlineData("Level03", false)]
    [InlineData("Level22", false)]
    public void A_big_win_is_cheered_by_the_voice_except_on_Level03_and_Level22(string machine, bool voice)
    {
        Assert.True(MachineCatalog.Default.TryGet(machine, out MachineDefinition d));
        var audio = new RecordingAudioDevice();
        using var f = new MachineSceneFixture(d, setUp: date => date.curLevel = 30, audio: audio);
        TestTools.isNeedBigWin = true;
        var robot = new MachineSceneRobot(f.Host);
        // The loop stops at the round's end or after 1200 frames, so a stuck scene fails the check
        // below instead of hanging.
        for (int frame = 0; frame < 30 * 40 && !f.States.Contains(LevelState.StateType.ARoundEnd); frame++)
        {
            robot.Act(MachineSceneFixture.Frame);
            f.Step();
        }

        Assert.Contains(LevelState.StateType.ARoundEnd, f.States);
        Assert.True(f.Controller.aRoundResult!.isBigWin, "the forced spin is a big win");
        // Either of the two clips counts as a cheer; on Level03 and Level22 neither may be heard.
        bool cheered = audio.Events.Any(e => e.ClipName is "Effect/OK" or "Effect/wow");
        Assert.Equal(voice, cheered);
    }
}
