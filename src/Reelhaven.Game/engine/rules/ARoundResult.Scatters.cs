using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// The round's scatter count: which visible cells hold bonus, free-spin, point, jackpot and wild
// symbols, booked into the round's lists and counters.
public sealed partial class ARoundResult
{
    /// <summary>Counts the scatter symbols of the visible grid (cells that may count) and awards free spins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CountSpecial()
    {
        bonusCardNum = 0;
        hasBonusGame = false;
        freeSpinCardNum = 0;
        jackPotCardNum = 0;
        freeSpinCardList.Clear();
        bonusCardList.Clear();
        jackpotCardList.Clear();
        wildCardList.Clear();
        pointCardList.Clear();

        int freeSpins = cards.InOneVector && cards.PackKinds(out Vector256<byte> packed) ? CountScatterMasks(packed) : CountScatterCells();
        hasBonusGame = bonusCardNum > 2;
        FreeSpinCardNum = freeSpins;
    }

    // Cell by cell, in visible order; returns the free-spin symbols.
    private int CountScatterCells()
    {
        int[] visible = cards.visibleCells;
        int freeSpins = 0;
        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            if (!cards.canCountSpecail[cell])
            {
                continue;
            }

            switch (cards.kinds[cell])
            {
                case CardType.Bonus:
                    bonusCardList.Add(cell);
                    bonusCardNum++;
                    break;
                case CardType.FreeSpin:
                    freeSpinCardList.Add(cell);
                    freeSpins++;
                    break;
                case CardType.Exp:
                    pointCardList.Add(cell);
                    pointNum++;
                    break;
                case CardType.Jackpot:
                    jackpotCardList.Add(cell);
                    jackPotCardNum++;
                    break;
                case CardType.Wild:
                    wildCardList.Add(cell);
                    wildNum++;
                    break;
                default:
                    break;
            }
        }

        return freeSpins;
    }

    // The same from one bit mask per kind over the grid held in a vector: slot order is visible
    // order, and most spins show few scatters, so most masks are empty. Returns the free-spin symbols.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CountScatterMasks(Vector256<byte> packed)
    {
        uint visible = cards.VisibleMask;
        uint bonus = Cells(packed, CardType.Bonus) & visible;
        uint free = Cells(packed, CardType.FreeSpin) & visible;
        uint exp = Cells(packed, CardType.Exp) & visible;
        uint jackpot = Cells(packed, CardType.Jackpot) & visible;
        uint wild = Cells(packed, CardType.Wild) & visible;
        uint any = bonus | free | exp | jackpot | wild;
        if (any == 0)
        {
            return 0;
        }

        // A cell that may not count (a feature's) counts for no kind.
        bool[] canCount = cards.canCountSpecail;
        for (uint left = any; left != 0; left &= left - 1)
        {
            int cell = BitOperations.TrailingZeroCount(left);
            if (!canCount[cell])
            {
                uint keep = ~(1u << cell);
                bonus &= keep;
                free &= keep;
                exp &= keep;
                jackpot &= keep;
                wild &= keep;
            }
        }

        bonusCardNum += Book(bonusCardList, bonus);
        pointNum += Book(pointCardList, exp);
        jackPotCardNum += Book(jackpotCardList, jackpot);
        wildNum += Book(wildCardList, wild);
        return Book(freeSpinCardList, free);
    }

    private static uint Cells(Vector256<byte> packed, CardType kind) =>
        Vector256.Equals(packed, Vector256.Create((byte)kind)).ExtractMostSignificantBits();

    // Adds the cells of the mask to the list in slot order; returns how many.
    private static int Book(List<int> list, uint cells)
    {
        int n = 0;
        for (; cells != 0; cells &= cells - 1)
        {
            list.Add(BitOperations.TrailingZeroCount(cells));
            n++;
        }

        return n;
    }
}
