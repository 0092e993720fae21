using Reelhaven.MiniGame;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Scenes;

/// <summary>
/// Unattended play of machine scenes on a headless host: the scene is built as the game builds
/// it, the robot player taps through rounds, and the books are kept from the player-data messages:
/// every stake taken, every line win paid and every win paid outside the reels, each counted where
/// it is paid, so that the credits at the end can be checked against them.
/// </summary>
public sealed partial class MachineScenePlay
{
    /// <summary>Game seconds a single round may take before the run gives up on it.</summary>
    public const float MaxRoundSeconds = 300f;

    /// <summary>Game seconds given at the end for a level-up still on its way to be collected.</summary>
    public const float SettleSeconds = 30f;

    private readonly GameHost host;
    private readonly float frameTime;

    private readonly MachineControllers controllers;

    public MachineScenePlay(GameHost host, float frameTime, MachineControllers? controllers = null)
    {
        this.host = host;
        this.frameTime = frameTime;
        this.controllers = controllers ?? MachineControllers.Game;
    }

    /// <summary>
    /// The robot collects the timed rewards when they are ready, and each machine opens as if
    /// from the lobby: a new day's forms (login bonus, daily spin) show first.
    /// </summary>
    public bool CollectsRewards { get; init; }

    /// <summary>The bet the robot plays.</summary>
    public MachineSceneRobot.BetChoice Bet { get; init; }

    /// <summary>The robot plays the double-up after a win instead of declining it.</summary>
    public bool PlaysDoubleUp { get; init; }

    /// <summary>Whether the robot looks at the menu and the screens between rounds.</summary>
    public bool VisitsScreens { get; init; } = true;

    public sealed class Result
    {
        public string Machine { get; init; } = string.Empty;

        public int Rounds { get; set; }

        public int Spins { get; set; }

        public long Staked { get; set; }

        /// <summary>Every win paid: line wins (free spins included), jackpots and bonus games.</summary>
        public long Won { get; set; }

        public long LineWins { get; set; }

        public long OtherWins { get; set; }

        /// <summary>Credits bought through the shop when the robot ran out.</summary>
        public long Purchased { get; set; }

        public int Purchases { get; set; }

        /// <summary>What the double-ups changed in the balance, and how many were played.</summary>
        public long DoubleUp { get; set; }

        public int DoubleUps { get; set; }

        public long CreditsStart { get; set; }

        public long CreditsEnd { get; set; }

        public int BonusGames { get; set; }

        /// <summary>Times each bonus game was started, by its name ("CapGameManager", …).</summary>
        public Dictionary<string, int> MiniGames { get; } = new(StringComparer.Ordinal);

        public int Jackpots { get; set; }

        public int FreeSpinRounds { get; set; }

        public int FormsAnswered { get; set; }

        /// <summary>Advertisement breaks the robot closed through their button.</summary>
        public int AdBreaksClosed { get; set; }

        /// <summary>Times the robot looked at the menu and the pay table between rounds.</summary>
        public int MenuVisits { get; set; }

        /// <summary>Times the robot opened the achievements, leaderboards or history screen and closed it.</summary>
        public int ScreenVisits { get; set; }

        /// <summary>Credits paid by level-up forms.</summary>
        public long LevelUpCredits { get; set; }

        /// <summary>Credits paid by the timed rewards (collect bonus, big bonus, chests, daily spin, login bonus).</summary>
        public long RewardCredits { get; set; }

        /// <summary>Levels reached, in order.</summary>
        public List<int> LevelsReached { get; } = [];

        /// <summary>Level-up forms collected and the levels they paid for, one entry per payment.</summary>
        public List<long> LevelUpPayments { get; } = [];

        public int UnlockPanelsClosed { get; set; }

        /// <summary>A lobby visit: free-credits videos started from the offer's WATCH button.</summary>
        public int LobbyVideos { get; set; }

        /// <summary>A lobby visit: the gift was collected.</summary>
        public int GiftsCollected { get; set; }

        /// <summary>A lobby visit reached the lobby through the machine's menu (not opened directly).</summary>
        public bool ReachedLobbyThroughMenu { get; set; }

        public bool OutOfCredits { get; set; }

        public bool Stuck { get; set; }

        /// <summary>Why the machine could not be played (its file was refused), or null.</summary>
        public string? Refused { get; set; }

        /// <summary>How often each controller's feature fired (controller name to count).</summary>
        public RoundFeatures Features { get; } = new();

        public int Frames { get; set; }
    }

    // The credits a result keeps apart: level-up rewards, timed rewards, double-ups and packs bought.
    private static void Count(Result result, CreditSource source, long credits)
    {
        if (source == CreditSource.LevelUp)
        {
            result.LevelUpCredits += credits;
            result.LevelUpPayments.Add(credits);
        }
        else if (source is CreditSource.CollectBonus or CreditSource.BigBonus or CreditSource.DailyChest or CreditSource.DailySpin or CreditSource.LoginBonus)
        {
            result.RewardCredits += credits;
        }
        else if (source == CreditSource.DoubleUp)
        {
            result.DoubleUp += credits;
        }
        else if (source == CreditSource.Purchase)
        {
            result.Purchased += credits;
            result.Purchases++;
        }
    }

    private static bool LevelUpStillDue() =>
        LevelManager.instance is { } m && (m.Pending.HasLevels || m.IsWaitingForForm || m.unLockLevelPanel is { ActiveSelf: true });

    /// <summary>Opens <paramref name="machine"/> and plays up to <paramref name="rounds"/> rounds on it.</summary>
    public Result Play(GameEnums.SceneIndex machine, int rounds)
    {
        int index = (int)machine;

        // As the loading scene does between scenes: the last machine's listeners go with it.
        Messenger.Cleanup();
        host.Scenes.Register(index, machine.ToString(), scene => MachineSceneBuilder.Build(scene, machine, MachineSceneData.DefinitionFor(scene.Host, machine), controllers));
        host.Scenes.LoadScene(index);
        host.RunFrames(3, frameTime);

        MachineDefinition definition = MachineSceneData.DefinitionFor(host, machine);
        string? refusal = controllers.Bind(definition).Refusal ?? MachineFileChecks.RefusalOf(definition);
        if (refusal != null)
        {
            return new Result { Machine = machine.ToString(), Refused = refusal, CreditsStart = GameDate.gameDate.TotalCredits, CreditsEnd = GameDate.gameDate.TotalCredits };
        }

        GameDate date = GameDate.gameDate;
        var result = new Result { Machine = machine.ToString(), CreditsStart = date.TotalCredits };
        var robot = new MachineSceneRobot(host, Bet) { VisitsScreens = VisitsScreens, PlaysDoubleUp = PlaysDoubleUp, CollectsRewards = CollectsRewards };
        if (CollectsRewards)
        {
            GameContext.For(host).NewDay.Run();
        }

        int roundEnds = 0;
        Messenger.AddListener(LevelState.MessageName(State.ARoundEnd), () => roundEnds++);
        Messenger.AddListener(LevelState.MessageName(State.BonusGameEnd), () => result.BonusGames++);
        Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurCostCredits), a => result.Staked += a.Credits);
        Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CombWinCredits), a => result.LineWins += Math.Abs(a.Credits));
        Action<long> countOtherWin = credits => result.OtherWins += credits;
        MiniGameChooseForm? chooser = MiniGameChooseForm.instance is { IsAlive: true } c ? c : null;
        Action<string> countMiniGame = name => result.MiniGames[name] = result.MiniGames.GetValueOrDefault(name) + 1;
        if (chooser != null)
        {
            chooser.GameStarted += countMiniGame;
        }

        date.WinningCreditsPaid += countOtherWin;
        Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevel), a => result.LevelsReached.Add(a.argeInt));
        Action<CreditSource, long> countLevelUp = (source, credits) => Count(result, source, credits);
        date.ledger.Booked += countLevelUp;

        // Out of credits the robot buys a pack through the shop's buttons; a game without a shop stops there.
        bool hasShop = GameContext.For(host).Economy.Shop is CoinShop;
        int spinsBefore = LevelComCTL.instance?.spinCount ?? 0;
        JackPotDate? pools = LevelComCTL.instance?.jackPotDate;
        Action<long, int> countJackpot = (_, _) => result.Jackpots++;
        if (pools != null)
        {
            pools.RewardPaid += countJackpot;
        }

        while (roundEnds < rounds)
        {
            if (robot.OutOfCredits && !hasShop)
            {
                break;
            }

            int target = roundEnds + 1;
            float spent = 0f;
            while (roundEnds < target && spent < MaxRoundSeconds && !(robot.OutOfCredits && !hasShop))
            {
                robot.Act(frameTime);
                host.Step(frameTime);
                result.Frames++;
                spent += frameTime;
            }

            if (roundEnds < target && robot.OutOfCredits && !hasShop)
            {
                break;
            }

            if (roundEnds < target)
            {
                Log.Error("play: a round on " + machine + " did not end within " + MaxRoundSeconds + " s (state " + LevelState.instance?.curStateType + ")");
                result.Stuck = true;
                break;
            }

            if (LevelComCTL.instance?.aRoundResult is { } round && round.isGetFreespin)
            {
                result.FreeSpinRounds++;
            }

            // Let the round's tail (the return to no state, the roll-ups) settle before the next tap.
            host.Step(frameTime);
            result.Frames++;
        }

        // A level reached in the last rounds is still waiting for its form: let it come and be collected.
        for (float settle = 0f; settle < SettleSeconds && LevelUpStillDue(); settle += frameTime)
        {
            robot.AnswerLevelUp();
            host.Step(frameTime);
            result.Frames++;
        }

        if (pools != null)
        {
            pools.RewardPaid -= countJackpot;
        }

        date.WinningCreditsPaid -= countOtherWin;
        date.ledger.Booked -= countLevelUp;
        if (chooser != null)
        {
            chooser.GameStarted -= countMiniGame;
        }

        if (LevelComCTL.instance?.machine is { } played)
        {
            result.Features.Add(played.features);
        }

        result.Rounds = roundEnds;
        result.Spins = (LevelComCTL.instance?.spinCount ?? 0) - spinsBefore;
        result.CreditsEnd = date.TotalCredits;
        result.Won = result.LineWins + result.OtherWins;
        result.FormsAnswered = robot.FormsAnswered;
        result.AdBreaksClosed = robot.AdBreaksClosed;
        result.MenuVisits = robot.MenuVisits;
        result.DoubleUps = robot.DoubleUpsPlayed;
        result.ScreenVisits = robot.ScreenVisits;
        result.UnlockPanelsClosed = robot.UnlockPanelsClosed;
        result.OutOfCredits = robot.OutOfCredits;
        return result;
    }
}
