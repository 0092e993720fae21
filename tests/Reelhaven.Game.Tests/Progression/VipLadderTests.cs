/*
 * Checks the VIP ladder: how stored points become a rank, a surplus and a bar percentage, what a
 * rank is worth, and which events fire as points are added. The constructor makes a fresh host
 * with in-memory preferences current and captures the log; Dispose ends that capture. Tests write
 * the points preference first and then ask VIP_Manager.Instance for the ladder, so that it starts
 * from those points. They then add points and compare rank, events, stored value and log lines.
 */
using Reelhaven.Kel;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression;

public sealed class VipLadderTests : IDisposable
{
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly RecordingLogSink log = new();

    public VipLadderTests()
    {
        host.MakeCurrent();
        Log.Capture(log);
    }

    public void Dispose() => Log.EndCapture();

    /// <summary>
    /// The surplus is the points still missing to the next rank, and the percentage is cut, not
    /// rounded: 249 of 250 is 99.6 and gives 99. Rows sit on both sides of a threshold to catch an
    /// off-by-one. At rank 15 there is no next rank, so the surplus is 0 and the bar stays at 100
    /// even for int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 250, 0)]
    [InlineData(249, 0, 1, 99)]
    [InlineData(250, 1, 1000, 0)]
    [InlineData(103704, 5, 1, 99)]
    [InlineData(103705, 6, 75045, 0)]
    [InlineData(64641249, 14, 1, 99)]
    [InlineData(64641250, 15, 0, 100)]
    [InlineData(int.MaxValue, 15, 0, 100)]
    public void Stored_points_give_the_rank_the_surplus_and_the_bar(int points, int rank, int surplus, int percent)
    {
        host.Preferences.SetInt(VIP_Manager.PointsKey, points);
        VIP_Manager vip = VIP_Manager.Instance(host);

        Assert.Equal((rank, surplus, percent), (vip.VipRank, vip.ExpSurplus, vip.ExpPercent));
        Assert.Same(vip, GameContext.For(host).Economy.Vip);
    }

    [Theory]
    [InlineData(0, 1.5, 2, 100, 40)]
    [InlineData(1, 1.75, 4, 150, 40)]
    [InlineData(2, 2.25, 9, 200, 50)]
    [InlineData(6, 3.25, 45, 600, 90)]
    [InlineData(7, 6.5, 54, 700, 100)]
    [InlineData(15, 10.5, 130, 10000, 180)]
    public void Each_rank_has_its_benefits(int rank, double credits, int collection, int spinTop, int levelUp)
    {
        // Exact comparison of doubles works here because these multipliers are quarters and
        // halves, which binary holds exactly.
        Assert.Equal(credits, VipTable.VipMultiple(rank));
        Assert.Equal(collection, VipTable.CollectionMultiple(rank));
        Assert.Equal(spinTop, VipTable.DailySpinTop(rank));
        Assert.Equal(levelUp, VipTable.LevelUpPoints(rank));
    }

    [Fact]
    public void Points_that_pass_several_ranks_celebrate_once_and_the_first_reading_celebrates_nothing()
    {
        host.Preferences.SetInt(VIP_Manager.PointsKey, 100);
        VIP_Manager vip = VIP_Manager.Instance(host);
        var events = new List<string>();
        vip.VipUpdate += () => events.Add("update " + vip.VipRank);
        vip.VipLevelUp += () => events.Add("level up " + vip.OldRank + "->" + vip.NewRank);

        // 100 stored and 100 added make 200, short of rank 1 at 250, so only an update fires. The
        // next 4900 make 5100, which passes ranks 1, 2 and 3 in one level-up, raised before its
        // update.
        vip.AddVipExp(100);
        vip.AddVipExp(4900);

        Assert.Equal(["update 0", "level up 0->3", "update 3"], events);
        Assert.Equal(5100, host.Preferences.GetInt(VIP_Manager.PointsKey, 0));
    }

    [Fact]
    public void Nothing_is_added_at_the_top_rank_nor_taken_away()
    {
        host.Preferences.SetInt(VIP_Manager.PointsKey, 64641250);
        VIP_Manager vip = VIP_Manager.Instance(host);
        int levelUps = 0;
        vip.VipLevelUp += () => levelUps++;

        vip.AddVipExp(5000);
        vip.AddVipExp(-10);

        Assert.Equal(64641250, host.Preferences.GetInt(VIP_Manager.PointsKey, 0));
        Assert.Equal(0, levelUps);
        Assert.Contains(log.Lines, l => l.Message.Contains("已经满级", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_stored_points_read_as_none_with_a_log_line_and_the_ladder_goes_on()
    {
        host.Preferences.SetString(VIP_Manager.PointsKey, "lots");
        VIP_Manager vip = VIP_Manager.Instance(host);
        // Rank 1 after exactly 250 more points shows that the unreadable value counted as 0.
        vip.AddVipExp(250);

        Assert.Equal(1, vip.VipRank);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void The_ladder_leaves_the_context_with_its_object_and_a_default_stands_in()
    {
        VIP_Manager vip = VIP_Manager.Instance(host);
        Assert.Same(vip, VIP_Manager.Instance(host));

        // Destruction takes effect in the host's next step, so the step must come before the
        // context is read.
        GameObject.Destroy(vip.GameObject);
        host.Step(1f / 60f);

        Assert.IsType<RankZeroVipLadder>(GameContext.For(host).Economy.Vip);
    }

    [Fact]
    public void A_level_reached_in_a_machine_adds_its_points_once()
    {
        // The ladder is created before the machine scene loads, so it is there when the level
        // message goes out. Reaching a level at rank 0 is worth 40 points; handling the message
        // twice would leave 80.
        using var machine = new Reelhaven.Game.Tests.Engine.Round.MachineSceneFixture(beforeLoad: h => VIP_Manager.Instance(h));
        IVipLadder vip = GameContext.For(machine.Host).Economy.Vip;

        Messenger.Broadcast("CurLevel", new GameDateArge { messageString = "CurLevel", argeInt = 2 });
        machine.RunSeconds(2f);

        Assert.Equal(40, vip.VipExp);
        Assert.Equal(40, machine.Host.Preferences.GetInt(VIP_Manager.PointsKey, 0));
    }
}
