/*
 * Assembles the celebration canvas in code, one object for each entry of CelebrationLook.All, then
 * the queue component and its tap mask. BuildCelebration creates the veil, rays, glow, title,
 * optional amount and particle emitters, and stores references to them in a WinCelebration.
 * Siblings are layered in child order, so the order in which pieces are created decides what
 * covers what.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Builds the machine scene's celebration queue: the "AnmDate" canvas above the machine with the
/// big, mega, super and five-of-a-kind celebrations as its first four children and the tap mask
/// on top. Every celebration is made of interface pieces in design units (1920×1080).
/// </summary>
public static class AnmDateBuilder
{
    /// <summary>
    /// Above the coin canvas of FxTemplates (50) and below its frame-rate canvas (100).
    /// </summary>
    public const int SortingOrder = 60;
    private const int RayCount = 18;

    public static AnmDate Build(Transform? parent = null, Func<string, Sprite?>? sprites = null)
    {
        sprites ??= path => Resources.Load<Sprite>(path);
        var root = new GameObject("AnmDate", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        RectTransform.Of(root).Size = new Vector2(1920, 1080);

        foreach (CelebrationLook look in CelebrationLook.All)
        {
            BuildCelebration(root.Transform, look, sprites);
        }

        // AnmDate collects the AAnm children in Awake, so the celebrations must exist before the
        // component is added; otherwise their names could be missing from allAnms.
        AnmDate queue = root.AddComponent<AnmDate>();
        queue.mask = BuildMask(root.Transform);
        return queue;
    }

    public static WinCelebration BuildCelebration(Transform parent, CelebrationLook look, Func<string, Sprite?> sprites)
    {
        var go = new GameObject(look.Name.ToString(), parent);
        RectTransform.Of(go).Size = new Vector2(1920, 1080);
        CanvasGroup group = go.AddComponent<CanvasGroup>();
        // Keeps the celebration from taking taps, which are left to the mask.
        group.BlocksRaycasts = false;
        go.AddComponent<AAnm>().anmName = look.Name;
        WinCelebration show = go.AddComponent<WinCelebration>();
        show.group = group;
        show.duration = look.Duration;
        show.titleScale = look.TitleScale;
        show.shakeTitle = look.Shake;
        show.showAmount = look.ShowAmount;
        show.soundPath = look.Sound;
        // A look with a CoinRate of 0 gets neither the coin sound nor any coin emitter.
        show.coinSoundPath = look.CoinRate > 0 ? "Effect/Coins" : null;
        show.dimAlpha = look.DimAlpha;

        Sprite? glowSprite = sprites("UI/Particles/Glow");
        // A black veil darkens what lies below without filling the screen (see Image.DimsBelow).
        show.dimmer = UiKit.PictureOf(go.Transform, "Dim", Vector2.Zero, new Vector2(2600, 1500), sprites("UI/Dimmer"), tint: Color.Black.WithAlpha(0f), hit: false);
        show.dimmer.DimsBelow = true;

        var rays = new GameObject("Rays", go.Transform);
        rays.Transform.LocalPosition = new Vector3(0, 90, 0);
        for (int i = 0; i < RayCount; i++)
        {
            // Wide and narrow rays alternate; RayCount has to stay even, or two wide rays would
            // meet where the circle closes.
            float width = i % 2 == 0 ? 170f : 90f;
            Image ray = UiKit.PictureOf(rays.Transform, "Ray", Vector2.Zero, new Vector2(width, 1250), glowSprite, tint: look.RayColor, hit: false);
            // Puts the turning point 0.08 × 1250 = 100 units from the ray's inner end, so the rays
            // overlap at the hub and reach 1150 units outwards.
            ray.RectTransform.Pivot = new Vector2(0.5f, 0.08f);
            // Spaces the rays evenly: 360 / 18 = 20 degrees, so ray 3 stands at 60.
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, i * (360f / RayCount));
        }

        // Turns the common parent, so the rays keep their spacing while they spin.
        rays.AddComponent<ImgRotate>();
        show.rays = rays.Transform;
        Image glow = UiKit.PictureOf(go.Transform, "Glow", Vector2.Zero, new Vector2(1250, 720), glowSprite, tint: look.GlowColor, hit: false);
        glow.Transform.LocalPosition = new Vector3(0, 90, 0);
        show.glow = glow.Transform;

        // Coins fly up behind the title and the number so both stay readable; the rain and the
        // sparkles fall in front.
        var behind = new GameObject("CoinsBehind", go.Transform);
        var front = new GameObject("CoinsFront", go.Transform);
        Image title = UiKit.PictureOf(go.Transform, "Title", Vector2.Zero, new Vector2(900, 300), sprites(look.Banner), tint: Color.White, hit: false);
        // With an amount the title moves up to 150 to leave room for the number at -120; alone it
        // sits nearer the centre.
        title.Transform.LocalPosition = new Vector3(0, look.ShowAmount ? 150 : 40, 0);
        show.title = title.Transform;

        if (look.ShowAmount)
        {
            BuildAmount(go.Transform, show, sprites);
        }

        // The title and amount were added after this object, so it has to move to the end to lie
        // over them.
        front.Transform.SetAsLastSibling();
        BuildCoins(behind.Transform, front.Transform, show, look, sprites);
        return show;
    }

    private static void BuildAmount(Transform parent, WinCelebration show, Func<string, Sprite?> sprites)
    {
        var root = new GameObject("Amount", parent);
        root.Transform.LocalPosition = new Vector3(0, -120, 0);
        Image plaque = UiKit.PictureOf(root.Transform, "Plaque", Vector2.Zero, new Vector2(820, 170), sprites("UI/Panel/Inner"), tint: Color.FromHex(0x2A0E40).WithAlpha(0.94f), hit: false);
        plaque.Type = ImageType.Sliced;
        // Created before the value so that it lies behind it, 5 units right and 6 down; size and
        // font must match the value's for the two to line up.
        show.amountShadow = UiKit.Label(root.Transform, "Shadow", new Vector2(5, -6), new Vector2(1000, 170), string.Empty, 118f, Color.FromHex(0x401000).WithAlpha(0.9f), shadow: false, fit: TextFit.Overflow);
        show.amount = UiKit.Label(root.Transform, "Value", Vector2.Zero, new Vector2(1000, 170), string.Empty, 118f, Color.FromHex(0xFFE45C), shadow: false, fit: TextFit.Overflow);
        show.amountRoot = root.Transform;
    }

    private static void BuildCoins(Transform parent, Transform front, WinCelebration show, CelebrationLook look, Func<string, Sprite?> sprites)
    {
        Sprite? coin = sprites("UI/Particles/Coin");
        Sprite? sparkle = sprites("UI/Particles/Sparkle");
        if (look.CoinRate > 0)
        {
            // Starts 80 units below the canvas edge at -540. A coin shot straight up at 1500 rises
            // 1500² / (2 × 1900), about 592 units, to just below the centre; one at 2150 rises
            // about 1216 and just clears the top.
            ParticleEmitter up = Emitter("CoinFountain", parent, new Vector2(0, -620), coin, 320);
            up.RateOverTime = look.CoinRate;
            // Opens with half a second's worth of coins at once: a rate of 100 gives a burst of
            // 50.
            up.Bursts = [new ParticleBurst(0f, look.CoinRate / 2)];
            up.EmitAngle = 90f;
            up.Spread = 34f;
            up.StartSpeed = new FloatRange(1500f, 2150f);
            up.Gravity = new Vector2(0, -1900f);
            up.StartLifetime = new FloatRange(2.2f, 2.8f);
            up.ShapeRadius = 60f;
            show.emitters.Add(up);

            if (look.SideCannons)
            {
                // The cannons stand 20 units outside the side edges and mirror each other: 118 is
                // 180 - 62, so both aim up and inwards.
                foreach ((float x, float angle) in new[] { (-980f, 62f), (980f, 118f) })
                {
                    ParticleEmitter side = Emitter(x < 0 ? "CoinCannonLeft" : "CoinCannonRight", parent, new Vector2(x, -560), coin, 200);
                    side.RateOverTime = look.CoinRate * 0.3f;
                    side.EmitAngle = angle;
                    side.Spread = 16f;
                    side.StartSpeed = new FloatRange(1500f, 2000f);
                    side.Gravity = new Vector2(0, -1500f);
                    side.StartLifetime = new FloatRange(2.4f, 2.8f);
                    show.emitters.Add(side);
                }
            }

            if (look.Rain)
            {
                for (int i = 0; i < 5; i++)
                {
                    // Five emitters at x -800 to 800, 160 units above the top edge; a radius of
                    // 190 nearly closes the 400-unit gaps between them. Together they emit 5 ×
                    // 0.14 = 0.7 of CoinRate.
                    ParticleEmitter rain = Emitter("CoinRain", front, new Vector2(-800 + (i * 400), 700), coin, 90);
                    rain.RateOverTime = look.CoinRate * 0.14f;
                    rain.EmitAngle = 270f;
                    rain.Spread = 20f;
                    rain.ShapeRadius = 190f;
                    rain.StartSpeed = new FloatRange(150f, 420f);
                    rain.Gravity = new Vector2(0, -520f);
                    rain.StartLifetime = new FloatRange(2.6f, 3.2f);
                    rain.StartSize = new FloatRange(44f, 70f);
                    show.emitters.Add(rain);
                }
            }
        }

        // Stands outside the CoinRate test, so a celebration without coins still sparkles.
        ParticleEmitter stars = Emitter("Sparkles", front, new Vector2(0, 110), sparkle, 120);
        stars.RateOverTime = 28f;
        stars.Bursts = [new ParticleBurst(0f, 24)];
        stars.ShapeRadius = 520f;
        stars.StartSpeed = new FloatRange(10f, 70f);
        stars.StartLifetime = new FloatRange(0.5f, 1.1f);
        stars.StartSize = new FloatRange(34f, 84f);
        stars.EndSizeMultiplier = 0.2f;
        stars.StartColor = Color.White;
        stars.StartColorAlt = Color.FromHex(0xFFE070);
        stars.EndColor = Color.White.WithAlpha(0f);
        stars.AngularVelocity = new FloatRange(-90f, 90f);
        show.emitters.Add(stars);
    }

    /// <summary>
    /// Sets defaults that suit a coin; callers override what differs afterwards, as the sparkles do
    /// with size, spin and end colour.
    /// </summary>
    private static ParticleEmitter Emitter(string name, Transform parent, Vector2 at, Sprite? sprite, int max)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        ParticleEmitter e = go.AddComponent<ParticleEmitter>();
        e.MaxParticles = max;
        // Emitters do not start by themselves, so each one must be added to show.emitters to be
        // reachable for playing.
        e.PlayOnAwake = false;
        e.Looping = true;
        e.Duration = 1f;
        e.Sprite = sprite;
        e.StartSize = new FloatRange(54f, 92f);
        e.StartRotation = new FloatRange(0f, 360f);
        e.AngularVelocity = new FloatRange(-420f, 420f);
        e.EndColor = Color.White.WithAlpha(0.85f);
        return e;
    }



    /// <summary>
    /// Must be built after the celebrations to lie over them. AnmDate hides the mask in Start,
    /// shows it with StopAllAnm as its action when a celebration plays, and closes it when the
    /// queue runs empty.
    /// </summary>
    private static UITopMask BuildMask(Transform parent)
    {
        var go = new GameObject("AnmMask", parent);
        Image image = go.AddComponent<Image>();
        // Reaches 340 units past the canvas at each side and 210 above and below, so taps out
        // there are caught too.
        image.RectTransform.Size = new Vector2(2600, 1500);
        image.Color = Color.Black.WithAlpha(0f);
        Button button = go.AddComponent<Button>();
        // Without a transition, a press does not tint the invisible image.
        button.Transition = ButtonTransition.None;
        button.TargetGraphic = image;
        return go.AddComponent<UITopMask>();
    }
}
