using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.FreeSpin;

/// <summary>
/// A machine scene with the in-machine overlay (whose announcement starts the series) and a
/// record of what the round shows and pays while a free-spin series runs.
/// </summary>
internal sealed class FreeSpinScene : IDisposable
{
    public const int Bet = 500;

    public FreeSpinScene(MachineDefinition definition)
    {
        Scene = new MachineSceneFixture(definition, d => d.totalCredits = 1_000_000, Audio);
        Assert.True(Scene.Forms.HasFreeSpinAnnouncement, "the machine scene's overlay announces free spins");

        Messenger.AddListener<GameDateArge>("CombWinCredits", _ => Wins.Add(Scene.Date.CombWinCredits));
        Messenger.AddListener<GameDateArge>("CurCostCredits", _ => Stakes++);
        Scene.Date.CurBet = Bet;
    }

    public MachineSceneFixture Scene { get; }

    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>The win paid by each spin, in order (the paid spin first).</summary>
    public List<long> Wins { get; } = [];

    public int Stakes { get; private set; }

    /// <summary>The counters the spin button showed in its free-spin look, in order, each once.</summary>
    public List<string> Counters { get; } = [];

    /// <summary>Free-spin symbols seen on the visible grid at the end of each free spin.</summary>
    public List<int> FreeSymbolsPerFreeSpin { get; } = [];

    public List<float> TimeScales { get; } = [];

    /// <summary>Game seconds the free-spin announcement stayed up.</summary>
    public float AnnouncementSeconds { get; private set; }

    /// <summary>The series counter ("left / awarded") while the announcement showed.</summary>
    public string? AnnouncedCount { get; private set; }

    public ARoundResult Round => Scene.Controller.aRoundResult ?? throw new InvalidOperationException("no round");

    /// <summary>Plays a paid spin that lands three free-spin symbols and follows the series frame by frame.</summary>
    public void PlayAwardingRound(bool auto = false)
    {
        TestTools.isNeedFreespin = true;
        if (auto)
        {
            Scene.SpinButton.curSpinType = UISpinButton.SpinType.autoSpin;
            Scene.SpinButton.StartAutoSpin();
        }
        else
        {
            Assert.True(Scene.Click("SpinButton"));
        }

        int lastSpin = Scene.Controller.spinCount;
        bool done = Scene.RunUntil(() =>
        {
            Observe(ref lastSpin);
            return Round.isGetFreespin && Round.FreeSpinTimes <= 0 && Scene.State == LevelState.StateType.none;
        });
        Assert.True(done, "the series never came to an end");
    }

    public void Dispose()
    {
        new Fx.Queue.SceneCloser(Scene).Dispose();
        Scene.Dispose();
    }

    private void Observe(ref int lastSpin)
    {
        if (GameObject.Find("FreeSpinAnm") is { ActiveInHierarchy: true })
        {
            AnnouncementSeconds += GameTime.DeltaTime;
            AnnouncedCount = GameObject.Find("FreeSpinTip")?.Transform.Find("Count")?.GameObject.GetComponent<Text>()?.Value;
        }

        UISpinButton button = Scene.SpinButton;
        if (button.spinTips?.Value == "FREE" && button.spinText?.Value is { } counter
            && (Counters.Count == 0 || Counters[^1] != counter))
        {
            Counters.Add(counter);
        }

        if (Round.isFreeSpinStart && Scene.Controller.spinCount != lastSpin)
        {
            lastSpin = Scene.Controller.spinCount;
            TimeScales.Add(GameTime.TimeScale);
            ReelGrid grid = Scene.Controller.machine!.grid;
            int seen = 0;
            foreach (int cell in grid.visibleCells)
            {
                if (grid.kinds[cell] == CardProb.CardType.FreeSpin)
                {
                    seen++;
                }
            }

            FreeSymbolsPerFreeSpin.Add(seen);
        }
    }
}
