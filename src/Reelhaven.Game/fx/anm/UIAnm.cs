using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The banner that flashes the amount of a combination win worth at least twice the bet, unless a
/// full-screen celebration has the stage.
/// </summary>
public sealed class UIAnm : Behaviour
{
    private static readonly HostSlot<UIAnm?> InstanceSlot = new();
    public static UIAnm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? winTextAnm;
    public GameObject? winTextFlash;

    private Callback<GameDateArge>? handler;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        handler = OnCombWin;
        Messenger.AddListener(nameof(GameDate.GameDateEnum.CombWinCredits), handler);
    }

    protected override void OnDestroy()
    {
        BusLinks.RemoveQuietly(nameof(GameDate.GameDateEnum.CombWinCredits), handler);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void OnCombWin(GameDateArge arge)
    {
        GameDate date = GameDate.gameDate;
        if (date is null || date.CombWinCredits < 2L * date.CurBet)
        {
            return;
        }

        // A full-screen celebration shows this win already; the banner would lie over it.
        if (AnmDate.instance is { IsBusy: true } || LevelComCTL.instance?.aSpinResult is { hasFiveOfKind: true })
        {
            return;
        }

        if (winTextAnm is not null)
        {
            winTextAnm.SetActive(false);
            winTextAnm.SetActive(true);
            RollUps.Count(this, winTextAnm.GetComponentInChildren<Text>(), 0, date.CombWinCredits, 20);
        }

        if (winTextFlash is not null)
        {
            winTextFlash.SetActive(false);
            winTextFlash.SetActive(true);
        }
    }
}
