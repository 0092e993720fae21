using System.Numerics;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>
/// The fruit machine's fixed layout: eight kinds from cherry (cheap, many slots) to the seven
/// (rich, one slot), and a ring of 24 slots round an 8 × 6 board, clockwise from the top left.
/// </summary>
public static class FruitMachineTable
{
    public const int Columns = 8;
    public const int Rows = 6;
    public const float Pitch = 112f;
    public const float SlotSize = 104f;

    /// <summary>The kinds that take points, in button order.</summary>
    public static readonly FruitType[] Kinds =
    [
        FruitType.one, FruitType.two, FruitType.three, FruitType.four,
        FruitType.five, FruitType.six, FruitType.seven, FruitType.eight,
    ];

    /// <summary>What one point pays on a slot of each kind (× the machine bet), in button order.</summary>
    public static readonly int[] WinValues = [.. Reelhaven.BonusGames.FruitMachineRule.WinValues];

    /// <summary>The kind of every slot, by place on the ring.</summary>
    public static readonly FruitType[] Ring = [.. Reelhaven.BonusGames.FruitMachineRule.Ring.Select(k => Kinds[k])];

    public static int WinValueOf(FruitType type)
    {
        int i = Array.IndexOf(Kinds, type);
        return i < 0 ? 0 : WinValues[i];
    }

    /// <summary>Where slot <paramref name="coord"/> sits, relative to the ring's centre.</summary>
    public static Vector2 SlotPosition(int coord)
    {
        int col, row;
        int top = Columns, right = Rows - 2, bottom = Columns;
        if (coord < top)
        {
            col = coord;
            row = 0;
        }
        else if (coord < top + right)
        {
            col = Columns - 1;
            row = 1 + (coord - top);
        }
        else if (coord < top + right + bottom)
        {
            col = Columns - 1 - (coord - top - right);
            row = Rows - 1;
        }
        else
        {
            col = 0;
            row = Rows - 2 - (coord - top - right - bottom);
        }

        return new Vector2((col - ((Columns - 1) / 2f)) * Pitch, (((Rows - 1) / 2f) - row) * Pitch);
    }
}
