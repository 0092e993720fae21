/*
 * Builds a one-scene gallery in code, with no saved scene behind it. Create makes a host,
 * registers Build as scene 0 and loads it; Build then makes the camera, the canvas and three
 * shared sprites, and passes these to one method per section. The sections place their pieces at
 * fixed coordinates, so moving one means checking its neighbours. Once built, the screen runs by
 * itself on endless tweens and an animator, and the click listener in BuildButtons changes the
 * counter and the lamp.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App.Showcase;

/// <summary>
/// Every engine widget, renderer and ease on one screen: buttons (with a click counter and a
/// lamp), images of each kind, texts, a masked scroll list, a text field, a fading canvas
/// group, an animator, world sprites with a line, a trail and particles, and a row per ease.
/// </summary>
internal static partial class GalleryScene
{
    public const string Name = "gallery";

    public static IWindowApp Create(WindowServices services)
    {
        var host = new GameHost();
        host.MakeCurrent();
        UiSystem.Install(host);
        var app = new GameHostApp(host, services);
        // The scene must be registered before LoadScene(0) can find it. The lambda keeps hold of
        // services, because the button's listener plays its sound through them.
        host.Scenes.Register(0, Name, _ => Build(host, services));
        host.Scenes.LoadScene(0);
        return app;
    }

    private static void Build(GameHost host, WindowServices services)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera2D>();
        camera.BackgroundColor = GalleryLayout.Background;

        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Transform ui = canvas.Transform;
        // Each sprite is drawn once here and shared by the sections; the boxes tint it with their
        // own colours, which is why the panel is pale and the disc white.
        Sprite panel = GalleryArt.Panel(Color.FromHex(0xD8DCE8), Color.White);
        Sprite disc = GalleryArt.Disc();
        Sprite gem = GalleryArt.Gem(Color.FromHex(0xE04070));

        UiKit.Label(ui, "Title", new Vector2(-500, 505), new Vector2(840, 60), "Reelhaven widget gallery", 44, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);
        BuildButtons(ui, panel, services);
        BuildImages(ui, panel, disc, gem);
        BuildTexts(ui, panel);
        BuildScrollAndInput(ui, panel);
        BuildWorld(disc, gem);
        BuildEases(ui, disc);
    }

    /// <summary>
    /// Labels are placed by their centre, so half of the 400 width is added to the left edge: a
    /// heading at -930 is centred on -730 and its text starts at -930.
    /// </summary>
    private static void Heading(Transform ui, string text, Vector2 leftEdge) =>
        UiKit.Label(ui, "Heading " + text, leftEdge + new Vector2(200, 0), new Vector2(400, 34), text, 26, Color.FromHex(0xFFD770), TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);

    private static void BuildButtons(Transform ui, Sprite panel, WindowServices services)
    {
        Heading(ui, "Buttons", new Vector2(-930, 455));
        // Place and size come from GalleryLayout, where the end-to-end tests look for the button,
        // so move it there and not here.
        Image face = UiKit.Box(ui, "ClickButton", GalleryLayout.ClickButton, GalleryLayout.ClickButtonSize, Color.FromHex(0x3C7BE0), panel);
        // Slicing keeps the panel's 16 px corners in shape while its middle stretches to 260x90.
        face.Type = ImageType.Sliced;
        var button = face.GameObject.AddComponent<Button>();
        button.PressedScale = 0.94f;
        // A child of the face, so it scales along with it when the button is pressed or punched.
        UiKit.Label(face.Transform, "Label", Vector2.Zero, GalleryLayout.ClickButtonSize, "Click me", 34, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);

        Image lamp = UiKit.Box(ui, "Lamp", GalleryLayout.Lamp, GalleryLayout.LampSize, GalleryLayout.LampOff);
        Text counter = UiKit.Label(ui, "Counter", new Vector2(-400, 390), new Vector2(220, 50), "Clicks: 0", 30, Color.White, TextAnchor.MiddleLeft, shadow: false, fit: TextFit.Wrap);

        var animator = lamp.GameObject.AddComponent<Animator>();
        // An empty clip gives the animator a resting state to leave when the lamp is switched on.
        animator.AddClip(AnimationClip.Empty("Off"));
        // The sine completes one cycle as t goes from 0 to 1 and swings the scale around 1: t =
        // 0.25 gives 1.12 and t = 0.75 gives 0.88.
        animator.AddClip(AnimationClip.FromCurve("Glow", 0.8f, (go, t) =>
            go.Transform.LocalScale = new Vector3(1f + (0.12f * MathF.Sin(t * MathF.PI * 2f))), loop: true));
        // "On" is the parameter the click listener sets; the two spellings must match or the lamp
        // never starts to glow.
        animator.WhenBool("Off", "Glow", "On");

        AudioClip click = ToneSynth.Melody("gallery-click", (660f, 0.05f), (990f, 0.07f));
        // Captured by the listener below, so the count lasts as long as the button and starts at 0
        // each time the scene is built.
        int clicks = 0;
        // The count, the punch and the sound repeat with each click. The lamp's colour and the
        // "On" flag are merely set again to the same values, as nothing here turns the lamp off.
        button.OnClick.AddListener(() =>
        {
            clicks++;
            counter.Value = $"Clicks: {clicks}";
            lamp.Color = GalleryLayout.LampOn;
            animator.SetBool("On", true);
            face.Transform.PunchScale(new Vector3(0.15f), 0.35f);
            services.Audio.PlayEffect(click);
        });

        // Sits 110 below the working button, at y = 280, which leaves a gap of 20 between the two
        // 90-high faces. It has no listener.
        Image disabled = UiKit.Box(ui, "DisabledButton", GalleryLayout.ClickButton + new Vector2(0, -110), GalleryLayout.ClickButtonSize, Color.FromHex(0x3C7BE0), panel);
        disabled.Type = ImageType.Sliced;
        disabled.GameObject.AddComponent<Button>().Interactable = false;
        UiKit.Label(disabled.Transform, "Label", Vector2.Zero, GalleryLayout.ClickButtonSize, "Disabled", 34, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);

        // A canvas group fading in and out with everything under it.
        var groupObject = new GameObject("FadingGroup", ui);
        // The back and the label are children at zero offset, so this one position places both,
        // and the group's alpha fades both together.
        groupObject.Transform.LocalPosition = new Vector3(-500, 280, 0);
        var group = groupObject.AddComponent<CanvasGroup>();
        UiKit.Box(groupObject.Transform, "GroupBack", Vector2.Zero, new Vector2(180, 90), Color.FromHex(0x8050C0), panel).Type = ImageType.Sliced;
        UiKit.Label(groupObject.Transform, "GroupLabel", Vector2.Zero, new Vector2(170, 90), "Canvas group", 24, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        // Goes from the current alpha to 0.15 in 1.5 seconds and back again; -1 repeats this
        // without end, so a full cycle takes 3 seconds.
        Tween.Float(() => group.Alpha, a => group.Alpha = a, 0.15f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildImages(Transform ui, Sprite panel, Sprite disc, Sprite gem)
    {
        Heading(ui, "Images", new Vector2(-930, 185));
        UiKit.Box(ui, "Simple", new Vector2(-870, 110), new Vector2(100, 100), Color.White, gem);
        // The same panel sprite as on the buttons, here untinted and 200x100, to show that the
        // corners survive another size.
        Image sliced = UiKit.Box(ui, "Sliced", new Vector2(-705, 110), new Vector2(200, 100), Color.White, panel);
        sliced.Type = ImageType.Sliced;
        // The box is deliberately not square: keeping the aspect draws the square disc sprite
        // 40x40 inside 90x40, where it would otherwise be squashed into an ellipse.
        Image aspect = UiKit.Box(ui, "PreserveAspect", new Vector2(-545, 110), new Vector2(90, 40), Color.FromHex(0x60C0FF), disc);
        aspect.PreserveAspect = true;

        Image bar = UiKit.Box(ui, "FillHorizontal", new Vector2(-780, 15), new Vector2(300, 34), Color.FromHex(0x40D080));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        Image column = UiKit.Box(ui, "FillVertical", new Vector2(-590, 25), new Vector2(34, 120), Color.FromHex(0xFFB040));
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.FillOrigin = FillOrigin.Bottom;
        Image pie = UiKit.Box(ui, "FillRadial", new Vector2(-500, 25), new Vector2(110, 110), Color.FromHex(0xE06060), disc);
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        // The three fill kinds run in step, 2 seconds up and 2 seconds down without end. The
        // amount is set to 0 first so that the tween starts from empty.
        foreach (Image filled in new[] { bar, column, pie })
        {
            filled.FillAmount = 0f;
            filled.FillTo(1f, 2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void BuildTexts(Transform ui, Sprite panel)
    {
        Heading(ui, "Texts", new Vector2(-400, 455));
        Image back = UiKit.Box(ui, "TextPanel", new Vector2(-200, 330), new Vector2(400, 200), Color.FromHex(0x3A4C74), panel);
        back.Type = ImageType.Sliced;
        // The text box is 30 narrower and 20 lower than its panel, which leaves margins of 15 at
        // the sides and 10 above and below.
        UiKit.Label(back.Transform, "Wrapped", Vector2.Zero, new Vector2(370, 180), "Wrapped text flows inside its rectangle and breaks between words: 1,234,567 × 3 = 3,703,701 €.", 24, Color.White, TextAnchor.UpperLeft, shadow: false, fit: TextFit.Wrap);

        // The two arrays run in parallel: names[i] labels the cell that uses anchors[i], so they
        // must keep the same order and length as the loop's count of 3.
        string[] names = ["UpperLeft", "MiddleCenter", "LowerRight"];
        TextAnchor[] anchors = [TextAnchor.UpperLeft, TextAnchor.MiddleCenter, TextAnchor.LowerRight];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -335, -200 and -65; with cells 125 wide, a step of 135 leaves gaps
            // of 10 and keeps the row centred under the text panel.
            Image cell = UiKit.Box(ui, "Anchor " + names[i], new Vector2(-335 + (i * 135), 155), new Vector2(125, 90), Color.FromHex(0x1E2A40));
            // The first five letters give "Upper" and "Lower", but would cut the middle one to
            // "Middl", hence its own case.
            UiKit.Label(cell.Transform, "Text", Vector2.Zero, new Vector2(115, 80), names[i] == "MiddleCenter" ? "Middle" : names[i][..5], 20, Color.White, anchors[i], shadow: false, fit: TextFit.Wrap);
        }

        Image fitBack = UiKit.Box(ui, "BestFitBack", new Vector2(-200, 55), new Vector2(400, 70), Color.FromHex(0x1E2A40));
        Text fit = UiKit.Label(fitBack.Transform, "BestFit", Vector2.Zero, new Vector2(390, 60), "Best fit shrinks a long line to its box", 60, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        // Set after the label is made with wrapping: best fit may lower the size from 60, and
        // horizontal overflow keeps the sentence on one line instead of breaking it.
        fit.BestFit = true;
        fit.HorizontalOverflow = HorizontalOverflow.Overflow;
        // In this row each text states its own font size, so change the two together.
        UiKit.Label(ui, "Size18", new Vector2(-360, -20), new Vector2(80, 40), "18 px", 18, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        UiKit.Label(ui, "Size24", new Vector2(-270, -20), new Vector2(100, 40), "24 px", 24, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        UiKit.Label(ui, "Size32", new Vector2(-150, -20), new Vector2(120, 40), "32 px", 32, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        UiKit.Label(ui, "Size48", new Vector2(-30, -20), new Vector2(100, 50), "48", 48, Color.White, TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
        UiKit.Label(ui, "Big", new Vector2(-200, -95), new Vector2(400, 120), "Win 120", 96, Color.FromHex(0xFFD770), TextAnchor.MiddleCenter, shadow: false, fit: TextFit.Wrap);
    }
}
