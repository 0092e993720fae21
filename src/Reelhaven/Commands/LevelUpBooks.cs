using Reelhaven.Scenes;

namespace Reelhaven.App.Commands;

/// <summary>
/// The level-up side of unattended play's books: every level reached is either paid its reward
/// exactly once or still waiting for its form, and nothing else was paid as a level-up.
/// </summary>
internal readonly record struct LevelUpBooks(int Reached, int Paid, int Pending, bool Reconciled)
{
    public static LevelUpBooks Check(List<MachineScenePlay.Result> results, IReadOnlyList<int> pending)
    {
        var reached = new List<int>();
        var payments = new List<long>();
        foreach (MachineScenePlay.Result r in results)
        {
            reached.AddRange(r.LevelsReached);
            payments.AddRange(r.LevelUpPayments);
        }

        var expected = new List<long>();
        foreach (int level in reached)
        {
            if (!pending.Contains(level))
            {
                expected.Add(LevelUpRewards.Reward(level));
            }
        }

        bool reconciled = reached.Distinct().Count() == reached.Count && expected.SequenceEqual(payments);
        return new LevelUpBooks(reached.Count, payments.Count, pending.Count, reconciled);
    }
}
