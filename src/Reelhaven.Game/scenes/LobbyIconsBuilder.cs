/*
 * Builds the lobby's machine grid: a masked, sideways scrolling view whose content holds one
 * UIALevelIcon per machine. Build takes the stored list of open machines, lets DisplayOrder
 * complete it with the locked ones, gets a centre for each from LobbyIconLayout and calls
 * BuildIcon. Two orders are in play and must not be mixed up: positions follow the display order,
 * while the sibling order in the scene follows MachineUnlocks.UnlockOrder. The components added
 * last keep the grid in shape afterwards, with the sort calling the layout when it is done.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The lobby's scrolling grid of machine icons, in the order machines open (so a locked icon's
/// number is the level that opens it): two rows, double-size icons across two cells.
/// </summary>
internal static class LobbyIconsBuilder
{
    /// <summary>
    /// Taken from LobbyIconLayout so that the icons sized here match the cells laid out there.
    /// </summary>
    public const float CellWidth = LobbyIconLayout.CellWidth;
    public const float RowHeight = LobbyIconLayout.RowHeight;
    public const float IconSize = 300f;

    public static UILevelIcons Build(Transform canvas, Vector2 centre, Vector2 size)
    {
        GameObject view = UiKit.Node(canvas, "LevelIcons", centre, size);
        // Clips the icons to the view, since the content can be wider than the window.
        view.AddComponent<Mask>();
        Image catcher = view.AddComponent<Image>();
        catcher.Color = new Color(0f, 0f, 0f, 0f);
        ScrollView scroll = view.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Movement = ScrollMovement.Elastic;
        scroll.Viewport = RectTransform.Of(view);

        // Built in the order machines open, which is also the order the lobby shows them in for a
        // player who opened them one by one; the sort lays them out again from what is stored.
        IReadOnlyList<int> order = DisplayOrder(new MachineUnlocks(canvas.GameObject.Host.Preferences).listUnlockLevelIds);
        // Runs parallel to order, as do the centres worked out from it: entry i of all three
        // belongs to the same machine.
        var longs = new bool[order.Count];
        for (int i = 0; i < order.Count; i++)
        {
            longs[i] = LobbyGrid.DoubleSizeMachines.Contains(order[i]);
        }

        (Vector2[] centres, float width) = LobbyIconLayout.Positions(longs, size.X);
        var content = new GameObject("Content", view.Transform);
        RectTransform contentRect = RectTransform.Of(content);
        contentRect.Size = new Vector2(width, LobbyGrid.Rows * RowHeight);
        // With the pivot on the left edge and x at minus half the view's width, the content starts
        // flush with the window's left side and grows to the right. For a view 1280 wide that is x
        // = -640.
        contentRect.Pivot = new Vector2(0f, 0.5f);
        content.Transform.LocalPosition = new Vector3(-size.X / 2f, 0f, 0f);
        scroll.Content = contentRect;
        var built = new UIALevelIcon[MachineUnlocks.UnlockOrder.Count];
        for (int i = 0; i < order.Count; i++)
        {
            // DisplayOrder lets through only ids found in UnlockOrder, so this is never -1, and it
            // adds the missing ones, so each place in built gets its icon.
            int at = IndexOf(MachineUnlocks.UnlockOrder, order[i]);
            built[at] = BuildIcon(content.Transform, order[i], centres[i], longs[i]);
        }

        // The icons sit in the scene in unlock order: the locked ones' numbers are counted in it.
        for (int i = 0; i < built.Length; i++)
        {
            // Going upwards matters: placing icon i leaves those already put at 0 to i - 1 where
            // they are.
            built[i].Transform.SetSiblingIndex(i);
        }

        UILevelIcons icons = view.AddComponent<UILevelIcons>();
        icons.myScrollRect = scroll;
        LobbyIconLayout layout = view.AddComponent<LobbyIconLayout>();
        layout.content = contentRect;
        // The same width that was given to Positions above, so a later arrangement starts from the
        // same window.
        layout.minWidth = size.X;
        UISortLevelIcons sort = view.AddComponent<UISortLevelIcons>();
        sort.itemPos = content.Transform;
        // Sorting alone does not place the icons by this layout's rules; the callback has them
        // arranged again once the order is known.
        sort.sorted = layout.Arrange;
        return icons;
    }

    /// <summary>Open machines in the order they opened, then the others in unlock order.</summary>
    public static List<int> DisplayOrder(IReadOnlyList<int> open)
    {
        // With an unlock order of 1, 2, 3, 4 and a stored list of 3, 9, 3, 1, the first loop drops
        // the unknown 9 and the second 3 and gives 3, 1; the second loop appends 2, 4. An empty
        // stored list gives the plain unlock order.
        var order = new List<int>();
        foreach (int id in open)
        {
            if (IndexOf(MachineUnlocks.UnlockOrder, id) >= 0 && !order.Contains(id))
            {
                order.Add(id);
            }
        }

        foreach (int id in MachineUnlocks.UnlockOrder)
        {
            if (!order.Contains(id))
            {
                order.Add(id);
            }
        }

        return order;
    }

    /// <summary>
    /// IReadOnlyList has no IndexOf of its own; -1 means the id is not in the list.
    /// </summary>
    private static int IndexOf(IReadOnlyList<int> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == id)
            {
                return i;
            }
        }

        return -1;
    }

    public static UIALevelIcon BuildIcon(Transform parent, int id, Vector2 position, bool isLong)
    {
        GameEnums.SceneIndex scene = MachineUnlocks.SceneOf(id);
        // A long icon reaches from the left edge of an icon in one cell to the right edge of an
        // icon in the next, which is one cell step plus one icon width.
        float width = isLong ? CellWidth + IconSize : IconSize;
        GameObject root = UiKit.Node(parent, "Icon" + scene, position, new Vector2(width, IconSize));
        UIALevelIcon icon = root.AddComponent<UIALevelIcon>();
        icon.loadLevel = scene;
        icon.isLongImg = isLong;
        icon.isDownLoad = true;
        icon.unLockLevel = MachineUnlocks.OpeningLevel(id);

        MachineTheme theme = ThemeCatalog.ByNumber(id);
        // A long icon has its own picture one level down: "Icons/Level01/Long" instead of
        // "Icons/Level01".
        Image logo = UiKit.Picture(root.Transform, "logo", Vector2.Zero, new Vector2(width, IconSize),
            "Icons/" + scene + (isLong ? "/Long" : string.Empty), theme.Primary);
        Button button = logo.GameObject.AddComponent<Button>();
        button.PressedScale = 0.96f;
        // Without a picture the theme's name is written on its primary colour, so the machine can
        // still be told apart.
        if (logo.Sprite is null)
        {
            UiKit.Label(logo.Transform, "Name", new Vector2(0f, -90f), new Vector2(width - 30f, 60f), theme.Name, 34f, shadow: false);
        }

        // Padlock and level bar are made for every icon, open or not; nothing here hides them.
        // They lie over the logo, which carries the button, so they are taken out of raycasts to
        // let a press through.
        Image padlock = UiKit.Picture(root.Transform, "lock", new Vector2(0f, 30f), new Vector2(110f, 128f), "Icons/Padlock", FormPalette.Gold);
        padlock.RaycastTarget = false;
        Image cover = UiKit.Picture(root.Transform, "downLoadMask", Vector2.Zero, new Vector2(width, IconSize), null, new Color(0f, 0f, 0f, 0.6f));
        cover.Type = ImageType.Filled;
        cover.FillMethod = FillMethod.Radial360;
        cover.RaycastTarget = false;
        // Starts hidden, in keeping with isDownLoad being set to true above.
        cover.GameObject.SetActive(false);

        Image bar = UiKit.Picture(root.Transform, "bar", new Vector2(0f, -105f), new Vector2(260f, 64f), "Icons/LockBar", FormPalette.PanelInner);
        bar.RaycastTarget = false;
        UiKit.Label(bar.Transform, "caption", new Vector2(-62f, 0f), new Vector2(110f, 44f), "LEVEL", 28f, FormPalette.TextLight, shadow: false);
        Text number = UiKit.Label(bar.Transform, "level", new Vector2(52f, 0f), new Vector2(110f, 50f), icon.unLockLevel.ToString(CultureInfo.InvariantCulture), 40f, FormPalette.Gold, shadow: false);
        icon.levelText = number;
        return icon;
    }
}
