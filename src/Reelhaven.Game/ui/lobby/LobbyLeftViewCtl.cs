/*
 * Feeds the day's states into the banner name lists of OnClickViewItem and removes the welcome
 * banner on request. Awake fills the lists, which each banner checks in its own Start, so a name
 * added after that comes too late to keep its banner. Removal goes through the IsRemoveWelcome
 * flag, which Update acts on in the next frame it runs.
 */
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Picks today's banners from the day's states (holidays, the welcome offer) and takes the welcome
/// banner away once its pack is bought.
/// </summary>
public sealed class LobbyLeftViewCtl : Behaviour
{
    private static readonly HostSlot<LobbyLeftViewCtl?> InstanceSlot = new();
    private static LobbyLeftViewCtl? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public CircleScrollView? circleScrollView;
    public GameObject? welcome;

    public static LobbyLeftViewCtl? Instance => _instance;

    public bool IsRemoveWelcome { get; set; }

    /// <summary>Adds today's banners to the two lists (which only grow).</summary>
    public static void AddTodaysBanners(IReadOnlyList<string> states)
    {
        (string State, string? Left, string? Right)[] table =
        [
            ("IsChristmas", "Christmas", "Christmas"),
            ("IsWelcome", "Welcome", null),
            ("IsSuperDay", "Super", null),
            ("IsLimiteDay", "Limit", null),
            ("IsEaster", null, "Easter"),
            ("IsPatrick", null, "Patrick"),
        ];
        foreach ((string state, string? left, string? right) in table)
        {
            if (!states.Contains(state))
            {
                continue;
            }

            // The lists are held per host, not per lobby, so a second Awake meets names already
            // added; this check keeps each one single.
            if (left != null && !OnClickViewItem.leftShowGoodsCut.Contains(left))
            {
                OnClickViewItem.leftShowGoodsCut.Add(left);
            }

            if (right != null && !OnClickViewItem.rightShowLevel.Contains(right))
            {
                OnClickViewItem.rightShowLevel.Add(right);
            }
        }
    }

    protected override void Awake()
    {
        _instance = this;
        AddTodaysBanners(GameContext.For(GameObject.Host).Economy.DayStates.States);
    }

    protected override void Update()
    {
        if (!IsRemoveWelcome)
        {
            return;
        }

        // Cleared before the test below, so a request that finds no carousel or no living banner
        // is dropped, not retried.
        IsRemoveWelcome = false;
        if (circleScrollView != null && welcome is { IsAlive: true } banner)
        {
            // The carousel lets go of the banner and moves on before the object is destroyed.
            circleScrollView.RemoveItem(banner);
            circleScrollView.StopAutoMove();
            circleScrollView.GoNextItem();
            banner.Transform.SetParent(null);
            GameObject.Destroy(banner);
        }
    }

    protected override void OnDestroy()
    {
        // A newer instance may already hold the slot; only the current holder empties it.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
