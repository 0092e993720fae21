using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The pay table's payline page: a grid of small reel diagrams, five to a row, each with one of
/// the machine's paylines drawn over its cells. Its slots (a cell node and a line each) are made
/// by the form; <see cref="SetLineData"/> lays out as many as the machine has lines.
/// </summary>
public sealed class UIPayTableWinline : Behaviour
{
    public LineRenderer[] winlineRenderer = [];

    /// <summary>The node holding each slot's background squares, in slot order.</summary>
    public Transform[] cellNodes = [];

    public float cellWidth = 200f;
    public float paddingX = 10f;
    public float paddingY = 10f;
    public int maxCellsInRow = 5;

    /// <summary>The symbol page, shown while this page is hidden and the other way round.</summary>
    public GameObject? infoPanel;

    /// <summary>The parent shown and hidden with this page (its scroll view).</summary>
    public GameObject? page;

    /// <summary>Template of one background square.</summary>
    public GameObject? bgCell;

    // The layout each slot's squares were made for, so an unchanged machine reuses them.
    private (int Reels, int Rows)[] builtFor = [];

    /// <summary>Whether the payline page is the one on show.</summary>
    public bool IsLinePageShown => (page ?? GameObject).ActiveSelf;

    /// <summary>Lines laid out by the last <see cref="SetLineData"/>.</summary>
    public int ShownLines { get; private set; }

    /// <summary>Shows the diagram of every payline of <paramref name="machine"/> and hides the spare slots.</summary>
    public void SetLineData(SlotMachine machine)
    {
        int reels = machine.Definition.Reels, rows = machine.Definition.Rows;
        List<OneLine> lines = machine.winLines.levelWinLines;
        if (lines.Count > winlineRenderer.Length)
        {
            Log.Error("The pay table has room for " + winlineRenderer.Length + " paylines, " + machine.Definition.Name + " has "
                + lines.Count + "; the rest are not drawn");
        }

        if (builtFor.Length != winlineRenderer.Length)
        {
            builtFor = new (int, int)[winlineRenderer.Length];
        }

        paddingX = cellWidth / (reels + 2);
        paddingY = cellWidth / (rows + 2);
        int count = Math.Min(lines.Count, winlineRenderer.Length);
        for (int i = 0; i < winlineRenderer.Length; i++)
        {
            LineRenderer line = winlineRenderer[i];
            Transform slot = line.Transform.Parent!;
            bool used = i < count;
            slot.GameObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            // The diagram spans (paddingX .. reels * paddingX, -paddingY .. -rows * paddingY) in its
            // slot; the slot is placed so that this span sits in the middle of its grid cell (the
            // content's origin is its top centre).
            int column = i % maxCellsInRow, row = i / maxCellsInRow;
            slot.LocalPosition = new Vector3(
                ((column - ((maxCellsInRow - 1) / 2f)) * cellWidth) - (paddingX * (reels + 1) / 2f),
                -((row + 0.5f) * cellWidth) + (paddingY * (rows + 1) / 2f),
                0f);
            InitbgCell(i, reels, rows);
            OneLine payline = lines[i];
            line.UseWorldSpace = false;
            line.PositionCount = reels;
            for (int c = 1; c <= reels; c++)
            {
                line.SetPosition(c - 1, new Vector3(paddingX * c, -paddingY * payline.order[c], 0f));
            }
        }

        ShownLines = count;
        RectTransform content = RectTransform.Of(GameObject);
        content.Size = new Vector2(cellWidth * maxCellsInRow, PayTableTexts.LinePageHeight(lines.Count, maxCellsInRow, cellWidth));
    }

    /// <summary>Switches between the payline page and the symbol page.</summary>
    public void OpenWinlineView()
    {
        GameObject shown = page ?? GameObject;
        bool showLines = !shown.ActiveSelf;
        shown.SetActive(showLines);
        infoPanel?.SetActive(!showLines);
    }

    /// <summary>Back to the symbol page (each opening of the pay table starts there).</summary>
    public void ShowSymbolPage()
    {
        (page ?? GameObject).SetActive(false);
        infoPanel?.SetActive(true);
    }

    // Every square of a slot lies on the same grid as its line's points, the first slot's too.
    private void InitbgCell(int slot, int reels, int rows)
    {
        if (bgCell is null || slot >= cellNodes.Length || builtFor[slot] == (reels, rows))
        {
            return;
        }

        Transform node = cellNodes[slot];
        for (int k = node.ChildCount - 1; k >= 0; k--)
        {
            GameObject.Destroy(node.GetChild(k).GameObject);
        }

        var size = new Vector2(paddingX * 0.88f, paddingY * 0.88f);
        for (int b = 1; b <= reels; b++)
        {
            for (int j = 1; j <= rows; j++)
            {
                GameObject square = GameObject.Instantiate(bgCell, node);
                square.SetActive(true);
                square.Transform.LocalPosition = new Vector3(b * paddingX, -j * paddingY, 0f);
                RectTransform.Of(square).Size = size;
            }
        }

        builtFor[slot] = (reels, rows);
    }
}
