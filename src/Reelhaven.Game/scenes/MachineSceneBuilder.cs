using System.Numerics;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// Builds a machine scene from its machine file: the round controller with the machine's
/// music, the sound channels and the roll-up tools, and on one canvas the background, the
/// reels, the heads-up display and the jackpot reward form, with the bonus games above.
/// </summary>
public static class MachineSceneBuilder
{
    public const string ControllerName = "LevelCTL";

    // The reels sit between the jackpot read-outs (their lower edge at 330) and the bottom bar
    // (its upper edge at -400), in the 1920 x 1080 design canvas with y up.
    private const float SpaceTop = 330f;
    private const float SpaceBottom = -400f;
    private const float ReelsCentreY = (SpaceTop + SpaceBottom) / 2f;

    // How far the frame reaches past the reels; its painted border is a little wider, so it just
    // overlaps the outer edge of the cells as a bezel does.
    private const float FrameMargin = 64f;

    public static void Build(Scene scene, GameEnums.SceneIndex machine) => Build(scene, machine, MachineSceneData.DefinitionFor(scene.Host, machine));

    /// <summary>
    /// Builds the scene of <paramref name="machine"/> from <paramref name="definition"/>, with the
    /// controllers of <paramref name="controllers"/> (the game's own unless given).
    /// </summary>
    public static void Build(Scene scene, GameEnums.SceneIndex machine, MachineDefinition definition, MachineControllers? controllers = null)
    {
        // A machine file naming a controller or setting the game does not know is never played plain.
        controllers ??= MachineControllers.Game;
        string? refusal = controllers.Bind(definition).Refusal ?? MachineFileChecks.RefusalOf(definition);
        if (refusal != null)
        {
            MachineRefusedScene.Build(machine, refusal);
            return;
        }

        GameHost host = scene.Host;
        MachineSceneAssets.Install(host);
        string key = definition.Name;

        var root = new GameObject(machine.ToString());
        root.AddComponent<MachineStub>().machine = machine;

        var soundObject = new GameObject("Sound", root.Transform);
        Sound sound = soundObject.AddComponent<Sound>();
        sound.ResourceDir = string.Empty;
        SoundList list = soundObject.AddComponent<SoundList>();
        list.cardStopAudio = MachineSceneAssets.ClipOf(host, "Effect/EF_CardStop");
        list.freeSpinBgm = MachineSceneAssets.ClipOf(host, "Bgm/FreeSpin");
        new GameObject("UniAnmTools", root.Transform).AddComponent<UniAnmTools>();

        // The developer panel's keys (F, G, B, J, T, C, D) act only in developer mode.
        new GameObject("TestTools", root.Transform).AddComponent<TestTools>();
        new GameObject("RoundSummaryLine", root.Transform).AddComponent<RoundSummaryLine>();

        var canvasObject = new GameObject("GameUI", root.Transform);
        canvasObject.AddComponent<Canvas>();
        UiKit.PictureOf(canvasObject.Transform, "Background", new Vector2(0f, 0f), new Vector2(1920f, 1080f), MachineSceneAssets.SpriteOf(host, "Backgrounds/" + key), new Color(0.08f, 0.06f, 0.16f), hit: false);
        var controllerObject = new GameObject(ControllerName, root.Transform);
        controllerObject.AddComponent<LevelState>();
        LevelComCTL ctl = controllerObject.AddComponent<LevelComCTL>();
        ctl.definition = definition;
        ctl.sceneIndex = machine;
        ctl.machine = new SlotMachine(definition, new GameDatePlayer(GameDate.gameDate), host.Preferences, controllers);
        RestingGrid.Fill(ctl.machine);
        Cards reels = BuildReels(canvasObject.Transform, ctl.machine);
        ctl.reels = reels;
        ctl.gameUI = canvasObject;
        controllerObject.AddComponent<BonusArtWarmup>().round = ctl;
        PlaySound music = controllerObject.AddComponent<PlaySound>();
        music.clip = MachineSceneAssets.ClipOf(host, definition.Music.Length > 0 ? definition.Music : "Bgm/" + key);
        music.value = definition.MusicVolume;
        music.playOnAwake = true;

        MachineSceneHud.Build(canvasObject.Transform, root.GetComponent<MachineStub>()!);
        RewardButtons.Machine(canvasObject.Transform);

        // The menu button of the heads-up display opens the options form; the pay table opens from it.
        MenuCorner.Place(host, root.Transform, UIMenu.MenuScene.inGame);
        host.Resources.Instantiate(PayTableTemplate.Path, root.Transform);
        if (canvasObject.Transform.Find("TopBar") is { } topBar)
        {
            ProfileBadges.Machine(topBar, new Vector2(480f, 0f));
        }

        // The level-up reward and the new-machine panel sit above the machine and its celebrations.
        ProgressionTemplates.BuildLevelUpForm(root.Transform);
        ProgressionTemplates.BuildLevelManager(root.Transform);

        // The bonus games sit on a canvas of their own above the machine; the choice plugs itself into the round.
        host.Resources.Instantiate(MiniGameTemplates.SetPath, root.Transform);
        LuckyCards doubleUp = LuckyCardsTemplate.Build(root.Transform);
        doubleUp.machine = ctl.machine;
        doubleUp.controller = ctl;
        // The payline tracers draw in the reels' own area (above its frame), at the reels' scale.
        MachineFxBuilder.Build(root.Transform, canvasObject.Transform.Find("ReelArea")!, definition, null, 0f);
        WireOverlay(root, canvasObject.Transform);
        reels.ShowAllCardSpi();
    }

    // The overlay locks the heads-up display's menu and shop buttons while a round runs, and
    // counts the WIN label after a double-up.
    private static void WireOverlay(GameObject root, Transform ui)
    {
        if (root.GetComponentInChildren<UIFactroy>(includeInactive: true) is not { } overlay)
        {
            return;
        }

        overlay.menuButton = ui.FindDeep("MenuButton")?.GameObject.GetComponent<Button>();
        overlay.buyButton = ui.FindDeep("BuyCreditsButton")?.GameObject.GetComponent<Button>();
        overlay.winCredits = ui.FindDeep("WinCreditsText")?.GameObject.GetComponent<Text>();
        overlay.piggiBankButton = ui.FindDeep("PiggyBankButton")?.GameObject;
    }

    // The cells sit in a window that clips the hidden buffer cells above the reels. Behind each
    // reel is its strip, between reels a divider, and over them all the machine's frame, whose
    // open middle shows the reels.
    private static Cards BuildReels(Transform canvas, SlotMachine machine)
    {
        MachineDefinition definition = machine.Definition;
        float cellWidth = definition.Motion.CellWidth;
        float width = cellWidth * definition.Reels;
        float height = definition.Motion.CellHeight * definition.Rows;
        const float centreY = ReelsCentreY;
        string key = definition.Name;

        // Reels, strips, dividers and frame share one area; a machine too tall for the space
        // between the read-outs is shown smaller as a whole, so its frame keeps its bezel and
        // never covers a row.
        const float margin = FrameMargin;
        float scale = Math.Min(1f, (SpaceTop - SpaceBottom) / (height + (2f * margin)));
        GameObject area = UiKit.Node(canvas, "ReelArea", new Vector2(0f, centreY), new Vector2(width + (2f * margin), height + (2f * margin)));
        area.Transform.LocalScale = new Vector3(scale, scale, 1f);
        canvas = area.Transform;
        Sprite? frameArt = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "Frames/" + key);
        if (frameArt == null)
        {
            // Without art the stand-in frame is a plain panel behind the reels.
            UiKit.PictureOf(canvas, "ReelFrame", new Vector2(0f, 0f), new Vector2(width + (2f * margin), height + (2f * margin)), null, new Color(0.25f, 0.2f, 0.35f), hit: false);
        }

        Sprite? strip = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "Frames/" + key + "/Reel");
        UiKit.PictureOf(canvas, "ReelBack", new Vector2(0f, 0f), new Vector2(width, height), null, new Color(0.95f, 0.93f, 0.88f), hit: false).GameObject.SetActive(strip == null);
        for (int r = 0; r < definition.Reels && strip != null; r++)
        {
            float x = (-width / 2f) + ((r + 0.5f) * cellWidth);
            UiKit.PictureOf(canvas, "ReelStrip" + r, new Vector2(x, 0f), new Vector2(cellWidth, height), strip, null, hit: false).Type = ImageType.Sliced;
        }

        GameObject window = UiKit.Node(canvas, "ReelWindow", new Vector2(0f, 0f), new Vector2(width, height));
        window.AddComponent<Mask>();
        Cards reels = ReelSetBuilder.Build(machine, window.Transform, name => MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "Symbols/" + key + "/" + name));

        Sprite? divider = MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "Frames/" + key + "/Divider");
        for (int r = 1; r < definition.Reels && divider != null; r++)
        {
            UiKit.PictureOf(canvas, "ReelDivider" + r, new Vector2((-width / 2f) + (r * cellWidth), 0f), new Vector2(16f, height), divider, null, hit: false).Type = ImageType.Sliced;
        }

        if (frameArt != null)
        {
            UiKit.PictureOf(canvas, "ReelFrame", new Vector2(0f, 0f), new Vector2(width + (2f * margin), height + (2f * margin)), frameArt, null, hit: false).Type = ImageType.Sliced;
        }

        return reels;
    }
}
