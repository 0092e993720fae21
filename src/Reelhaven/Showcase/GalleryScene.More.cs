/*
 * Builds three areas of the showcase: a scroll list with a text field, a set of moving world
 * objects, and a chart of the easing curves. The builders run once and leave motion behind them:
 * looping tweens move the gems and the ease dots, while WaveLine and Orbit recompute their
 * positions from GameTime.Elapsed on each update. UI pieces are placed in design pixels under the
 * given transform, world objects in world units.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

internal static partial class GalleryScene
{
    /// <summary>
    /// Taken from the enum, so a new ease gets its own row in the chart without a change here.
    /// </summary>
    private static readonly Ease[] AllEases = Enum.GetValues<Ease>();

    private static void BuildScrollAndInput(Transform ui, Sprite panel)
    {
        Heading(ui, "Scroll view and text field", new Vector2(30, 455));
        Image view = UiKit.Box(ui, "ScrollViewport", new Vector2(210, 270), new Vector2(360, 300), Color.FromHex(0x0A1220));
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollView>();
        // The content is as wide as the viewport, 360, so there is only height to scroll: 1000
        // against 300.
        scroll.Horizontal = false;

        const int rows = 20;
        var content = new GameObject("Content", view.Transform);
        // 150 is half the viewport's height. Together with the top-centre pivot below it puts the
        // content's top edge at the viewport's top, so the list starts at row 1 and extends
        // downwards.
        content.Transform.LocalPosition = new Vector3(0, 150, 0);
        RectTransform rect = RectTransform.Of(content);
        rect.Size = new Vector2(360, rows * 50);
        rect.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = rect;
        for (int i = 0; i < rows; i++)
        {
            // Rows hang from the content's top edge: centres run from -25 to -975 in steps of 50,
            // and a height of 44 leaves a gap of 6 between them. A new row height has to change
            // here and in the content's size.
            Image row = UiKit.Box(content.Transform, "Row " + i, new Vector2(0, -25 - (i * 50)), new Vector2(340, 44),
                i % 2 == 0 ? Color.FromHex(0x4A64A0) : Color.FromHex(0x3A5088), panel);
            row.Type = ImageType.Sliced;
            row.RaycastTarget = false;
            UiKit.Label(row.Transform, "Label", Vector2.Zero, new Vector2(320, 40), $"Row {i + 1}: drag or wheel me", 22, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
        }

        Image box = UiKit.Box(ui, "NameField", GalleryLayout.InputField, new Vector2(400, 64), Color.FromHex(0x2A3A5C), panel);
        box.Type = ImageType.Sliced;
        Text typed = UiKit.Label(box.Transform, "Text", Vector2.Zero, new Vector2(370, 56), string.Empty, 28, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
        // Same place, size and font size as the typed text, so the words do not shift when one
        // replaces the other.
        Text hint = UiKit.Label(box.Transform, "Placeholder", Vector2.Zero, new Vector2(370, 56), "Click and type a name…", 28, Color.White.WithAlpha(0.45f), TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = typed;
        field.Placeholder = hint;
        field.CharacterLimit = 20;
        Text echo = UiKit.Label(ui, "NameEcho", GalleryLayout.InputField + new Vector2(0, -60), new Vector2(400, 36), "Name: -", 24, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
        // The echo changes when editing ends, not on each key; an emptied field shows "Name: -".
        field.OnEndEdit.AddListener(v => echo.Value = "Name: " + (v.Length == 0 ? "-" : v));
    }

    private static void BuildWorld(Sprite disc, Sprite gem)
    {
        // World units: the camera shows 10.8 units top to bottom, so one unit is 100 design pixels.
        var spinner = new GameObject("SpinningGem");
        spinner.Transform.LocalPosition = new Vector3(5.6f, 3.7f, 0);
        spinner.AddComponent<SpriteRenderer>().Sprite = gem;
        // Linear easing with incremental loops keeps a steady turn every 3 s; an ease that slows
        // at its ends would show a hitch at each loop.
        spinner.Transform.RotateTo(new Vector3(0, 0, 360), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        var bobber = new GameObject("BobbingGem");
        bobber.Transform.LocalPosition = new Vector3(8.4f, 3.7f, 0);
        var bobSprite = bobber.AddComponent<SpriteRenderer>();
        bobSprite.Sprite = gem;
        bobSprite.Color = Color.FromHex(0x60FFB0);
        // Moves between 3.7 and 3.2, half a unit or 50 design pixels; down and back takes 1.8 s.
        bobber.Transform.MoveY(3.2f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var wave = new GameObject("Wave");
        var line = wave.AddComponent<LineRenderer>();
        line.StartWidth = 0.1f;
        line.EndWidth = 0.03f;
        line.StartColor = Color.FromHex(0xFFD770);
        line.EndColor = Color.FromHex(0xE04070);
        wave.AddComponent<WaveLine>().Line = line;

        var comet = new GameObject("Comet");
        var trail = comet.AddComponent<TrailRenderer>();
        // In 0.6 s Orbit covers 0.6 × 2.4 = 1.44 radians, so the tail spans just under a quarter
        // of the lap and does not reach the head.
        trail.Time = 0.6f;
        trail.StartWidth = 0.25f;
        trail.StartColor = Color.FromHex(0x60C0FF);
        trail.EndColor = Color.FromHex(0x60C0FF).WithAlpha(0f);
        var head = comet.AddComponent<SpriteRenderer>();
        head.Sprite = disc;
        head.PixelsPerUnit = 200;
        comet.AddComponent<Orbit>().Centre = new Vector2(7.0f, -0.3f);

        var fountain = new GameObject("Fountain");
        fountain.Transform.LocalPosition = new Vector3(7.0f, -4.6f, 0);
        var particles = fountain.AddComponent<ParticleEmitter>();
        particles.Sprite = disc;
        // A fixed seed makes the emitter's random draws repeat from run to run.
        particles.SetSeed(7);
        particles.RateOverTime = 40;
        particles.StartLifetime = new FloatRange(1.2f, 1.8f);
        particles.StartSpeed = new FloatRange(3.5f, 5f);
        particles.StartSize = new FloatRange(0.12f, 0.25f);
        particles.StartColor = Color.FromHex(0xFFD770);
        particles.StartColorAlt = Color.FromHex(0xFF8040);
        particles.EndColor = Color.FromHex(0xFF4040).WithAlpha(0f);
        particles.Gravity = new Vector2(0, -5f);
        particles.Spread = 25f;
    }

    private static void BuildEases(Transform ui, Sprite disc)
    {
        Heading(ui, "Eases", new Vector2(-930, -190));
        // Rounds up so that two columns are enough: 31 eases give 16 and 15, whereas rounding down
        // to 15 would push the last one into a third column.
        int perColumn = (AllEases.Length + 1) / 2;
        for (int i = 0; i < AllEases.Length; i++)
        {
            Ease ease = AllEases[i];
            int column = i / perColumn, row = i % perColumn;
            // Columns start at -940 and -460. From there the label takes 0 to 150 and the track
            // 160 to 460; the dot runs from 170 to 450, so its 18-pixel disc stays within the
            // track's ends.
            float left = -940 + (column * 480), y = -230 - (row * 27);
            UiKit.Label(ui, "Ease " + ease, new Vector2(left + 75, y), new Vector2(150, 26), ease.ToString(), 17, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
            UiKit.Box(ui, "Track " + ease, new Vector2(left + 310, y), new Vector2(300, 2), Color.White.WithAlpha(0.2f));
            Image dot = UiKit.Box(ui, "Dot " + ease, new Vector2(left + 170, y), new Vector2(18, 18), Color.FromHex(0x60C0FF), disc);
            dot.Transform.MoveLocalX(left + 450, 1.6f).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Keeps a line renderer drawing a travelling sine wave.</summary>
    private sealed class WaveLine : Behaviour
    {
        private readonly Vector3[] points = new Vector3[40];

        public LineRenderer? Line { get; set; }

        protected override void Update()
        {
            float t = GameTime.Elapsed;
            for (int i = 0; i < points.Length; i++)
            {
                // Dividing by one less than the count puts the last point exactly at the right
                // end: x runs from 4.7 to 9.1.
                float x = 4.7f + (i * 4.4f / (points.Length - 1));
                // Subtracting the time term moves the wave to the right, at 3 / 2.2 or about 1.36
                // units a second; y stays within 0.45 of 1.9.
                points[i] = new Vector3(x, 1.9f + (0.45f * MathF.Sin((x * 2.2f) - (t * 3f))), 0);
            }

            Line?.SetPositions(points);
        }
    }

    /// <summary>Moves its object round a circle, so its trail has something to follow.</summary>
    private sealed class Orbit : Behaviour
    {
        public Vector2 Centre { get; set; }

        protected override void Update()
        {
            // The angle comes from total elapsed time, not from added steps, so uneven frames
            // cannot make it drift. A lap takes 2π / 2.4, about 2.6 s, and the path is an ellipse
            // 2.8 units wide and 1.8 high.
            float a = GameTime.Elapsed * 2.4f;
            Transform.Position = new Vector3(Centre + new Vector2(MathF.Cos(a) * 1.4f, MathF.Sin(a) * 0.9f), 0);
        }
    }
}
