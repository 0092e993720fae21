using System.Runtime.Intrinsics;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class ReelGridTests
{
    // The kept flags are read in blocks; a kept slot anywhere (first, last, inside an overlap)
    // must keep its kind through the reset while every other slot goes blank.
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(5, 3, false)]
    [InlineData(5, 3, true)]
    [InlineData(6, 5, false)]
    public void A_kept_slot_anywhere_keeps_its_kind_through_the_reset(int reels, int rows, bool bufferColumn)
    {
        var grid = new ReelGrid(reels, rows, bufferRow: true, bufferColumn: bufferColumn);
        for (int kept = 0; kept < grid.kinds.Length; kept++)
        {
            Array.Fill(grid.kinds, CardType.Seven);
            Array.Clear(grid.stayInNextSpin);
            grid.stayInNextSpin[kept] = true;

            grid.ResetAll();

            for (int slot = 0; slot < grid.kinds.Length; slot++)
            {
                Assert.Equal(slot == kept ? CardType.Seven : CardType.DefCard, grid.kinds[slot]);
            }
        }

        Array.Fill(grid.kinds, CardType.Seven);
        Array.Clear(grid.stayInNextSpin);
        grid.ResetAll();
        Assert.All(grid.kinds, k => Assert.Equal(CardType.DefCard, k));
    }

    // The grid in one vector of bytes: every slot's kind in its lane and nothing past the last
    // slot, for grids whose slot count is a multiple of eight and for those that end inside a
    // block of eight (5 reels of 4 rows: 30 slots), and a kind too large for a byte refused.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(5, 4)]
    public void The_packed_grid_holds_each_slot_kind_and_zeros_past_the_end(int reels, int rows)
    {
        var grid = new ReelGrid(reels, rows);
        Assert.True(grid.InOneVector);
        for (int slot = 0; slot < grid.kinds.Length; slot++)
        {
            grid.kinds[slot] = (CardType)(1 + ((slot * 7) % 20));
        }

        Assert.True(grid.PackKinds(out Vector256<byte> vector));
        byte[] packed = new byte[32];
        vector.CopyTo(packed);
        for (int lane = 0; lane < 32; lane++)
        {
            Assert.Equal(lane < grid.kinds.Length ? (byte)grid.kinds[lane] : (byte)0, packed[lane]);
        }

        grid.kinds[^1] = (CardType)300;
        Assert.False(grid.PackKinds(out _));
    }
}
