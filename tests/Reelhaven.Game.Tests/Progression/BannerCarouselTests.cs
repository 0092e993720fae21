/*
 * Builds a scene with two banners of the same size on top of each other under a carousel, then
 * drives it with pointer input at the origin and with simulated time. The constructor loads the
 * scene and lets it run for half a second, so a test starts with a settled carousel showing the
 * first banner. Both TapRecorders write to one shared list, whose order tells which banner
 * received a tap.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Progression;

/// <summary>The lobby's banner carousel on a headless host: taps reach the front banner, drags and long presses do not.</summary>
public sealed class BannerCarouselTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly CircleScrollView carousel;
    private readonly List<string> tapped = [];

    public BannerCarouselTests()
    {
        UiSystem.Install(host);
        host.Scenes.Register(0, "carousel", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var view = new GameObject("CircleScrollView", canvas.Transform);
            RectTransform.Of(view).Size = new Vector2(360f, 600f);
            view.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
            foreach (string name in new[] { "First", "Second" })
            {
                var banner = new GameObject(name, view.Transform);
                banner.AddComponent<Image>().RectTransform.Size = new Vector2(360f, 600f);
                banner.AddComponent<TapRecorder>().taps = tapped;
            }

            // Added last, when both banners are already children of the view, so the carousel can
            // find them as soon as it starts.
            view.AddComponent<CircleScrollView>();
        });
        host.Scenes.LoadScene(0);
        host.RunSeconds(0.5f, Frame);
        carousel = GameObject.FindObjectsOfType<CircleScrollView>().Single();
    }

    public void Dispose() => MiniUnload();

    /// <summary>
    /// The limit of 10 is exclusive and measured in a straight line: (6, 8) gives the square root
    /// of 36 + 64 = 10 and is refused, though neither axis reaches 10 alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, true)]
    [InlineData(true, 9.9f, 0f, true)]
    [InlineData(true, 10f, 0f, false)]
    [InlineData(true, 6f, 8f, false)] // 10 units away on the diagonal
    [InlineData(false, 0f, 0f, false)] // held past the tap window
    public void A_tap_is_short_and_stays_put(bool inTime, float dx, float dy, bool tap) =>
        Assert.Equal(tap, CircleScrollView.IsTap(inTime, Vector2.Zero, new Vector2(dx, dy)));

    [Fact]
    public void A_short_press_goes_to_the_front_banner_and_a_drag_or_a_long_press_goes_nowhere()
    {
        host.ClickAt(Vector2.Zero);
        Assert.Equal(["First"], tapped);

        host.Drag(Vector2.Zero, new Vector2(60f, 0f), frames: 6, frameTime: Frame);
        Assert.Equal(["First"], tapped);

        EventSystem events = UiSystem.Install(host);
        events.Press(Vector2.Zero);
        // The pointer does not move, so it is the 0.3 second hold alone that disqualifies this
        // press.
        host.RunSeconds(0.3f, Frame);
        events.Release(Vector2.Zero);
        Assert.Equal(["First"], tapped);
        Assert.Equal(0, carousel.curIndex);
    }

    [Fact]
    public void The_front_banner_changes_every_five_seconds_and_a_tap_follows_it()
    {
        host.RunSeconds(CircleScrollView.AdvanceSeconds + 0.5f, Frame);
        Assert.Equal(1, carousel.curIndex);
        // The index changes when the fade begins, so the alphas are compared only once the fade
        // has run out.
        host.RunSeconds(CircleScrollView.FadeSeconds + 0.1f, Frame);
        Assert.Equal(1f, carousel.itemImgs[1]!.Alpha, 3);
        Assert.Equal(0f, carousel.itemImgs[0]!.Alpha, 3);

        host.ClickAt(Vector2.Zero);
        Assert.Equal(["Second"], tapped);

        // With two banners the step after index 1 wraps round to 0.
        host.RunSeconds(CircleScrollView.AdvanceSeconds, Frame);
        Assert.Equal(0, carousel.curIndex);
    }

    /// <summary>
    /// Replaces the carousel's scene with an empty one; the extra step lets the change take effect
    /// before the test ends.
    /// </summary>
    private void MiniUnload()
    {
        host.Scenes.Register(1, "empty", _ => { });
        host.Scenes.LoadScene(1);
        host.Step(Frame);
    }

    private sealed class TapRecorder : Behaviour
    {
        public List<string>? taps;

        /// <summary>
        /// Reached by its name, as the class implements no interface; after a rename no tap would
        /// be recorded.
        /// </summary>
        public void OnClickItem() => taps?.Add(Name);
    }
}
