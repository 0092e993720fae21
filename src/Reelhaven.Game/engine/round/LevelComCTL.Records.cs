using Reelhaven.Platform;

namespace Reelhaven.Engine;

// What the round tells the parts that keep records of it: the achievement counters and the
// recall of the machine's last rounds.
public sealed partial class LevelComCTL
{
    private Progression.IAchievements Achievements => GameContext.For(GameObject.Host).Economy.Achievements;

    private RoundRecorder Recorder => RoundRecorder.For(GameObject.Host);

    // Before the stake is taken: the credits the round starts from.
    private void RecordRoundStart(GameDate date) =>
        Recorder.Begin(date, sceneIndex.ToString(), date.CurCostCredits, GameObject.Host.Calendar.UtcNow);

    // A round the last run left open goes on: what is played of it now is kept, marked as resumed.
    private void RecordResumedRound(GameDate date) =>
        Recorder.Begin(date, sceneIndex.ToString(), date.journal.Bet, GameObject.Host.Calendar.UtcNow, resumed: true);

    private void RecordGrid(int freeSpinsBefore, bool newSpin)
    {
        if (machine == null || aRoundResult == null)
        {
            return;
        }

        int left = Math.Max(0, aRoundResult.freeSpinTimes);
        Recorder.Spin(machine, aRoundResult, newSpin, newSpin && Round is { SpinIsFree: true }, left > freeSpinsBefore ? left - freeSpinsBefore : 0);
    }

    private void RecordRoundEnd(GameDate date) => Recorder.End(new RoundHistory(date.Preferences));
}
