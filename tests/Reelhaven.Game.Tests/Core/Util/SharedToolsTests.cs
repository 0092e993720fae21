/*
 * Checks the shared helpers for number text and random choice. The random tests seed GameRandom
 * first, which makes their draws repeatable, so the ranges and counts below give the same result
 * on each run.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Util;

public sealed class SharedToolsTests
{
    /// <summary>
    /// Below 10000 in size a number is written whole; from there it is divided by 1000 and rounded
    /// to one decimal, so 1234567 becomes 1,234.6K. int.MinValue is included because its positive
    /// counterpart doesn't fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9,999")]
    [InlineData(-9999, "-9,999")]
    [InlineData(10000, "10.0K")]
    [InlineData(1234567, "1,234.6K")]
    [InlineData(-1234567, "-1,234.6K")]
    [InlineData(int.MinValue, "-2,147,483.6K")]
    public void ToNumString_writes_small_numbers_whole_and_large_ones_in_thousands(int num, string text)
    {
        Assert.Equal(text, num.ToNumString());
    }

    [Fact]
    public void ChooseListRandom_picks_distinct_elements_and_never_more_than_there_are()
    {
        GameRandom.Seed(7);
        int[] all = [1, 2, 3, 4, 5, 6];

        for (int round = 0; round < 50; round++)
        {
            List<int> some = UniTools.ChooseListRandom(all, 4);
            Assert.Equal(4, some.Count);
            // Distinctness can be checked by value because the source holds no duplicates.
            Assert.Equal(4, some.Distinct().Count());
            Assert.All(some, n => Assert.Contains(n, all));
        }

        // Asking for 10 out of 6 returns all six. Both sides are sorted because the order of the
        // choice is random.
        Assert.Equal(all.Order(), UniTools.ChooseListRandom(all, 10).Order());
        Assert.Empty(UniTools.ChooseListRandom(all, 0));
    }

    [Fact]
    public void ChooseListRandom_is_reproducible_with_a_seed()
    {
        string[] all = ["a", "b", "c", "d", "e"];
        GameRandom.Seed(42);
        List<string> first = UniTools.ChooseListRandom(all, 3);
        // Seeding again with the same number restarts the sequence, so the second choice must
        // match in order as well.
        GameRandom.Seed(42);
        List<string> second = UniTools.ChooseListRandom(all, 3);

        Assert.Equal(first, second);
    }

    [Fact]
    public void Probty_holds_at_the_ends_and_comes_near_its_rate_in_between()
    {
        GameRandom.Seed(3);
        int hits = 0;
        for (int i = 0; i < 10000; i++)
        {
            Assert.False(UniTools.Probty(0f));
            if (UniTools.Probty(0.25f))
            {
                hits++;
            }
        }

        Assert.True(UniTools.Probty(1.01f));
        // A rate of 0.25 over 10000 tries gives 2500 expected hits. The standard deviation is
        // about 43, so 200 either way is a wide margin.
        Assert.InRange(hits, 2300, 2700);
    }

    [Fact]
    public void ChooseRandom_reaches_every_element()
    {
        GameRandom.Seed(11);
        string[] list = ["x", "y", "z"];
        var seen = new HashSet<string>();
        // With three elements, 100 draws leave practically no chance of missing one.
        for (int i = 0; i < 100; i++)
        {
            seen.Add(list.ChooseRandom());
        }

        Assert.Equal(list.ToHashSet(), seen);
        // An empty list has nothing to return, so it throws instead of giving a default value.
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().ChooseRandom());
    }
}
