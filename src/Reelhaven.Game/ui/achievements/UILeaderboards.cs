/*
 * Builds the leaderboards form on a canvas of its own, reading each figure once from the boards it
 * is given. Open lays out two totals at the top and then one line per machine in two columns. The
 * figures are not read again while the form is up, so a new best shows only at the next opening.
 * Start hooks Close to the button Open stored.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The leaderboards screen the Trophy opens: the player's best balance, achievements unlocked
/// and the biggest round win of each machine, as this computer kept them.
/// </summary>
public sealed class UILeaderboards : Behaviour
{
    public const string FormName = "LeaderboardsForm";
    public const string CloseName = "LBFormClose";
    public const int SortingOrder = 70;

    /// <summary>
    /// Goes with the 11 rows per column used in the loop: two full columns, the last row at 200 -
    /// 10 * 60 = -400, above the note at -470.
    /// </summary>
    private const int Machines = 22;
    private const float RowStep = 60f;

    public Button? closeButton;

    public static UILeaderboards Open(GameHost host, Progression.LocalGamesService boards)
    {
        // The invariant culture groups thousands with commas whatever the computer's own settings,
        // so 1234567 reads "1,234,567".
        CultureInfo inv = CultureInfo.InvariantCulture;
        Canvas canvas = UiKit.Canvas(FormName, SortingOrder);
        Transform root = canvas.Transform;
        UiKit.Mask(root, "LBMask", canvas.GameObject).GameObject.SetActive(true);
        Image panel = UiKit.Panel(root, "LBPanel", new Vector2(0f, -20f), new Vector2(1500f, 1000f), "LEADERBOARDS");
        UILeaderboards form = canvas.GameObject.AddComponent<UILeaderboards>();
        form.closeButton = UiKit.CloseButton(panel.Transform, new Vector2(700f, 450f), CloseName);
        Transform t = panel.Transform;
        UiKit.Label(t, "BestBalanceCaption", new Vector2(-330f, 370f), new Vector2(560f, 60f), "BEST BALANCE", 36f, FormPalette.Title);
        UiKit.Label(t, "BestBalance", new Vector2(-330f, 315f), new Vector2(560f, 60f), boards.BestOf(Progression.GPLeadBroad.CreditsBoard).ToString("n0", inv), 46f, FormPalette.Coin);
        UiKit.Label(t, "UnlockedCaption", new Vector2(330f, 370f), new Vector2(560f, 60f), "ACHIEVEMENTS UNLOCKED", 36f, FormPalette.Title);
        UiKit.Label(t, "Unlocked", new Vector2(330f, 315f), new Vector2(560f, 60f), boards.BestOf(Progression.GPLeadBroad.AchievementsBoard).ToString("n0", inv), 46f, FormPalette.Coin);
        UiKit.Label(t, "BigWinsCaption", new Vector2(0f, 258f), new Vector2(1000f, 50f), "BIGGEST WIN ON EACH MACHINE", 32f, FormPalette.Title);
        for (int i = 0; i < Machines; i++)
        {
            // The board is looked up by a two-digit name, "Level01" for index 0, while the caption
            // below shows the plain number, "MACHINE 1".
            string machine = "Level" + (i + 1).ToString("00", inv);
            long best = boards.BestOf(Progression.GPLeadBroad.BigWinBoard(machine));
            // Index 15 gives column 1, row 4, so the line sits on the right at y = 200 - 240 =
            // -40.
            int column = i / 11;
            int row = i % 11;
            GameObject line = UiKit.Node(t, "LB_" + machine, new Vector2(column == 0 ? -350f : 350f, 200f - (row * RowStep)), new Vector2(660f, 56f));
            UiKit.Box(line.Transform, "Back", Vector2.Zero, new Vector2(660f, 54f), new Color(0f, 0f, 0f, 0.25f));
            UiKit.Label(line.Transform, "Machine", new Vector2(-200f, 0f), new Vector2(240f, 48f), "MACHINE " + (i + 1), 28f, alignment: TextAnchor.MiddleLeft, shadow: false);
            // A best of zero shows as a dash in the light text colour, so machines without a win
            // stand apart from those with one.
            UiKit.Label(line.Transform, "Best", new Vector2(140f, 0f), new Vector2(340f, 48f), best > 0 ? best.ToString("n0", inv) : "-", 30f,
                best > 0 ? FormPalette.Coin : FormPalette.TextLight, TextAnchor.MiddleRight, shadow: false);
        }

        UiKit.Label(t, "LocalNote", new Vector2(0f, -470f), new Vector2(1200f, 40f), "Kept on this computer only.", 24f, shadow: false);
        Log.Info("leaderboards screen opened on " + host.Scenes.ActiveScene.Name);
        return form;
    }

    /// <summary>
    /// Removes the canvas with everything built under it; the next opening builds a new one.
    /// </summary>
    public void Close() => GameObject.Destroy(GameObject);

    protected override void Start() => closeButton?.OnClick.AddListener(Close);
}
