using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression.Achievements;

/// <summary>
/// A player's data and achievements on a headless host over one store that outlives the host, so
/// that a test can end the game and start it again on what was saved.
/// </summary>
internal sealed class AchievementsRig : IDisposable
{
    private readonly RecordingLogSink log = new();
    private readonly List<AchiInfo> table;
    private readonly SlotMachine machine = Engine.TestMachines.Start(Engine.TestMachines.Make());

    public AchievementsRig(IReadOnlyList<AchiInfo> table, IGamesService? games = null)
    {
        this.table = [.. table];
        Log.Capture(log);
        Start(games);
    }

    public InMemoryPreferences Store { get; } = new();

    public GameHost Host { get; private set; } = null!;

    public GameDate Date { get; private set; } = null!;

    public GameAchievements Achievements { get; private set; } = null!;

    public IEnumerable<string> Errors => log.Errors;

    public long AchievementCredits => Date.ledger[CreditSource.Achievement];

    public GPAAchiDate Record(string id) => Achievements.Records!.allAchiDic[id];

    /// <summary>The game ends (nothing more is answered) and starts again on the same store, with <paramref name="games"/> as its service.</summary>
    public void Restart(IGamesService? games = null)
    {
        Date.ReleaseCurrent();
        Start(games);
    }

    /// <summary>A round's win presentation as the round reports it.</summary>
    public void RoundShown(long paid, bool big = false, bool mega = false, bool super = false, bool bonus = false, bool freeSpins = false)
    {
        var round = new ARoundResult(machine) { isBigWin = big, isMegaWin = mega, isSuperWin = super, hasBonusGame = bonus, isGetFreespin = freeSpins };
        Achievements.RoundWinShown(round, paid, "Level01");
    }

    public void Step(int frames = 2) => Host.RunFrames(frames, 1f / 30f);

    public void Dispose()
    {
        Date.ReleaseCurrent();
        Messenger.Cleanup();
        Log.EndCapture(log);
    }

    private void Start(IGamesService? games)
    {
        Host = new GameHost(Store) { DrawsFrames = false }.Entered();
        Host.MakeCurrent();
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        StoredInbox.Install(Host);
        Achievements = GameAchievements.For(Host);
        if (games != null)
        {
            Host.Services.Use(games);
        }

        Achievements.UseTable(table);
        Date = GameDate.CreateDetached(Store, newGame: !Store.HasKey(nameof(GameDate.GameDateEnum.CurLevel)));
        Step(1);
    }
}

/// <summary>A games service that takes reports and never answers them, as when the game ends before the answer comes.</summary>
internal sealed class UnansweringGamesService : IGamesService
{
    public List<string> Reported { get; } = [];

    public bool IsSignedIn => true;

    public void SignIn(Action<bool> done)
    {
    }

    public void UnlockAchievement(string id)
    {
    }

    public void ReportProgress(string id, double percent, Action<bool> done) => Reported.Add(id);

    public void ReportScore(string leaderboard, long score)
    {
    }

    public void ShowAchievements()
    {
    }

    public void ShowLeaderboard(string? leaderboard = null)
    {
    }
}
