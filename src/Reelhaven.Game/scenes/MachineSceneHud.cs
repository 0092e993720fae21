using Reelhaven.Platform;
using static Reelhaven.Scenes.MachineSceneWidgets;

namespace Reelhaven.Scenes;

/// <summary>The heads-up display of a machine scene and its jackpot reward form.</summary>
internal static class MachineSceneHud
{
    private static readonly Color Gold = new(1f, 0.85f, 0.3f);

    public static void Build(Transform canvas, MachineStub stub)
    {
        BuildTopBar(canvas, stub);
        UIJackPot jackpot = BuildJackpots(canvas);
        BuildBottomBar(canvas);
        BuildJackpotForm(canvas, jackpot);
        NotEnoughCreditsBox.AddTo(canvas.Parent ?? canvas);
    }

    private static void BuildTopBar(Transform canvas, MachineStub stub)
    {
        Image bar = Picture("TopBar", canvas, 0f, 490f, 1920f, 100f, MachineSceneAssets.SpriteOf("UI/TopBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f));
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        Button back = Press("BackButton", t, -880f, 0f, 90f, 90f, MachineSceneAssets.SpriteOf("UI/Icon/Back"), "<");
        back.OnClick.AddListener(() =>
        {
            if (LevelState.IsIdle)
            {
                stub.BackToLobby();
            }
        });

        Picture("LevelBadge", t, -760f, 0f, 90f, 90f, MachineSceneAssets.SpriteOf("UI/LevelBadge"), Gold);
        Label("LevelText", t, -760f, 0f, 90f, 90f, "1", 36f).GameObject.AddComponent<UILevel>().levelType = UILevel.UIType.CurLevelText;

        Image frame = Picture("ExpBarFrame", t, -520f, 0f, 340f, 44f, MachineSceneAssets.SpriteOf("UI/ExpBar/Frame"), new Color(0.2f, 0.2f, 0.3f));
        frame.Type = ImageType.Sliced;
        Image fill = Picture("ExpBar", t, -520f, 0f, 320f, 28f, MachineSceneAssets.SpriteOf("UI/ExpBar/Fill"), new Color(0.3f, 0.8f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpBar;
        Label("ExpRateText", t, -520f, 0f, 320f, 40f, "0", 26f).GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpRateText;

        Picture("CreditsCoin", t, -190f, 0f, 70f, 70f, MachineSceneAssets.SpriteOf("UI/Coin"), Gold);
        Label("TotalCreditsText", t, 30f, 0f, 360f, 80f, "0", 48f, Gold).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.TotalCreditsText;
        Press("BuyCreditsButton", t, 300f, 0f, 160f, 70f, MachineSceneAssets.SpriteOf("UI/Button/Green"), "BUY", 30f)
            .GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.BuyCredits;

        Press("LeaderboardButton", t, 620f, 0f, 80f, 80f, MachineSceneAssets.SpriteOf("UI/Icon/Trophy"))
            .GameObject.AddComponent<UILB>().myType = UILB.UIType.LeadBroad;
        Press("AchievementButton", t, 720f, 0f, 80f, 80f, MachineSceneAssets.SpriteOf("UI/Icon/Medal"))
            .GameObject.AddComponent<UILB>().myType = UILB.UIType.Achievement;
        Press("MenuButton", t, 860f, 0f, 90f, 90f, MachineSceneAssets.SpriteOf("UI/Icon/Menu"))
            .GameObject.AddComponent<UIMenu>().myMenuScene = UIMenu.MenuScene.inGame;
    }

    private static UIJackPot BuildJackpots(Transform canvas)
    {
        GameObject panel = Node("JackPot", canvas, 0f, 385f, 1400f, 110f);
        UIJackPot jackpot = panel.AddComponent<UIJackPot>();
        (string name, float x)[] pools = [("Minor", -460f), ("Major", 0f), ("Super", 460f)];
        var texts = new Text[3];
        for (int i = 0; i < pools.Length; i++)
        {
            Picture("Jackpot" + pools[i].name, panel.Transform, pools[i].x, 0f, 420f, 110f, MachineSceneAssets.SpriteOf("UI/Jackpot/" + pools[i].name), new Color(0.5f, 0.15f, 0.5f));
            texts[i] = Label(pools[i].name + "Text", panel.Transform, pools[i].x, -18f, 380f, 60f, "0", 40f, Gold);
        }

        jackpot.minorText = texts[0];
        jackpot.majorText = texts[1];
        jackpot.superText = texts[2];
        return jackpot;
    }

    private static void BuildJackpotForm(Transform canvas, UIJackPot jackpot)
    {
        // The form sits on top of everything; the mask under it takes every tap meant for the machine.
        // A plain see-through black: the machine stays visible, dimmed, behind the form.
        Image mask = Picture("JackpotMask", canvas, 0f, 0f, 1920f, 1080f, null, new Color(0f, 0f, 0f, 0.7f));
        mask.RaycastTarget = true;
        mask.GameObject.SetActive(false);
        jackpot.mask = mask.GameObject;

        GameObject form = Node("JackpotRewardForm", canvas, 0f, 0f, 1000f, 700f);
        Picture("JackpotPanel", form.Transform, 0f, 0f, 1000f, 700f, MachineSceneAssets.SpriteOf("UI/Panel"), new Color(0.3f, 0.1f, 0.35f)).Type = ImageType.Sliced;
        Picture("JackpotBanner", form.Transform, 0f, 220f, 900f, 300f, MachineSceneAssets.SpriteOf("UI/Win/Jackpot"), Gold);
        jackpot.jackpotPoolText = Label("JackpotPoolText", form.Transform, 0f, 75f, 900f, 80f, string.Empty, 64f, Color.White);
        jackpot.jackpotRewardText = Label("JackpotRewardText", form.Transform, 0f, -40f, 900f, 120f, string.Empty, 90f, Gold);
        jackpot.jackpotAnimator = form.AddComponent<Animator>();
        GameObject buttons = Node("JackpotBtnObjs", form.Transform, 0f, -230f, 400f, 130f);
        Button collect = Press("JackpotCollectButton", buttons.Transform, 0f, 0f, 360f, 120f, MachineSceneAssets.SpriteOf("UI/Button/Gold"), "COLLECT", 44f);
        jackpot.jackpotCollectButton = collect;
        jackpot.btnObjs = buttons;
        jackpot.jackpotRewardForm = form;
        jackpot.jackpotBg1.clip = MachineSceneAssets.ClipOf("Bgm/Jackpot");

        JackpotSoundCTL fanfare = form.AddComponent<JackpotSoundCTL>();
        fanfare.btnCollectObj = collect.GameObject;
        fanfare.bgm2.clip = MachineSceneAssets.ClipOf("Effect/jackpotLoop");
    }

    private static void BuildBottomBar(Transform canvas)
    {
        Image bar = Picture("BottomBar", canvas, 0f, -470f, 1920f, 140f, MachineSceneAssets.SpriteOf("UI/BottomBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f));
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        Label("BetCaption", t, -600f, 45f, 300f, 40f, "BET", 26f);
        Press("BetDecrease", t, -740f, -5f, 100f, 100f, MachineSceneAssets.SpriteOf("UI/Bet/Minus"), "-", 50f)
            .GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetDecrease;
        Label("BetText", t, -600f, -5f, 180f, 80f, "500", 44f, Gold).GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetText;
        Press("BetAdd", t, -460f, -5f, 100f, 100f, MachineSceneAssets.SpriteOf("UI/Bet/Plus"), "+", 50f)
            .GameObject.AddComponent<UIBet>().myBetType = UIBet.BetType.BetAdd;

        Label("WinCaption", t, 0f, 45f, 300f, 40f, "WIN", 26f);
        Label("WinCreditsText", t, 0f, -5f, 500f, 80f, "0", 52f, Gold).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.WinCreditsText;

        Button spin = Press("SpinButton", canvas, 780f, -410f, 250f, 250f, MachineSceneAssets.SpriteOf("UI/SpinButton/Normal"));
        spin.PressedScale = 0.94f;
        UISpinButton button = spin.GameObject.AddComponent<UISpinButton>();
        button.spinButton = spin;
        button.spinImg = spin.GetComponent<Image>();
        button.normalSpinSpi = MachineSceneAssets.SpriteOf("UI/SpinButton/Normal");
        button.autoSpinSpi = MachineSceneAssets.SpriteOf("UI/SpinButton/Auto");
        button.freeSpinSpi = MachineSceneAssets.SpriteOf("UI/SpinButton/FreeSpin");
        button.unClickSpinSpi = MachineSceneAssets.SpriteOf("UI/SpinButton/Stop");
        button.spinText = Label("SpinText", spin.Transform, 0f, 20f, 220f, 80f, "SPIN", 60f);
        button.spinTips = Label("SpinTips", spin.Transform, 0f, -45f, 190f, 40f, "HOLD FOR AUTOSPIN", 18f);
        button.spinTips2 = Label("SpinTips2", spin.Transform, 0f, -80f, 220f, 30f, string.Empty, 22f);
        button.spinAudio = MachineSceneAssets.ClipOf("UI/UI_Spin");
    }
}
