using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Until there is a shop to open, a spin the player cannot afford says why and shows the way
/// out: LOWER BET sets the highest bet the credits cover. When even the smallest bet is too
/// much, the box says so.
/// </summary>
public sealed class NotEnoughCreditsBox : Behaviour
{
    public NoticeBox? box;
    private Action? plugged;

    /// <summary>Puts the box on the machine's canvas; it answers the round's spins the credits do not cover.</summary>
    public static NotEnoughCreditsBox AddTo(Transform parent)
    {
        var go = new GameObject("NotEnoughCredits", parent);
        NotEnoughCreditsBox credits = go.AddComponent<NotEnoughCreditsBox>();
        credits.box = NoticeBox.Build(go.Transform, "NotEnoughCreditsBox");
        return credits;
    }

    /// <summary>The highest bet of the level's range that <paramref name="credits"/> cover, or 0 when none is.</summary>
    public static int AffordableBet(GameDate date, long credits)
    {
        List<int> bets = GameDate.betList;
        int best = 0;
        for (int i = 0; i < bets.Count; i++)
        {
            int bet = bets[i];
            if (bet > 0 && bet <= credits && bet >= date.CurLevelMinBetID && bet <= date.GetBetData(date.CurLevel) && bet > best)
            {
                best = bet;
            }
        }

        return best;
    }

    public void Show()
    {
        GameDate date = GameDate.gameDate;
        string credits = date.TotalCredits.ToString("n0", CultureInfo.InvariantCulture);
        string bet = MyEXtention.ToNumString(date.CurBet);
        int lower = AffordableBet(date, date.TotalCredits);
        if (lower > 0)
        {
            box?.Open("Not enough credits", "A bet of " + bet + " is more than your " + credits + " credits. Lower the bet to keep spinning.",
                "OK", null, "LOWER BET", () => SetBet(lower));
        }
        else
        {
            box?.Open("Out of credits", "Your " + credits + " credits do not cover the smallest bet. The shop is not open yet.", "OK", null);
        }
    }

    protected override void Awake()
    {
        plugged = Show;
        GameContext.Current.Round.cannotAffordBet = plugged;
    }

    protected override void OnDestroy()
    {
        if (GameHost.CurrentOrNull is { } host && GameContext.For(host).Round.cannotAffordBet == plugged)
        {
            GameContext.For(host).Round.cannotAffordBet = null;
        }
    }

    private static void SetBet(int bet)
    {
        GameDate date = GameDate.gameDate;
        int index = GameDate.betList.IndexOf(bet);
        if (index >= 0)
        {
            date.BetIndex = index;
        }

        date.CurBet = bet;
    }
}
