using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Finishes the books of a round the last run left open (a crash, a closed window): the drawn
/// spin's pay and a jackpot that was due are paid now; free spins left and a bonus game won stay
/// in the journal, and the machine opens on them (<see cref="LevelComCTL.ResumeRound"/>): the
/// bonus game is offered again rather than paid by a guess at its worth.
/// </summary>
public static class RoundRecovery
{
    /// <summary>The notice shown after a finished round; {0} is the credits it paid.</summary>
    public const string NoticeFormat = "Your last round was finished: +{0} credits";

    private static readonly string[] QuietMessages =
    [
        nameof(GameDate.GameDateEnum.TotalCredits),
        nameof(GameDate.GameDateEnum.CombWinCredits),
        nameof(GameDate.GameDateEnum.CurWinCredits),
    ];

    /// <summary>Pays what the open round still owes; returns the credits paid (0 when no round was open).</summary>
    public static long Settle(GameDate date)
    {
        RoundJournal journal = date.journal;
        journal.LastSettled = 0;
        if (!journal.Open)
        {
            return 0;
        }

        long before = date.TotalCredits;
        var quiet = new Callback<GameDateArge>(_ => { });
        foreach (string name in QuietMessages)
        {
            Messenger.AddListener(name, quiet);
        }

        try
        {
            using IDisposable batch = date.Preferences.BeginBatch();
            if (journal.UnpaidLine > 0)
            {
                date.PayLineWin(journal.UnpaidLine, CreditSource.LineWin);
            }

            if (journal.JackpotDue > 0)
            {
                EmptyPool(date, journal.Machine, journal.JackpotSymbols);
                date.WinningCredits(journal.JackpotDue, CreditSource.Jackpot);
            }

            long paid = date.TotalCredits - before;
            journal.LastSettled = paid;
            journal.Recovered++;
            if (!journal.NeedsResume)
            {
                journal.EndRound();
            }

            date.SaveJournal();
            Log.Warning("The last round on " + SceneName(journal.Machine) + " was left unfinished; it paid " + paid + " credits now"
                + (journal.NeedsResume ? ", and the machine goes on with " + journal.FreeSpinsLeft + " free spin(s)" + (journal.BonusPending ? " and its bonus game" : string.Empty) : string.Empty));
            return paid;
        }
        finally
        {
            foreach (string name in QuietMessages)
            {
                Messenger.RemoveListener(name, quiet);
            }
        }
    }

    private static void EmptyPool(GameDate date, int machine, int symbols)
    {
        if (!MachineCatalog.Default.TryGet(SceneName(machine), out MachineDefinition definition) || definition.Jackpot == null)
        {
            Log.Error("the unfinished round's jackpot is paid, but " + SceneName(machine) + " has no pools to empty");
            return;
        }

        var pools = new JackPotDate(definition.Name, definition.Jackpot.MinorBet, definition.Jackpot.MajorBet, definition.Jackpot.SuperBet,
            date.Preferences, new GameDatePlayer(date));
        switch (symbols)
        {
            case 3:
                pools.CurMinorValue = 0;
                break;
            case 4:
                pools.CurMajorValue = 0;
                break;
            default:
                pools.CurSuperValue = 0;
                break;
        }
    }

    private static string SceneName(int machine) => ((GameEnums.SceneIndex)machine).ToString();
}
