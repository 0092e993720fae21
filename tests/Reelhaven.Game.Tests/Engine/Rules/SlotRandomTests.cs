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
}
