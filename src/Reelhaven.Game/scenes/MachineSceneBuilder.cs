using System.Numerics;
using Reelhaven.Platform;
using static Reelhaven.Scenes.MachineSceneWidgets;

namespace Reelhaven.Scenes;

/// <summary>
/// Builds a machine scene from its machine file: the round controller with the machine's
/// music, the sound channels and the roll-up tools, and on one canvas the background, the
/// reels, the heads-up display and the jackpot reward form.
/// </summary>
public static class MachineSceneBuilder
{
    public const string ControllerName = "LevelCTL";

    public static void Build(Scene scene, GameEnums.SceneIndex machine) => Build(scene, machine, MachineSceneData.DefinitionFor(machine));

    public static void Build(Scene scene, GameEnums.SceneIndex machine, MachineDefinition definition)
    {
        GameHost host = GameHost.Current;
        MachineSceneAssets.Install(host);
        string key = definition.Name;

        var root = new GameObject(machine.ToString());
        root.AddComponent<MachineStub>().machine = machine;

        var soundObject = new GameObject("Sound", root.Transform);
        Sound sound = soundObject.AddComponent<Sound>();
        sound.ResourceDir = string.Empty;
        SoundList list = soundObject.AddComponent<SoundList>();
        list.cardStopAudio = MachineSceneAssets.ClipOf("Effect/EF_CardStop");
        list.freeSpinBgm = MachineSceneAssets.ClipOf("Bgm/FreeSpin");
        new GameObject("UniAnmTools", root.Transform).AddComponent<UniAnmTools>();

        var canvasObject = new GameObject("GameUI", root.Transform);
        canvasObject.AddComponent<Canvas>();
        Picture("Background", canvasObject.Transform, 0f, 0f, 1920f, 1080f, MachineSceneAssets.SpriteOf("Backgrounds/" + key), new Color(0.08f, 0.06f, 0.16f));
        MachineSceneReels reels = BuildReels(canvasObject.Transform, definition);

        var controllerObject = new GameObject(ControllerName, root.Transform);
        controllerObject.AddComponent<LevelState>();
        LevelComCTL ctl = controllerObject.AddComponent<LevelComCTL>();
        ctl.definition = definition;
        ctl.sceneIndex = machine;
        ctl.machine = new SlotMachine(definition, new LevelComCTL.GameDatePlayer(), host.Preferences);
        ctl.reels = reels;
        ctl.gameUI = canvasObject;
        reels.machine = ctl.machine;
        reels.cardStopDelayTime = definition.Motion.CardStopDelayTime;
        PlaySound music = controllerObject.AddComponent<PlaySound>();
        music.clip = MachineSceneAssets.ClipOf(definition.Music.Length > 0 ? definition.Music : "Bgm/" + key);
        music.value = definition.MusicVolume;
        music.playOnAwake = true;

        MachineSceneHud.Build(canvasObject.Transform, root.GetComponent<MachineStub>()!);
        reels.ShowAllCardSpi();
    }

    private static MachineSceneReels BuildReels(Transform canvas, MachineDefinition definition)
    {
        float cw = definition.Motion.CellWidth;
        float ch = definition.Motion.CellHeight;
        int reelCount = definition.Reels;
        int rowCount = definition.Rows;
        float width = cw * reelCount;
        float height = ch * rowCount;
        const float centreY = 10f;
        string key = definition.Name;

        Picture("ReelFrame", canvas, 0f, centreY, width + 80f, height + 80f, MachineSceneAssets.SpriteOf("Frames/" + key), new Color(0.25f, 0.2f, 0.35f));
        GameObject cardsObject = Node("Cards", canvas, 0f, centreY, width, height);
        MachineSceneReels reels = cardsObject.AddComponent<MachineSceneReels>();

        var grid = new ReelGrid(reelCount, rowCount, definition.BufferRow, definition.BufferColumn);
        reels.cells = new Image?[grid.kinds.Length];
        reels.reelObjects = new GameObject?[reelCount + 1];
        for (int reel = 1; reel <= reelCount; reel++)
        {
            float x = -width / 2f + (cw * (reel - 0.5f));
            GameObject column = Node("Reel" + reel, cardsObject.Transform, x, 0f, cw, height);
            Picture("ReelBack", column.Transform, 0f, 0f, cw - 8f, height, MachineSceneAssets.SpriteOf("Frames/" + key + "/Reel"), new Color(0.95f, 0.93f, 0.88f));
            reels.reelObjects[reel] = column;
            for (int row = 1; row <= rowCount; row++)
            {
                float y = (height / 2f) - (ch * (row - 0.5f));
                reels.cells[grid.IndexOf(reel, row)] = Picture("Card" + reel + "_" + row, column.Transform, 0f, y, cw - 16f, ch - 12f, null);
            }
        }

        foreach (MachineDefinition.KindDefinition kind in definition.Kinds)
        {
            if (MachineCatalog.TryParseKind(kind.Kind, out CardProb.CardType type))
            {
                string spriteName = kind.Sprite.Length > 0 ? kind.Sprite : "Symbols/" + key + "/" + type;
                reels.kindSprites[(int)type] = MachineSceneAssets.SpriteOf(spriteName);
            }
        }

        cardsObject.Transform.LocalScale = Vector3.One;
        return reels;
    }
}
