/*
 * Builds the lobby's MAIL button with a red count badge and keeps that badge in step with the
 * inbox by polling. Place creates the parts, hands them to the component and wires the tap to
 * Open; Update then compares the message count with the last one shown and touches the badge only
 * when they differ.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The lobby's inbox button: opens the inbox and shows how many messages wait in it.</summary>
public sealed class InboxButton : Behaviour
{
    public Text? count;
    public GameObject? badge;

    public static InboxButton Place(Transform parent, Vector2 position)
    {
        Button button = UiKit.Press(parent, "InboxButton", position, new Vector2(110f, 70f), MachineSceneAssets.SpriteOf(parent.GameObject.Host, "UI/Button/Blue"), null, "MAIL", 28f);
        InboxButton inbox = button.GameObject.AddComponent<InboxButton>();
        Image dot = UiKit.Box(button.Transform, "Badge", new Vector2(50f, 30f), new Vector2(44f, 44f), FormPalette.Red);
        inbox.badge = dot.GameObject;
        inbox.count = UiKit.Label(dot.Transform, "Count", Vector2.Zero, new Vector2(44f, 44f), "0", 28f, Color.White, shadow: false, fit: TextFit.Overflow);
        button.OnClick.AddListener(inbox.Open);
        return inbox;
    }

    /// <summary>
    /// No count equals -1, so the first Update writes even for an empty inbox and hides the badge.
    /// </summary>
    private int shown = -1;

    public void Open() => MessBox.Of(GameObject.Host)?.ShowMessBox();

    protected override void Update()
    {
        int waiting = GameContext.For(GameObject.Host).Economy.Inbox.Messages.Count;
        if (waiting == shown)
        {
            return;
        }

        shown = waiting;
        badge?.SetActive(waiting > 0);
        if (count is not null)
        {
            count.Value = waiting.ToString(CultureInfo.InvariantCulture);
        }
    }
}
