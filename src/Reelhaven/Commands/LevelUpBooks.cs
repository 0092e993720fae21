using Reelhaven.Scenes;

namespace Reelhaven.App.Commands;

/// <summary>
/// The level-up side of unattended play's books: every level reached is either paid its reward
/// exactly once or still waiting for its form, and nothing else was paid as a level-up.
/// </summary>
internal readonly record struct LevelUpBooks(int Reached, int Paid, int Pending, bool Reconciled)
{
    /// <param name="owedBefore">Levels whose reward was still owed when the run began (a kill before the form was collected).</param>
    /// <param name="pending">Levels whose reward is still owed at the end.</param>
    public static LevelUpBooks Check(List<MachineScenePlay.Result> results, IReadOnlyList<int> owedBefore, IReadOnlyList<int> pending)
    {
        var reached = new List<int>();
        var payments = new List<long>();
        foreach (MachineScenePlay.Result r in results)
        {
            reached.AddRange(r.LevelsReached);
            payments.AddRange(r.LevelUpPayments);
        }

        var expected = new List<long>();
        foreach (int level in owedBefore.Concat(reached))
        {
            if (!pending.Contains(level))
            {
                expected.Add(LevelUpRewards.Reward(level));
            }
        }

        // Rewards owed from before the run may be collected in any order with this run's.
        expected.Sort();
        var paid = new List<long>(payments);
        paid.Sort();
        bool reconciled = reached.Distinct().Count() == reached.Count && !reached.Intersect(owedBefore).Any() && expected.SequenceEqual(paid);
        return new LevelUpBooks(reached.Count, payments.Count, pending.Count, reconciled);
    }
}
