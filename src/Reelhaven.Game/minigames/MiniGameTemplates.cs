using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The bonus-game templates. "Prefabs/MiniGames/MiniGames" is the whole set a machine scene
/// copies in once (its own canvas over the machine: the dimmer, the choice, the boards and the
/// result form); "Prefabs/MiniGames/FruitMachine" is the fruit machine board alone.
/// </summary>
public static class MiniGameTemplates
{
    public const string SetPath = "Prefabs/MiniGames/MiniGames";
    public const string FruitMachinePath = "Prefabs/MiniGames/FruitMachine";

    /// <summary>Drawn above the machine's own interface.</summary>
    public const int CanvasOrder = 40;

    public static void RegisterAll(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(SetPath, () => BuildSet(null));
        registry.RegisterTemplate(FruitMachinePath, () => FruitMachineBuilder.Build(null).GameObject);

        // The pictures are drawn (about 0.6 s) when a board is first built, not at start-up.
        registry.RegisterProvider("MiniGames/", MiniGameSprites.Find);
    }

    /// <summary>Builds the whole set under <paramref name="parent"/> (null: a scene root).</summary>
    public static GameObject BuildSet(Transform? parent)
    {
        GameObject root = UiKit.Node(parent, "MiniGames", new Vector2(0, 0), new Vector2(1920, 1080));
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        MiniGames games = root.AddComponent<MiniGames>();

        // The dimmer and the choice share a layer of their own: the dimmer raises the choice to the
        // front of that layer only, so the boards and the result form stay above them.
        GameObject chooseLayer = UiKit.Node(root.Transform, "MiniGameChooseLayer", new Vector2(0, 0), new Vector2(1920, 1080));
        Image maskImage = UiKit.PictureOf(chooseLayer.Transform, "MiniGameMask", new Vector2(0, 0), new Vector2(1920, 1080), null);
        maskImage.Color = new Color(0f, 0f, 0f, 0.5f);
        maskImage.DimsBelow = true;
        maskImage.GameObject.AddComponent<Button>().Transition = ButtonTransition.None;
        UITopMask mask = maskImage.GameObject.AddComponent<UITopMask>();
        maskImage.GameObject.SetActive(false);

        MiniGameChooseForm chooser = ChooseFormBuilder.Build(chooseLayer.Transform, mask);
        mask.form = chooser.GameObject;
        FruitMachineGame fruit = FruitMachineBuilder.Build(root.Transform);
        XCoinsGame coins = XCoinsBuilder.Build(root.Transform);
        CapGameManager cups = CupsBuilder.Build(root.Transform);
        FlipCoinControl flip = FlipCoinBuilder.Build(root.Transform);
        BonusGame01 ships = ShipBoardBuilder.Build(root.Transform);
        QuickBonus_BaoXiang chests = QuickBonusBuilder.Build(root.Transform);
        OverFormBuilder.Build(root.Transform);

        // The chests pay at once and close the choice themselves: the quick bonus. The rest play
        // to the result form: the classical bonus.
        chooser.quickBonusList.Add(chests.GameObject);
        chooser.clsBonusList.AddRange([fruit.GameObject, coins.GameObject, cups.GameObject, flip.GameObject, ships.GameObject]);
        games.miniGameForm = null;
        return root;
    }
}
