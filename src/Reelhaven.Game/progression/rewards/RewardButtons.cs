using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The timed rewards' buttons in the lobby and in a machine: the collect bonus with its lamps,
/// the piggy bank and the daily chests. When the lobby opens, the new day's forms show.
/// </summary>
public sealed class RewardButtons : Behaviour
{
    private TimedRewards rewards = null!;
    private Button? chests;
    private bool lobby;

    /// <summary>The lobby's row along the bottom edge, under the machine icons.</summary>
    public static void Lobby(Transform canvas) =>
        Build(canvas, new Vector2(140f, -478f), new Vector2(360f, 64f), new Vector2(-300f, -495f), new Vector2(-470f, -495f), canvas.FindDeep("CreditsCoin"), lobby: true);

    /// <summary>A machine's: the collect bonus on the left under the top bar, the piggy bank and the chests on the right.</summary>
    public static void Machine(Transform canvas) =>
        Build(canvas, new Vector2(-815f, 395f), new Vector2(250f, 64f), new Vector2(745f, 390f), new Vector2(870f, 390f), canvas.FindDeep("CreditsCoin"), lobby: false);

    protected override void Awake() => rewards = TimedRewards.Of(GameContext.For(GameObject.Host));

    protected override void OnEnable()
    {
        if (chests != null && !rewards.ChestButtons.Contains(chests))
        {
            rewards.ChestButtons.Add(chests);
        }
    }

    protected override void OnDisable()
    {
        if (chests != null)
        {
            rewards.ChestButtons.Remove(chests);
        }
    }

    protected override void Start() => rewards.SceneOpened(newDay: lobby);

    private static void Build(Transform canvas, Vector2 collectAt, Vector2 collectSize, Vector2 piggyAt, Vector2 chestsAt, Transform? coinEnd, bool lobby)
    {
        GameObject holder = UiKit.Node(canvas, "RewardButtons", Vector2.Zero, new Vector2(10f, 10f));
        holder.SetActive(false);
        RewardButtons buttons = holder.AddComponent<RewardButtons>();
        UICollectBonus.Build(canvas, collectAt, collectSize, coinEnd);

        Button piggy = UiKit.Press(canvas, "PiggyBankButton", piggyAt, new Vector2(110f, 90f), UiKit.Art(canvas.GameObject.Host, "Games/PiggyBank"), new Color(1f, 0.6f, 0.7f), UiKit.Art(canvas.GameObject.Host, "Games/PiggyBank") is null ? "PIG" : string.Empty, 28f);
        piggy.OnClick.AddListener(() => GameContext.For(piggy.GameObject.Host).Economy.PiggyBank.Open());

        Button chests = UiKit.Press(canvas, "DailyChestsButton", chestsAt, new Vector2(110f, 90f), UiKit.Art(canvas.GameObject.Host, "Games/Chest/Gold"), FormPalette.Gold, UiKit.Art(canvas.GameObject.Host, "Games/Chest/Gold") is null ? "DAILY" : string.Empty, 26f);
        chests.OnClick.AddListener(() => TimedRewards.Of(GameContext.For(chests.GameObject.Host)).Forms.Chests.UI_ShowBonus());
        buttons.chests = chests;
        buttons.lobby = lobby;
        holder.SetActive(true);
    }
}
