/*
 * Builds the fruit machine's node tree and joins its components through their fields. The table of
 * kinds is made first, because every slot keeps a reference to it; then come the ring, its centre,
 * the light, the bet buttons and the side panels, with the helpers storing what the game needs
 * straight into it. Later siblings are drawn over earlier ones, so the order of the calls is also
 * the layering. Slot positions, kinds and win values come from FruitMachineTable, whose Kinds and
 * WinValues are read with the same index.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;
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
    /// <summary>
    /// The kind's enum name is appended, so FruitType.one gives "FruitBetButton_one"; renaming an
    /// enum member renames its button too.
    /// </summary>
    public const string BetButtonPrefix = "FruitBetButton_";
    /// <summary>
    /// Height of the ring's centre above the board's centre. The side panels and the bet row are
    /// children of the board, not of the ring, so they work this offset in themselves to follow the
    /// ring when it moves.
    /// </summary>
    private const float RingY = 140f;

    public static FruitMachineGame Build(Transform? parent)
    {
        GameObject root = UiKit.Node(parent, "FruitMachine", new Vector2(0, 0), new Vector2(1920, 1080));
        root.AddComponent<MiniGameTag>().miniGameTagName = MiniGames.MiniGameName.FruitMachine;
        FruitMachineGame game = root.AddComponent<FruitMachineGame>();

        // The game component is on the root and the board is its child, so hiding the board leaves
        // the game's own object active. Nothing in this builder hides it.
        GameObject board = UiKit.Node(root.Transform, "FruitMachineBoard", new Vector2(0, 0), new Vector2(1920, 1080));
        game.board = board;
        UiKit.PictureOf(board.Transform, "FruitBackdrop", new Vector2(0, 0), new Vector2(1920, 1080), MiniGameSprites.Get(MiniGameSprites.Backdrop));

        FruitDate kinds = BuildKinds(board.Transform);
        game.fruitDate = kinds;

        GameObject ringObject = UiKit.Node(board.Transform, "FruitRing", new Vector2(0, RingY), new Vector2(FruitMachineTable.Columns * FruitMachineTable.Pitch, FruitMachineTable.Rows * FruitMachineTable.Pitch));
        // The extra 60 in each direction gives the panel a rim of 30 on every side of the slot
        // grid; the bet row's distance below the ring has to leave room for it.
        UiKit.PictureOf(ringObject.Transform, "FruitRingPanel", new Vector2(0, 0), new Vector2((FruitMachineTable.Columns * FruitMachineTable.Pitch) + 60, (FruitMachineTable.Rows * FruitMachineTable.Pitch) + 60), MiniGameSprites.Get(MiniGameSprites.Panel), hit: false, sliced: true);
        AllWinFruit ring = ringObject.AddComponent<AllWinFruit>();
        game.allWinFruit = ring;
        for (int i = 0; i < FruitMachineTable.Ring.Length; i++)
        {
            BuildSlot(ringObject.Transform, i, FruitMachineTable.Ring[i], kinds);
        }

        BuildCentre(game, ringObject.Transform);

        // Added after the slots and the centre so that the light is drawn over both. It is a child
        // of the ring, so it shares the slots' coordinates, and it starts at the ring's middle.
        Image cubeImage = UiKit.PictureOf(ringObject.Transform, "WinCube", new Vector2(0, 0), new Vector2(136, 136), MiniGameSprites.Get(MiniGameSprites.Cube), hit: false);
        WinCube cube = cubeImage.GameObject.AddComponent<WinCube>();
        cube.allWinFruit = ring;
        cube.game = game;
        game.winCube = cube;

        BuildBetButtons(game, board.Transform);
        BuildSides(game, board.Transform);

        // Clips are loaded through the root's host because the parent may be null.
        game.bgm = UiKit.Clip(root.Host, "Bgm/MiniGame");
        game.rollAudio = UiKit.Clip(root.Host, "Effect/Roll");
        game.winCreditsAudio = UiKit.Clip(root.Host, "Effect/Coins");
        game.pointAudio = UiKit.Clip(root.Host, "UI/UI_Button");
        game.stepAudio = UiKit.Clip(root.Host, "Effect/Tick");
        return game;
    }

    /// <summary>
    /// Makes one data-only node per kind under a holder that shows no picture. WinValues needs an
    /// entry for each entry of Kinds, or the loop fails on its index.
    /// </summary>
    private static FruitDate BuildKinds(Transform parent)
    {
        GameObject holder = UiKit.Node(parent, "FruitKinds", new Vector2(0, 0), new Vector2(1, 1));
        FruitDate date = holder.AddComponent<FruitDate>();
        for (int i = 0; i < FruitMachineTable.Kinds.Length; i++)
        {
            FruitType type = FruitMachineTable.Kinds[i];
            AFruitProb prob = UiKit.Node(holder.Transform, "Fruit_" + type, new Vector2(0, 0), new Vector2(1, 1)).AddComponent<AFruitProb>();
            prob.myFruitType = type;
            prob.winValue = FruitMachineTable.WinValues[i];
            // The sprite is looked up by the kind's enum name; a kind without a picture in the
            // atlas gets a plain white sprite and a log line instead of an exception.
            prob.fruitSpi = MiniGameSprites.Get(MiniGameSprites.FruitName(type));
        }

        return date;
    }

    /// <summary>
    /// Builds one ring slot. The coord is its index in FruitMachineTable.Ring and decides its
    /// position, its name (7 gives "Slot07") and its FruitCoord, so the enum's numbering has to
    /// follow the ring's order.
    /// </summary>
    private static void BuildSlot(Transform ring, int coord, FruitType type, FruitDate kinds)
    {
        Vector2 p = FruitMachineTable.SlotPosition(coord);
        float s = FruitMachineTable.SlotSize;
        Image tile = UiKit.PictureOf(ring, "Slot" + coord.ToString("00", CultureInfo.InvariantCulture), new Vector2(p.X, p.Y), new Vector2(s, s), MiniGameSprites.Get(MiniGameSprites.Slot), hit: false);
        AWinFruit slot = tile.GameObject.AddComponent<AWinFruit>();
        slot.myFruitCoord = (AWinFruit.FruitCoord)coord;
        slot.fruitType = type;
        slot.fruitDate = kinds;

        Image flash = UiKit.PictureOf(tile.Transform, "flash", new Vector2(0, 0), new Vector2(s, s), MiniGameSprites.Get(MiniGameSprites.Flash), hit: false);
        // Alpha 0 keeps the flash invisible even when its object is active; the visible colour, at
        // alpha 0.95, is the animation's startColor.
        flash.Color = new Color(1f, 0.9f, 0.4f, 0f);
        MiniAnm anm = flash.GameObject.AddComponent<MiniAnm>();
        anm.myAnmType = MiniAnm.AnmType.Flash;
        anm.anmTime = 1.2f;
        anm.startColor = new Color(1f, 0.95f, 0.5f, 0.95f);
        // Switched off only after its animation is set up; the slot keeps the object so that it
        // can be switched on later.
        flash.GameObject.SetActive(false);
        slot.winFlash = flash.GameObject;

        Image fruit = UiKit.PictureOf(tile.Transform, "win", new Vector2(0, 2), new Vector2(s * 0.82f, s * 0.82f), MiniGameSprites.Get(MiniGameSprites.FruitName(type)), hit: false);
        fruit.PreserveAspect = true;
        slot.winFruitSpi = fruit;
        // Added last, so despite its name this cover lies over the flash and the fruit, not behind
        // them.
        slot.winFruitBG = UiKit.PictureOf(tile.Transform, "BG", new Vector2(0, 0), new Vector2(s, s), MiniGameSprites.Get(MiniGameSprites.SlotCover), hit: false);
    }

    /// <summary>
    /// Fills the space inside the ring in the ring's own coordinates, so RingY is not added here.
    /// Only the two number labels, the start button and its two pictures are handed to the game.
    /// </summary>
    private static void BuildCentre(FruitMachineGame game, Transform ring)
    {
        UiKit.PictureOf(ring, "FruitTitle", new Vector2(0, 168), new Vector2(600, 118), MiniGameSprites.Get(MiniGameSprites.FruitTitle), hit: false);

        UiKit.PictureOf(ring, "PointsBox", new Vector2(-180, 40), new Vector2(300, 120), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        UiKit.Label(ring, "PointsLabel", new Vector2(-180, 76), new Vector2(280, 40), "POINTS", 28, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        game.remainPointText = UiKit.Label(ring, "RemainPointText", new Vector2(-180, 24), new Vector2(280, 70), "8", 58, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        UiKit.PictureOf(ring, "WinBox", new Vector2(180, 40), new Vector2(300, 120), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        UiKit.Label(ring, "WinLabel", new Vector2(180, 76), new Vector2(280, 40), "WIN", 28, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        game.totalWinCreditsText = UiKit.Label(ring, "TotalWinCreditsText", new Vector2(180, 24), new Vector2(280, 70), "0", 50, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        UiKit.Label(ring, "FruitHint", new Vector2(0, -54), new Vector2(640, 40), "PLACE ALL 8 POINTS, THEN START", 26, new Color(0.85f, 0.8f, 1f), shadow: false, fit: TextFit.Overflow);
        game.canStartSpi = MiniGameSprites.Get(MiniGameSprites.StartOn);
        game.canNotStartSpi = MiniGameSprites.Get(MiniGameSprites.StartOff);
        // The button begins with the "off" picture, in keeping with the opening text of 8 points
        // still to place; both pictures are stored in the game above for changing it.
        game.StartButtton = UiKit.Press(ring, StartButtonName, new Vector2(0, -136), new Vector2(300, 115), MiniGameSprites.Get(MiniGameSprites.StartOff), Color.White, pressedScale: 0.94f);
    }

    // Beside the ring: the machine bet on the left, how a slot pays on the right.
    private static void BuildSides(FruitMachineGame game, Transform board)
    {
        // The game is given only the bet number from these panels. The rule lines on the right are
        // fixed text that computes nothing, so a change to how slots pay must be repeated in them
        // by hand.
        UiKit.PictureOf(board, "BetPanel", new Vector2(-740, RingY), new Vector2(330, 300), MiniGameSprites.Get(MiniGameSprites.Panel), hit: false, sliced: true);
        UiKit.Label(board, "BetLabel", new Vector2(-740, RingY + 70), new Vector2(280, 50), "BET", 40, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        game.curBetText = UiKit.Label(board, "CurBetText", new Vector2(-740, RingY - 10), new Vector2(280, 80), "1", 56, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board, "BetCoin", new Vector2(-740, RingY - 90), new Vector2(64, 64), MiniGameSprites.Get(MiniGameSprites.Coin), hit: false);

        UiKit.PictureOf(board, "RulePanel", new Vector2(740, RingY), new Vector2(330, 300), MiniGameSprites.Get(MiniGameSprites.Panel), hit: false, sliced: true);
        UiKit.Label(board, "RuleLabel", new Vector2(740, RingY + 80), new Vector2(290, 40), "EACH SLOT PAYS", 28, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board, "RuleLine1", new Vector2(740, RingY + 26), new Vector2(290, 40), "POINTS", 32, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board, "RuleLine2", new Vector2(740, RingY - 20), new Vector2(290, 40), "x FRUIT VALUE", 32, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board, "RuleLine3", new Vector2(740, RingY - 66), new Vector2(290, 40), "x BET", 32, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
    }

    private static void BuildBetButtons(FruitMachineGame game, Transform board)
    {
        // Half the grid's height reaches the ring's lower edge, and 180 more goes to the row's
        // centre. Buttons are 236 high, so their tops sit 180 - 118 = 62 below the grid, or 32
        // below the panel with its rim of 30.
        float y = RingY - ((FruitMachineTable.Rows * FruitMachineTable.Pitch) / 2f) - 180f;
        GameObject row = UiKit.Node(board, "FruitBetButtons", new Vector2(0, y), new Vector2(1640, 236));
        game.allFruitButtons = row;
        for (int i = 0; i < FruitMachineTable.Kinds.Length; i++)
        {
            FruitType type = FruitMachineTable.Kinds[i];
            // Centres eight buttons: index 0 lands at -714 and index 7 at 714, with 24 between
            // buttons 180 wide. The 3.5 is (8 - 1) / 2, so another number of kinds needs another
            // value, and perhaps a wider row.
            float x = (i - 3.5f) * 204f;
            Button b = UiKit.Press(row.Transform, BetButtonPrefix + type, new Vector2(x, 0), new Vector2(180, 236), MiniGameSprites.Get(MiniGameSprites.BetButton), Color.White, pressedScale: 0.94f);
            FruitBetBtn bet = b.GameObject.AddComponent<FruitBetBtn>();
            bet.fruitType = type;
            bet.btn = b;
            bet.game = game;
            Image icon = UiKit.PictureOf(b.Transform, "Icon", new Vector2(0, 44), new Vector2(120, 120), MiniGameSprites.Get(MiniGameSprites.FruitName(type)), hit: false);
            icon.PreserveAspect = true;
            bet.icon = icon;
            // Overlaps the icon's lower right corner, so it has to be added after the icon. The
            // value shown is the WinValues entry that BuildKinds also stores in the kind, which
            // keeps label and table in step.
            UiKit.Label(b.Transform, "Value", new Vector2(48, -10), new Vector2(80, 36), "x" + FruitMachineTable.WinValues[i].ToString(CultureInfo.InvariantCulture), 30, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
            bet.txt = UiKit.Label(b.Transform, "Points", new Vector2(0, -71), new Vector2(130, 44), "0", 40, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        }
    }
}
