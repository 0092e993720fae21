/*
 * Builds the achievements form on a canvas of its own in a single pass, then leaves it standing
 * until it is closed. Open makes the mask and panel, then hands each record to Row, which turns
 * its state and points into a tint, a bar and texts. Nothing here redraws a row later, so the form
 * shows the records as they stood when Open ran. Open fills closeButton and Start hooks Close to
 * it, so the field must be set before Start runs.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The achievements screen the Medal opens: every achievement with its picture, progress bar,
/// target, reward and state, in two columns. Built over the scene on each opening and destroyed
/// when closed.
/// </summary>
public sealed class UIAchievements : Behaviour
{
    public const string FormName = "AchievementsForm";
    public const string CloseName = "AchiFormClose";
    public const int SortingOrder = 70;

    /// <summary>
    /// Two columns of 15 give 30 separate places. The last row sits at 385 - 14 * 56 = -399, which
    /// leaves room for the summary line at -460.
    /// </summary>
    private const int RowsPerColumn = 15;
    private const float RowStep = 56f;
    /// <summary>
    /// Row also compares against this colour to pick the state text's colour, so it must stay
    /// different from Failed and the gold of unlocked records.
    /// </summary>
    private static readonly Color Locked = new(0.45f, 0.42f, 0.55f);
    private static readonly Color Failed = new(0.95f, 0.55f, 0.2f);

    public Button? closeButton;

    /// <summary>Opens the screen over the scene on show.</summary>
    public static UIAchievements Open(GameHost host, Progression.GPAchievements? records)
    {
        Canvas canvas = UiKit.Canvas(FormName, SortingOrder);
        Transform root = canvas.Transform;
        UITopMask mask = UiKit.Mask(root, "AchiMask", canvas.GameObject);
        mask.GameObject.SetActive(true);
        Image panel = UiKit.Panel(root, "AchiPanel", new Vector2(0f, -20f), new Vector2(1820f, 1000f), "ACHIEVEMENTS");
        UIAchievements form = canvas.GameObject.AddComponent<UIAchievements>();
        form.closeButton = UiKit.CloseButton(panel.Transform, new Vector2(860f, 450f), CloseName);
        // Missing records and an empty list end the same way: the form still opens, with a message
        // in place of rows and summary.
        IReadOnlyList<Progression.GPAAchiDate> list = records?.allAchiList ?? [];
        if (list.Count == 0)
        {
            UiKit.Label(panel.Transform, "AchiNone", Vector2.Zero, new Vector2(1400f, 120f), "No achievements can be shown: their table could not be read.", 44f);
        }
        else
        {
            int unlocked = 0;
            for (int i = 0; i < list.Count; i++)
            {
                unlocked += list[i].IsUnlocked ? 1 : 0;
                // Fills the left column from top to bottom before the right one: index 16 gives
                // column 1, row 1, so x is 445 and y is 385 - 56 = 329.
                int column = i / RowsPerColumn;
                int row = i % RowsPerColumn;
                Row(panel.Transform, list[i], new Vector2(column == 0 ? -445f : 445f, 385f - (row * RowStep)));
            }

            UiKit.Label(panel.Transform, "AchiSummary", new Vector2(0f, -460f), new Vector2(900f, 50f),
                unlocked + " of " + list.Count + " unlocked", 32f, FormPalette.Title);
        }

        Log.Info("achievements screen opened (" + list.Count + " achievements) on " + host.Scenes.ActiveScene.Name);
        return form;
    }

    /// <summary>
    /// Destroys the whole canvas, and the mask, panel and rows go with it because they all hang
    /// below it.
    /// </summary>
    public void Close() => GameObject.Destroy(GameObject);

    protected override void Start() => closeButton?.OnClick.AddListener(Close);

    private static void Row(Transform parent, Progression.GPAAchiDate record, Vector2 pos)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        GameObject row = UiKit.Node(parent, "Achi_" + record.achiStrID, pos, new Vector2(860f, 52f));
        Transform t = row.Transform;
        UiKit.Box(t, "Back", Vector2.Zero, new Vector2(860f, 50f), new Color(0f, 0f, 0f, 0.25f));
        // A record that is still unlocking falls to the default and is tinted like a locked one;
        // only its state text tells the two apart.
        Color tint = record.AchiState switch
        {
            Progression.GPAAchiDate.StateUnlocked => FormPalette.Gold,
            Progression.GPAAchiDate.StateFailed => Failed,
            _ => Locked,
        };
        UiKit.PictureOf(t, "Picture", new Vector2(-400f, 0f), new Vector2(46f, 46f), UiKit.Art(parent.GameObject.Host, "UI/Icon/Medal"), tint, tint, hit: false);
        UiKit.Label(t, "Name", new Vector2(-255f, 0f), new Vector2(230f, 44f), record.achiName, 26f, alignment: TextAnchor.MiddleLeft, shadow: false);
        // An unlocked record gets a full bar whatever its points say. Otherwise the cast to float
        // keeps the fraction, so 30 of 40 points gives 0.75 and not 0, and the clamp holds points
        // beyond the target at a full bar.
        float progress = Math.Clamp(record.IsUnlocked ? 1f : record.AchiCurProcessPoint / (float)record.achiMaxPoint, 0f, 1f);
        UiKit.Box(t, "Bar", new Vector2(-45f, 0f), new Vector2(170f, 20f), FormPalette.PanelInner);
        Image fill = UiKit.Box(t, "BarFill", new Vector2(-45f, 0f), new Vector2(170f, 20f), record.IsUnlocked ? FormPalette.Green : FormPalette.Blue);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = progress;
        // Caps the count at the target, so 1250 points towards 1000 read "1,000 / 1,000".
        int shown = Math.Min(record.AchiCurProcessPoint, record.achiMaxPoint);
        UiKit.Label(t, "Progress", new Vector2(115f, 0f), new Vector2(150f, 40f),
            (record.IsUnlocked ? record.achiMaxPoint : shown).ToString("n0", inv) + " / " + record.achiMaxPoint.ToString("n0", inv), 20f, shadow: false);
        UiKit.Label(t, "Reward", new Vector2(245f, 0f), new Vector2(120f, 40f), "+" + record.unLockReward.ToString("n0", inv), 22f, FormPalette.Coin, shadow: false);
        // The state text repeats the picture's tint, except that the dull locked colour is swapped
        // for the light text colour.
        UiKit.Label(t, "State", new Vector2(365f, 0f), new Vector2(120f, 40f), StateText(record.AchiState), 20f, tint == Locked ? FormPalette.TextLight : tint, shadow: false);
    }

    private static string StateText(int state) => state switch
    {
        Progression.GPAAchiDate.StateUnlocked => "UNLOCKED",
        Progression.GPAAchiDate.StateUnlocking => "UNLOCKING",
        Progression.GPAAchiDate.StateFailed => "RETRY LATER",
        _ => "IN PROGRESS",
    };
}
