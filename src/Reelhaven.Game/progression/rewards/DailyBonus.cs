/*
 * Shows the login reward and hands control back to whoever opened it. Build lays out one box per
 * entry of LoginBonus.Rewards, Show colours the boxes for the current day and keeps the caller's
 * callback, and SaveDate collects, hides the form and runs that callback. The day number, whether
 * a reward is due and the payment itself come from rewards.Login.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The login bonus form: the seven days' rewards, today's lit, and its collect button.</summary>
public sealed class DailyBonus : Behaviour
{
    public GameObject form = null!;
    public Button collectButton = null!;
    public Text dayText = null!;
    public readonly List<Image> days = [];
    public readonly List<Text> dayRewards = [];

    private TimedRewards rewards = null!;
    /// <summary>
    /// Held from Show until SaveDate runs it once; null when the caller has nothing to continue.
    /// </summary>
    private Action? done;

    /// <summary>Shows the form for today's reward; <paramref name="closed"/> runs when it has been collected.</summary>
    public void Show(Action? closed = null)
    {
        done = closed;
        int today = rewards.Login.DayNumber;
        dayText.Value = "DAY " + today.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < days.Count; i++)
        {
            // Days count from 1 and the list from 0. On day 3, boxes 0 and 1 are green, box 2 is
            // gold and the later ones are purple.
            days[i].Color = i + 1 == today ? FormPalette.Gold : i + 1 < today ? new Color(0.35f, 0.55f, 0.35f) : new Color(0.3f, 0.25f, 0.45f);
        }

        collectButton.Interactable = rewards.Login.Due;
        RewardForms.Open(form);
    }

    /// <summary>
    /// The form closes and the callback runs even when nothing was paid, so the caller's sequence
    /// goes on; the coin sound needs a payment above zero.
    /// </summary>
    public void SaveDate()
    {
        if (rewards.Date is { } date && rewards.Login.Collect(date) > 0)
        {
            GameContext.For(GameObject.Host).Sound.PlayEffect("Effect/Coins");
        }

        form.SetActive(false);
        Action? closed = done;
        // Cleared before the call, so a callback that opens this form again keeps the new callback
        // it passes to Show.
        done = null;
        closed?.Invoke();
    }

    internal GameObject? RobotNextPress() => RewardForms.Tappable(collectButton);

    internal static DailyBonus Build(Transform canvas, TimedRewards rewards)
    {
        (GameObject root, Transform panel) = RewardForms.Form(canvas, "DailyBonus", new Vector2(1500f, 720f), "DAILY BONUS");
        DailyBonus login = root.AddComponent<DailyBonus>();
        login.form = root;
        login.rewards = rewards;
        login.dayText = UiKit.Label(panel, "Day", new Vector2(0f, 220f), new Vector2(800f, 80f), "DAY 1", 56f, FormPalette.Gold);
        for (int i = 0; i < LoginBonus.Rewards.Length; i++)
        {
            // Boxes stand 200 apart from -600, so index 3 lands in the centre at 0.
            var at = new Vector2(-600f + (i * 200f), 20f);
            Image box = UiKit.Box(panel, "Day" + (i + 1).ToString(CultureInfo.InvariantCulture), at, new Vector2(180f, 240f), new Color(0.3f, 0.25f, 0.45f));
            UiKit.Label(box.Transform, "Name", new Vector2(0f, 80f), new Vector2(170f, 50f), "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 34f);
            UiKit.Picture(box.Transform, "Coin", new Vector2(0f, 0f), new Vector2(80f, 80f), "UI/Coin", FormPalette.Gold);
            login.dayRewards.Add(UiKit.Label(box.Transform, "Reward", new Vector2(0f, -80f), new Vector2(170f, 50f), LoginBonus.Rewards[i].ToString("n0", CultureInfo.InvariantCulture), 32f));
            login.days.Add(box);
        }

        login.collectButton = UiKit.Button(panel, "LoginCollect", new Vector2(0f, -240f), new Vector2(360f, 110f), "COLLECT", ButtonLook.Green, 48f);
        login.collectButton.OnClick.AddListener(login.SaveDate);
        return login;
    }
}
