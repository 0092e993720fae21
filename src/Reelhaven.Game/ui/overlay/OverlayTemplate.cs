using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The in-machine overlay ("Prefabs/UI/InGameUI"): free-spin announcement and counter, big-win
/// coin shower, piggy-bank coins, double-up offer and the combination-win banner. The machine
/// scene points <see cref="UIFactroy.menuButton"/>, <see cref="UIFactroy.buyButton"/>,
/// <see cref="UIFactroy.piggiBankButton"/> and <see cref="UIFactroy.winCredits"/> at its own
/// heads-up display, and may move "PiggiBankAnm" onto its piggy-bank button.
/// </summary>
public static class OverlayTemplate
{
    public const string Path = "Prefabs/UI/InGameUI";
    public const int SortingOrder = 10;

    /// <summary>Where the double-up offer stands (design space): right of the widest reel frame, above the spin button.</summary>
    public static readonly Vector2 MegaBetPosition = new(770f, -215f);

    /// <summary>
    /// Puts a copy of the overlay over a machine's interface and points it at the heads-up
    /// display's menu, shop and piggy-bank buttons and win label (any may be null).
    /// </summary>
    public static UIFactroy? AddTo(Transform canvas, Button? menuButton, Button? buyButton, GameObject? piggiBankButton, Text? winCredits)
    {
        if (canvas.GameObject.Host.Resources.Instantiate(Path, canvas)?.GetComponent<UIFactroy>() is not { } overlay)
        {
            return null;
        }

        overlay.menuButton = menuButton;
        overlay.buyButton = buyButton;
        overlay.piggiBankButton = piggiBankButton;
        overlay.winCredits = winCredits;
        if (piggiBankButton is not null && overlay.piggiBankAnm is not null)
        {
            overlay.piggiBankAnm.Transform.Position = piggiBankButton.Transform.Position;
        }

        return overlay;
    }

    public static GameObject Build()
    {
        var root = new GameObject("InGameUI");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UIFactroy overlay = root.AddComponent<UIFactroy>();

        overlay.bigWinCoins = BuildCoinShower(root.Transform);
        overlay.piggiBankAnm = BuildPiggyCoins(root.Transform);
        overlay.freeSpinTip = BuildFreeSpinTip(root.Transform);
        overlay.megaBetButton = BuildMegaBet(root.Transform);
        UIAnm banner = root.AddComponent<UIAnm>();
        (banner.winTextAnm, banner.winTextFlash) = BuildWinBanner(root.Transform);

        // The announcement and its dimmer come last: they cover everything else of the overlay.
        overlay.freeSpinAnm = BuildFreeSpinAnm(root.Transform, out UITopMask mask);
        // UIFactroy.Start hides the dimmer through this field, so it has to be the same mask that
        // was built with the announcement.
        overlay.mask = mask;
        return root;
    }

    /// <summary>
    /// Builds the dimmer first and the announcement after it as siblings, so the announcement
    /// stands in front of its own mask. Both are handed back because UIFactroy keeps them in
    /// separate fields; the announcement starts inactive.
    /// </summary>
    private static GameObject BuildFreeSpinAnm(Transform parent, out UITopMask mask)
    {
        mask = UiKit.Mask(parent, "FreeSpinMask");
        GameObject anm = UiKit.Node(parent, "FreeSpinAnm", Vector2.Zero);
        // Ties the mask to the form it belongs to; UIOption likewise raises its mask's form to the
        // front when it opens.
        mask.form = anm;
        Image glow = UiKit.Picture(anm.Transform, "Glow", new Vector2(0f, 40f), new Vector2(980f, 980f), "UI/Particles/Glow",
            FormPalette.Glow, FormPalette.Glow);
        glow.GameObject.AddComponent<ImgRotate>();
        glow.RaycastTarget = false;
        Image banner = UiKit.Picture(anm.Transform, "Banner", new Vector2(0f, 60f), new Vector2(900f, 300f), "UI/Win/FreeSpins",
            FormPalette.Green);
        banner.RaycastTarget = false;
        AnmScale pop = banner.GameObject.AddComponent<AnmScale>();
        pop.setStartScale = 0.2f;
        pop.scaleTime = 0.45f;
        // The words are needed only when the banner has no picture of its own; with a sprite, a
        // label would be written across it.
        if (banner.Sprite is null)
        {
            UiKit.Label(banner.Transform, "Text", Vector2.Zero, new Vector2(860f, 240f), "FREE SPINS", 120f, FormPalette.Title);
        }

        Text luck = UiKit.Label(anm.Transform, "GoodLuck", new Vector2(0f, -160f), new Vector2(700f, 90f), "GOOD LUCK!", 64f, FormPalette.Gold);
        AnmEffect pulse = luck.GameObject.AddComponent<AnmEffect>();
        pulse.myEffectType = AnmEffect.EffectType.ShowScaleLoop;
        pulse.startScale = 1.15f;
        pulse.delayTime = 0.3f;
        anm.SetActive(false);
        return anm;
    }

    /// <summary>
    /// Returns the plaque without hiding it; UIFactroy.Start does that, and PlaySpinAnm later shows
    /// or hides it spin by spin. The "0 / 0" is only the text it is built with.
    /// </summary>
    private static GameObject BuildFreeSpinTip(Transform parent)
    {
        Image plaque = UiKit.Picture(parent, "FreeSpinTip", new Vector2(0f, 330f), new Vector2(380f, 120f), "UI/Panel/Inner",
            FormPalette.PanelFace);
        plaque.RaycastTarget = false;
        UiKit.Label(plaque.Transform, "Count", new Vector2(0f, -14f), new Vector2(340f, 70f), "0 / 0", 54f, FormPalette.Title, shadow: false);
        UiKit.Label(plaque.Transform, "Caption", new Vector2(0f, 36f), new Vector2(340f, 36f), "FREE SPINS", 28f, shadow: false);
        return plaque.GameObject;
    }

    private static GameObject BuildCoinShower(Transform parent)
    {
        GameObject shower = UiKit.Node(parent, "BigWinCoins", new Vector2(0f, 620f));
        ParticleEmitter coins = shower.AddComponent<ParticleEmitter>();
        Sprite coin = UiKit.SpriteOrPixel(shower.Host, "UI/Particles/Coin");
        coins.Sprite = coin;
        coins.StartColor = coin.Texture == Texture2D.White ? FormPalette.Coin : Color.White;
        coins.MaxParticles = 160;
        coins.RateOverTime = 45f;
        coins.Duration = UIFactroy.BigWinCoinsSeconds;
        coins.Looping = false;
        coins.PlayOnAwake = false;
        coins.EmitAngle = -90f;
        coins.Spread = 25f;
        coins.ShapeRadius = 900f;
        coins.StartSpeed = new FloatRange(150f, 450f);
        coins.StartLifetime = new FloatRange(2.4f, 3.2f);
        coins.StartSize = new FloatRange(44f, 72f);
        coins.AngularVelocity = new FloatRange(-240f, 240f);
        coins.Gravity = new Vector2(0f, -700f);
        coins.SimulationSpace = ParticleSpace.Local;
        shower.SetActive(false);
        return shower;
    }

    /// <summary>
    /// Four coins that fly into the group's origin one after another. The group starts inactive;
    /// PiggiBankAddCredits switches it off and on for a new flight.
    /// </summary>
    private static GameObject BuildPiggyCoins(Transform parent)
    {
        GameObject group = UiKit.Node(parent, "PiggiBankAnm", new Vector2(-700f, -420f), new Vector2(200f, 200f));
        for (int i = 0; i < 4; i++)
        {
            Image coin = UiKit.Picture(group.Transform, "Coin" + i, Vector2.Zero, new Vector2(54f, 54f), "UI/Coin", FormPalette.Coin);
            coin.RaycastTarget = false;
            AnmMove fly = coin.GameObject.AddComponent<AnmMove>();
            // Starts fan out to the right at two alternating heights: (60, 120), (105, 160), (150,
            // 120) and (195, 160) for i = 0 to 3.
            fly.startPos = new Vector3(60f + (i * 45f), 120f + ((i % 2) * 40f), 0f);
            fly.setEndPos = true;
            fly.endPos = Vector3.Zero;
            fly.easeType = Ease.InQuad;
            // Staggers the coins by 0.08 s. The last one leaves at 0.24 s and lands at 0.54 s,
            // just inside the 0.6 s after which UIFactroy calls DisActiveCoins; more coins or
            // longer flights must still fit that time.
            fly.moveDelayTime = i * 0.08f;
            fly.moveTime = 0.3f;
        }

        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Builds the glow before the button so that it lies behind it, at the same position. The two
    /// are siblings, not parent and child, so hiding the button alone would leave the glow lit
    /// without the FollowActive link.
    /// </summary>
    private static Button BuildMegaBet(Transform parent)
    {
        // Beside the reels, just above the spin button: never over a symbol, whatever the machine's size.
        Vector2 at = MegaBetPosition;
        Image glow = UiKit.Picture(parent, "MegaBetGlow", at, new Vector2(400f, 170f), "UI/Particles/Glow", FormPalette.Glow,
            FormPalette.Glow);
        // The glow is larger than the button, so it must not take taps meant for what lies around
        // it.
        glow.RaycastTarget = false;
        AnmEffect pulse = glow.GameObject.AddComponent<AnmEffect>();
        pulse.myEffectType = AnmEffect.EffectType.ShowScaleLoop;
        pulse.startScale = 1.2f;
        pulse.delayTime = 0.4f;
        Button button = UiKit.Button(parent, "MegaBetButton", at, new Vector2(300f, 100f), "DOUBLE UP", ButtonLook.Gold, 40f);
        AnmScale pop = button.GameObject.AddComponent<AnmScale>();
        pop.setStartScale = 0.3f;
        pop.scaleTime = 0.4f;

        // The overlay shows and hides the button only; its glow lights up with it.
        glow.GameObject.AddComponent<FollowActive>().source = button.GameObject;
        return button;
    }

    /// <summary>
    /// Returns the amount plate and the light behind it as two separate objects, since UIAnm holds
    /// each in its own field. The flash is built first and so lies behind the plate. Both start
    /// inactive.
    /// </summary>
    private static (GameObject Anm, GameObject Flash) BuildWinBanner(Transform parent)
    {
        GameObject flash = UiKit.Node(parent, "WinTextFlash", new Vector2(0f, 80f), new Vector2(900f, 400f));
        Image rays = UiKit.Picture(flash.Transform, "Rays", Vector2.Zero, new Vector2(900f, 900f), "UI/Particles/Glow", FormPalette.Glow,
            FormPalette.Glow);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<ImgRotate>();
        AnmEffect fade = rays.GameObject.AddComponent<AnmEffect>();
        fade.myEffectType = AnmEffect.EffectType.ShowScale;
        fade.startScale = 0.3f;
        fade.durationTime = 0.4f;
        // An effect marked isLast hides its parent, so this tiny node exists only to time the
        // flash's end. It must stay a direct child of flash: placed on flash itself, it would hide
        // the overlay's root.
        AnmEffect flashEnd = UiKit.Node(flash.Transform, "Timer", Vector2.Zero, Vector2.One).AddComponent<AnmEffect>();
        flashEnd.myEffectType = AnmEffect.EffectType.move;
        flashEnd.isLast = true;
        flashEnd.lastDelayTime = 1.6f;
        flash.SetActive(false);

        GameObject anm = UiKit.Node(parent, "WinTextAnm", new Vector2(0f, 80f), new Vector2(900f, 300f));
        Image plate = UiKit.Picture(anm.Transform, "Plate", Vector2.Zero, new Vector2(760f, 200f), "UI/Panel/Inner", FormPalette.PanelFace);
        plate.RaycastTarget = false;
        AnmScale pop = plate.GameObject.AddComponent<AnmScale>();
        pop.setStartScale = 0.4f;
        pop.scaleTime = 0.35f;
        Text amount = UiKit.Label(anm.Transform, "Amount", Vector2.Zero, new Vector2(700f, 160f), "0", 110f, FormPalette.Gold, shadow: false);
        AnmScale grow = amount.GameObject.AddComponent<AnmScale>();
        grow.setStartScale = 0.4f;
        grow.scaleTime = 0.35f;

        // The last effect of the banner hides it (its parent) a while after the amount is in.
        AnmEffect end = amount.GameObject.AddComponent<AnmEffect>();
        end.myEffectType = AnmEffect.EffectType.move;
        end.StartPos = new Vector3(0f, -30f, 0f);
        end.durationTime = 0.3f;
        end.isLast = true;
        // Slightly longer than the flash's 1.6 s, so the amount outlasts the light behind it.
        end.lastDelayTime = 1.8f;
        anm.SetActive(false);
        return (anm, flash);
    }
}
