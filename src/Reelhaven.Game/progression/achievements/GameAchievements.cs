using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The achievements of one game: the counters, the records of "Info/AchiInfo", the leaderboards
/// and the local games service that shows them. Installed on every host by the game's set-up; it
/// takes up the player data whenever one is loaded (at start, or a player reset), follows the
/// player's books for jackpots and the balance, and is told of each win presentation by the round.
/// </summary>
public sealed class GameAchievements : IAchievements
{
    /// <summary>How an unlock notice reads: the achievement's name and its reward.</summary>
    public const string UnlockFormat = "ACHIEVEMENT UNLOCKED: {0}  +{1}";

    private readonly GameHost host;
    private readonly GameContext context;
    private List<AchiInfo>? table;
    private GameDate? date;
    private long reportedCredits = long.MinValue;
    private bool balanceMoved;

    private GameAchievements(GameHost host)
    {
        this.host = host;
        TablePath = Tools.GetFilePath(host.StreamingAssetsPath, AchiInfo.TableName);
        context = GameContext.For(host);
        Service = new LocalGamesService(host, this);
    }

    /// <summary>The counters of the player data taken up last (null before any).</summary>
    public AchiDate? Counters { get; private set; }

    /// <summary>The records of the player data taken up last (null before any).</summary>
    public GPAchievements? Records { get; private set; }

    /// <summary>The leaderboards of the player data taken up last (null before any).</summary>
    public GPLeadBroad? Boards { get; private set; }

    /// <summary>The game's own games service: it keeps the scores and shows the two screens.</summary>
    public LocalGamesService Service { get; }

    /// <summary>Where the table is read from (the streaming-assets folder unless a test sets one).</summary>
    public string TablePath { get; set; }

    /// <summary>The achievements of <paramref name="host"/>, made and registered on first use.</summary>
    public static GameAchievements For(GameHost host)
    {
        GameContext context = GameContext.For(host);
        if (context.Economy.Achievements is GameAchievements mine)
        {
            return mine;
        }

        var made = new GameAchievements(host);
        context.Economy.Achievements = made;
        host.Services.Use(made.Service);
        host.AddPhaseHook(FramePhase.FrameEnd, made.FollowPlayer);
        return made;
    }

    /// <summary>Plays with <paramref name="rows"/> as the table instead of "Info/AchiInfo" (none: no achievements at all).</summary>
    public void UseTable(IReadOnlyList<AchiInfo> rows)
    {
        table = [.. rows];
        GameDate? player = date;
        date = null;
        TakeUp(player);
    }

    public void RoundWinShown(Engine.ARoundResult round, long paid, string machine)
    {
        if (Bound() is not { } counters)
        {
            return;
        }

        // Every round reaches this presentation; only one that paid is a winning round.
        if (paid > 0)
        {
            counters.Raise(AchiCounter.WinningTimes);
        }

        if (round.isBigWin)
        {
            counters.Raise(AchiCounter.BigWinTimes);
        }

        if (round.isMegaWin)
        {
            counters.Raise(AchiCounter.MegaWinTimes);
        }

        if (round.isSuperWin)
        {
            counters.Raise(AchiCounter.SuperWinTimes);
        }

        if (round.hasBonusGame)
        {
            counters.Raise(AchiCounter.BonusTimes);
        }

        // A series won counts once, whatever its length.
        if (round.isGetFreespin)
        {
            counters.Raise(AchiCounter.FreeSpinTimes);
        }

        Boards?.PostWin(machine, paid);
    }

    public void SpinWinShown(Engine.ResultOfSlots? spin)
    {
        if (spin is { hasFiveOfKind: true } && Bound() is { } counters)
        {
            counters.Raise(AchiCounter.FiveOfAKindTimes);
        }
    }

    /// <summary>Takes up the player data now if it changed, and reports a changed balance.</summary>
    public void FollowPlayer()
    {
        if (Bound() is null || date is null)
        {
            return;
        }

        // Only credits the books moved count: loading or making a player writes nothing.
        long credits = date.TotalCredits;
        if (balanceMoved && credits != reportedCredits)
        {
            balanceMoved = false;
            reportedCredits = credits;
            Records!.Ctl.TotalCreditsAchi(credits);
            Boards!.PostCredits(credits);
        }
    }

    internal void Unlocked(GPAAchiDate record)
    {
        GameDate? player = date;
        if (player == null)
        {
            return;
        }

        player.BookCredits(record.unLockReward, CreditSource.Achievement);
        string text = string.Format(CultureInfo.InvariantCulture, UnlockFormat, record.achiName, record.unLockReward.ToString("n0", CultureInfo.InvariantCulture));
        Log.Info("achievement " + record.achiStrID + " unlocked, " + record.unLockReward + " credits paid");
        AchiUnlockNotice.Show(host, text);
        AchievementMessages.Post(context, record);
        Boards?.PostAchi(Records!.UnlockedCount);
    }

    private AchiDate? Bound()
    {
        GameDate? now = context.Date;
        if (!ReferenceEquals(now, date))
        {
            TakeUp(now);
        }

        return Counters;
    }

    // A new player data: its counters and records from its store, the records caught up with the
    // counters and the balance, and unlocks whose report failed last time reported again.
    private void TakeUp(GameDate? player)
    {
        if (date != null)
        {
            date.ledger.Booked -= OnBooked;
        }

        // Taken up again (a table replaced): the old books' listener goes either way.
        if (player != null)
        {
            player.ledger.Booked -= OnBooked;
        }

        date = player;
        Counters = null;
        Records = null;
        Boards = null;
        reportedCredits = long.MinValue;
        if (player == null)
        {
            return;
        }

        table ??= AchiInfo.Read(TablePath);
        var records = new GPAchievements(this, player.Preferences, host.Services.Games);
        Records = records;
        records.Load(table);
        Counters = new AchiDate(player.Preferences, records.Ctl);
        Boards = new GPLeadBroad(host.Services.Games);
        records.RetryFailedUnlocks();
        records.Ctl.CatchUp(Counters);
        // The balance is reported when the books next move it (the first stake), so a start writes nothing.
        reportedCredits = player.TotalCredits;
        balanceMoved = false;
        player.ledger.Booked += OnBooked;
    }

    private void OnBooked(CreditSource source, long credits)
    {
        balanceMoved = true;
        if (source == CreditSource.Jackpot && credits > 0)
        {
            Counters?.Raise(AchiCounter.JackpotTimes);
        }
    }
}
