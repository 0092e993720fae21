/*
 * Runs the three-chest form as a loop: a countdown reaches "Complete", the OPEN button appears, a
 * press rolls credits, an animation gives way to the result panel, and COLLECT pays and brings the
 * chests back. DailyChests, reached through rewards.Chests, holds the rules and the stored state;
 * this side only shows them. ChestTimeView writes each countdown label and
 * DailyBonusControl.Update reads that text back to decide on the button. Build creates the objects
 * and wires the presses, and the per-chest arrays are indexed by the numeric value of KindOfChest.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The daily chests form: the bronze, silver and gold chests, each with its range, its countdown
/// ("dd:hh:mm:ss", "Complete" when ready) or its level lock, the chest that shakes open, and the
/// result panel whose COLLECT pays the roll.
/// </summary>
public sealed class DailyBonusControl : Behaviour
{
    public GameObject form = null!;
    public GameObject Bonus = null!;
    public GameObject Cellect = null!;
    public Text winText = null!;
    public Button cellectButton = null!;
    public Button closeButton = null!;
    public readonly Button[] chestButtons = new Button[3];
    public readonly GameObject[] lockedObjects = new GameObject[3];
    public readonly GameObject[] unlockedObjects = new GameObject[3];
    public readonly Image[] chestImages = new Image[3];
    public readonly Text[] rangeTexts = new Text[3];
    public readonly ChestTimeView[] countdowns = new ChestTimeView[3];

    private TimedRewards rewards = null!;
    /// <summary>
    /// True from a successful roll until the animation's last callback; meanwhile OpenChest ignores
    /// presses and RobotNextPress returns null.
    /// </summary>
    private bool opening;

    /// <summary>Opens the form (the lobby's and the machines' daily-bonus buttons); credits still owed show at once.</summary>
    public void UI_ShowBonus()
    {
        // Gives a chest without a stored unlock time one of now + cooldown, so a first look starts
        // bronze at 30 minutes. Until a time is stored, IsReady refuses the chest.
        rewards.Chests.InitChestTime();
        InitChestLevel();
        long owed = rewards.Chests.Owed;
        Bonus.SetActive(owed <= 0);
        Cellect.SetActive(owed > 0);
        winText.Value = owed.ToString("n0", CultureInfo.InvariantCulture) + " CREDITS";
        RewardForms.Open(form);
    }

    /// <summary>
    /// Only hides the form: a roll not yet collected stays in the store, and the next UI_ShowBonus
    /// shows it.
    /// </summary>
    public void UI_Close() => form.SetActive(false);

    /// <summary>Locks and ranges from the level and the VIP collection multiplier.</summary>
    public void InitChestLevel()
    {
        // Update does not refresh locks or ranges, so a new level or multiplier appears only when
        // this method runs again. At level 7, for example, bronze and silver are open and gold
        // stays locked.
        int level = rewards.Level;
        int m = rewards.Context.Economy.Vip.VipCollectionMultiple;
        foreach (KindOfChest kind in Enum.GetValues<KindOfChest>())
        {
            int k = (int)kind;
            bool open = DailyChests.IsUnlocked(kind, level);
            lockedObjects[k].SetActive(!open);
            unlockedObjects[k].SetActive(open);
            chestImages[k].Color = open ? Color.White : new Color(0.45f, 0.45f, 0.5f);
            rangeTexts[k].Value = DailyChests.RangeText(kind, m);
        }
    }

    public void OpenChest(KindOfChest koc)
    {
        if (opening)
        {
            return;
        }

        // The roll is stored and the cooldown restarted inside this call, before anything moves on
        // screen, so the animation decides nothing. Silver at a multiplier of 2 gives 1,500 to
        // 3,300. A result of 0 means not ready, or credits still owed, and the form stays as it
        // is.
        long credits = rewards.Chests.OpenChest(koc, rewards.Level, rewards.Context.Economy.Vip.VipCollectionMultiple);
        if (credits <= 0)
        {
            return;
        }

        opening = true;
        winText.Value = credits.ToString("n0", CultureInfo.InvariantCulture) + " CREDITS";
        GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/EF_KaiBaoXiang");
        Transform chest = chestImages[(int)koc].Transform;
        // Shakes for 1.1 seconds, then flies up for 0.5, so the result panel appears after about
        // 1.6 seconds.
        chest.PunchRotation(new Vector3(1f, 1f, 25f), 1.1f, 10, 1f).OnComplete(() =>
            chest.MoveLocalY(1500f, 0.5f).OnComplete(() =>
            {
                // Puts the chest back before its parent is hidden; otherwise it would still be out
                // of place when the chests show again.
                ResetChests();
                Bonus.SetActive(false);
                Cellect.SetActive(true);
                opening = false;
            }));
    }

    public void CellectCredits()
    {
        // With no player data nothing is paid and the owed credits stay stored, because only
        // Collect deletes them. The panel still switches back to the chests.
        if (rewards.Date is { } date && rewards.Chests.Collect(date) > 0)
        {
            GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Coins");
        }

        Bonus.SetActive(true);
        ResetChests();
        Cellect.SetActive(false);
    }

    /// <summary>
    /// Picks the next press in order of need: nothing during the animation, COLLECT while a result
    /// waits, then the first tappable chest from bronze to gold, and finally the close button.
    /// </summary>
    internal GameObject? RobotNextPress()
    {
        if (opening)
        {
            return null;
        }

        if (Cellect.ActiveSelf)
        {
            return RewardForms.Tappable(cellectButton);
        }

        foreach (Button b in chestButtons)
        {
            if (RewardForms.Tappable(b) is { } chest)
            {
                return chest;
            }
        }

        return RewardForms.Tappable(closeButton);
    }

    protected override void Update()
    {
        // A chest's button shows exactly while its countdown reads "Complete".
        for (int k = 0; k < 3; k++)
        {
            // The word must match DailyChests.CountdownText exactly, or no OPEN button would show.
            // The lock is tested too, because InitChestTime stores times for locked chests as
            // well.
            bool ready = unlockedObjects[k].ActiveSelf && countdowns[k].text?.Value == "Complete";
            if (chestButtons[k].GameObject.ActiveSelf != ready)
            {
                chestButtons[k].GameObject.SetActive(ready);
            }
        }
    }

    private void ResetChests()
    {
        foreach (Image chest in chestImages)
        {
            // The same resting place that Build gives the chest picture; change both together.
            chest.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
            chest.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// The private rewards field is set only here, so a usable form has to come from this method.
    /// </summary>
    internal static DailyBonusControl Build(Transform canvas, TimedRewards rewards)
    {
        (GameObject root, Transform panel) = RewardForms.Form(canvas, "DailyBonusChests", new Vector2(1500f, 820f), "DAILY CHESTS");
        DailyBonusControl chests = root.AddComponent<DailyBonusControl>();
        chests.form = root;
        chests.rewards = rewards;
        chests.Bonus = UiKit.Node(panel, "Bonus", Vector2.Zero, new Vector2(1400f, 700f));
        // Ordered as KindOfChest; the names also form the picture paths and the button names.
        string[] names = ["Bronze", "Silver", "Gold"];
        foreach (KindOfChest kind in Enum.GetValues<KindOfChest>())
        {
            int k = (int)kind;
            // Centres fall at x = -460, 0 and 460, leaving 40 between slots 420 wide.
            GameObject slot = UiKit.Node(chests.Bonus.Transform, names[k] + "Chest", new Vector2(-460f + (k * 460f), -20f), new Vector2(420f, 640f));
            UiKit.Box(slot.Transform, "Back", Vector2.Zero, new Vector2(420f, 640f), new Color(0.14f, 0.06f, 0.24f, 0.9f)).RaycastTarget = false;
            Image chest = UiKit.Picture(slot.Transform, "Chest", new Vector2(0f, 100f), new Vector2(300f, 270f), "Games/Chest/" + names[k], k == 0 ? new Color(0.78f, 0.5f, 0.25f) : k == 1 ? new Color(0.8f, 0.82f, 0.88f) : FormPalette.Gold);
            chest.RaycastTarget = false;
            chests.chestImages[k] = chest;
            UiKit.Label(slot.Transform, "Name", new Vector2(0f, 270f), new Vector2(400f, 60f), names[k].ToUpperInvariant(), 44f, FormPalette.Title);
            chests.rangeTexts[k] = UiKit.Label(slot.Transform, "Credits", new Vector2(0f, -80f), new Vector2(400f, 56f), string.Empty, 40f, FormPalette.Gold);

            GameObject locked = UiKit.Node(slot.Transform, "Locked", new Vector2(0f, -190f), new Vector2(400f, 140f));
            UiKit.Label(locked.Transform, "Text", Vector2.Zero, new Vector2(400f, 120f), "UNLOCKS AT\nLEVEL " + DailyChests.Info(kind).FromLevel.ToString(CultureInfo.InvariantCulture), 38f, new Color(0.8f, 0.8f, 0.85f), fit: TextFit.Wrap);
            chests.lockedObjects[k] = locked;

            // Shares its position with the locked node, since InitChestLevel shows just one of the
            // two.
            GameObject unlocked = UiKit.Node(slot.Transform, "UnLocked", new Vector2(0f, -190f), new Vector2(400f, 140f));
            GameObject bg = UiKit.Node(unlocked.Transform, "n_bg", new Vector2(0f, 30f), new Vector2(360f, 60f));
            Text count = UiKit.Label(bg.Transform, "Time", Vector2.Zero, new Vector2(360f, 60f), "00:00:00:00", 40f);
            ChestTimeView view = count.GameObject.AddComponent<ChestTimeView>();
            view.where = ChestTimeView.Where.Bonus;
            view.kindofChest = kind;
            view.chests = rewards.Chests;
            view.text = count;
            chests.countdowns[k] = view;
            Button open = UiKit.Button(unlocked.Transform, names[k] + "ChestOpen", new Vector2(0f, -40f), new Vector2(240f, 80f), "OPEN", ButtonLook.Green, 40f);
            KindOfChest which = kind;
            open.OnClick.AddListener(() => chests.OpenChest(which));
            open.GameObject.SetActive(false);
            chests.chestButtons[k] = open;
            chests.unlockedObjects[k] = unlocked;
        }

        chests.closeButton = UiKit.CloseButton(panel, new Vector2(700f, 370f), "DailyChestsClose");
        chests.closeButton.OnClick.AddListener(chests.UI_Close);

        // A child of the panel rather than of Bonus, so it can show while the chests are hidden.
        Image result = UiKit.Panel(panel, "Cellect", Vector2.Zero, new Vector2(900f, 460f), "YOU WON");
        chests.Cellect = result.GameObject;
        chests.winText = UiKit.Label(result.Transform, "Win", new Vector2(0f, 40f), new Vector2(820f, 100f), "0 CREDITS", 64f, FormPalette.Gold);
        chests.cellectButton = UiKit.Button(result.Transform, "DailyChestCollect", new Vector2(0f, -140f), new Vector2(340f, 110f), "COLLECT", ButtonLook.Green, 48f);
        chests.cellectButton.OnClick.AddListener(chests.CellectCredits);
        result.GameObject.SetActive(false);
        return chests;
    }
}

/// <summary>A countdown label: a chest's time to go as "dd:hh:mm:ss", "Complete" once it is ready.</summary>
public sealed class ChestTimeView : Behaviour
{
    /// <summary>
    /// Update acts on Bonus alone; with another value the label keeps its text.
    /// </summary>
    public enum Where
    {
        Bonus = 0,
        Popups = 1,
        Sales = 2,
    }

    public Where where;
    public KindOfChest kindofChest;
    public Text? text;
    internal DailyChests? chests;

    protected override void Update()
    {
        if (where == Where.Bonus && chests != null && text != null)
        {
            // Ninety minutes left reads "00:01:30:00". Exactly zero still reads "00:00:00:00", in
            // step with IsReady, which also needs the time to be past.
            text.Value = chests.CountdownText(kindofChest);
        }
    }
}
