using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The in-game break that stands for an advertisement: one of our own machines, its picture and
/// a few spinning reels, over the whole screen. A rewarded break counts down and pays only once it
/// has run to its end (its button reads SKIP until then, COLLECT after); an interstitial can be
/// closed after a short moment.
/// </summary>
public sealed class AdBreak : Behaviour
{
    public const float RewardedSeconds = 6f;
    public const float InterstitialCloseAfter = 2f;
    private const float ReelStep = 0.09f;

    private static readonly string[] ShownKinds = ["Wild", "Seven", "One", "Jackpot", "Two", "FreeSpin", "Three", "Four", "Five"];

    public Text? title;
    public Text? countdown;
    public Image? art;
    public Image[] reels = [];
    public Button? close;
    public Text? closeText;

    private static readonly HostSlot<AdBreak?> LiveSlot = new();

    private Action<AdOutcome>? done;
    private float left;
    private float reelClock;
    private int reelFrame;
    private Sprite?[] symbols = [];

    public bool IsShowing { get; private set; }

    /// <summary>The break of <paramref name="host"/>'s advertisement network, if it has one.</summary>
    public static AdBreak? Of(GameHost host) => LiveSlot.In(host) is { IsAlive: true } view ? view : null;

    public bool IsRewarded { get; private set; }

    /// <summary>The break's button may be pressed now (always for a rewarded break, after the short moment for an interstitial).</summary>
    public bool CanClose => close is { GameObject.ActiveInHierarchy: true, IsInteractable: true };

    /// <summary>A rewarded break has run to its end: its button collects.</summary>
    public bool Finished => IsRewarded && left <= 0f;

    /// <summary>Shows a break for the machine <paramref name="machine"/> (1 to 22); <paramref name="ended"/> is called once with how it ended.</summary>
    public void Open(bool rewarded, int machine, Action<AdOutcome> ended)
    {
        if (IsShowing)
        {
            ended(AdOutcome.Failed);
            return;
        }

        done = ended;
        IsRewarded = rewarded;
        IsShowing = true;
        left = rewarded ? RewardedSeconds : InterstitialCloseAfter;
        MachineTheme theme = ThemeCatalog.ByNumber(machine);
        if (title is not null)
        {
            title.Value = "ADVERTISEMENT: " + theme.Name.ToUpperInvariant() + ", ANOTHER REELHAVEN MACHINE";
        }

        if (art is not null)
        {
            art.Sprite = MachineSceneAssets.SpriteOf(GameObject.Host, "Icons/" + theme.Key);
            art.Color = art.Sprite is null ? theme.Primary : Color.White;
        }

        symbols = SymbolsOf(GameObject.Host, theme.Key);
        GameObject.SetActive(true);
        Show();
    }

    /// <summary>The break's button: a rewarded break before its end is skipped (nothing is paid).</summary>
    public void OnClose()
    {
        if (!IsShowing || (!IsRewarded && left > 0f))
        {
            return;
        }

        AdOutcome outcome = IsRewarded && left > 0f ? AdOutcome.Skipped : AdOutcome.Completed;
        IsShowing = false;
        GameObject.SetActive(false);
        Action<AdOutcome>? ended = done;
        done = null;
        ended?.Invoke(outcome);
    }

    protected override void Awake()
    {
        LiveSlot.Set(GameObject.Host, this);
        close?.OnClick.AddListener(OnClose);
    }

    protected override void Start()
    {
        if (!IsShowing)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }

        float dt = GameObject.Host.Clock.DeltaTime;
        left = Math.Max(0f, left - dt);
        reelClock += dt;
        if (reelClock >= ReelStep && symbols.Length > 0)
        {
            reelClock = 0f;
            reelFrame++;
            for (int i = 0; i < reels.Length; i++)
            {
                reels[i].Sprite = symbols[(reelFrame + (i * 3)) % symbols.Length];
            }
        }

        Show();
    }

    private void Show()
    {
        if (countdown is not null)
        {
            countdown.Value = IsRewarded
                ? (left > 0f ? "Reward in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture) : "Reward earned!")
                : string.Empty;
        }

        if (close is not null)
        {
            close.GameObject.SetActive(IsRewarded || left <= 0f);
        }

        if (closeText is not null)
        {
            closeText.Value = !IsRewarded ? "CLOSE" : left > 0f ? "SKIP" : "COLLECT";
        }
    }

    private static Sprite?[] SymbolsOf(GameHost host, string key)
    {
        var found = new List<Sprite?>();
        foreach (string kind in ShownKinds)
        {
            if (MachineSceneAssets.SpriteOf(host, SymbolKinds.SpriteName(key, kind)) is { } sprite)
            {
                found.Add(sprite);
            }
        }

        return [.. found];
    }
}
