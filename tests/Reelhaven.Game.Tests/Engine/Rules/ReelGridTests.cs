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
}
