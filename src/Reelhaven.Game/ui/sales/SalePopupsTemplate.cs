/*
 * Builds the sale popups from one table, a panel for each row, and connects them to a
 * PopupsControl on the same root. The root is inactive during the build, since PopupsControl.Awake
 * looks up each popup's buttons through the control's fields and by child name. Showing, closing
 * and buying are then up to PopupsControl, while a TimeView on each panel is told which kind it
 * belongs to.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The seven sale popups over one dimmer, on a canvas above the scenes' forms.</summary>
public static class SalePopupsTemplate
{
    public const int SortingOrder = 35;

    /// <summary>
    /// Title and offer are display text only: the bundle sold comes from PopupsControl.ProductOf.
    /// The last four rows share one festival bundle, so their offers should name the same amount.
    /// </summary>
    private static readonly (KindofPopups Kind, string Title, string Offer, Color Face)[] Popups =
    [
        (KindofPopups.Limited, "LIMITED OFFER", "2,500,000 CREDITS", FormPalette.Purple),
        (KindofPopups.Welcome, "WELCOME PACK", "1,000,000 CREDITS", FormPalette.Green),
        (KindofPopups.Super, "SUPER SALE", "50,000,000 CREDITS", FormPalette.Gold),
        (KindofPopups.Christmas, "HOLIDAY BONANZA", "2,500,000 CREDITS", FormPalette.Red),
        (KindofPopups.NewYear, "NEW YEAR BONANZA", "2,500,000 CREDITS", FormPalette.Blue),
        (KindofPopups.Easter, "EGG HUNT", "2,500,000 CREDITS", FormPalette.Purple),
        (KindofPopups.Patrick, "LUCKY GREENS", "2,500,000 CREDITS", FormPalette.Green),
    ];

    public static PopupsControl Build(Transform parent)
    {
        var root = new GameObject("PopupsControl", parent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UITopMask mask = UiKit.Mask(root.Transform);
        var popups = new Dictionary<KindofPopups, GameObject>();
        foreach ((KindofPopups kind, string title, string offer, Color face) in Popups)
        {
            popups[kind] = Popup(root.Transform, kind, title, offer, face);
        }

        PopupsControl control = root.AddComponent<PopupsControl>();
        control.Mask = mask;
        // The indexer throws if the table has no row for a kind, so removing a row means removing
        // its assignment here as well.
        control.GO_Limited = popups[KindofPopups.Limited];
        control.GO_Welcome = popups[KindofPopups.Welcome];
        control.GO_Super = popups[KindofPopups.Super];
        control.GO_Christmas = popups[KindofPopups.Christmas];
        control.GO_NewYear = popups[KindofPopups.NewYear];
        control.GO_Easter = popups[KindofPopups.Easter];
        control.GO_Patrick = popups[KindofPopups.Patrick];
        // Runs Awake with every popup in place, so all the buy and close buttons get their
        // handlers.
        root.SetActive(true);
        return control;
    }

    private static GameObject Popup(Transform parent, KindofPopups kind, string title, string offer, Color face)
    {
        Image panel = UiKit.Panel(parent, "GO_" + kind, Vector2.Zero, new Vector2(1000f, 680f), title);
        // The picture is named after the kind except for Limited, whose art is
        // "Icons/Banner/Limit"; Easter, for example, gives "Icons/Banner/Easter".
        UiKit.Picture(panel.Transform, "Art", new Vector2(0f, 120f), new Vector2(820f, 220f), "Icons/Banner/" + (kind == KindofPopups.Limited ? "Limit" : kind.ToString()), face);
        UiKit.Label(panel.Transform, "Offer", new Vector2(0f, -30f), new Vector2(860f, 90f), offer, 64f, FormPalette.Gold);
        UiKit.Label(panel.Transform, "Ends", new Vector2(-170f, -120f), new Vector2(300f, 60f), "ENDS IN", 36f, FormPalette.TextLight);
        // Starts empty, as the remaining time is not known at build; the TimeView added to this
        // label gets the kind whose offer it is for.
        Text time = UiKit.Label(panel.Transform, "Time", new Vector2(120f, -120f), new Vector2(360f, 60f), string.Empty, 40f, FormPalette.Title, shadow: false, fit: TextFit.Overflow);
        TimeView view = time.GameObject.AddComponent<TimeView>();
        view.where = TimeView.Where.Popups;
        view.kindofPopups = kind;
        // PopupsControl.Awake finds "btn_Buy" and "btn_Close" by these exact names directly under
        // the panel; a renamed or nested button would silently do nothing when pressed.
        UiKit.Button(panel.Transform, "btn_Buy", new Vector2(0f, -240f), new Vector2(340f, 110f), "BUY", ButtonLook.Green, 48f);
        UiKit.CloseButton(panel.Transform, new Vector2(470f, 310f), "btn_Close");
        return panel.GameObject;
    }
}
