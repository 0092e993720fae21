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
    public float curWinningRate;

    /// <summary>The last pool width drawn.</summary>
    public int typeNum;

    /// <summary>Tickets per normal kind in the pool (machine data).</summary>
    public int typeBet;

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
        curWinningRate = WinningRate(player);
        int b = rng.Range(0, 100);
        int width = b <= 90 ? rng.Range(6, 10) : rng.Range(3, 6);
        if (player.Rules.isLastWin)
        {
            width = 10;
        }

        typeNum = width;
        return width;
    }

    public static float WinningRate(ISlotPlayer player)
    {
        long cost = player.TotalCostCredits;
        return cost <= 0 ? 0f : (float)((double)player.TotalWiningCredits / cost);
    }
}
