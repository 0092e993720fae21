/*
 * Tests the queue that shows win celebrations over a machine scene. EndRound puts a made-up result
 * on the controller and sends the round-win message, which makes AnmDate take up the grades; other
 * tests call the queue directly or spin for real. Follow then steps the scene and records which
 * celebration objects become visible, in order. AnmDate.instance is static and belongs to the
 * current scene, so it is read only after the fixture exists. A SceneCloser is declared after the
 * fixture in the tests, and since using variables are disposed in reverse order it clears the
 * scene while the fixture still works.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Name = Reelhaven.Fx.AnmDate.AnmName;

namespace Reelhaven.Game.Tests.Fx.Queue;

public sealed class CelebrationQueueTests
{
    /// <summary>
    /// The order matters: one test compares it with the sorted dictionary keys and with the order
    /// of the children below the queue's object.
    /// </summary>
    private static readonly Name[] Celebrations = [Name.BigWin, Name.MegaWin, Name.SuperWin, Name.FiveOfKind];

    [Fact]
    public void A_big_mega_and_super_round_shows_the_three_in_order_each_ending_itself()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        EndRound(f, big: true, mega: true, super: true, win: 12_345);

        List<Name> shown = Follow(f, seconds: 20f);

        // Follow lists a celebration again if it reappears, so this equality also rules out
        // repeats.
        Assert.Equal([Name.BigWin, Name.MegaWin, Name.SuperWin], shown);
        AnmDate queue = AnmDate.instance!;
        Assert.False(queue.isPlaying);
        Assert.Empty(queue.curPlayAnm);
        Assert.False(queue.mask!.GameObject.ActiveSelf);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void The_win_rolls_up_to_the_rounds_total()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        EndRound(f, big: true, mega: false, super: false, win: 98_765);

        // Late enough for the count to have reached the total, early enough for the celebration to
        // be still on screen, as the next assertions require.
        f.RunSeconds(3.5f);

        WinCelebration big = AnmDate.instance!.allAnms[Name.BigWin].GetComponent<WinCelebration>()!;
        Assert.True(big.IsShowing);
        Assert.Equal(98_765, big.ShownCredits);
        Assert.Equal("98,765", big.amount!.Value);
    }

    [Fact]
    public void An_escalation_to_mega_counts_on_from_the_big_wins_amount_and_the_next_round_starts_at_0()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        AnmDate queue = AnmDate.instance!;
        WinCelebration big = queue.allAnms[Name.BigWin].GetComponent<WinCelebration>()!;
        WinCelebration mega = queue.allAnms[Name.MegaWin].GetComponent<WinCelebration>()!;
        EndRound(f, big: true, mega: true, super: false, win: 40_000);

        // -1 means not seen yet. bigLast is overwritten on each frame the big win shows and so
        // ends as its last amount, while megaFirst is taken once.
        long bigLast = -1, megaFirst = -1;
        for (int i = 0; i < (int)(15f / MachineSceneFixture.Frame); i++)
        {
            f.Step();
            if (big.IsShowing)
            {
                bigLast = big.ShownCredits;
            }

            if (mega.IsShowing && megaFirst < 0)
            {
                megaFirst = mega.ShownCredits;
            }
        }

        // Without this check the next one would also pass if neither celebration had appeared, as
        // both values would be -1.
        Assert.True(bigLast > 0);
        Assert.Equal(bigLast, megaFirst);
        Assert.Equal(40_000, mega.ShownCredits);

        // The same scene is used again, so an amount carried over from the 40,000 round would show
        // up here.
        EndRound(f, big: true, mega: false, super: false, win: 500);
        long nextFirst = -1;
        // Stops at the first frame that shows the big win; if 60 frames pass without it, nextFirst
        // stays -1 and the assertion fails.
        for (int i = 0; i < 60 && nextFirst < 0; i++)
        {
            f.Step();
            if (big.IsShowing)
            {
                nextFirst = big.ShownCredits;
            }
        }

        Assert.Equal(0, nextFirst);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Nothing_is_shown_in_auto_mode_or_when_the_round_won_free_spins(bool auto, bool wonFreeSpins)
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        if (auto)
        {
            // Has to be set before the round ends, because the round-win message is what makes the
            // queue decide.
            f.SpinButton.curSpinType = UISpinButton.SpinType.autoSpin;
        }

        EndRound(f, big: true, mega: true, super: true, win: 50_000, wonFreeSpins: wonFreeSpins);

        Assert.Empty(Follow(f, seconds: 8f));
        Assert.False(AnmDate.instance!.mask!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_during_the_big_win_drops_the_mega_and_super_wins()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        EndRound(f, big: true, mega: true, super: true, win: 12_345);
        // Ten frames bring the big win up while the other two grades are still waiting, so the tap
        // has something to drop.
        f.Step(10);
        Assert.True(AnmDate.instance!.allAnms[Name.BigWin].ActiveSelf);

        Assert.True(f.Click("AnmMask"));

        Assert.Empty(AnmDate.instance.nextPlayAnm);
        Assert.False(AnmDate.instance.mask!.GameObject.ActiveSelf);
        Assert.True(AnmDate.instance.allAnms[Name.BigWin].ActiveSelf, "the running celebration finishes by itself");
        // Follow starts with no celebration marked as active, so the big win already running is
        // recorded on its first frame; the mega and super wins must not join it.
        Assert.Equal([Name.BigWin], Follow(f, seconds: 15f));
    }

    [Fact]
    public void A_five_of_a_kind_spin_shows_at_once_and_the_round_s_grades_follow_it_one_at_a_time()
    {
        // Every spin of this machine lands five in a row on nine lines: 9 times the bet.
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins());
        using var closer = new SceneCloser(f);
        GameObject banner = UIAnm.instance!.winTextAnm!;

        Assert.True(f.Click("SpinButton"));
        // The spin goes through the button, so the result comes from the machine itself; following
        // starts right after the click to catch the celebration shown during the spin.
        List<Name> shown = Follow(f, seconds: 20f, out int mostAtOnce, watch: banner, out bool bannerShown);

        // The five of a kind comes from the spin and precedes the round's grades; a win of nine
        // times the bet brings no super win.
        Assert.Equal([Name.FiveOfKind, Name.BigWin, Name.MegaWin], shown);
        Assert.Equal(1, mostAtOnce);
        Assert.False(bannerShown, "the combination-win banner would lie over the celebration");
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Three_celebrations_running_together_make_the_queue_offer_an_interstitial_when_it_runs_dry()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        var adverts = (CountingAdverts)f.Adverts;
        AnmDate queue = AnmDate.instance!;

        // PlayAAnm starts a celebration at once without queueing it, so these three run side by
        // side. The flag is still off with two running and turns on with the third.
        queue.PlayAAnm(Name.FiveOfKind);
        queue.PlayAAnm(Name.BigWin);
        Assert.False(queue.IsShowIntersitial);
        queue.PlayAAnm(Name.MegaWin);
        Assert.True(queue.IsShowIntersitial);

        f.RunSeconds(8f);
        Assert.False(queue.isPlaying);
        // One request for the whole group, made when the queue has run dry, not one for each
        // celebration that ends.
        Assert.Equal(1, adverts.InterstitialRequests);

        // The flag stays for the scene: a later lone celebration asks again when it ends.
        queue.PlayAAnm(Name.FiveOfKind);
        f.RunSeconds(4f);
        Assert.Equal(2, adverts.InterstitialRequests);
    }

    [Fact]
    public void A_name_without_a_celebration_is_ignored_and_the_queue_keeps_the_first_object_found_per_name()
    {
        using var f = new MachineSceneFixture();
        using var closer = new SceneCloser(f);
        AnmDate queue = AnmDate.instance!;

        // One name goes through the waiting list and the other through direct play, so both ways
        // in are checked; neither may leave an entry behind or start the queue.
        queue.AddAAnm(Name.Thunder);
        queue.PlayAAnm(Name.WinNumTextMesh);

        Assert.Empty(queue.nextPlayAnm);
        Assert.False(queue.isPlaying);
        // Dictionary keys have no promised order, so they are sorted by enum value before the
        // comparison.
        Assert.Equal(Celebrations, queue.allAnms.Keys.Order());
        Transform root = queue.Transform;
        for (int i = 0; i < Celebrations.Length; i++)
        {
            // The level-up form waits on the first four children of "AnmDate".
            Assert.Equal(Celebrations[i].ToString(), root.GetChild(i).GameObject.Name);
            Assert.False(root.GetChild(i).GameObject.ActiveSelf);
        }
    }

    /// <summary>Ends a round with the given grades and total, as the round's win presentation does.</summary>
    private static void EndRound(MachineSceneFixture f, bool big, bool mega, bool super, int win, bool wonFreeSpins = false)
    {
        var round = new ARoundResult(f.Controller.machine!)
        {
            isBigWin = big,
            isMegaWin = mega,
            isSuperWin = super,
            aRoundWinCredits = win,
            isGetFreespin = wonFreeSpins,
        };
        // The message carries only the state, so the result has to be on the controller before it
        // is sent.
        f.Controller.aRoundResult = round;
        LevelState.SendMess(LevelState.StateType.PlayARoundWinAnm);
    }

    /// <summary>The celebrations that became visible, in the order they first showed.</summary>
    private static List<Name> Follow(MachineSceneFixture f, float seconds) => Follow(f, seconds, out _, watch: null, out _);

    /// <summary>The celebrations in the order they appeared, the most on screen together, and whether <paramref name="watch"/> ever showed.</summary>
    private static List<Name> Follow(MachineSceneFixture f, float seconds, out int mostAtOnce, GameObject? watch, out bool watchShown)
    {
        mostAtOnce = 0;
        watchShown = false;
        var shown = new List<Name>();
        var wasActive = new HashSet<Name>();
        AnmDate queue = AnmDate.instance!;
        // The cast drops a part frame, so the run may be up to one frame shorter than the seconds
        // asked for.
        int frames = (int)(seconds / MachineSceneFixture.Frame);
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            // ActiveInHierarchy also needs the parents to be active, so a banner under a hidden
            // parent does not count; a null watch leaves the flag false.
            watchShown |= watch is { ActiveInHierarchy: true };
            // Counted after each step, so an overlap of a single frame is enough to raise the
            // maximum.
            mostAtOnce = Math.Max(mostAtOnce, Celebrations.Count(n => queue.allAnms[n].ActiveSelf));
            foreach (Name name in Celebrations)
            {
                bool active = queue.allAnms[name].ActiveSelf;
                // Add returns false for a name already in the set, so a celebration visible for
                // 200 frames in a row is recorded once, on the first of them.
                if (active && wasActive.Add(name))
                {
                    shown.Add(name);
                }
                else if (!active)
                {
                    // Forgetting a hidden celebration lets a second appearance be recorded as a
                    // new entry.
                    wasActive.Remove(name);
                }
            }
        }

        return shown;
    }
}
