/*
 * Lets a developer check the credit total: TestButton opens the form through instance, and the
 * post button writes the total to the log and to TestTips. Awake sets instance, Start wires the
 * buttons and hides the form, and ShowTestForm brings it back.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A developer form (only with --dev): posts the credits to the leaderboard.</summary>
public sealed class TestForm : Behaviour
{
    private static readonly HostSlot<TestForm?> CurrentSlot = new();
    private static TestForm? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Button? closeFormButton;
    public Button? postButton;

    public static TestForm? instance => current.OnCurrentHost();

    public void ShowTestForm()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void CloseTestForm() => GameObject.SetActive(false);

    /// <summary>Posts the player's credits as a leaderboard score (the games service stands in locally).</summary>
    public void PostCredits()
    {
        // Without game data the total is 0. The log gets plain digits, the label grouped ones:
        // 1234567 shows as 1,234,567.
        long credits = GameDate.gameDate?.TotalCredits ?? 0;
        Log.Info("developer: leaderboard post of " + credits.ToString(CultureInfo.InvariantCulture) + " credits");
        TestTips.instance?.SetTips("posted " + credits.ToString("n0", CultureInfo.InvariantCulture));
    }

    public void AddAchiTest()
    {
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        closeFormButton?.OnClick.AddListener(CloseTestForm);
        postButton?.OnClick.AddListener(PostCredits);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A newer form may already hold the slot, so an old one clears only its own entry.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
