using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Places the player's badge: in the lobby the profile badge (avatar and name; a tap opens the
/// profile panel) with the profile forms, in a machine the small badge with the VIP rank.
/// </summary>
public static class ProfileBadges
{
    /// <summary>
    /// The lobby badge on <paramref name="slot"/> (the top bar's profile place): the avatar, a tap
    /// opens the profile panel, with the name under it; the profile forms go under <paramref name="sceneRoot"/>.
    /// </summary>
    public static UIUserInfo Lobby(Transform slot, Transform? sceneRoot)
    {
        slot.GameObject.Host.Resources.Instantiate(ProfileTemplate.Path, sceneRoot);
        Image face = UiKit.Picture(slot, "UserInfo", Vector2.Zero, new Vector2(88f, 88f), null, FormPalette.Purple);
        face.PreserveAspect = true;
        Button button = UiKit.Press(face, 0.92f);
        UIUserInfo info = face.GameObject.AddComponent<UIUserInfo>();
        info.userChooseLogoButton = button;
        info.userLogo = face;
        info.userNameText = UiKit.Label(slot, "UserName", new Vector2(46f, -62f), new Vector2(180f, 30f), string.Empty, 22f,
            alignment: TextAnchor.MiddleLeft);
        return info;
    }

    public static UIInGamePlayerLogo Machine(Transform parent, Vector2 position)
    {
        GameObject badge = UiKit.Node(parent, "InGamePlayerLogo", position, new Vector2(190f, 90f));
        UIInGamePlayerLogo logo = badge.AddComponent<UIInGamePlayerLogo>();
        logo.playerLogo = UiKit.Picture(badge.Transform, "PlayerLogo", new Vector2(-55f, 0f), new Vector2(80f, 80f), null, FormPalette.Purple);
        logo.playerLogo.PreserveAspect = true;
        logo.txtPlayerName = UiKit.Label(badge.Transform, "PlayerName", new Vector2(45f, 16f), new Vector2(120f, 36f), string.Empty, 22f, alignment: TextAnchor.MiddleLeft);
        logo.vipLevel = UiKit.Label(badge.Transform, "VipLevel", new Vector2(45f, -20f), new Vector2(120f, 32f), "VIP 0", 22f, FormPalette.Title, TextAnchor.MiddleLeft);
        Reelhaven.Kel.VipBadge.On(logo.vipLevel);
        return logo;
    }
}
