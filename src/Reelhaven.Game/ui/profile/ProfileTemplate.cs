/*
 * Builds the object tree of the profile forms in code: a canvas root under which three builders
 * hang the profile panel, the avatar picker and the name form. Each builder adds a form's
 * behaviour to its panel and then fills that behaviour's fields with the widgets it creates, which
 * is how UIPlayerInfoPanel finds the buttons it wires in its Start. No stored profile is read
 * here, so the name, credits and VIP texts hold placeholders until UIPlayerInfoPanel.UpdateInfo
 * writes them. ProfileBadges.Lobby instantiates the forms through Path.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The profile forms ("Prefabs/UI/PlayerInfo"): the profile panel over a dimmer, the avatar
/// picker and the name form with its rule hint. Each starts hidden.
/// </summary>
public static class ProfileTemplate
{
    public const string Path = "Prefabs/UI/PlayerInfo";
    public const int SortingOrder = 40;

    private const int PickerColumns = 6;
    private const float PickerCell = 160f;

    public static GameObject Build()
    {
        var root = new GameObject("PlayerInfo");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        BuildPanel(root.Transform);
        BuildPicker(root.Transform);
        BuildNameForm(root.Transform);
        return root;
    }

    private static void BuildPanel(Transform root)
    {
        Image panel = UiKit.Panel(root, "PlayerInfoPanel", Vector2.Zero, new Vector2(1040f, 640f), "PROFILE");
        panel.RaycastTarget = true;
        UITopMask mask = UiKit.Mask(root, "PlayerInfoMask", panel.GameObject);
        // The mask is created after the panel, so it is moved to the front of the sibling order to
        // lie behind the panel instead of over it.
        mask.Transform.SetAsFirstSibling();
        UIPlayerInfoPanel info = panel.GameObject.AddComponent<UIPlayerInfoPanel>();
        info.mask = mask;
        Transform t = panel.Transform;

        UiKit.Picture(t, "LogoBack", new Vector2(-290f, 10f), new Vector2(300f, 300f), "UI/Panel/Inner", FormPalette.PanelInner);
        Image logo = UiKit.Picture(t, "PlayerLogo", new Vector2(-290f, 20f), new Vector2(240f, 240f), null, FormPalette.Purple);
        logo.PreserveAspect = true;
        // UIPlayerInfoPanel.Start looks this Button up on the picture to open the picker; without
        // it a tap on the avatar does nothing, and no error is raised.
        logo.GameObject.AddComponent<Button>().PressedScale = 0.95f;
        info.playerLogo = logo;
        UiKit.Label(t, "ChangeCaption", new Vector2(-290f, -125f), new Vector2(280f, 40f), "TAP TO CHANGE", 26f, FormPalette.Title);

        info.playerName = UiKit.Label(t, "PlayerName", new Vector2(180f, 150f), new Vector2(560f, 80f), string.Empty, 52f, alignment: TextAnchor.MiddleLeft);
        info.renameButton = UiKit.Button(t, "RenameButton", new Vector2(40f, 60f), new Vector2(240f, 80f), "RENAME", ButtonLook.Blue, 34f);
        info.vipLevel = UiKit.Label(t, "VipLevel", new Vector2(180f, -40f), new Vector2(560f, 70f), "VIP 0", 44f, FormPalette.Title, TextAnchor.MiddleLeft);
        Reelhaven.Kel.VipBadge.On(info.vipLevel);
        UiKit.Picture(t, "CreditsCoin", new Vector2(-70f, -130f), new Vector2(64f, 64f), "UI/Coin", FormPalette.Coin);
        info.playerCredits = UiKit.Label(t, "PlayerCredits", new Vector2(200f, -130f), new Vector2(480f, 70f), "0", 44f, FormPalette.Gold, TextAnchor.MiddleLeft);
        info.closeButton = UiKit.CloseButton(t, new Vector2(480f, 280f), "PlayerInfoClose");

        // The hint bubble above the avatar.
        Image tip = UiKit.Picture(t, "ImgTip", new Vector2(-290f, 230f), new Vector2(420f, 76f), "UI/Button/Gold", FormPalette.Gold);
        UiKit.Label(tip.Transform, "Text", Vector2.Zero, new Vector2(390f, 60f), "Tap your picture to change it", 26f, FormPalette.PanelInner, shadow: false);
        // Hidden until the panel's Hint routine shows it, a delay after each opening.
        tip.GameObject.SetActive(false);
        info.imgTip = tip.GameObject;
    }

    private static void BuildPicker(Transform root)
    {
        // Rounds up so that a partly filled last row still gets its height: 24 avatars in 6
        // columns give (24 + 5) / 6 = 4 rows, and 25 would give 5.
        int rows = (PlayerProfile.AvatarCount + PickerColumns - 1) / PickerColumns;
        var size = new Vector2((PickerColumns * PickerCell) + 100f, (rows * PickerCell) + 200f);
        Image panel = UiKit.Panel(root, "UserLogoChoose", Vector2.Zero, size, "AVATARS");
        panel.RaycastTarget = true;
        UIUserLogoChoose choose = panel.GameObject.AddComponent<UIUserLogoChoose>();
        choose.closeButton = UiKit.CloseButton(panel.Transform, new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f), "UserLogoClose");

        // Made before the avatars, so it precedes them in sibling order; at 156 units against
        // their 140 it leaves an 8 unit rim around the chosen one.
        Image mark = UiKit.Picture(panel.Transform, "Chosen", Vector2.Zero, new Vector2(PickerCell - 4f, PickerCell - 4f), "UI/WinCell", FormPalette.Glow);
        choose.selectedMark = mark.RectTransform;
        for (int i = 0; i < PlayerProfile.AvatarCount; i++)
        {
            int column = i % PickerColumns, row = i / PickerColumns;
            // Centres the grid on the panel and lowers it by 30. With 4 rows, avatar 1 lands at
            // (-400, 210) and avatar 24 at (400, -270).
            var pos = new Vector2((column - ((PickerColumns - 1) / 2f)) * PickerCell, (((rows - 1) / 2f) - row) * PickerCell - 30f);
            // Ids start at 1, matching the range PlayerProfile.LogoId accepts and the picture
            // names AvatarPath builds.
            int id = i + 1;
            Image face = UiKit.Picture(panel.Transform, "Avatar" + id, pos, new Vector2(PickerCell - 20f, PickerCell - 20f),
                PlayerProfile.AvatarPath(id), FormPalette.Purple);
            face.PreserveAspect = true;
            face.GameObject.AddComponent<Button>().PressedScale = 0.92f;
            // Added after the Button because UIAUserLogo.Awake looks the Button up to attach the
            // tap, and skips it silently when there is none. The id may follow later, since the
            // tap handler passes the component itself.
            UIAUserLogo logo = face.GameObject.AddComponent<UIAUserLogo>();
            logo.logoID = id;
            logo.picture = face;
        }
    }

    private static void BuildNameForm(Transform root)
    {
        Image panel = UiKit.Panel(root, "UserChangeNameForm", Vector2.Zero, new Vector2(940f, 540f), "YOUR NAME");
        panel.RaycastTarget = true;
        UserChangeNameForm form = panel.GameObject.AddComponent<UserChangeNameForm>();
        Transform t = panel.Transform;

        Image box = UiKit.Picture(t, "NameField", new Vector2(0f, 60f), new Vector2(760f, 110f), "UI/Panel/Inner", FormPalette.PanelInner);
        box.RaycastTarget = true;
        InputField field = box.GameObject.AddComponent<InputField>();
        // Stays below PlayerProfile.MaxNameLength (64), beyond which StoredName discards a name
        // and the player would get a new one.
        field.CharacterLimit = 24;
        field.TextComponent = UiKit.Label(box.Transform, "Text", Vector2.Zero, new Vector2(720f, 90f), string.Empty, 52f, shadow: false);
        form.txtField = field;

        form.txtTip = UiKit.Label(t, "TxtTip", new Vector2(0f, -50f), new Vector2(840f, 60f), UserNameRule.Hint, 30f, FormPalette.Title);
        form.okButton = UiKit.Button(t, "NameOK", new Vector2(0f, -170f), new Vector2(280f, 96f), "OK", ButtonLook.Green, 46f);
        form.closeButton = UiKit.CloseButton(t, new Vector2(440f, 240f), "NameClose");
    }
}
