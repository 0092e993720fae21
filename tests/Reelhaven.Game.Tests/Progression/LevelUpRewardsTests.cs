using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression;

public sealed class LevelUpRewardsTests
{
    [Theory]
    [InlineData(2, 1000, 4839, 5839)]
    [InlineData(3, 2000, 4960, 6960)]
    [InlineData(6, 5000, 5319, 10319)] // entry 5 is 0: the entry below it pays
    [InlineData(10, 8000, 5799, 13799)] // entries 9 and 8: falls back two places
    [InlineData(16, 20000, 6520, 26520)]
    [InlineData(17, 16000, 6640, 22640)] // the table is not monotonic
    [InlineData(40, 82000, 9400, 91400)]
    [InlineData(41, 82000, 9520, 91520)] // past the table: the level times 2000
    [InlineData(100, 200000, 16600, 216600)]
    [InlineData(120, 240000, 19000, 259000)]
    public void A_level_pays_its_base_and_its_single_precision_bonus(int level, int baseCoins, int bonus, int total)
    {
        Assert.Equal(baseCoins, LevelUpRewards.BaseCoins(level));
        Assert.Equal(bonus, LevelUpRewards.BonusCoins(level));
        Assert.Equal(total, LevelUpRewards.Reward(level));
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 40)]
    [InlineData(2, 50)]
    [InlineData(6, 90)]
    public void Vip_points_grow_with_the_rank(int rank, int points) => Assert.Equal(points, LevelUpRewards.VipPoints(rank));
}
