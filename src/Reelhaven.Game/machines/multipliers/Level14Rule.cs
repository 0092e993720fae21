using Reelhaven.Engine;

namespace Reelhaven.Machines;

/// <summary>
/// Level14's multiplier cards: a column of cards stands beside the reels, one per row (the hidden
/// row 0 included). On a spin that wins they roll and stop on new multipliers, 2 to 4 mostly and
/// 5 to 7 one time in twenty; each winning line pays times the card of the row it crosses on the
/// last reel. A losing spin leaves the cards as they stand.
/// </summary>
public sealed class Level14Rule : RoundRule
{
    /// <summary>Chance that a card's multiplier comes from the low range (2 to 4) rather than the high (5 to 7).</summary>
    [SettingRange(0, 1)]
    public float lowCardProbty = 0.95f;

    /// <summary>The multiplier each card shows, by row (0 is the hidden row).</summary>
    public int[] cardBets = [];

    /// <summary>The cards rolled in the spin just drawn.</summary>
    public bool Moved { get; private set; }

    public override void BeforePay(SlotRound round)
    {
        Moved = false;
        ReelGrid grid = round.Grid;
        if (cardBets.Length != grid.CardsMaxRow + 1)
        {
            cardBets = new int[grid.CardsMaxRow + 1];
            Array.Fill(cardBets, 2);
        }

        List<OneLine> lines = round.Spin.winningLines;
        if (lines.Count == 0)
        {
            return;
        }

        SlotRandom rng = round.Random;
        for (int row = 0; row < cardBets.Length; row++)
        {
            int low = rng.Probty(lowCardProbty) ? 2 : 5;
            cardBets[row] = rng.Range(low, low + 3);
        }

        Moved = true;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            line.lineWinBet = cardBets[RowOnLastReel(line, grid)];
        }

        round.Fired(this);
    }

    /// <summary>The row <paramref name="line"/> crosses on the last reel: the card it takes.</summary>
    public static int RowOnLastReel(OneLine line, ReelGrid grid) => Math.Clamp(line.order[grid.CardsMaxGroup], 0, grid.CardsMaxRow);
}
