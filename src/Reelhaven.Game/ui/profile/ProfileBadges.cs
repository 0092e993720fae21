using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Places the player's badge: in the lobby the profile badge (avatar and name; a tap opens the
/// profile panel) with the profile forms, in a machine the small badge with the VIP rank.
/// </summary>
public static class ProfileBadges
{
    /// <summary>The lobby badge's place, top left.</summary>
    public static readonly Vector2 LobbyBadgePosition = new(-720f, 470f);

    public static UIUserInfo Lobby(Transform parent, Transform? sceneRoot, Vector2? position = null)
    {
        GameHost.Current.Resources.Instantiate(ProfileTemplate.Path, sceneRoot);
        Image back = FormKit.Picture(parent, "UserInfo", position ?? LobbyBadgePosition, new Vector2(440f, 116f), "UI/Panel/Inner", FormPalette.PanelInner);
        back.RaycastTarget = true;
        Button button = back.GameObject.AddComponent<Button>();
        button.PressedScale = 0.97f;
        UIUserInfo info = back.GameObject.AddComponent<UIUserInfo>();
        info.userChooseLogoButton = button;
        info.userLogo = FormKit.Picture(back.Transform, "UserLogo", new Vector2(-160f, 0f), new Vector2(100f, 100f), null, FormPalette.Purple);
        info.userLogo.PreserveAspect = true;
        info.userTitle = FormKit.Label(back.Transform, "UserTitle", "PLAYER", new Vector2(60f, 26f), new Vector2(300f, 36f), 24f, FormPalette.Title,
            TextAnchor.MiddleLeft);
        info.userNameText = FormKit.Label(back.Transform, "UserName", string.Empty, new Vector2(60f, -18f), new Vector2(300f, 52f), 36f,
            alignment: TextAnchor.MiddleLeft);
        return info;
    }

    public static UIInGamePlayerLogo Machine(Transform parent, Vector2 position)
    {
        GameObject badge = FormKit.Node(parent, "InGamePlayerLogo", position, new Vector2(190f, 90f));
        UIInGamePlayerLogo logo = badge.AddComponent<UIInGamePlayerLogo>();
        logo.playerLogo = FormKit.Picture(badge.Transform, "PlayerLogo", new Vector2(-55f, 0f), new Vector2(80f, 80f), null, FormPalette.Purple);
        logo.playerLogo.PreserveAspect = true;
        logo.txtPlayerName = FormKit.Label(badge.Transform, "PlayerName", string.Empty, new Vector2(45f, 16f), new Vector2(120f, 36f), 22f,
            alignment: TextAnchor.MiddleLeft);
        logo.vipLevel = FormKit.Label(badge.Transform, "VipLevel", "VIP 0", new Vector2(45f, -20f), new Vector2(120f, 32f), 22f, FormPalette.Title,
            TextAnchor.MiddleLeft);
        return logo;
    }
}
