using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>
/// Builds the fruit machine: a full-screen casino board with the ring of 24 slots, the light,
/// the points and win windows and the start button inside the ring, and the eight bet buttons
/// below it. Buttons a player or robot presses: "FruitBetButton_one" … "_eight", "FruitStartButton".
/// </summary>
public static class FruitMachineBuilder
{
    public const string StartButtonName = "FruitStartButton";
    public const string BetButtonPrefix = "FruitBetButton_";
    private const float RingY = 140f;

    public static FruitMachineGame Build(Transform? parent)
    {
        GameObject root = Node("FruitMachine", parent, 0, 0, 1920, 1080);
        root.AddComponent<MiniGameTag>().miniGameTagName = MiniGames.MiniGameName.FruitMachine;
        FruitMachineGame game = root.AddComponent<FruitMachineGame>();

        GameObject board = Node("FruitMachineBoard", root.Transform, 0, 0, 1920, 1080);
        game.board = board;
        Img("FruitBackdrop", board.Transform, MiniGameSprites.Backdrop, 0, 0, 1920, 1080);

        FruitDate kinds = BuildKinds(board.Transform);
        game.fruitDate = kinds;

        GameObject ringObject = Node("FruitRing", board.Transform, 0, RingY, FruitMachineTable.Columns * FruitMachineTable.Pitch, FruitMachineTable.Rows * FruitMachineTable.Pitch);
        Deco("FruitRingPanel", ringObject.Transform, MiniGameSprites.Panel, 0, 0,
            (FruitMachineTable.Columns * FruitMachineTable.Pitch) + 60, (FruitMachineTable.Rows * FruitMachineTable.Pitch) + 60, sliced: true);
        AllWinFruit ring = ringObject.AddComponent<AllWinFruit>();
        game.allWinFruit = ring;
        for (int i = 0; i < FruitMachineTable.Ring.Length; i++)
        {
            BuildSlot(ringObject.Transform, i, FruitMachineTable.Ring[i], kinds);
        }

        BuildCentre(game, ringObject.Transform);

        Image cubeImage = Deco("WinCube", ringObject.Transform, MiniGameSprites.Cube, 0, 0, 136, 136);
        WinCube cube = cubeImage.GameObject.AddComponent<WinCube>();
        cube.allWinFruit = ring;
        cube.game = game;
        game.winCube = cube;

        BuildBetButtons(game, board.Transform);
        BuildSides(game, board.Transform);

        game.bgm = Clip("Bgm/MiniGame");
        game.rollAudio = Clip("Effect/Roll");
        game.winCreditsAudio = Clip("Effect/Coins");
        game.pointAudio = Clip("UI/UI_Button");
        game.stepAudio = Clip("Effect/Tick");
        return game;
    }

    private static FruitDate BuildKinds(Transform parent)
    {
        GameObject holder = Node("FruitKinds", parent, 0, 0, 1, 1);
        FruitDate date = holder.AddComponent<FruitDate>();
        for (int i = 0; i < FruitMachineTable.Kinds.Length; i++)
        {
            FruitType type = FruitMachineTable.Kinds[i];
            AFruitProb prob = Node("Fruit_" + type, holder.Transform, 0, 0, 1, 1).AddComponent<AFruitProb>();
            prob.myFruitType = type;
            prob.winValue = FruitMachineTable.WinValues[i];
            prob.fruitSpi = MiniGameSprites.Get(MiniGameSprites.FruitName(type));
        }

        return date;
    }

    private static void BuildSlot(Transform ring, int coord, FruitType type, FruitDate kinds)
    {
        Vector2 p = FruitMachineTable.SlotPosition(coord);
        float s = FruitMachineTable.SlotSize;
        Image tile = Deco("Slot" + coord.ToString("00", CultureInfo.InvariantCulture), ring, MiniGameSprites.Slot, p.X, p.Y, s, s);
        AWinFruit slot = tile.GameObject.AddComponent<AWinFruit>();
        slot.myFruitCoord = (AWinFruit.FruitCoord)coord;
        slot.fruitType = type;
        slot.fruitDate = kinds;

        Image flash = Deco("flash", tile.Transform, MiniGameSprites.Flash, 0, 0, s, s);
        flash.Color = new Color(1f, 0.9f, 0.4f, 0f);
        MiniAnm anm = flash.GameObject.AddComponent<MiniAnm>();
        anm.myAnmType = MiniAnm.AnmType.Flash;
        anm.anmTime = 1.2f;
        anm.startColor = new Color(1f, 0.95f, 0.5f, 0.95f);
        flash.GameObject.SetActive(false);
        slot.winFlash = flash.GameObject;

        Image fruit = Deco("win", tile.Transform, MiniGameSprites.FruitName(type), 0, 2, s * 0.82f, s * 0.82f);
        fruit.PreserveAspect = true;
        slot.winFruitSpi = fruit;
        slot.winFruitBG = Deco("BG", tile.Transform, MiniGameSprites.SlotCover, 0, 0, s, s);
    }

    private static void BuildCentre(FruitMachineGame game, Transform ring)
    {
        Deco("FruitTitle", ring, MiniGameSprites.FruitTitle, 0, 168, 600, 118);

        Deco("PointsBox", ring, MiniGameSprites.InfoBox, -180, 40, 300, 120, sliced: true);
        Txt("PointsLabel", ring, "POINTS", -180, 76, 280, 40, 28, Gold);
        game.remainPointText = Txt("RemainPointText", ring, "8", -180, 24, 280, 70, 58, Cream);

        Deco("WinBox", ring, MiniGameSprites.InfoBox, 180, 40, 300, 120, sliced: true);
        Txt("WinLabel", ring, "WIN", 180, 76, 280, 40, 28, Gold);
        game.totalWinCreditsText = Txt("TotalWinCreditsText", ring, "0", 180, 24, 280, 70, 50, Cream);

        Txt("FruitHint", ring, "PLACE ALL 8 POINTS, THEN START", 0, -54, 640, 40, 26, new Color(0.85f, 0.8f, 1f));
        game.canStartSpi = MiniGameSprites.Get(MiniGameSprites.StartOn);
        game.canNotStartSpi = MiniGameSprites.Get(MiniGameSprites.StartOff);
        game.StartButtton = Btn(StartButtonName, ring, MiniGameSprites.StartOff, 0, -136, 300, 115);
    }

    // Beside the ring: the machine bet on the left, how a slot pays on the right.
    private static void BuildSides(FruitMachineGame game, Transform board)
    {
        Deco("BetPanel", board, MiniGameSprites.Panel, -740, RingY, 330, 300, sliced: true);
        Txt("BetLabel", board, "BET", -740, RingY + 70, 280, 50, 40, Gold);
        game.curBetText = Txt("CurBetText", board, "1", -740, RingY - 10, 280, 80, 56, Cream);
        Deco("BetCoin", board, MiniGameSprites.Coin, -740, RingY - 90, 64, 64);

        Deco("RulePanel", board, MiniGameSprites.Panel, 740, RingY, 330, 300, sliced: true);
        Txt("RuleLabel", board, "EACH SLOT PAYS", 740, RingY + 80, 290, 40, 28, Gold);
        Txt("RuleLine1", board, "POINTS", 740, RingY + 26, 290, 40, 32, Cream);
        Txt("RuleLine2", board, "x FRUIT VALUE", 740, RingY - 20, 290, 40, 32, Cream);
        Txt("RuleLine3", board, "x BET", 740, RingY - 66, 290, 40, 32, Cream);
    }

    private static void BuildBetButtons(FruitMachineGame game, Transform board)
    {
        float y = RingY - ((FruitMachineTable.Rows * FruitMachineTable.Pitch) / 2f) - 180f;
        GameObject row = Node("FruitBetButtons", board, 0, y, 1640, 236);
        game.allFruitButtons = row;
        for (int i = 0; i < FruitMachineTable.Kinds.Length; i++)
        {
            FruitType type = FruitMachineTable.Kinds[i];
            float x = (i - 3.5f) * 204f;
            Button b = Btn(BetButtonPrefix + type, row.Transform, MiniGameSprites.BetButton, x, 0, 180, 236);
            FruitBetBtn bet = b.GameObject.AddComponent<FruitBetBtn>();
            bet.fruitType = type;
            bet.btn = b;
            bet.game = game;
            Image icon = Deco("Icon", b.Transform, MiniGameSprites.FruitName(type), 0, 44, 120, 120);
            icon.PreserveAspect = true;
            bet.icon = icon;
            Txt("Value", b.Transform, "x" + FruitMachineTable.WinValues[i].ToString(CultureInfo.InvariantCulture), 48, -10, 80, 36, 30, Gold);
            bet.txt = Txt("Points", b.Transform, "0", 0, -71, 130, 44, 40, Cream);
        }
    }
}
