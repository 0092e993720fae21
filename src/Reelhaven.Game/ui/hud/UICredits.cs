using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A credits read-out: the player's total, the round's win, or a button that opens the shop.</summary>
public sealed class UICredits : Behaviour
{
    public UIType creditsType = UIType.none;
    public long oldValue;

    private Text? text;

    public enum UIType
    {
        none = 0,
        WinCreditsText = 1,
        TotalCreditsText = 2,
        BuyCredits = 3,
        PiggyBankCredits = 4,
        CombWinCredits = 5,
    }

    private static GameDate Date => GameDate.gameDate;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        switch (creditsType)
        {
            case UIType.TotalCreditsText:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.TotalCredits), OnTotalCredits);
                break;
            case UIType.WinCreditsText:
                // Line wins come as the round's win; jackpots and bonus games only move the total.
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurWinCredits), OnWinCredits);
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.TotalCredits), OnWinCredits);
                break;
            case UIType.CombWinCredits:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CombWinCredits), OnCombWinCredits);
                break;
            default:
                break;
        }
    }

    protected override void Start()
    {
        switch (creditsType)
        {
            case UIType.TotalCreditsText:
                oldValue = Date.TotalCredits;
                RollTotal(0, oldValue, 20);
                break;
            case UIType.BuyCredits:
                GetComponent<Button>()?.OnClick.AddListener(OpenShop);
                break;
            default:
                break;
        }
    }

    private void OpenShop() => ShopSeam.OpenShop(GameObject);

    // The total falls by a stake quickly and rises by a win slowly.
    private void OnTotalCredits(GameDateArge arge)
    {
        long total = Date.TotalCredits;
        RollTotal(oldValue, total, total < oldValue ? 40 : 100);
        oldValue = total;
    }

    // The round's whole pay so far, whatever paid it: it counts up as it grows and shows 0 at a
    // new round. A smaller figure within a round (never sent by the round itself) is recorded
    // without a count.
    private void OnWinCredits(GameDateArge arge)
    {
        long win = Date.RoundPaidCredits;
        if (win == oldValue && win != 0)
        {
            return;
        }

        if (win != 0 && win > oldValue)
        {
            UniAnmTools.Roll(text, oldValue, win, 20);
        }
        else if (win == 0 && text != null)
        {
            text.Value = "0";
        }

        oldValue = win;
    }

    private void OnCombWinCredits(GameDateArge arge)
    {
        long win = Date.CurWinCredits;
        if (win != 0)
        {
            UniAnmTools.Roll(text, oldValue, win, 20);
        }
        else if (text != null)
        {
            text.Value = "0";
        }

        oldValue = win;
    }

    private void RollTotal(long from, long to, int steps) => UniAnmTools.Roll(text, from, to, steps);
}
