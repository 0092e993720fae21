using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Reads the player's long-run return and draws how many distinct normal kinds enter a spin's
/// pool: the narrower the pool, the likelier a line.
/// </summary>
public sealed class WinProbtyCTL
{
    /// <summary>The steering of the machine being played.</summary>
    public static WinProbtyCTL? instance => SlotMachine.Current?.winProbty;

    /// <summary>Long-run credits won over credits staked, as of the last read of <see cref="TypeNum"/>.</summary>
    /// <remarks>Worked out when read: most spins never look at it, and the division is not free.</remarks>
    public float curWinningRate
    {
        get
        {
            if (!rateKnown)
            {
                rateNow = Rate(rateWon, rateCost);
                rateKnown = true;
            }

            return rateNow;
        }

        set
        {
            rateNow = value;
            rateKnown = true;
        }
    }

    // The totals as of the last read, and the rate once it has been worked out from them.
    private long rateWon;
    private long rateCost;
    private float rateNow;
    private bool rateKnown = true;

    /// <summary>The last pool width drawn.</summary>
    public int typeNum;

    /// <summary>Tickets per normal kind in the pool (machine data).</summary>
    public int typeBet;

    /// <summary>
    /// The fewest normal kinds a spin's pool may hold: 1 lets the rare one-kind screen through; a
    /// machine feature that multiplies some spins' wins raises it for them
    /// (<see cref="ResultOfSlots.SetAllChooseType()"/>).
    /// </summary>
    public int narrowestPool = 1;

    private readonly ISlotPlayer player;

    public WinProbtyCTL(ISlotPlayer player, int typeBet)
    {
        this.player = player;
        this.typeBet = typeBet;
    }

    public ISlotPlayer Player => player;

    /// <summary>Draws the pool width: 6 to 9 nine times in ten, else 3 to 5; always 10 right after a win.</summary>
    public int TypeNum => DrawTypeNum(player.Rules.Random);

    public int DrawTypeNum(SlotRandom rng)
    {
        rateWon = player.TotalWiningCredits;
        rateCost = player.TotalCostCredits;
        rateKnown = false;
        int b = rng.Range(0, 100);
        int width = b <= 90 ? rng.Range(6, 10) : rng.Range(3, 6);
        if (player.Rules.isLastWin)
        {
            width = 10;
        }

        typeNum = width;
        return width;
    }

    public static float WinningRate(ISlotPlayer player) => Rate(player.TotalWiningCredits, player.TotalCostCredits);

    private static float Rate(long won, long cost) => cost <= 0 ? 0f : (float)((double)won / cost);
}
