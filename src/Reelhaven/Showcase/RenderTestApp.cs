/*
 * Draws a fixed test picture through the window backend with no scene or widgets behind it. The
 * window feeds Input and calls Step, which advances the clock, turns pointer events into button
 * clicks, closes the input frame and then rebuilds Frame from nothing. The click fields are the
 * only link between the two halves: HandlePointer writes them and Build reads them to colour and
 * label the button. Positions are in design units with y growing upward, and a Rect starts at its
 * lower left corner.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App.Showcase;

/// <summary>
/// A scene of plain draw-list calls that exercises the window backend alone: colour
/// swatches at fixed places (the end-to-end tests sample them), a text size ladder with the
/// measured width boxed behind it, a textured sprite with soft edges, a spinning quad, nested
/// clips, and a button that counts clicks and beeps.
/// </summary>
internal sealed class RenderTestApp : IWindowApp
{
    /// <summary>
    /// Spans x from -200 to 200, centred on zero; the label in Build relies on that when it offsets
    /// by half its own width only.
    /// </summary>
    public static readonly Rect ButtonRect = new(-200, -480, 400, 100);
    public static readonly Color ButtonIdle = Color.FromHex(0xE08020);
    public static readonly Color ButtonClicked = Color.FromHex(0x20C040);
    public static readonly Color Background = Color.FromHex(0x141C30);

    /// <summary>Swatches (left to right) with their design rectangles: red, green, blue, white, half-transparent white.</summary>
    public static readonly (Rect Rect, Color Color)[] Swatches =
    [
        (new Rect(-900, 280, 120, 120), Color.Red),
        (new Rect(-760, 280, 120, 120), Color.Green),
        (new Rect(-620, 280, 120, 120), Color.Blue),
        (new Rect(-480, 280, 120, 120), Color.White),
        (new Rect(-340, 280, 120, 120), Color.White.WithAlpha(0.5f)),
    ];

    private static readonly int[] LadderSizes = [18, 24, 32, 48, 72, 96, 120];

    private readonly WindowServices services;
    private readonly Texture2D disc = MakeDisc(128);
    private readonly string[] ladderTexts;
    private readonly AudioClip beep = ToneSynth.Melody("beep", (880f, 0.08f), (1320f, 0.08f));
    private float time;
    private int clicks;
    private bool pressedOnButton;
    private string clickText = "Clicks: 0";

    public RenderTestApp(WindowServices services)
    {
        this.services = services;
        ladderTexts = new string[LadderSizes.Length];
        for (int i = 0; i < LadderSizes.Length; i++)
        {
            int size = LadderSizes[i];
            // Sizes up to 48 get the long sample with accented letters and digits; larger ones get
            // a short text, since the long one would run far across the picture.
            ladderTexts[i] = size <= 48 ? $"{size} px Reelhaven ×€ äöüß 0123456789" : $"{size} px ×€ Win!";
        }

        // Three notes and a rest of 0.4 seconds each: a frequency of 0 makes Melody write silence,
        // which separates the repeats.
        services.Audio.PlayMusic(ToneSynth.Melody("showcase-loop", (262f, 0.4f), (330f, 0.4f), (392f, 0.4f), (0f, 0.4f)));
        services.Audio.MusicVolume = 0.3f;
    }

    public InputState Input { get; } = new();

    public DrawList Frame { get; } = new();

    public bool ExitRequested => false;

    public int Clicks => clicks;

    public void Step(float deltaTime)
    {
        // A long stall counts as 0.1 seconds at most, so the spinner, at 90 degrees a second,
        // turns no more than 9 degrees in one step.
        time += Math.Min(deltaTime, 0.1f);
        // Presses and releases must be read before EndFrame closes this frame's input. Build comes
        // last so that a click shows in the same step.
        HandlePointer();
        Input.EndFrame();
        Build();
    }

    public void Dispose()
    {
    }

    private void HandlePointer()
    {
        // Made anew each step from the current window size, so the button is still hit correctly
        // after a resize.
        var box = new Letterbox(Input.WindowSize);
        Vector2 p = box.WindowToDesign(Input.PointerPosition);
        if (Input.PointerPressed)
        {
            // Every press overwrites the flag, so a press that starts elsewhere and is released
            // over the button is no click.
            pressedOnButton = ButtonRect.Contains(p);
        }

        // Handled after the press, so a press and release that arrive in the same step still count
        // as one click.
        if (Input.PointerReleased)
        {
            if (pressedOnButton && ButtonRect.Contains(p))
            {
                clicks++;
                clickText = $"Clicks: {clicks}";
                services.Audio.PlayEffect(beep);
            }

            pressedOnButton = false;
        }
    }

    private void Build()
    {
        DrawList d = Frame;
        // The same list is used for each frame; without clearing it, every step would add its
        // draws to the old ones.
        d.Clear();
        d.ClearColor = Background;
        Texture2D white = Texture2D.White;
        var full = new Rect(0, 0, 1, 1);

        d.AddText("Reelhaven render test", new Vector2(-920, 520), 48, Color.White);
        foreach ((Rect rect, Color color) in Swatches)
        {
            d.AddRect(white, rect, full, color);
        }

        // y is the top of the current line. The box reaches down from it by the measured height,
        // and the next line starts one line height lower.
        float y = 240;
        for (int i = 0; i < LadderSizes.Length; i++)
        {
            float size = LadderSizes[i];
            Vector2 measured = services.Fonts.Measure(ladderTexts[i], size);
            d.AddRect(white, new Rect(-900, y - measured.Y, measured.X, measured.Y), full, Color.FromHex(0x2A3A60));
            d.AddText(ladderTexts[i], new Vector2(-900, y), size, Color.FromHex(0xFFE9A0));
            y -= services.Fonts.LineHeight(size);
        }

        d.AddRect(disc, new Rect(380, 140, 256, 256), full, Color.White);
        d.AddRect(disc, new Rect(560, 200, 128, 128), full, Color.FromHex(0x60A0FF).WithAlpha(0.8f));
        AddSpinner(d, new Vector2(820, 270), 150, time * 90f);
        d.AddText("turning", new Vector2(760, 120), 32, Color.White, MathF.Sin(time) * 30f);

        // The first clip covers x 300 to 700 and y -200 to 0, the second x 500 to 900 and y -100
        // to 100. Both fills are larger than their clips, so yellow fills the first and magenta
        // only the overlap, x 500 to 700 and y -100 to 0. Each push needs its pop, or the caption
        // and button below would be clipped too.
        d.PushClip(new Rect(300, -200, 400, 200));
        d.AddRect(white, new Rect(200, -300, 600, 400), full, Color.Yellow);
        d.PushClip(new Rect(500, -100, 400, 200));
        d.AddRect(white, new Rect(200, -300, 700, 400), full, Color.FromHex(0xFF00FF));
        d.PopClip();
        d.PopClip();
        d.AddText("clip: yellow 300..700, magenta where both", new Vector2(300, -210), 20, Color.White);

        // Stays lit while the button is held, even if the pointer slides off, because only the
        // start of the press is tested.
        bool hot = pressedOnButton && Input.PointerHeld;
        Color button = clicks == 0 ? ButtonIdle : ButtonClicked;
        d.AddRect(white, ButtonRect, full, hot ? Color.Lerp(button, Color.White, 0.3f) : button);
        Vector2 label = services.Fonts.Measure(clickText, 48);
        // Text is placed by its top left corner, so it moves left by half its width and up from
        // the button's centre by half its height.
        d.AddText(clickText, new Vector2(-label.X / 2f, ButtonRect.Center.Y + (label.Y / 2f)), 48, Color.White);
    }

    private static void AddSpinner(DrawList d, Vector2 centre, float size, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        // ax is half a side long in the turned direction and ay is ax turned by 90 degrees, so
        // each corner is the centre plus or minus both. For size 150 each is 75 long.
        Vector2 ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (size / 2f);
        Vector2 ay = new Vector2(-ax.Y, ax.X);
        Span<DrawVertex> v = d.BeginTriangles(Texture2D.White, 6);
        Vector2 uv = new(0.5f, 0.5f);
        Color a = Color.FromHex(0xFF4060), b = Color.FromHex(0x40FFC0);
        // Two triangles share the diagonal from v[0] to v[2]. Both of its ends have colour a, so
        // the blend meets along the seam without a visible edge.
        v[0] = new DrawVertex(centre - ax + ay, uv, a);
        v[1] = new DrawVertex(centre + ax + ay, uv, b);
        v[2] = new DrawVertex(centre + ax - ay, uv, a);
        v[3] = new DrawVertex(centre - ax + ay, uv, a);
        v[4] = new DrawVertex(centre + ax - ay, uv, a);
        v[5] = new DrawVertex(centre - ax - ay, uv, b);
    }

    /// <summary>A white disc fading to transparent at its rim, stored with black in the clear pixels (as drawing libraries leave them).</summary>
    private static Texture2D MakeDisc(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                // Opaque up to r - 2 from the centre, fading over one pixel and clear from r - 1.
                // For size 128 that is 62 and 63, so the outermost pixels stay clear.
                float alpha = Math.Clamp(r - 1 - d, 0f, 1f);
                int i = ((y * size) + x) * 4;
                if (alpha > 0)
                {
                    // The colour is tinted, not pure white: red falls down the rows and green
                    // rises along the columns, so a flipped or turned texture can be seen. Colour
                    // is not multiplied by alpha.
                    px[i] = (byte)(255 - (y * 100 / size));
                    px[i + 1] = (byte)(200 + (x * 55 / size));
                    px[i + 2] = 255;
                    px[i + 3] = (byte)(alpha * 255);
                }
            }
        }

        return new Texture2D("disc", size, size, px);
    }
}
