using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Puts the menu (the options form and its button) into a scene: the lobby builder and the
/// machine builder each call it once, so the lobby's look can change without touching the form.
/// </summary>
public static class MenuCorner
{
    /// <summary>The lobby's menu button, top right.</summary>
    public static readonly Vector2 LobbyButtonPosition = new(860f, 490f);

    /// <summary>
    /// Adds the options form of <paramref name="host"/> under <paramref name="sceneRoot"/> (null: at the top of the scene)
    /// and, when <paramref name="buttonParent"/> is given, a menu button on it at
    /// <paramref name="buttonPosition"/>. Returns the form, or null when the template is not registered.
    /// </summary>
    public static UIOption? Place(GameHost host, Transform? sceneRoot, UIMenu.MenuScene scene, Transform? buttonParent = null, Vector2? buttonPosition = null)
    {
        GameObject? form = host.Resources.Instantiate(OptionTemplate.Path, sceneRoot);
        if (buttonParent is not null)
        {
            Button menu = UiKit.Picture(buttonParent, "MenuButton", buttonPosition ?? LobbyButtonPosition, new Vector2(90f, 90f), "UI/Icon/Menu", FormPalette.Gold)
                .GameObject.AddComponent<Button>();
            menu.PressedScale = 0.92f;
            menu.GameObject.AddComponent<UIMenu>().myMenuScene = scene;
        }

        return form?.GetComponentInChildren<UIOption>(includeInactive: true);
    }
}
