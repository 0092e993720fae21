using Reelhaven.Platform;
using State = Reelhaven.LevelState.StateType;

namespace Reelhaven.Scenes;

/// <summary>
/// Unattended play of machine scenes on a headless host: the scene is built as the game builds
/// it, the robot player taps through rounds, and the books are kept from the player-data messages.
/// </summary>
public sealed class MachineScenePlay
{
    /// <summary>Game seconds a single round may take before the run gives up on it.</summary>
    public const float MaxRoundSeconds = 300f;

    private readonly GameHost host;
    private readonly float frameTime;

    public MachineScenePlay(GameHost host, float frameTime)
    {
        this.host = host;
        this.frameTime = frameTime;
    }

    public sealed class Result
    {
        public string Machine { get; init; } = string.Empty;

        public int Rounds { get; set; }

        public int Spins { get; set; }

        public long Staked { get; set; }

        public long Won { get; set; }

        public long CreditsStart { get; set; }

        public long CreditsEnd { get; set; }

        public int BonusGames { get; set; }

        public int Jackpots { get; set; }

        public int FreeSpinRounds { get; set; }

        public int FormsAnswered { get; set; }

        public bool OutOfCredits { get; set; }

        public bool Stuck { get; set; }

        public int Frames { get; set; }
    }

    /// <summary>Opens <paramref name="machine"/> and plays up to <paramref name="rounds"/> rounds on it.</summary>
    public Result Play(GameEnums.SceneIndex machine, int rounds)
    {
        int index = (int)machine;

        // As the loading scene does between scenes: the last machine's listeners go with it.
        Messenger.Cleanup();
        host.Scenes.Register(index, machine.ToString(), scene => MachineSceneBuilder.Build(scene, machine));
        host.Scenes.LoadScene(index);
        host.RunFrames(3, frameTime);

        GameDate date = GameDate.gameDate;
        var result = new Result { Machine = machine.ToString(), CreditsStart = date.TotalCredits };
        var robot = new MachineSceneRobot(host);
        int roundEnds = 0;
        Messenger.AddListener(LevelState.MessageName(State.ARoundEnd), () => roundEnds++);
        Messenger.AddListener(LevelState.MessageName(State.BonusGameEnd), () => result.BonusGames++);
        Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurCostCredits), a => result.Staked += a.argeInt);
        int spinsBefore = LevelComCTL.instance?.spinCount ?? 0;
        JackPotDate? pools = LevelComCTL.instance?.jackPotDate;
        Action<int, int> countJackpot = (_, _) => result.Jackpots++;
        if (pools != null)
        {
            pools.RewardPaid += countJackpot;
        }

        while (roundEnds < rounds && !robot.OutOfCredits)
        {
            int target = roundEnds + 1;
            float spent = 0f;
            while (roundEnds < target && spent < MaxRoundSeconds && !robot.OutOfCredits)
            {
                robot.Act(frameTime);
                host.Step(frameTime);
                result.Frames++;
                spent += frameTime;
            }

            if (roundEnds < target && !robot.OutOfCredits)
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

        if (pools != null)
        {
            pools.RewardPaid -= countJackpot;
        }

        result.Rounds = roundEnds;
        result.Spins = (LevelComCTL.instance?.spinCount ?? 0) - spinsBefore;
        result.CreditsEnd = date.TotalCredits;
        result.Won = result.CreditsEnd - result.CreditsStart + result.Staked;
        result.FormsAnswered = robot.FormsAnswered;
        result.OutOfCredits = robot.OutOfCredits;
        return result;
    }
}
