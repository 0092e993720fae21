using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The notice of an unlocked achievement: a ribbon that drops in at the top of the screen for a
/// few seconds, over the scene, without stopping play.
/// </summary>
public sealed class AchiUnlockNotice : Behaviour
{
    public const string NoticeName = "AchiUnlockNotice";
    public const float ShowSeconds = 4f;
    public const int SortingOrder = 960;

    private float left = ShowSeconds;

    public Text? text;

    /// <summary>Shows <paramref name="message"/>; a second unlock while one shows stacks below it.</summary>
    public static AchiUnlockNotice Show(GameHost host, string message)
    {
        int showing = host.Scenes.FindAllOfType<AchiUnlockNotice>().Length;
        Canvas canvas = UiKit.Canvas(NoticeName, SortingOrder);
        Image ribbon = UiKit.Picture(canvas.Transform, "Ribbon", new Vector2(0f, 440f - (showing % 6 * 120f)), new Vector2(1100f, 110f), "UI/Button/Purple", FormPalette.Purple);
        ribbon.RaycastTarget = false;
        UiKit.PictureOf(ribbon.Transform, "Medal", new Vector2(-480f, 0f), new Vector2(84f, 84f), UiKit.Art(host, "UI/Icon/Medal"), FormPalette.Gold, hit: false);
        AchiUnlockNotice notice = canvas.GameObject.AddComponent<AchiUnlockNotice>();
        notice.text = UiKit.Label(ribbon.Transform, "Text", new Vector2(40f, 0f), new Vector2(940f, 90f), message, 40f, FormPalette.Title);
        notice.text.RaycastTarget = false;
        return notice;
    }

    protected override void Update()
    {
        left -= GameObject.Host.Clock.UnscaledDeltaTime;
        if (left <= 0f)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
