using System.Globalization;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

/// <summary>
/// One short log line per round ("round 12 Level01: bet 500, paid 3,100, credits 102,600"): the
/// terminal shows these in developer mode while the log file keeps every line.
/// </summary>
public sealed class RoundSummaryLine : Behaviour
{
    public const string Prefix = "round ";
    public const string DeveloperPrefix = "developer: ";

    private Callback? onRoundEnd;
    private int rounds;

    /// <summary>The lines a developer's terminal shows besides warnings and errors.</summary>
    public static bool IsDeveloperLine(string message) =>
        message.StartsWith(Prefix, StringComparison.Ordinal) || message.StartsWith(DeveloperPrefix, StringComparison.Ordinal);

    /// <summary>The line for a round that staked <paramref name="bet"/> and paid <paramref name="paid"/>.</summary>
    public static string Line(int round, string machine, long bet, long paid, long credits) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix}{round} {machine}: bet {bet:n0}, paid {paid:n0}, credits {credits:n0}");

    protected override void Awake()
    {
        onRoundEnd = OnRoundEnd;
        LevelState.ReciveMess(State.ARoundEnd, onRoundEnd);
    }

    protected override void OnDestroy() => BusLinks.RemoveQuietly(LevelState.MessageName(State.ARoundEnd), onRoundEnd);

    private void OnRoundEnd()
    {
        if (GameDate.gameDate is not { } date)
        {
            return;
        }

        rounds++;
        string machine = GameObject.Host.Scenes.ActiveScene.Name;
        Log.Info(Line(rounds, machine, date.CurBet, date.RoundPaidCredits, date.TotalCredits));
    }
}
