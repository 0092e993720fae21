/*
 * Shows the saved credits in a form and announces the bank's growth through a separate notice and
 * coin picture. Both classes are built once onto the shared rewards canvas with their visuals
 * hidden. The form keeps no amount of its own: it reads the bank through TimedRewards when shown
 * and again when the shop calls back after BREAK. The notice runs on two independent timers, which
 * PiggyTip and ShowCoinAnim start and Update runs down.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The piggy bank form: what the bank holds, the price of breaking it ("$" + amount ÷ 50,000),
/// how full it is of its 500,000, and the BREAK button that buys the piggy-bank product in the shop.
/// </summary>
public sealed class UIPiggyBank : Behaviour
{
    public GameObject form = null!;
    public Text creditsText = null!;
    public Text valueText = null!;
    public Text maxPiggyBank = null!;
    public Image maxImg = null!;
    public Button brkButton = null!;
    public Button? closeButton;
    public GameEnums.ProductsID productID = GameEnums.ProductsID.piggi_bank;

    private TimedRewards rewards = null!;

    public static int MaxPiggyBank => GameDate.MaxPiggyBank;

    /// <summary>
    /// Read live on each access, so it drops as soon as the bank is emptied.
    /// </summary>
    public long CanGetCredits => rewards.Piggy.Amount;

    /// <summary>
    /// Raises the form above its siblings and sets IsPiggyBankShow if a GameState exists.
    /// ClosePiggyBank clears that flag, so hiding the form any other way would leave it set.
    /// </summary>
    public void ShowPiggyBank()
    {
        long amount = CanGetCredits;
        RewardForms.Open(form);
        if (GameState.instance is { } state)
        {
            state.IsPiggyBankShow = true;
        }

        UpdateValue(amount);
        maxPiggyBank.Value = MaxPiggyBank.ToString("n0", CultureInfo.InvariantCulture);
        // UpdateValue has just set the bar to its final fraction, so this reset must follow it to
        // let FillTo start from empty.
        maxImg.FillAmount = 0f;
        maxImg.FillTo(amount / (float)MaxPiggyBank, 0.6f);
    }

    public void ClosePiggyBank()
    {
        form.SetActive(false);
        if (GameState.instance is { } state)
        {
            state.IsPiggyBankShow = false;
        }
    }

    /// <summary>
    /// Sets both texts and the bar at once, without animation; 125000 reads "125,000.00" and fills
    /// a quarter of the bar.
    /// </summary>
    public void UpdateValue(long credits)
    {
        creditsText.Value = credits.ToString("n2", CultureInfo.InvariantCulture);
        valueText.Value = PiggyBank.PriceText(credits);
        // The float cast matters: whole-number division would give 0 for any amount below the
        // maximum.
        maxImg.FillAmount = credits / (float)MaxPiggyBank;
    }

    internal static UIPiggyBank Build(Transform canvas, TimedRewards rewards)
    {
        (GameObject root, Transform panel) = RewardForms.Form(canvas, "PiggyBank", new Vector2(1100f, 760f), "PIGGY BANK");
        UIPiggyBank piggy = root.AddComponent<UIPiggyBank>();
        piggy.form = root;
        piggy.rewards = rewards;
        UiKit.Picture(panel, "Pig", new Vector2(0f, 150f), new Vector2(300f, 250f), "Games/PiggyBank", new Color(1f, 0.6f, 0.7f)).RaycastTarget = false;
        piggy.creditsText = UiKit.Label(panel, "Credits", new Vector2(0f, -20f), new Vector2(800f, 80f), "0.00", 60f, FormPalette.Gold);
        Image trough = UiKit.Box(panel, "Bar", new Vector2(0f, -110f), new Vector2(800f, 50f), new Color(0.1f, 0.05f, 0.18f));
        trough.RaycastTarget = false;
        piggy.maxImg = UiKit.Box(trough.Transform, "Fill", Vector2.Zero, new Vector2(790f, 40f), new Color(1f, 0.55f, 0.7f));
        // FillAmount only clips the picture in Filled mode; the next two lines make it grow from
        // the left.
        piggy.maxImg.Type = ImageType.Filled;
        piggy.maxImg.FillMethod = FillMethod.Horizontal;
        piggy.maxImg.FillOrigin = FillOrigin.Left;
        piggy.maxImg.RaycastTarget = false;
        UiKit.Label(panel, "MaxName", new Vector2(-260f, -170f), new Vector2(260f, 44f), "FULL AT", 30f);
        piggy.maxPiggyBank = UiKit.Label(panel, "Max", new Vector2(0f, -170f), new Vector2(260f, 44f), "500,000", 34f);
        piggy.brkButton = UiKit.Button(panel, "PiggyBreak", new Vector2(0f, -270f), new Vector2(380f, 110f), "BREAK", ButtonLook.Green, 44f);
        piggy.valueText = UiKit.Label(piggy.brkButton.Transform, "Price", new Vector2(0f, -80f), new Vector2(360f, 50f), "$0.00", 38f, FormPalette.Title);
        // The product is read at the click, not at build time. The callback ignores its argument
        // and reads the amount again, so the form shows what the bank then holds.
        piggy.brkButton.OnClick.AddListener(() => rewards.Context.Economy.Shop.Buy(piggy.productID, _ => piggy.UpdateValue(piggy.CanGetCredits)));
        piggy.closeButton = UiKit.CloseButton(panel, new Vector2(510f, 340f), "PiggyBankClose");
        piggy.closeButton.OnClick.AddListener(piggy.ClosePiggyBank);
        return piggy;
    }
}

/// <summary>The piggy bank's notice ("Your piggy bank has now … credits.") and its small coin effect.</summary>
public sealed class UIPiggyTip : Behaviour
{
    public GameObject piggyTip = null!;
    public Text txtCreditsTip = null!;
    public GameObject pigAnim = null!;

    /// <summary>
    /// Seconds the notice stays up; zero or less means no countdown is running.
    /// </summary>
    private float tipLeft;
    /// <summary>
    /// Seconds since the coin effect began; negative means idle, because 0 is a valid start.
    /// </summary>
    private float coinAt = -1f;

    /// <summary>
    /// A call while the notice is up replaces its text and restarts the full four seconds.
    /// </summary>
    public void PiggyTip(int amount)
    {
        txtCreditsTip.Value = "Your piggy bank has now " + amount.ToString("n0", CultureInfo.InvariantCulture) + " credits.";
        piggyTip.SetActive(true);
        piggyTip.Transform.SetAsLastSibling();
        tipLeft = 4f;
    }

    public void ShowCoinAnim() => coinAt = 0f;

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (tipLeft > 0f)
        {
            tipLeft -= dt;
            if (tipLeft <= 0f)
            {
                piggyTip.SetActive(false);
            }
        }

        if (coinAt >= 0f)
        {
            coinAt += dt;
            // The coin shows from 0.1 s up to 0.7 s. The frame that reaches 0.7 hides it here,
            // before the timer goes idle.
            pigAnim.SetActive(coinAt >= 0.1f && coinAt < 0.7f);
            if (coinAt >= 0.7f)
            {
                coinAt = -1f;
            }
        }
    }

    internal static UIPiggyTip Build(Transform canvas)
    {
        // The component sits on its own holder, which stays active. On the notice, which starts
        // hidden, Update would stop whenever the notice was hidden and the coin effect could not
        // run alone.
        GameObject holder = UiKit.Node(canvas, "PiggyTipHolder", Vector2.Zero, new Vector2(10f, 10f));
        UIPiggyTip tip = holder.AddComponent<UIPiggyTip>();
        Image notice = UiKit.Box(canvas, "PiggyTip", new Vector2(0f, 300f), new Vector2(900f, 110f), new Color(0.25f, 0.08f, 0.3f, 0.92f));
        notice.RaycastTarget = false;
        tip.txtCreditsTip = UiKit.Label(notice.Transform, "Text", Vector2.Zero, new Vector2(860f, 90f), string.Empty, 38f, FormPalette.TextLight);
        notice.GameObject.SetActive(false);
        tip.piggyTip = notice.GameObject;
        Image coins = UiKit.Picture(canvas, "PigAnim", new Vector2(0f, 380f), new Vector2(80f, 80f), "UI/Coin", FormPalette.Coin);
        coins.RaycastTarget = false;
        coins.GameObject.SetActive(false);
        tip.pigAnim = coins.GameObject;
        return tip;
    }
}
