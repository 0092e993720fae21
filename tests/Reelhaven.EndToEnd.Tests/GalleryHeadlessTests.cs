/*
 * Steps the gallery scene inside the test process at 60 frames a second, with no window and a
 * recording audio device. Step fills the input state and then advances one frame, and the result
 * is read from the scene's named objects.
 */
using System.Numerics;
using Reelhaven.App.Showcase;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The gallery scene stepped without a window, its input filled by hand as the window backend would.</summary>
public sealed class GalleryHeadlessTests
{
    [Fact]
    public void The_button_lights_the_lamp_when_pressed_and_released_on_it()
    {
        using IWindowApp app = GalleryScene.Create(new WindowServices(ApproximateFontMetrics.Instance, new RecordingAudioDevice()));
        // Must have the same size as WindowSize below, or the converted points would miss the
        // button.
        var box = new Letterbox(new Vector2(1280, 720));
        Vector2 quiet = box.DesignToWindow(new Vector2(200, -400));
        Vector2 button = box.DesignToWindow(GalleryLayout.ClickButton);
        app.Input.WindowSize = new Vector2(1280, 720);

        Step(app, 30, i => i.MovePointer(quiet));
        Step(app, 1, i => i.MovePointer(button));
        Step(app, 1, i => i.PressPointer(button));
        // Holding for ten frames must not add clicks: the counter still has to read 1.
        Step(app, 10, _ => { });
        Step(app, 1, i => i.ReleasePointer(button));

        var lamp = GameObject.Find("Lamp")!.GetComponent<Image>()!;
        Assert.Equal(GalleryLayout.LampOn, lamp.Color);
        Assert.Equal("Clicks: 1", GameObject.Find("Counter")!.GetComponent<Text>()!.Value);
    }

    private static void Step(IWindowApp app, int frames, Action<InputState> input)
    {
        for (int i = 0; i < frames; i++)
        {
            // Input goes in before the step so that this frame already sees it.
            input(app.Input);
            app.Step(1f / 60f);
        }
    }
}
