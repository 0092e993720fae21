using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class SlotRandomTests
{
    // The grid fill draws a whole run at once; it must be the run of single draws, rejections
    // included (ranges that do not divide 2^32 evenly), and leave the stream where they would.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(81)]
    [InlineData(100)]
    [InlineData((1 << 30) + 1)]
    [InlineData(int.MaxValue)]
    public void A_run_of_draws_is_the_draws_one_by_one(int max)
    {
        SlotRandom bulk = SlotRandom.FromSeed(11);
        SlotRandom single = SlotRandom.FromSeed(11);
        var run = new int[500];

        SlotRandom.Stream stream = bulk.Lend();
        stream.Ranges(run, max);
        bulk.Return(stream);

        int[] expected = [.. run.Select(_ => single.Range(0, max))];
        Assert.Equal(expected, run);
        Assert.Equal(single.Next(), bulk.Next());
    }

    // The grid fill draws every cell first and then looks the tickets up, eight at a time where
    // the picks and the special run fit its registers: either way each cell must hold the ticket
    // a single draw would have named, and the stream must end where the single draws leave it.
    [Theory]
    [InlineData(3, 10, 5, 24)] // a usual pool, whole blocks of eight
    [InlineData(8, 10, 12, 29)] // blocks and a tail
    [InlineData(16, 3, 16, 24)] // the largest tables held in registers
    [InlineData(17, 3, 4, 24)] // too many picks: one by one
    [InlineData(5, 4, 17, 24)] // too many special tickets: one by one
    [InlineData(0, 10, 12, 16)] // nothing but special tickets
    [InlineData(6, 4, 0, 5)] // no special tickets, only a tail
    [InlineData(8, 9000, 3, 24)] // past 65,536 normal tickets: the pool's own lookup
    public void A_filled_grid_holds_the_tickets_of_single_draws(int picks, int repeats, int specialTickets, int cells)
    {
        var pool = new TicketPool();
        CardType[] kinds = [.. Enumerable.Range(1, picks).Select(k => (CardType)k)];
        pool.SetNormal(kinds, repeats);
        Span<CardType> run = pool.RewriteSpecials(specialTickets);
        for (int i = 0; i < run.Length; i++)
        {
            run[i] = (CardType)(30 + (i % 7));
        }

        SlotRandom bulk = SlotRandom.FromSeed(5);
        SlotRandom single = SlotRandom.FromSeed(5);
        var grid = new CardType[cells];
        SlotRandom.Stream stream = bulk.Lend();
        stream.Fill(pool, grid, new int[cells]);
        bulk.Return(stream);

        CardType[] expected = [.. grid.Select(_ => pool[single.Range(0, pool.Count)])];
        Assert.Equal(expected, grid);
        Assert.Equal(single.Next(), bulk.Next());
    }
}
