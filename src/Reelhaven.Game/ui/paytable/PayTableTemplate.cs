using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The pay table form ("Prefabs/UI/PayTable"): a framed panel with the symbol page and the
/// payline page (each a scrolling list), the machine's return, the page switch and OK.
/// </summary>
public static class PayTableTemplate
{
    public const string Path = "Prefabs/UI/PayTable";
    public const int SortingOrder = 50;

    /// <summary>Paylines the page has room for: the largest layout's table (5 x 4) has 42.</summary>
    public const int LineSlots = 42;

    /// <summary>
    /// Five diagrams to a row take 5 x 270 = 1350, which fits the 1400 wide page content.
    /// </summary>
    public const float DiagramCell = 270f;

    /// <summary>
    /// Both pages share this size and position, so switching swaps one for the other in place.
    /// </summary>
    private static readonly Vector2 PageSize = new(1440f, 660f);
    private static readonly Vector2 PagePos = new(0f, 30f);

    public static GameObject Build()
    {
        var root = new GameObject("PayTable");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        Image panel = UiKit.Panel(root.Transform, "PayTableForm", new Vector2(0f, -20f), new Vector2(1580f, 980f), "PAY TABLE");
        panel.RaycastTarget = true;
        UITopMask mask = UiKit.Mask(root.Transform, "PayTableMask", panel.GameObject);
        mask.Transform.SetAsFirstSibling();
        UIPayTable table = panel.GameObject.AddComponent<UIPayTable>();
        table.payTableMask = mask;

        (GameObject symbolPage, RectTransform rows) = Page(panel.Transform, "SymbolPage");
        table.payInfos = rows;
        table.aInfo = BuildRow(rows.Transform);

        (GameObject linePage, RectTransform lines) = Page(panel.Transform, "PaylinePage");
        table.winline = BuildLines(lines, symbolPage, linePage);
        linePage.SetActive(false);

        table.returnText = UiKit.Label(panel.Transform, "ReturnToPlayer", new Vector2(-470f, -400f), new Vector2(560f, 70f), string.Empty, 36f, FormPalette.Title, TextAnchor.MiddleLeft);
        Button pages = UiKit.Button(panel.Transform, "PaylinesButton", new Vector2(220f, -400f), new Vector2(330f, 92f), "PAYLINES", ButtonLook.Blue, 38f);
        table.pageButton = pages;
        table.pageCaption = pages.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        table.okButton = FormKey.Mark(UiKit.Button(panel.Transform, "PayTableOK", new Vector2(580f, -400f), new Vector2(260f, 92f), "OK", ButtonLook.Green, 44f), FormKey.Role.Default | FormKey.Role.Cancel);
        return root;
    }

    // A page is a clipped view with a list that scrolls up and down, its top at the view's top.
    private static (GameObject Page, RectTransform Content) Page(Transform panel, string name)
    {
        Image view = UiKit.Picture(panel, name, PagePos, PageSize, "UI/Panel/Inner", FormPalette.PanelInner);
        view.RaycastTarget = true;
        view.GameObject.AddComponent<Mask>();
        ScrollView scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollMovement.Clamped;
        GameObject list = UiKit.Node(view.Transform, name + "Content", new Vector2(0f, PageSize.Y / 2f), new Vector2(PageSize.X - 40f, PageSize.Y));
        RectTransform content = RectTransform.Of(list);
        // With the pivot on the top edge, set half a page (330) above the view's centre, later
        // size changes extend the list downwards only. Rows are placed at negative heights from
        // that edge, the first at -125.
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        return (view.GameObject, content);
    }

    private static GameObject BuildRow(Transform rows)
    {
        // The height must match the step InitPaytable uses to place rows, or they would overlap or
        // leave gaps.
        GameObject row = UiKit.Node(rows, "AInfo", Vector2.Zero, new Vector2(1360f, PayTableTexts.RowHeight));
        UIAPayTableInfo info = row.AddComponent<UIAPayTableInfo>();
        // Lies at -125 + 2 = -123, just inside the row's lower edge.
        UiKit.Picture(row.Transform, "Divider", new Vector2(0f, -(PayTableTexts.RowHeight / 2f) + 2f), new Vector2(1300f, 3f), null, FormPalette.PanelEdge.WithAlpha(0.35f));
        // Assigned by hand because the divider is an Image too, and a search by type, as in
        // UIAPayTableInfo.Awake, can't tell them apart.
        info.infoImage = UiKit.Picture(row.Transform, "InfoImage", new Vector2(-500f, 0f), new Vector2(210f, 210f), null, FormPalette.Purple);
        info.infoText = UiKit.Label(row.Transform, "InfoText", new Vector2(130f, 0f), new Vector2(960f, 220f), string.Empty, 44f, alignment: TextAnchor.MiddleLeft, shadow: false);
        row.SetActive(false);
        return row;
    }

    private static UIPayTableWinline BuildLines(RectTransform content, GameObject symbolPage, GameObject linePage)
    {
        UIPayTableWinline winline = content.GameObject.AddComponent<UIPayTableWinline>();
        winline.cellWidth = DiagramCell;
        winline.infoPanel = symbolPage;
        winline.page = linePage;

        // The size here is provisional: InitbgCell resizes each copy to suit the machine's reels
        // and rows.
        Image square = UiKit.Picture(content.Transform, "BgCell", Vector2.Zero, new Vector2(40f, 40f), null, new Color(0.36f, 0.22f, 0.55f));
        square.GameObject.SetActive(false);
        winline.bgCell = square.GameObject;

        winline.winlineRenderer = new LineRenderer[LineSlots];
        // Index i must mean the same slot in both arrays, since SetLineData places the line and
        // its squares by one index.
        winline.cellNodes = new Transform[LineSlots];
        for (int i = 0; i < LineSlots; i++)
        {
            GameObject slot = UiKit.Node(content.Transform, "Line" + (i + 1), Vector2.Zero, Vector2.Zero);
            winline.cellNodes[i] = UiKit.Node(slot.Transform, "Cells", Vector2.Zero, Vector2.Zero).Transform;
            // The line must be a direct child of the slot, because SetLineData reaches the slot
            // through the line's parent.
            LineRenderer line = new GameObject("Path", slot.Transform).AddComponent<LineRenderer>();
            // Points are relative to the slot, so the line moves with it when it is placed or
            // scrolled.
            line.UseWorldSpace = false;
            line.Width = 7f;
            line.Color = FormPalette.Gold;
            winline.winlineRenderer[i] = line;
            slot.SetActive(false);
        }

        return winline;
    }
}
