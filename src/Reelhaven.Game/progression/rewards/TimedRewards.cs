using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The timed rewards of one game: the collect bonus, the big bonus wheels, the piggy bank, the
/// daily chests, the daily spin and the login bonus, their rules over the player's store and the
/// guarded clock, and their forms on a canvas that lives as long as the game. Made on first use
/// by the lobby or a machine (<see cref="Of"/>); it registers the piggy bank with the economy and
/// the login bonus and daily spin with the new day's flow.
/// </summary>
public sealed class TimedRewards
{
    private readonly GameContext context;
    private RewardForms? forms;
    private bool firstStartNoted;

    private TimedRewards(GameContext context)
    {
        this.context = context;
        GuardedClock clock = context.Time;
        IPreferences prefs = context.Host.Preferences;
        Collect = new CollectBonusClock(prefs, clock);
        Chests = new DailyChests(prefs, clock);
        Spin = new DailySpinPrizes(prefs, clock);
        Login = new LoginBonus(prefs, clock);
        Piggy = new PiggyBank(this);
        context.Economy.PiggyBank = Piggy;
        context.NewDay.Add(new LoginStep(this));
        context.NewDay.Add(new SpinStep(this));
    }

    public GameContext Context => context;

    public CollectBonusClock Collect { get; }

    public DailyChests Chests { get; }

    public DailySpinPrizes Spin { get; }

    public LoginBonus Login { get; }

    public PiggyBank Piggy { get; }

    public GameDate? Date => context.Date;

    /// <summary>The collect bonus buttons of the open scene, each registered while it lives.</summary>
    internal List<UICollectBonus> CollectButtons { get; } = [];

    /// <summary>The buttons that open the daily chests, each registered while it lives.</summary>
    internal List<Button> ChestButtons { get; } = [];

    public int Level => Date?.CurLevel ?? 1;

    /// <summary>The forms, built on first use over every scene.</summary>
    public RewardForms Forms
    {
        get
        {
            if (forms is not { IsAlive: true })
            {
                forms = RewardForms.Build(this);
            }

            return forms;
        }
    }

    public static TimedRewards Of(GameContext context) => context.Services.GetOrAdd(() => new TimedRewards(context));

    /// <summary>
    /// A scene with reward buttons opened: the player data learns of the piggy bank, the chests
    /// start counting, and in the lobby (<paramref name="newDay"/>) a new day's forms show. A new
    /// player's very first start counts as today's visit: the login bonus begins the next day.
    /// </summary>
    public void SceneOpened(bool newDay)
    {
        if (Date is { } date)
        {
            date.piggyBank = Piggy;
        }

        _ = Forms;

        // The chests' countdowns start the first time their button is seen.
        Chests.InitChestTime();
        if (!context.Time.SeenBefore && !firstStartNoted)
        {
            firstStartNoted = true;
            Login.NoteFirstStart();
            Spin.NoteFirstStart();
        }

        if (newDay)
        {
            context.NewDay.Run();
        }
    }

    /// <summary>
    /// The button an unattended player presses next among the reward forms and buttons: what an
    /// open form asks for first, then a ready collect bonus or chest. Null when there is nothing.
    /// </summary>
    public GameObject? RobotNextPress()
    {
        if (forms is not { IsAlive: true } f)
        {
            return null;
        }

        if (f.RobotNextPress() is { } inForm)
        {
            return inForm;
        }

        foreach (UICollectBonus button in CollectButtons)
        {
            if (button.collectButton is { IsInteractable: true } b && b.GameObject.ActiveInHierarchy)
            {
                return b.GameObject;
            }
        }

        if (Date is { } date && !context.NewDay.Running)
        {
            foreach (KindOfChest kind in Enum.GetValues<KindOfChest>())
            {
                if (Chests.IsReady(kind, date.CurLevel) || Chests.Owed > 0)
                {
                    foreach (Button open in ChestButtons)
                    {
                        if (open.GameObject.ActiveInHierarchy && open.IsInteractable)
                        {
                            return open.GameObject;
                        }
                    }
                }
            }
        }

        return null;
    }

    private sealed class LoginStep(TimedRewards rewards) : INewDayStep
    {
        public bool Due => rewards.Date != null && rewards.Login.Due;

        public void Show(Action done) => rewards.Forms.Login.Show(done);
    }

    private sealed class SpinStep(TimedRewards rewards) : INewDayStep
    {
        public bool Due => rewards.Date != null && (rewards.Spin.OfferedToday || rewards.Spin.Owed > 0);

        public void Show(Action done) => rewards.Forms.Spin.Show(done);
    }
}
