using Reelhaven.BonusGames;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The bonus choice the round opens on three or more Bonus symbols: a quick bonus and a classical
/// bonus, each starting a game drawn from its own list. The component's object stays active so the
/// round can always reach it; <see cref="form"/> is what shows and hides.
/// </summary>
public sealed class MiniGameChooseForm : Behaviour, IRobotPlayable, IBonusGameChoice
{
    public const float MaskOpacity = 0.5f;

    private static readonly HostSlot<MiniGameChooseForm?> InstanceSlot = new();

    public static MiniGameChooseForm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public UITopMask? mask;
    public GameObject? form;
    public Button? quickBonusBtn;
    public Button? clsBonusBtn;
    public List<GameObject> quickBonusList = [];
    public List<GameObject> clsBonusList = [];
    public AudioClip? showAudio;

    private readonly BonusGameBag quickBag = new();
    private readonly BonusGameBag classicalBag = new();
    private readonly BonusRobot robot = new();
    private SlotRandom? ownStream;

    /// <summary>Raised with the game's name ("CapGameManager", …) each time a game is started from the choice.</summary>
    public event Action<string>? GameStarted;

    /// <summary>Games started from the choice since the scene began.</summary>
    public int ChoicesMade { get; private set; }

    public bool IsRobotOpen => form is not null && form.ActiveInHierarchy;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        quickBonusBtn?.OnClick.AddListener(ChooseQuickBonus);
        clsBonusBtn?.OnClick.AddListener(ChooseClassicalBonus);
        mask?.GameObject.SetActive(false);
        form?.SetActive(false);

        // The round's bonus step opens this choice from now on.
        GameContext.Of(this).RoundForms.BonusChoice = this;
    }

    protected override void OnDestroy()
    {
        MiniGameRobot.Unregister(this);
        if (GameObject.Host is { } host)
        {
            GameContext.For(host).RoundForms.Release(this);
        }

        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Opens the choice over the machine (the round's bonus step calls this).</summary>
    public void ShowMiniGameChooseForm()
    {
        form?.SetActive(true);
        form?.Transform.SetAsLastSibling();
        quickBonusBtn?.GameObject.SetActive(true);
        clsBonusBtn?.GameObject.SetActive(true);
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(MaskOpacity);
        }

        // Free spins may have sped the game up; the bonus plays at normal speed.
        GameTime.TimeScale = 1f;
        GameContext.Of(this).Sound.PlayEffect(showAudio);
    }

    bool IBonusGameChoice.OpenFor(LevelComCTL round)
    {
        if (!IsAlive || form is null)
        {
            return false;
        }

        ShowMiniGameChooseForm();
        return true;
    }

    public void ChooseQuickBonus() => Choose(quickBonusList, quickBag, classical: false);

    public void ChooseClassicalBonus() => Choose(clsBonusList, classicalBag, classical: true);

    public void CloseMiniGameChooseForm()
    {
        form?.SetActive(false);
        mask?.CloseMask();
    }

    /// <summary>A robot takes the classical bonus and the quick bonus by turns, the classical first.</summary>
    public GameObject? RobotNextPress()
    {
        bool quickFirst = robot.NextIsQuick;
        Button? first = quickFirst ? quickBonusBtn : clsBonusBtn;
        Button? second = quickFirst ? clsBonusBtn : quickBonusBtn;
        List<GameObject> firstList = quickFirst ? quickBonusList : clsBonusList;
        List<GameObject> secondList = quickFirst ? clsBonusList : quickBonusList;
        if (first is not null && first.GameObject.ActiveInHierarchy && firstList.Count > 0)
        {
            return first.GameObject;
        }

        if (second is not null && second.GameObject.ActiveInHierarchy && secondList.Count > 0)
        {
            return second.GameObject;
        }

        return null;
    }

    // The game is drawn from the player's rule stream, as the simulator draws it for the same choice.
    private void Choose(List<GameObject> list, BonusGameBag bag, bool classical)
    {
        if (list.Count == 0)
        {
            return;
        }

        SlotRandom stream = GameContext.Of(this).Date?.ruleState.Random ?? (ownStream ??= SlotRandom.FromSeed(GameObject.Host.Random.Seed));
        GameObject entry = list[bag.Next(list.Count, stream)];
        IMiniGame? game = entry is { IsAlive: true } ? entry.GetComponent<IMiniGame>() : null;
        if (game is null)
        {
            Log.Error($"The bonus entry '{entry?.Name}' carries no mini-game.");
            return;
        }

        if (classical)
        {
            CloseMiniGameChooseForm();
        }

        quickBonusBtn?.GameObject.SetActive(false);
        clsBonusBtn?.GameObject.SetActive(false);
        ChoicesMade++;
        robot.Chose();
        GameStarted?.Invoke(game.GetType().Name);
        game.StartPlay();
    }
}
