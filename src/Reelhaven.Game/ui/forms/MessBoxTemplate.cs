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
        box.mask = FormKit.Mask(root.Transform);

        Image panel = FormKit.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(1160f, 800f), "INBOX");
        box.close = FormKit.CloseButton(panel.Transform, new Vector2(540f, 360f), "Close");
        FormKit.Picture(panel.Transform, "ListBack", new Vector2(0f, -30f), new Vector2(1060f, 600f), "UI/Panel/Inner", FormPalette.PanelInner);
        box.emptyTip = FormKit.Label(panel.Transform, "Empty", "No messages yet", new Vector2(0f, -30f), new Vector2(900f, 80f), 42f,
            FormPalette.Title).GameObject;
        box.messBoxTrans = FormKit.Node(panel.Transform, "List", new Vector2(0f, 190f), new Vector2(1000f, 120f)).Transform;
        box.testButton = FormKit.Button(panel.Transform, "TestButton", "ADD", new Vector2(-430f, -360f), new Vector2(200f, 80f),
            ButtonLook.Blue, 34f);

        GameObject message = BuildMessage(panel.Transform);
        message.SetActive(false);
        box.aMessage = message;
        return root;
    }

    /// <summary>One message row: sender, text, kind, collect button and its own "close".</summary>
    public static GameObject BuildMessage(Transform parent)
    {
        Image row = FormKit.Picture(parent, "AMessage", Vector2.Zero, new Vector2(1000f, 118f), "UI/Panel/Inner", FormPalette.PanelFace);
        AMessage mess = row.GameObject.AddComponent<AMessage>();
        mess.sender = FormKit.Picture(row.Transform, "Sender", new Vector2(-430f, 0f), new Vector2(92f, 92f), "UI/Icon/Gift", FormPalette.Purple);
        mess.tips = FormKit.Label(row.Transform, "Tips", "A gift for you!", new Vector2(-110f, 0f), new Vector2(520f, 90f), 36f,
            alignment: TextAnchor.MiddleLeft);
        mess.messType = FormKit.Picture(row.Transform, "MessType", new Vector2(200f, 0f), new Vector2(76f, 76f), "UI/Coin", FormPalette.Coin);
        mess.colButton = FormKit.Button(row.Transform, "Collect", "COLLECT", new Vector2(340f, 0f), new Vector2(190f, 80f), ButtonLook.Green, 32f);
        mess.buttonText = mess.colButton.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        FormKit.CloseButton(row.Transform, new Vector2(470f, 36f), "close", 52f);
        return row.GameObject;
    }
}
