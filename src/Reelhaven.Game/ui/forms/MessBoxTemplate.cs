/*
 * Builds the inbox as one object tree and hands its parts to the MessBox component on the root,
 * which opens, closes and lays it out. Build makes the dimmer, the panel and the list anchor, then
 * calls BuildMessage for a single hidden row. MessBox.AddAmess later copies that row under the
 * anchor, so a change in BuildMessage shows in each message added.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The inbox form ("Prefabs/UI/MessBox"): a dimmed panel with a title, a list, a close button and its message template.</summary>
public static class MessBoxTemplate
{
    public const string Path = "Prefabs/UI/MessBox";
    public const int SortingOrder = 30;

    public static GameObject Build()
    {
        var root = new GameObject("MessBox");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        MessBox box = root.AddComponent<MessBox>();
        // Made before the panel: the earlier sibling is drawn first, so the panel lies over the
        // dimmer.
        box.mask = UiKit.Mask(root.Transform);

        Image panel = UiKit.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(1160f, 800f), "INBOX");
        box.close = UiKit.CloseButton(panel.Transform, new Vector2(540f, 360f), "Close");
        UiKit.Picture(panel.Transform, "ListBack", new Vector2(0f, -30f), new Vector2(1060f, 600f), "UI/Panel/Inner", FormPalette.PanelInner);
        box.emptyTip = UiKit.Label(panel.Transform, "Empty", new Vector2(0f, -30f), new Vector2(900f, 80f), "No messages yet", 42f, FormPalette.Title).GameObject;
        // Rows hang from this point: MessBox puts row i at -i * messSpacing, so with 130 the third
        // row sits at 190 - 260 = -70 in the panel. Rows are 118 high, which leaves a gap of 12.
        box.messBoxTrans = UiKit.Node(panel.Transform, "List", new Vector2(0f, 190f), new Vector2(1000f, 120f)).Transform;
        box.testButton = UiKit.Button(panel.Transform, "TestButton", new Vector2(-430f, -360f), new Vector2(200f, 80f), "ADD", ButtonLook.Blue, 34f);

        GameObject message = BuildMessage(panel.Transform);
        // Only a pattern to copy, so it stays hidden; AddAmess switches each copy on.
        message.SetActive(false);
        box.aMessage = message;
        return root;
    }

    /// <summary>One message row: sender, text, kind, collect button and its own "close".</summary>
    public static GameObject BuildMessage(Transform parent)
    {
        Image row = UiKit.Picture(parent, "AMessage", Vector2.Zero, new Vector2(1000f, 118f), "UI/Panel/Inner", FormPalette.PanelFace);
        AMessage mess = row.GameObject.AddComponent<AMessage>();
        mess.sender = UiKit.Picture(row.Transform, "Sender", new Vector2(-430f, 0f), new Vector2(92f, 92f), "UI/Icon/Gift", FormPalette.Purple);
        mess.tips = UiKit.Label(row.Transform, "Tips", new Vector2(-110f, 0f), new Vector2(520f, 90f), "A gift for you!", 36f, alignment: TextAnchor.MiddleLeft);
        mess.messType = UiKit.Picture(row.Transform, "MessType", new Vector2(200f, 0f), new Vector2(76f, 76f), "UI/Coin", FormPalette.Coin);
        mess.colButton = UiKit.Button(row.Transform, "Collect", new Vector2(340f, 0f), new Vector2(190f, 80f), "COLLECT", ButtonLook.Green, 32f);
        // Found by name, so the caption child must stay "Text"; otherwise buttonText is null.
        mess.buttonText = mess.colButton.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        UiKit.CloseButton(row.Transform, new Vector2(470f, 36f), "close", 52f);
        return row.GameObject;
    }
}
