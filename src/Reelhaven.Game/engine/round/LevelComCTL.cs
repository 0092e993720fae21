using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;
using Ctl = Reelhaven.Engine.LevelState.UserControl;

namespace Reelhaven.Engine;

/// <summary>
/// The common machine controller: listens to every round state and control and runs the
/// default round. A machine with rules of its own puts components implementing the
/// <c>Reelhaven.NLevelCTL</c> hooks on this object; each step looks its hook up afresh and, when
/// one is there, calls it instead of the default (the hook then moves the round on).
/// </summary>
public sealed partial class LevelComCTL : Behaviour
{
    private static readonly HostSlot<LevelComCTL?> CurrentSlot = new();
    private static LevelComCTL? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public GameObject? specailLevelCTL;
    public GameObject? gameUI;
    public GameEnums.SceneIndex sceneIndex = GameEnums.SceneIndex.Level01;
    public ResultOfSlots? aSpinResult;
    public ARoundResult? aRoundResult;
    public int startFreeSpinNum;
    public int spinTimes;
    public int spinCount;

    /// <summary>The machine as its file describes it (set by the scene builder).</summary>
    public MachineDefinition? definition;

    /// <summary>The machine's rules and grid; made from <see cref="definition"/> at creation when not given.</summary>
    public SlotMachine? machine;

    /// <summary>The reel set that shows the grid; without one the reels "land" on the next frame.</summary>
    public IReels? reels;

    /// <summary>Template path of the machine's in-game interface, instantiated at creation when set.</summary>
    public string gameUITemplate = string.Empty;

    private LevelState? levelState;
    private RoundDriver? driver;

    /// <summary>
    /// The round's rules on <see cref="machine"/>: the steps the driver runs between this
    /// controller's animations, the same steps the simulator runs back to back.
    /// </summary>
    public SlotRound? Round => Driver?.Rules;

    /// <summary>The driver of this machine's rounds: it decides and pays, this controller shows and asks.</summary>
    public RoundDriver? Driver
    {
        get
        {
            if (machine == null)
            {
                return null;
            }

            if (driver == null || !ReferenceEquals(driver.Rules.Machine, machine))
            {
                driver = new RoundDriver(new SlotRound(machine));
            }

            return driver;
        }
    }

    // The driver while it plays this controller's round.
    private RoundDriver? OurDriver => Driver is { InRound: true } d && ReferenceEquals(d.Round, aRoundResult) ? d : null;

    public static LevelComCTL? instance
    {
        get => current;
        set => current = value;
    }

    public int SpinTimes
    {
        get => spinTimes;
        set => spinTimes = value;
    }

    /// <summary>The machine's jackpot pools, or null on a machine without them.</summary>
    public JackPotDate? jackPotDate => machine?.jackPot;

    /// <summary>The machine's music (the sound component on this object).</summary>
    public PlaySound? playSound => GetComponent<PlaySound>();

    public State CurState => levelState?.curStateType ?? State.none;

    private static GameDate Date => GameDate.gameDate;

    protected override void Awake()
    {
        current = this;
        levelState = GetComponent<LevelState>() ?? LevelState.instance ?? GameObject.AddComponent<LevelState>();
        if (machine == null && definition != null)
        {
            machine = new SlotMachine(definition, new GameDatePlayer(GameDate.gameDate), GameObject.Host.Preferences);
        }

        AddListeners();
        AddAllStateMessage();
        jackPotDate?.AddListeners();
        GameContext.Of(this).Reels = this;
        if (gameUI == null && gameUITemplate.Length > 0)
        {
            gameUI = GameObject.Host.Resources.Instantiate(gameUITemplate);
        }

        InitCTL();
    }

    protected override void Start()
    {
        if (reels == null && Cards.instance is { IsAlive: true } cards && ReferenceEquals(cards.GameObject.Scene, GameObject.Scene))
        {
            reels = cards;
        }

        AddControllerComponents();

        var next = (GameEnums.SceneIndex)(GameDate.gameDate?.nextLoadScene ?? 0);
        if (next >= GameEnums.SceneIndex.Level01 && next <= GameEnums.SceneIndex.Level22)
        {
            sceneIndex = next;
        }
        else if (GameObject.Scene is { } scene && scene.BuildIndex >= (int)GameEnums.SceneIndex.Level01)
        {
            // Opened straight (tests, the play command) rather than through the loading scene.
            sceneIndex = (GameEnums.SceneIndex)scene.BuildIndex;
        }

        ResumeIfUnfinished();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        if (ReferenceEquals(GameContext.Of(this).Reels, this))
        {
            GameContext.Of(this).Reels = new SceneReelRound();
        }

        if (ReferenceEquals(GameContext.Of(this).BigWinVoice, this))
        {
            GameContext.Of(this).BigWinVoice = new NoBigWinVoice();
        }
    }

    /// <summary>Stores the state and broadcasts it.</summary>
    public void SetState(State curState)
    {
        if (levelState == null)
        {
            Log.Error("LevelComCTL: no round state holder; state " + curState + " dropped");
            return;
        }

        levelState.CurStateType = curState;
    }

    public void AddListen(Ctl ctl, Callback act) => LevelState.ReciveMess(ctl, act);

    public void AddListen(State state, Callback act) => LevelState.ReciveMess(state, act);

    /// <summary>The stake is the current bet; true when the player has that many credits.</summary>
    public bool IsCanStartAround()
    {
        GameDate date = Date;
        date.CurCostCredits = date.CurBet;
        return date.TotalCredits >= date.CurCostCredits;
    }

    private void AddListeners()
    {
        AddListen(Ctl.ClickNormalSpin, ClickNormalSpin);
        AddListen(Ctl.LongPressNormalSpin, LongPressNormalSpin);
        AddListen(Ctl.ClickAutoSpin, ClickAutoSpin);
        AddListen(Ctl.ClickStopSpin, ClickStopSpin);
        AddListen(Ctl.ClickFreeSpin, ClickFreeSpin);

        AddListen(State.ToReadyARound, ToReadyARound);
        AddListen(State.ARoundStart, ARoundStart);
        AddListen(State.ToReadyASpin, ToReadyASpin);
        AddListen(State.SetASpinDate, SetASpinDate);
        AddListen(State.ASpinStart, ASpinStart);
        AddListen(State.PlaySpinAnm, PlaySpinAnm);
        AddListen(State.SpinAnmPlayEnd, SpinAnmPlayEnd);
        AddListen(State.GetASpinResult, GetASpinResult);
        AddListen(State.ShowASpinResult, ShowASpinResult);
        AddListen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        AddListen(State.ASpinWinAnmPlayEnd, ASpinWinAnmPlayEnd);
        AddListen(State.GetBonusDate, GetBonusDate);
        AddListen(State.BonusGame, BonusGame);
        AddListen(State.BonusGameEnd, BonusGameEnd);
        AddListen(State.CombSpin, CombSpin);
        AddListen(State.CombSpinAnmEnd, CombSpinAnmEnd);
        AddListen(State.ASpinEnd, ASpinEnd);
        AddListen(State.FreeSpin, FreeSpin);
        AddListen(State.FreeSpinEnd, FreeSpinEnd);
        AddListen(State.PlayARoundWinAnm, PlayARoundWinAnm);
        AddListen(State.ARoundWinAnmPlayEnd, ARoundWinAnmPlayEnd);
        AddListen(State.ARoundEnd, ARoundEnd);
        AddListen(State.ACardAnimEnd, ACardAnimEnd);
    }

    // Every state, control and player-data name gets a listener while a machine scene is up,
    // so no broadcast of the round fails for want of one.
    private void AddAllStateMessage()
    {
        State[] states = LevelState.AllStates;
        for (int i = 0; i < states.Length; i++)
        {
            string name = LevelState.MessageName(states[i]);
            Log.Debug("注册消息" + name);
            Messenger.AddListener(name, ReciveState);
        }

        Ctl[] controls = LevelState.AllControls;
        for (int i = 0; i < controls.Length; i++)
        {
            Messenger.AddListener(LevelState.MessageName(controls[i]), ReciveCtl);
        }

        foreach (GameDate.GameDateEnum e in Enum.GetValues<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(e.ToString(), DoNothing);
        }
    }

    private void InitCTL()
    {
        specailLevelCTL = GameObject;
        if (machine != null && machine.cardDate.Has(CardProb.CardType.FreeSpin))
        {
            startFreeSpinNum = machine.startFreeSpinNum;
        }

        if (GameDate.gameDate is not null)
        {
            GameContext.Of(this).BigWinVoice = this;
        }

        SetState(State.none);
    }

    // A cell's landing is only announced: stored, it would stand as the round's state after a
    // round that a machine's hook finished within the spin's end.
    private void SetReelState(int state)
    {
        var s = (State)state;
        if (s == State.ACardAnimEnd)
        {
            LevelState.SendMess(s);
        }
        else
        {
            SetState(s);
        }
    }

    private bool IsBigWinVoiceDue() =>
        aRoundResult != null && aRoundResult.isBigWin && UISpinButton.instance != null && aRoundResult.FreeSpinTimes <= 0;

    private void ReciveState() => Log.Info("---->" + CurState);

    private void ReciveCtl()
    {
    }

    private void DoNothing(GameDateArge arge) => Log.Info("---->" + arge.messageString);

    // The presentation components of the machine's controllers on this object, their cell
    // components on every symbol cell; each presenter is handed the rule object it animates.
    private void AddControllerComponents()
    {
        if (machine == null || machine.Controllers.Entries.Count == 0)
        {
            return;
        }

        var cells = new List<GameObject>();
        if (reels is Cards cardSet)
        {
            // The reel set may not have gathered its cells yet (its Start can come after this one).
            foreach (Card card in cardSet.GetComponentsInChildren<Card>(true))
            {
                cells.Add(card.GameObject);
            }
        }

        machine.Controllers.AddComponents(GameObject, machine.Rules, cells);
    }

    // The hook of a step, looked up on the hook object at the moment the step runs.
    private T? Hook<T>()
        where T : class
    {
        GameObject? host = specailLevelCTL ?? (IsAlive ? GameObject : null);
        return host != null && host.IsAlive ? host.GetComponent<T>() : null;
    }
}
