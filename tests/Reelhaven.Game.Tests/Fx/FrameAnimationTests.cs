/*
 * Checks the picture-by-picture playback of FPSAnm: rate, loop pause, play order, single runs,
 * stopping and restarting. Record builds an animation over four sprites named f0 to f3 and
 * attaches a SpriteWatch, which appends a picture's name to a list when the renderer's sprite
 * changes. Tests advance the fixture's clock by multiples of PlaySpeed and compare that list with
 * the expected sequence.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx;

public sealed class FrameAnimationTests : IDisposable
{
    // Frame times are powers of two so that a picture lasts an exact number of frames.
    private const float PlaySpeed = 0.125f;
    private readonly FormsFixture f = new();
    private readonly List<Sprite> pics = [];

    public FrameAnimationTests()
    {
        for (int i = 0; i < 4; i++)
        {
            pics.Add(Sprite.Whole(Texture2D.White, "f" + i));
        }
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Pictures_change_at_the_set_rate_and_the_cycle_repeats()
    {
        (FPSAnm anm, List<string> shown) = Record(a => a.playSpeed = PlaySpeed);
        // The first picture shows from the start of the run, so ten periods give ten names, with
        // f0 and f1 opening the third cycle.
        f.Run(PlaySpeed * 10);

        Assert.Equal(["f0", "f1", "f2", "f3", "f0", "f1", "f2", "f3", "f0", "f1"], shown);
        Assert.True(anm.isPlaying);
    }

    [Fact]
    public void The_pause_between_cycles_holds_the_last_picture()
    {
        (_, List<string> shown) = Record(a =>
        {
            a.playSpeed = PlaySpeed;
            a.loopDelTime = 0.5f;
        });

        f.Run(PlaySpeed * 4);
        Assert.Equal(4, shown.Count);
        f.Run(0.5f);
        Assert.Equal(4, shown.Count);
        // One period and two spare frames are enough to reach f0 again but not f1.
        f.Run(PlaySpeed + (2 * FormsFixture.Frame));
        Assert.Equal(["f0", "f1", "f2", "f3", "f0"], shown);
    }

    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { "f3", "f1", "f3", "f1" })]
    [InlineData(new[] { 1, 4 }, new[] { "f0", "f1", "f2", "f3" })]
    [InlineData(new[] { -1 }, new[] { "f0", "f1", "f2", "f3" })]
    [InlineData(new int[0], new[] { "f0", "f1", "f2", "f3" })]
    public void A_valid_first_order_is_played_and_an_invalid_one_falls_back_to_the_natural_order(int[] order, string[] expected)
    {
        (FPSAnm anm, List<string> shown) = Record(a =>
        {
            a.playSpeed = PlaySpeed;
            a.fristPlayOrder = [.. order];
        });
        f.Run(PlaySpeed * 4);

        Assert.Equal(expected, shown);
        // The length test is needed because All is true for an empty array, while an empty order
        // counts as invalid.
        Assert.Equal(order.Length > 0 && order.All(i => i is >= 0 and < 4), anm.isAtrueAnm);
    }

    [Fact]
    public void A_single_run_stops_at_the_end()
    {
        (FPSAnm anm, List<string> shown) = Record(a =>
        {
            a.playSpeed = PlaySpeed;
            a.isLoop = false;
        });
        // Twice the length of one cycle; f3 stays on screen and f0 is not shown again, although
        // playingOrder returns to 0.
        f.Run(PlaySpeed * 8);

        Assert.Equal(["f0", "f1", "f2", "f3"], shown);
        Assert.False(anm.isPlaying);
        Assert.Equal(0, anm.playingOrder);
    }

    [Fact]
    public void Changing_the_order_is_refused_by_a_single_order_animation_and_a_missing_order_is_ignored()
    {
        (FPSAnm anm, List<string> shown) = Record(a =>
        {
            a.playSpeed = PlaySpeed;
            a.allFpsAnm = [new AFPSAnm { array = [2, 0] }];
        });
        anm.ChangeAnm(0);
        f.Run(PlaySpeed * 2);
        Assert.Equal(["f0", "f1"], shown);

        // With the single-order flag cleared, index 5 lies beyond the one stored order and changes
        // nothing, while index 0 selects [2, 0]. ReSetAnm then starts that order from its first
        // entry, giving f2 and f0.
        anm.isSigleAnm = false;
        anm.ChangeAnm(5);
        anm.ChangeAnm(0);
        anm.ReSetAnm();
        f.Run(PlaySpeed * 2);
        Assert.Equal(["f0", "f1", "f2", "f0"], shown);
        Assert.Equal(0, anm.allFpsAnm[0][1]);
    }

    [Fact]
    public void Stopped_it_shows_nothing_new_until_played_again()
    {
        (FPSAnm anm, List<string> shown) = Record(a => a.playSpeed = PlaySpeed);
        f.Run(PlaySpeed * 2);
        anm.StopAnm();
        f.Run(PlaySpeed * 4);
        Assert.Equal(2, shown.Count);

        anm.PlayAnm();
        f.Run(PlaySpeed);
        // Playing again starts from the first picture rather than going on from f1 to f2.
        Assert.Equal(["f0", "f1", "f0"], shown);
    }

    private (FPSAnm Anm, List<string> Shown) Record(Action<FPSAnm> setUp)
    {
        var shown = new List<string>();
        FPSAnm anm = f.Make<FPSAnm>(Vector3.Zero, a =>
        {
            a.GameObject.AddComponent<SpriteRenderer>();
            a.GameObject.AddComponent<SpriteWatch>().Shown = shown;
            a.anmPics = pics;
            // Runs last, so a test's settings win over the common ones made here.
            setUp(a);
        });
        return (anm, shown);
    }

    /// <summary>Writes down each picture its renderer is given, once per change.</summary>
    private sealed class SpriteWatch : Behaviour
    {
        public List<string> Shown = [];

        private Sprite? last;

        protected override void LateUpdate()
        {
            Sprite? now = GetComponent<SpriteRenderer>()!.Sprite;
            // Compares by reference, so a picture held over many frames is written once, and an
            // order naming the same picture twice in a row would also give one entry.
            if (now is not null && !ReferenceEquals(now, last))
            {
                Shown.Add(now.Name);
            }

            last = now;
        }
    }
}
