using System.Numerics;
using Reelhaven.Platform;
using static Reelhaven.Scenes.MachineSceneWidgets;

namespace Reelhaven.Scenes;

/// <summary>
/// The lobby's top bar: a place for the player's profile badge, the level and its experience,
/// the credits, and the shop, VIP and options entries.
/// </summary>
internal static class LobbyTopBarBuilder
{
    private static readonly Color Gold = new(1f, 0.85f, 0.3f);

    public static void Build(Transform canvas)
    {
        Image bar = Picture("LobbyTopBar", canvas, 0f, 490f, 1920f, 100f, MachineSceneAssets.SpriteOf("UI/TopBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f));
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        // The player's profile badge goes here.
        Node("ProfileSlot", t, -870f, 0f, 90f, 90f);

        Picture("LevelBadge", t, -760f, 0f, 90f, 90f, MachineSceneAssets.SpriteOf("UI/LevelBadge"), Gold);
        Label("LevelText", t, -760f, 0f, 90f, 90f, "1", 36f).GameObject.AddComponent<UILevel>().levelType = UILevel.UIType.CurLevelText;
        Image frame = Picture("ExpBarFrame", t, -540f, 0f, 300f, 44f, MachineSceneAssets.SpriteOf("UI/ExpBar/Frame"), new Color(0.2f, 0.2f, 0.3f));
        frame.Type = ImageType.Sliced;
        Image fill = Picture("ExpBar", t, -540f, 0f, 280f, 28f, MachineSceneAssets.SpriteOf("UI/ExpBar/Fill"), new Color(0.3f, 0.8f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpBar;

        Picture("CreditsCoin", t, -230f, 0f, 70f, 70f, MachineSceneAssets.SpriteOf("UI/Coin"), Gold);
        Label("TotalCreditsText", t, 0f, 0f, 380f, 80f, "0", 48f, Gold).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.TotalCreditsText;
        Press("ShopButton", t, 300f, 0f, 170f, 70f, MachineSceneAssets.SpriteOf("UI/Button/Green"), "BUY", 30f)
            .GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.BuyCredits;
        Press("VipButton", t, 560f, 0f, 150f, 70f, MachineSceneAssets.SpriteOf("UI/Button/Purple"), "VIP", 30f);
        Press("OptionsButton", t, 870f, 0f, 90f, 90f, MachineSceneAssets.SpriteOf("UI/Icon/Menu"))
            .GameObject.AddComponent<UIMenu>().myMenuScene = UIMenu.MenuScene.lobby;
    }
}
