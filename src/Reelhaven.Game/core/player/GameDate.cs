using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// The player's persistent numbers: credits, level, experience, bet, piggy bank and the long-run
/// staked and won counters. Every setter writes its key to the preferences store at once and then
/// announces the change on the bus.
/// </summary>
/// <remarks>
/// One instance per game host: the program's game has the one made by the start scene, and every
/// spin-simulator thread enters a host of its own and makes its player there with <see cref="CreateDetached"/>.
/// </remarks>
public sealed partial class GameDate
{
    /// <summary>The highest level; experience stops there.</summary>
    public const int MaxLevel = 120;

    public const int NewGameCredits = 100000;

    private static readonly HostSlot<GameDate?> CurrentSlot = new();
    private static GameDate? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public bool isNewGame;
    public float screenSleepTime = 300f;
    public float myScreenSleepTime = 300f;
    public List<GradeInfo> gradeInfoList = [];
    public List<BetInfo> betInfo = [];
    public int curLevel;
    public float curLevelExp;
    public float curExpRate;
    public float totalExp;
    public float curLevelUpNeedExp;

    /// <summary>Experience needed to leave level n, at index n.</summary>
    public List<float> listNeedExp = BuildNeedExpList();

    public float winExp;
    public int curExpBet = 1;
    public long totalCredits;
    public long curWinCredits;
    public long combWinCredits;
    public long totalCostCredits;
    public long totalWinningCredits;
    public long curCostCredits;
    public int curBet;
    public int curBetID = 500;
    public int bet = betList[0];
    public int betIndex;
    public int curLevelMaxBetID;
    public int curLevelMinBetID;
    public int nextLoadScene;
    public int piggyBankCredits;
    public int tipTimer;

    /// <summary>The piggy bank's cap.</summary>
    public const int MaxPiggyBank = 500000;

    /// <summary>The piggy bank's form and notice, told when the bank grows; the bank registers itself.</summary>
    public Progression.IPiggyBank piggyBank = new Progression.EmptyPiggyBank();

    /// <summary>What the parts built on the player data plug in (unlocking, big-win voice).</summary>
    /// <summary>Told of every win paid outside the reels (jackpots, bonus games), after the credits moved; a book-keeper listens.</summary>
    public event Action<long>? WinningCreditsPaid;

    /// <summary>
    /// What the spin rules remember of the player across spins and machines (their own random
    /// stream, seeded from the game's seed, and the streaks of the steering).
    /// </summary>
    public readonly PlayerRuleState ruleState = new(GameRandom.Current.Seed);

    /// <summary>The books of the credits: every change of <see cref="TotalCredits"/> by its source.</summary>
    public readonly CreditsLedger ledger = new();

    // Set while a booked change goes through the TotalCredits setter.
    private bool booking;

    private IPreferences? preferences;
    private GameHost? detachedHost;

    // One payload per nesting depth of our own broadcasts: a handler that changes another number
    // inside a broadcast gets a fresh payload, and the outer handlers still see theirs.
    private GameDateArge[] argePool = new GameDateArge[4];
    private int sendDepth;

    /// <summary>Keys and message names: a key or message is the member's name.</summary>
    public enum GameDateEnum
    {
        CurLevel = 0,
        maxLevel = 1,
        CurLevelExp = 2,
        TotalExp = 3,
        CurLevelUpNeedExp = 4,
        WinExp = 5,
        CurExpBet = 6,
        TotalCredits = 7,
        CombWinCredits = 8,
        CurWinCredits = 9,
        TotalCostCredits = 10,
        CurCostCredits = 11,
        TotalWinningCredits = 12,
        CurBet = 13,
        CurBetID = 14,
        CurLevelMaxBet = 15,
        CurLevelMinBet = 16,
        PiggyBankCredits = 17,
        LastDailyBonusTime = 18,
        LastDailyBonusDay = 19,
    }

    /// <summary>The player data of the game entered on this thread; null before the start scene (or a simulator) made one.</summary>
    public static GameDate gameDate
    {
        get => current!;
        set => current = value;
    }

    /// <summary>The store every setter writes to.</summary>
    public IPreferences Preferences
    {
        get => preferences ?? throw new InvalidOperationException("GameDate has no preferences store yet");
        set => preferences = value;
    }

    /// <summary>
    /// Player data outside any scene, made current in the game entered on this thread: the spin
    /// simulator gives each thread's game its own with an in-memory store. Loads the player and the tables at once.
    /// </summary>
    public static GameDate CreateDetached(IPreferences store, bool newGame = true)
    {
        var date = new GameDate { preferences = store, isNewGame = newGame };
        date.detachedHost = CurrentSlot.SetInEntered(date);
        date.IntGameDate();
        return date;
    }

    // The game this player data belongs to: its object's, or the one a detached player was made for.
    private GameHost? OwnHost => IsAlive ? GameObject.Host : detachedHost;

    // The parts of this game the player data calls into; none for a player of no game.
    private GameContext? Context => OwnHost is { } host ? GameContext.For(host) : null;

    // Where this game's tables are read from.
    private string AssetsFolder => OwnHost?.StreamingAssetsPath ?? Tools.DefaultStreamingAssetsPath;

    // Only the previous holder clears the field, so a newer instance that took over stays.
    internal void ReleaseCurrent()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private GameDateArge RentArge(string message)
    {
        if (sendDepth == argePool.Length)
        {
            Array.Resize(ref argePool, argePool.Length * 2);
        }

        GameDateArge arge = argePool[sendDepth] ??= new GameDateArge();
        arge.Reset(message);
        sendDepth++;
        return arge;
    }
}
