using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.FreeSpin;

public sealed class FreeSpinSeriesTests
{
    [Fact]
    public void An_award_of_ten_runs_ten_free_spins_without_stake_or_experience_and_the_panel_counts_the_whole_round()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));
        long credits = s.Scene.Date.TotalCredits;

        s.PlayAwardingRound();

        // The announcement shows the award for 4 s (scaled time; the series speed-up is on by then).
        Assert.InRange(s.AnnouncementSeconds, 3.9f, 4.2f);
        Assert.Equal("10 / 10", s.AnnouncedCount);

        // The counter shows the spins left after the one about to start: 9 first, then one less
        // each spin (before the last one the button leaves auto mode and takes its stop look).
        AssertCountsDownFromNine(s.Counters);
        Assert.Equal(11, s.Scene.Controller.spinCount);
        Assert.Equal(1, s.Stakes);
        Assert.Equal(credits - FreeSpinScene.Bet + s.Wins.Sum(), s.Scene.Date.TotalCredits);
        Assert.All(s.TimeScales, t => Assert.Equal(1.5f, t));
        Assert.Equal(1f, GameTime.TimeScale);

        // The result panel counts the round's total, the paid spin's win included, up from 0. It
        // opens once the last spin's five-of-a-kind celebration has ended, never over it.
        UIFreespinResultPanel panel = UIFreespinResultPanel.instance!;
        Assert.True(s.Scene.RunUntil(() => panel.GameObject.ActiveSelf, 10f));
        Assert.False(AnmDate.instance!.IsBusy);
        Assert.Contains(s.Audio.EffectsPlayed(), n => n.Contains("freespinFinish", StringComparison.Ordinal));
        Assert.Equal(0f, Sound.instances!.BgVolume);
        Assert.Equal(11, s.Wins.Count);
        Assert.True(s.Wins[0] > 0, "the paid spin should win on this machine");
        Assert.Equal(s.Wins.Sum(), s.Round.aRoundWinCredits);
        s.Scene.RunSeconds(3.5f);
        Assert.Equal(s.Round.aRoundWinCredits.ToString("n0", CultureInfo.InvariantCulture), panel.txtCoin!.Value);

        Assert.True(UIFreespinResultPanel.isReadyShow);
        Assert.True(s.Scene.Click("BtnCollect"));
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(UIFreespinResultPanel.isReadyShow);
        Assert.Equal(1f, Sound.instances.BgVolume);
        Assert.Same(s.Scene.Controller.playSound!.clip, s.Audio.Music);
        Assert.Equal(1, ((CountingAdverts)s.Scene.Adverts).InterstitialRequests);
        Assert.Empty(s.Scene.Exceptions);
    }

    [Fact]
    public void The_series_gains_no_experience()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));
        float before = s.Scene.Date.TotalExp;
        float afterPaidSpin = -1;
        Messenger.AddListener(LevelState.MessageName(LevelState.StateType.PlaySpinAnm), () =>
        {
            if (afterPaidSpin < 0)
            {
                afterPaidSpin = s.Scene.Date.TotalExp;
            }
        });

        s.PlayAwardingRound();

        Assert.True(afterPaidSpin > before, "the paid spin earns experience");
        Assert.Equal(afterPaidSpin, s.Scene.Date.TotalExp);
    }

    [Fact]
    public void No_free_spin_symbol_is_drawn_during_the_series_and_the_tickets_come_back_after_it()
    {
        // Half of every draw would be a free-spin symbol outside the series.
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 10));

        s.PlayAwardingRound();

        Assert.Equal(10, s.FreeSymbolsPerFreeSpin.Count);
        Assert.All(s.FreeSymbolsPerFreeSpin, n => Assert.Equal(0, n));
        Assert.Equal(10, s.Scene.Controller.machine!.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
    }

    [Fact]
    public void A_series_started_in_auto_mode_ends_with_auto_mode_off()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));

        s.PlayAwardingRound(auto: true);

        AssertCountsDownFromNine(s.Counters);
        Assert.Equal(UISpinButton.SpinType.normalSpin, s.Scene.SpinButton.curSpinType);
        s.Scene.RunSeconds(2f);
        Assert.Equal(LevelState.StateType.none, s.Scene.State);
        Assert.Equal(11, s.Scene.Controller.spinCount);
    }

    private static void AssertCountsDownFromNine(List<string> counters)
    {
        Assert.True(counters.Count >= 9, "shown: " + string.Join(",", counters));
        for (int i = 0; i < counters.Count; i++)
        {
            Assert.Equal((9 - i).ToString(CultureInfo.InvariantCulture), counters[i]);
        }
    }
}
