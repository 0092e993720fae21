using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The collect bonus button of the lobby and the machines: its countdown ("1:2:5"), "COLLECT"
/// when a collect is due, "COLLECT BONUS" when the lamp row is full, the lamps, and the coins
/// that fly to the credits on a collect. It says why it waits while the time is being asked,
/// and when the device clock reads earlier than a time the game has already seen.
/// </summary>
public sealed class UICollectBonus : Behaviour
{
    /// <summary>Seconds between retries of the network time when none has answered.</summary>
    public const float RetrySeconds = 60f;

    public Button collectButton = null!;
    public Text collectButtonText = null!;
    public GameObject collectLights = null!;
    public readonly List<Image> collectLightsImg = [];
    public GameObject? coinPart;
    public Transform? coinEndPos;

    private TimedRewards rewards = null!;
    private float tempTime;
    private float connectTime;
    private readonly List<(Transform Coin, float Age, Vector3 Mid, Vector3 End)> flying = [];

    public bool IsCanCollect => collectButton.Interactable;

    /// <summary>Reads the state again and shows it: label, lamps, whether the button is live.</summary>
    public void Refresh()
    {
        CollectBonusClock clock = rewards.Collect;
        CollectBonusState state = clock.State;
        bool live = state is CollectBonusState.Ready or CollectBonusState.BigBonusReady;
        collectButton.Interactable = live && !rewards.Forms.Big.IsOpen;
        coinPart?.SetActive(live);
        collectButtonText.Value = state switch
        {
            CollectBonusState.WaitingForTime => "CHECKING TIME",
            CollectBonusState.Ready => "COLLECT",
            CollectBonusState.BigBonusReady => "COLLECT BONUS",
            _ when rewards.Context.Time.HeldBack => "CLOCK SET BACK",
            _ => CollectBonusClock.IntToTime(clock.SecondsLeft),
        };
        int lit = clock.LampsLit;
        for (int i = 0; i < collectLightsImg.Count; i++)
        {
            collectLightsImg[i].Color = i < lit ? new Color(1f, 0.85f, 0.2f) : new Color(0.25f, 0.2f, 0.35f);
        }

        collectLights.SetActive(state != CollectBonusState.Ready || lit > 0);
    }

    /// <summary>The button: a due collect pays and lights a lamp; a full row opens the big bonus wheels.</summary>
    public void CollectBonus()
    {
        CollectBonusClock clock = rewards.Collect;
        if (clock.State == CollectBonusState.BigBonusReady)
        {
            collectButton.Interactable = false;
            rewards.Forms.Big.ShowBigBonus();
            return;
        }

        long paid = rewards.Date is { } date ? clock.Collect(date) : 0;
        if (paid <= 0)
        {
            Refresh();
            return;
        }

        RewardMessages.Collect(rewards.Context.Economy, paid);

        GameSound sound = GameContext.For(GameObject.Host).Sound;
        sound.PlayEffect("Effect/Collect");
        sound.PlayEffect("Effect/Coins");
        StartCoins();
        Refresh();
    }

    protected override void Awake() => rewards = TimedRewards.Of(GameContext.For(GameObject.Host));

    protected override void OnEnable()
    {
        if (!rewards.CollectButtons.Contains(this))
        {
            rewards.CollectButtons.Add(this);
        }
    }

    protected override void OnDisable() => rewards.CollectButtons.Remove(this);

    protected override void Start() => Refresh();

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        tempTime += dt;
        if (tempTime >= 1f)
        {
            tempTime = 0f;
            Refresh();
        }

        if (rewards.Context.Time.Source != TimeSource.Network)
        {
            connectTime += dt;
            if (connectTime > RetrySeconds)
            {
                connectTime = 0f;
                rewards.Context.Time.AskNetwork(show: false);
            }
        }

        MoveCoins(dt);
    }

    // Forty coins, one every 0.05 s: out to a spot above the button, then to the credits.
    private void StartCoins()
    {
        Vector3 from = collectButton.Transform.Position;
        Vector3 to = coinEndPos?.Position ?? from + new Vector3(0f, 400f, 0f);
        for (int i = 0; i < 40; i++)
        {
            Image coin = UiKit.Picture(Transform.Parent ?? Transform, "BonusCoin", Vector2.Zero, new Vector2(48f, 48f), "UI/Coin", FormPalette.Coin);
            coin.RaycastTarget = false;
            coin.Transform.Position = from;
            var mid = new Vector3(from.X + GameRandom.Range(-300, 300), from.Y + 150f + GameRandom.Range(-100, 100), 0f);
            var end = to + new Vector3(GameRandom.Range(-50, 50), 0f, 0f);
            flying.Add((coin.Transform, -0.05f * i, mid, end));
        }
    }

    private void MoveCoins(float dt)
    {
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            (Transform coin, float age, Vector3 mid, Vector3 end) = flying[i];
            age += dt;
            if (age >= 1f || !coin.GameObject.IsAlive)
            {
                if (coin.GameObject.IsAlive)
                {
                    GameObject.Destroy(coin.GameObject);
                }

                flying.RemoveAt(i);
                continue;
            }

            flying[i] = (coin, age, mid, end);
            coin.GameObject.SetActive(age >= 0f);
            if (age >= 0f)
            {
                Vector3 start = collectButton.Transform.Position;
                coin.Position = age < 0.5f ? Vector3.Lerp(start, mid, age / 0.5f) : Vector3.Lerp(mid, end, (age - 0.5f) / 0.5f);
            }
        }
    }

    /// <summary>The button with its label and lamp row, under <paramref name="parent"/>.</summary>
    internal static UICollectBonus Build(Transform parent, Vector2 at, Vector2 size, Transform? coinEnd)
    {
        GameObject root = UiKit.Node(parent, "CollectBonus", at, size + new Vector2(0f, 50f));
        Button button = UiKit.Button(root.Transform, "CollectBonusButton", new Vector2(0f, 14f), size, "COLLECT", ButtonLook.Gold, 32f);
        GameObject lights = UiKit.Node(root.Transform, "CollectLights", new Vector2(0f, 14f - (size.Y / 2f) - 16f), new Vector2(size.X, 28f));
        root.SetActive(false);
        UICollectBonus collect = root.AddComponent<UICollectBonus>();
        collect.collectButton = button;
        collect.collectButtonText = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        collect.collectLights = lights;
        for (int i = 0; i < CollectBonusClock.LampCount; i++)
        {
            Image lamp = UiKit.Box(lights.Transform, "Lamp" + i, new Vector2((i - ((CollectBonusClock.LampCount - 1) / 2f)) * 36f, 0f), new Vector2(26f, 26f), new Color(0.25f, 0.2f, 0.35f));
            lamp.RaycastTarget = false;
            collect.collectLightsImg.Add(lamp);
        }

        collect.coinEndPos = coinEnd;
        button.OnClick.AddListener(collect.CollectBonus);
        root.SetActive(true);
        return collect;
    }
}
