/*
 * Lays out the strip along the top of the lobby in one pass, from the profile slot on the left to
 * the options button on the right. No player data is read here: each text, bar or button gets a
 * component such as UILevel, UIExp or UICredits, and the type set on it says which role it plays.
 * Positions are relative to the bar's centre, so the bar can be moved as a whole.
 */
using System.Numerics;
using Reelhaven.Platform;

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
        // Centred at 490 and 100 high, the bar ends at 540, the top edge of a 1080-high canvas
        // centred on zero.
        Image bar = UiKit.PictureOf(canvas, "LobbyTopBar", new Vector2(0f, 490f), new Vector2(1920f, 100f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/TopBar"), new Color(0.1f, 0.08f, 0.2f, 0.9f), hit: false);
        bar.Type = ImageType.Sliced;
        Transform t = bar.Transform;

        // The player's profile badge goes here.
        UiKit.Node(t, "ProfileSlot", new Vector2(-870f, 0f), new Vector2(90f, 90f));

        UiKit.PictureOf(t, "LevelBadge", new Vector2(-760f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/LevelBadge"), Gold, hit: false);
        UiKit.Label(t, "LevelText", new Vector2(-760f, 0f), new Vector2(90f, 90f), "1", 36f, Color.White, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UILevel>().levelType = UILevel.UIType.CurLevelText;
        Image frame = UiKit.PictureOf(t, "ExpBarFrame", new Vector2(-540f, 0f), new Vector2(300f, 44f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/ExpBar/Frame"), new Color(0.2f, 0.2f, 0.3f), hit: false);
        frame.Type = ImageType.Sliced;
        // Shares the frame's centre and is smaller, 280 by 28 inside 300 by 44, which leaves a rim
        // of 10 at the sides and 8 above and below.
        Image fill = UiKit.PictureOf(t, "ExpBar", new Vector2(-540f, 0f), new Vector2(280f, 28f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/ExpBar/Fill"), new Color(0.3f, 0.8f, 1f), hit: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.GameObject.AddComponent<UIExp>().expType = UIExp.UIType.curLevelExpBar;

        UiKit.PictureOf(t, "CreditsCoin", new Vector2(-230f, 0f), new Vector2(70f, 70f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Coin"), Gold, hit: false);
        // The box ends at x = 190 and the shop button begins at 215, so little room is left for a
        // total that overflows it.
        UiKit.Label(t, "TotalCreditsText", new Vector2(0f, 0f), new Vector2(380f, 80f), "0", 48f, Gold, shadow: false, fit: TextFit.Overflow).GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.TotalCreditsText;
        UiKit.Press(t, "ShopButton", new Vector2(300f, 0f), new Vector2(170f, 70f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Button/Green"), null, "BUY", 30f)
            .GameObject.AddComponent<UICredits>().creditsType = UICredits.UIType.BuyCredits;
        Kel.VipTemplate.LobbyBar(t, new Vector2(560f, 10f));
        InboxButton.Place(t, new Vector2(720f, 0f));
        // Uses the same MenuScene.lobby with which LobbySceneBuilder places the options form.
        UiKit.Press(t, "OptionsButton", new Vector2(870f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(canvas.GameObject.Host, "UI/Icon/Menu"))
            .GameObject.AddComponent<UIMenu>().myMenuScene = UIMenu.MenuScene.lobby;
    }
}
