/*
 * Lays out the fixed controls of a machine scene on its canvas: top bar, jackpot read-outs, bottom
 * bar with bet, win and spin, and the jackpot reward form. Build adds them in drawing order, since
 * later siblings cover earlier ones. No widget is kept here; components such as UICredits or UIBet
 * are attached instead, and an enum value on each instance selects its role. The UIJackPot made
 * with the read-outs goes on to the form builder, which fills in its other references.
 * MachineSceneBuilder afterwards finds some of these objects by name, so the names matter.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The heads-up display of a machine scene and its jackpot reward form.</summary>
internal static class MachineSceneHud
{
    /// <summary>
    /// Shared by the jackpot, credits, bet and win figures, so a change here recolours them
    /// together; level and experience texts are white.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// The canvas already holds the background and the reels, so what is added here draws above
    /// them. The stub is needed only for the way back to the lobby.
    /// </summary>
    public static void Build(Transform canvas, MachineStub stub)
    {
        BuildTopBar(canvas, stub);
        UIJackPot jackpot = BuildJackpots(canvas);
        BuildBottomBar(canvas);
        // Runs last for two reasons: it needs the component BuildJackpots returned, and its mask
        // has to cover the bars and the spin button, which are earlier children of the same
        // canvas.
        BuildJackpotForm(canvas, jackpot);
    }

    /// <summary>
    /// Children are placed from the bar's centre, so their y of 0 is 490 on the canvas. The bar
    /// spans y 440 to 540, which touches the top edge of the 1080-high design.
    /// </summary>
    private static void BuildTopBar(Transform canvas, MachineStub stub)
    {
        // MachineSceneBuilder finds this object as "TopBar" to hang the profile badge on it; under
        // another name the badge would be left out without an error.
        Image bar = UiKit.PictureOf(canvas, "TopBar", new Vector2(0f, 490f), new Vector2(1920f, 100f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/TopBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f), hit: false);
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        Button back = UiKit.Press(t, "BackButton", new Vector2(-880f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Icon/Back"), null, "<");
        back.OnClick.AddListener(() =>
        {
            // Asked at the moment of the tap, not when the scene is built. A tap during a round is
            // dropped, not remembered, so the player has to press again once the round is over.
            if (LevelState.IsIdle)
            {
                stub.BackToLobby();
            }
        });

        UiKit.PictureOf(t, "LevelBadge", new Vector2(-760f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/LevelBadge"), Gold, hit: false);
        UiKit.Label(t, "LevelText", new Vector2(-760f, 0f), new Vector2(90f, 90f), "1", 36f, Color.White, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UILevel>().levelType = UILevel.UIType.CurLevelText;

        Image frame = UiKit.PictureOf(t, "ExpBarFrame", new Vector2(-520f, 0f), new Vector2(340f, 44f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/ExpBar/Frame"), new Color(0.2f, 0.2f, 0.3f), hit: false);
        frame.Type = ImageType.Sliced;
        // The fill is 20 narrower and 16 lower than its frame, leaving a rim of 10 at each end and
        // 8 above and below. As a filled image it is cropped from the left instead of being
        // squeezed.
        Image fill = UiKit.PictureOf(t, "ExpBar", new Vector2(-520f, 0f), new Vector2(320f, 28f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/ExpBar/Fill"), new Color(0.3f, 0.8f, 1f), hit: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpBar;
        // A dark plate under the percentage keeps it readable over the empty and the filled bar alike.
        UiKit.Box(t, "ExpRatePlate", new Vector2(-520f, 0f), new Vector2(96f, 30f), new Color(0.06f, 0.02f, 0.12f, 0.72f)).RaycastTarget = false;
        UiKit.Label(t, "ExpRateText", new Vector2(-520f, 0f), new Vector2(320f, 40f), "0%", 26f, Color.White, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpRateText;

        UiKit.PictureOf(t, "CreditsCoin", new Vector2(-190f, 0f), new Vector2(70f, 70f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Coin"), Gold, hit: false);
        UiKit.Label(t, "TotalCreditsText", new Vector2(30f, 0f), new Vector2(360f, 80f), "0", 48f, Gold, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.TotalCreditsText;
        // The overlay finds this button by name to lock it while a round runs; after a rename the
        // lookup gives null and the lock no longer reaches it.
        UiKit.Press(t, "BuyCreditsButton", new Vector2(300f, 0f), new Vector2(160f, 70f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Button/Green"), null, "BUY", 30f)
            .GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.BuyCredits;

        // The buy button ends at x 380 and this one starts at 580. The gap is taken:
        // MachineSceneBuilder puts the profile badge at 480, its middle.
        UiKit.Press(t, "LeaderboardButton", new Vector2(620f, 0f), new Vector2(80f, 80f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Icon/Trophy"))
            .GameObject.AddComponent<UILB>().myType = UILB.UIType.LeadBroad;
        UiKit.Press(t, "AchievementButton", new Vector2(720f, 0f), new Vector2(80f, 80f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Icon/Medal"))
            .GameObject.AddComponent<UILB>().myType = UILB.UIType.Achievement;
        // Also found by name for the overlay's lock during a round, like the buy button.
        UiKit.Press(t, "MenuButton", new Vector2(860f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Icon/Menu"))
            .GameObject.AddComponent<UIMenu>().myMenuScene = UIMenu.MenuScene.inGame;
    }

    /// <summary>
    /// Returns the component with only its three pool texts set; BuildJackpotForm must follow to
    /// supply the mask, form, button and clip.
    /// </summary>
    private static UIJackPot BuildJackpots(Transform canvas)
    {
        // Spans y 330 to 440: it meets the top bar above, and its lower edge is the SpaceTop that
        // MachineSceneBuilder fits the reels under. Moving it means changing that constant too.
        GameObject panel = UiKit.Node(canvas, "JackPot", new Vector2(0f, 385f), new Vector2(1400f, 110f));
        UIJackPot jackpot = panel.AddComponent<UIJackPot>();
        (string name, float x)[] pools = [("Minor", -460f), ("Major", 0f), ("Super", 460f)];
        var texts = new Text[3];
        for (int i = 0; i < pools.Length; i++)
        {
            // The pool name forms both the object name and the art path, so "Minor" gives
            // "JackpotMinor" and "UI/Jackpot/Minor". Plates 420 wide at a spacing of 460 leave
            // gaps of 40.
            UiKit.PictureOf(panel.Transform, "Jackpot" + pools[i].name, new Vector2(pools[i].x, 0f), new Vector2(420f, 110f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Jackpot/" + pools[i].name), new Color(0.5f, 0.15f, 0.5f), hit: false);
            texts[i] = UiKit.Label(panel.Transform, pools[i].name + "Text", new Vector2(pools[i].x, -18f), new Vector2(380f, 60f), "0", 40f, Gold, shadow: false, fit: TextFit.Overflow);
        }

        // These indexes follow the order of the pools array; reordering it without changing them
        // would show one pool's amount on another's plate.
        jackpot.minorText = texts[0];
        jackpot.majorText = texts[1];
        jackpot.superText = texts[2];
        return jackpot;
    }

    private static void BuildJackpotForm(Transform canvas, UIJackPot jackpot)
    {
        // The form sits on top of everything; the mask under it takes every tap meant for the machine.
        // A plain see-through black: the machine stays visible, dimmed, behind the form.
        Image mask = UiKit.PictureOf(canvas, "JackpotMask", new Vector2(0f, 0f), new Vector2(1920f, 1080f), null, new Color(0f, 0f, 0f, 0.7f), hit: false);
        // The picture was made with hit off, so it must be turned on here, or taps would pass
        // through to the machine.
        mask.RaycastTarget = true;
        // Starts hidden, because an active mask would dim the machine and swallow its taps from
        // the first frame.
        mask.GameObject.SetActive(false);
        jackpot.mask = mask.GameObject;

        GameObject form = UiKit.Node(canvas, "JackpotRewardForm", new Vector2(0f, 0f), new Vector2(1000f, 700f));
        UiKit.PictureOf(form.Transform, "JackpotPanel", new Vector2(0f, 0f), new Vector2(1000f, 700f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Panel"), new Color(0.3f, 0.1f, 0.35f), hit: false).Type = ImageType.Sliced;
        UiKit.PictureOf(form.Transform, "JackpotBanner", new Vector2(0f, 220f), new Vector2(900f, 300f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Win/Jackpot"), Gold, hit: false);
        jackpot.jackpotPoolText = UiKit.Label(form.Transform, "JackpotPoolText", new Vector2(0f, 75f), new Vector2(900f, 80f), string.Empty, 64f, Color.White, shadow: false, fit: TextFit.Overflow);
        jackpot.jackpotRewardText = UiKit.Label(form.Transform, "JackpotRewardText", new Vector2(0f, -40f), new Vector2(900f, 120f), string.Empty, 90f, Gold, shadow: false, fit: TextFit.Overflow);
        jackpot.jackpotAnimator = form.AddComponent<Animator>();
        // The button sits in a group of its own, so that switching the group hides it while the
        // panel and texts stay.
        GameObject buttons = UiKit.Node(form.Transform, "JackpotBtnObjs", new Vector2(0f, -230f), new Vector2(400f, 130f));
        Button collect = UiKit.Press(buttons.Transform, "JackpotCollectButton", new Vector2(0f, 0f), new Vector2(360f, 120f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Button/Gold"), null, "COLLECT", 44f);
        jackpot.jackpotCollectButton = collect;
        jackpot.btnObjs = buttons;
        jackpot.jackpotRewardForm = form;
        jackpot.jackpotBg1.clip = MachineSceneAssets.ClipOf(canvas.GameObject.Host, "Bgm/Jackpot");

        JackpotSoundCTL fanfare = form.AddComponent<JackpotSoundCTL>();
        fanfare.btnCollectObj = collect.GameObject;
        // The clip is set right after AddComponent, so bgm2 has to exist by the time that call
        // returns, not from a later frame on.
        fanfare.bgm2.clip = MachineSceneAssets.ClipOf(canvas.GameObject.Host, "Effect/jackpotLoop");
    }

    /// <summary>
    /// Spans y -540 to -400; the upper edge is the SpaceBottom used to fit the reels, so both must
    /// change together.
    /// </summary>
    private static void BuildBottomBar(Transform canvas)
    {
        Image bar = UiKit.PictureOf(canvas, "BottomBar", new Vector2(0f, -470f), new Vector2(1920f, 140f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/BottomBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f), hit: false);
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        UiKit.Label(t, "BetCaption", new Vector2(-600f, 45f), new Vector2(300f, 40f), "BET", 26f, Color.White, shadow: false, fit: TextFit.Overflow);
        // Minus button, bet figure and plus button meet edge to edge at x -690 and -510, so
        // widening one makes it overlap its neighbour.
        Button betDown = UiKit.Press(t, "BetDecrease", new Vector2(-740f, -5f), new Vector2(100f, 100f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Bet/Minus"), null, "-", 50f);
        betDown.GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetDecrease;
        UiKit.Label(t, "BetText", new Vector2(-600f, -5f), new Vector2(180f, 80f), "500", 44f, Gold, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetText;
        Button betUp = UiKit.Press(t, "BetAdd", new Vector2(-460f, -5f), new Vector2(100f, 100f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Bet/Plus"), null, "+", 50f);
        betUp.GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetAdd;
        // Comes after both bet buttons exist, since it is handed the two of them.
        MachineKeys.AddTo(canvas, betUp, betDown);

        Kel.VipTemplate.Bar(t, "MachineVipBar", new Vector2(420f, 18f), Kel.Where.Commen);
        UiKit.Label(t, "WinCaption", new Vector2(0f, 45f), new Vector2(300f, 40f), "WIN", 26f, Color.White, shadow: false, fit: TextFit.Overflow);
        // Looked up by name for the overlay, which counts this label after a double-up.
        UiKit.Label(t, "WinCreditsText", new Vector2(0f, -5f), new Vector2(500f, 80f), "0", 52f, Gold, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.WinCreditsText;

        // A child of the canvas, not of the bar, so its position is in canvas units: it spans y
        // -535 to -285 and rises 115 above the bar.
        Button spin = UiKit.Press(canvas, "SpinButton", new Vector2(780f, -410f), new Vector2(250f, 250f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/SpinButton/Normal"));
        spin.PressedScale = 0.94f;
        UISpinButton button = spin.GameObject.AddComponent<UISpinButton>();
        button.spinButton = spin;
        button.spinImg = spin.GetComponent<Image>();
        // The same picture the button was created with, so its first look matches its normal
        // state.
        button.normalSpinSpi = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/SpinButton/Normal");
        button.autoSpinSpi = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/SpinButton/Auto");
        button.freeSpinSpi = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/SpinButton/FreeSpin");
        button.unClickSpinSpi = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/SpinButton/Stop");
        // The three labels are children of the button and move with it. Their boxes are stacked
        // from y 60 down to -95 without overlapping.
        button.spinText = UiKit.Label(spin.Transform, "SpinText", new Vector2(0f, 20f), new Vector2(220f, 80f), "SPIN", 60f, Color.White, shadow: false, fit: TextFit.Overflow);
        button.spinTips = UiKit.Label(spin.Transform, "SpinTips", new Vector2(0f, -45f), new Vector2(190f, 40f), "HOLD FOR AUTOSPIN", 18f, Color.White, shadow: false, fit: TextFit.Overflow);
        button.spinTips2 = UiKit.Label(spin.Transform, "SpinTips2", new Vector2(0f, -80f), new Vector2(220f, 30f), string.Empty, 22f, Color.White, shadow: false, fit: TextFit.Overflow);
        button.spinAudio = MachineSceneAssets.ClipOf(canvas.GameObject.Host, "UI/UI_Spin");
    }
}
