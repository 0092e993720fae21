/*
 * Builds a full form in code from the stored rounds of one machine and lets the player browse
 * them. Open reads the rounds once, lays out the buttons and shows the newest round; ShowRound,
 * Next and Previous then only move RoundIndex and SpinIndex and call Redraw. Redraw is the one
 * place that turns those two indices into text, button colours and a freshly drawn grid, so any
 * new way of moving must end there. Closing destroys the whole form, and the next opening reads
 * the store again.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Ui;

/// <summary>
/// The recall of the machine's last rounds, opened by HISTORY in the in-machine menu: pick a
/// round, step through its grids in the order they were played, each drawn with the machine's
/// own symbols, the winning cells lit and the winning lines traced.
/// </summary>
public sealed class UIRoundRecall : Behaviour
{
    public const string FormName = "RoundRecallForm";
    public const string CloseName = "HistoryClose";
    public const string NextName = "HistoryNext";
    public const string PreviousName = "HistoryPrevious";
    public const string RoundButtonPrefix = "HistoryRound";
    public const int SortingOrder = 70;

    private static readonly Vector2 GridArea = new(1060f, 560f);
    private static readonly Vector2 GridCentre = new(190f, -10f);
    private static readonly Color Dim = new(0.45f, 0.45f, 0.5f);

    /// <summary>
    /// In the reverse order of rounds: with five rounds, button 0 stands for round 4 and button 4
    /// for round 0.
    /// </summary>
    private readonly List<Button> roundButtons = [];
    private List<Engine.RecalledRound> rounds = [];
    /// <summary>
    /// Both art and machine may be null: without art the cells show their symbol names, without a
    /// machine no winning lines are traced.
    /// </summary>
    private Engine.Cards? art;
    private Engine.SlotMachine? machine;
    /// <summary>
    /// Holds only what DrawGrid creates, since Redraw destroys every child of it.
    /// </summary>
    private Transform? content;
    private Text? roundText;
    private Text? spinText;
    private Text? linesText;

    public Button? closeButton;
    public Button? nextButton;
    public Button? previousButton;

    /// <summary>The round shown, 0 the oldest.</summary>
    public int RoundIndex { get; private set; }

    /// <summary>The grid shown within the round, 0 the first.</summary>
    public int SpinIndex { get; private set; }

    public IReadOnlyList<Engine.RecalledRound> Rounds => rounds;

    /// <summary>Opens the recall of <paramref name="machineName"/>, its newest round first on show.</summary>
    public static UIRoundRecall Open(IPreferences store, string machineName, Engine.SlotMachine? machine, Engine.Cards? art)
    {
        Canvas canvas = UiKit.Canvas(FormName, SortingOrder);
        Transform root = canvas.Transform;
        UiKit.Mask(root, "HistoryMask", canvas.GameObject).GameObject.SetActive(true);
        Image panel = UiKit.Panel(root, "HistoryPanel", new Vector2(0f, -20f), new Vector2(1820f, 1000f), "HISTORY");
        UIRoundRecall form = canvas.GameObject.AddComponent<UIRoundRecall>();
        Transform t = panel.Transform;
        form.rounds = new Engine.RoundHistory(store).Rounds(machineName);
        form.machine = machine;
        form.art = art;
        form.closeButton = UiKit.CloseButton(t, new Vector2(860f, 450f), CloseName);
        form.roundText = UiKit.Label(t, "HistoryRoundText", new Vector2(190f, 380f), new Vector2(1300f, 56f), string.Empty, 34f, FormPalette.Title);
        form.spinText = UiKit.Label(t, "HistorySpinText", new Vector2(190f, 320f), new Vector2(1300f, 50f), string.Empty, 30f);
        form.linesText = UiKit.Label(t, "HistoryLinesText", new Vector2(190f, -330f), new Vector2(1300f, 60f), string.Empty, 24f, fit: TextFit.Wrap);
        form.previousButton = UiKit.Button(t, PreviousName, new Vector2(-60f, -420f), new Vector2(300f, 90f), "< PREVIOUS", ButtonLook.Blue, 34f);
        form.nextButton = UiKit.Button(t, NextName, new Vector2(440f, -420f), new Vector2(300f, 90f), "NEXT >", ButtonLook.Green, 34f);
        UiKit.Label(t, "HistoryRoundsCaption", new Vector2(-690f, 380f), new Vector2(360f, 50f), "LAST ROUNDS", 32f, FormPalette.Title);
        CultureInfo inv = CultureInfo.InvariantCulture;
        // Walks from the newest round down while row counts up from the top. Rows are 76 apart and
        // buttons 68 high, which leaves a gap of 8: the first sits at y 310, the second at 234.
        for (int i = form.rounds.Count - 1, row = 0; i >= 0; i--, row++)
        {
            Engine.RecalledRound round = form.rounds[i];
            // Characters 11 to 15 are the hours and minutes of a yyyy-MM-ddTHH:mm time, so one
            // ending in T18:45:07Z shows 18:45. A shorter text is shown whole instead of making
            // Substring throw.
            string time = round.Time.Length >= 16 ? round.Time.Substring(11, 5) : round.Time;
            Button pick = UiKit.Button(t, RoundButtonPrefix + (row + 1), new Vector2(-690f, 310f - (row * 76f)), new Vector2(360f, 68f),
                time + "   WIN " + round.Win.ToString("n0", inv), row == 0 ? ButtonLook.Gold : ButtonLook.Purple, 26f);
            // The listener needs its own copy. All the lambdas would share the loop variable i,
            // which is -1 once the loop ends, and ShowRound would clamp that to the oldest round
            // for every button.
            int index = i;
            pick.OnClick.AddListener(() => form.ShowRound(index));
            form.roundButtons.Add(pick);
        }

        // Must exist before ShowRound below, because Redraw returns at once while content is null.
        form.content = UiKit.Node(t, "HistoryGrid", GridCentre, GridArea).Transform;
        if (form.rounds.Count == 0)
        {
            form.roundText.Value = "No rounds played on this machine yet.";
        }
        else
        {
            form.ShowRound(form.rounds.Count - 1);
        }

        return form;
    }

    /// <summary>Shows round <paramref name="index"/> (0 the oldest) from its first grid.</summary>
    public void ShowRound(int index)
    {
        // The inner Max matters when there are no rounds: the upper bound would be -1, and
        // Math.Clamp throws when the maximum is below the minimum.
        RoundIndex = Math.Clamp(index, 0, Math.Max(0, rounds.Count - 1));
        SpinIndex = 0;
        Redraw();
    }

    /// <summary>The next grid of the round; after the last, the next (newer) round's first.</summary>
    public void Next()
    {
        if (rounds.Count == 0)
        {
            return;
        }

        // A round without grids fails this test at SpinIndex 0 and is stepped over to the next
        // round. On the last grid of the newest round neither branch applies and the view stays
        // put.
        if (SpinIndex + 1 < rounds[RoundIndex].Spins.Count)
        {
            SpinIndex++;
        }
        else if (RoundIndex + 1 < rounds.Count)
        {
            RoundIndex++;
            SpinIndex = 0;
        }

        Redraw();
    }

    /// <summary>The grid before; before the first, the older round's last.</summary>
    public void Previous()
    {
        if (rounds.Count == 0)
        {
            return;
        }

        if (SpinIndex > 0)
        {
            SpinIndex--;
        }
        else if (RoundIndex > 0)
        {
            RoundIndex--;
            // A round without grids would give -1 here; 0 keeps the index valid for Redraw, which
            // shows a message for such a round.
            SpinIndex = Math.Max(0, rounds[RoundIndex].Spins.Count - 1);
        }

        Redraw();
    }

    public void Close() => GameObject.Destroy(GameObject);

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(Close);
        nextButton?.OnClick.AddListener(Next);
        previousButton?.OnClick.AddListener(Previous);
    }

    private void Redraw()
    {
        if (content == null || rounds.Count == 0)
        {
            return;
        }

        CultureInfo inv = CultureInfo.InvariantCulture;
        Engine.RecalledRound round = rounds[RoundIndex];
        for (int i = 0; i < roundButtons.Count; i++)
        {
            // Buttons list the newest first.
            bool picked = rounds.Count - 1 - i == RoundIndex;
            if (roundButtons[i].TargetGraphic is Image face)
            {
                face.Color = picked ? FormPalette.Gold : FormPalette.Purple;
            }
        }

        roundText!.Value = string.Format(inv, "ROUND {0} OF {1}{7}   {2}   BET {3:n0}   CREDITS {4:n0} > {5:n0}   WON {6:n0}",
            RoundIndex + 1, rounds.Count, round.Time.Replace('T', ' ').TrimEnd('Z'), round.Bet, round.CreditsBefore, round.CreditsAfter, round.Win,
            round.Resumed ? " (GONE ON AFTER A RESTART)" : string.Empty);
        // Runs backwards so that a child leaving the list cannot shift the ones still to be
        // visited.
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(content.GetChild(i).GameObject);
        }

        // Checked after the old cells are cleared, so the previous round's grid does not stay
        // under this message, and before Spins is indexed.
        if (round.Spins.Count == 0)
        {
            spinText!.Value = "This round kept no grid.";
            linesText!.Value = string.Empty;
            return;
        }

        Engine.RecalledSpin spin = round.Spins[SpinIndex];
        string kind = spin.Kind switch
        {
            Engine.RecalledSpin.Free => "FREE SPIN",
            Engine.RecalledSpin.Cascade => "RE-SPIN / CASCADE",
            _ => "PAID SPIN",
        };
        spinText!.Value = string.Format(inv, "GRID {0} OF {1}   {2}   WIN {3:n0}{4}{5}{6}", SpinIndex + 1, round.Spins.Count, kind, spin.Win,
            spin.FreeSpinsAwarded > 0 ? "   +" + spin.FreeSpinsAwarded + " FREE SPINS" : string.Empty,
            spin.Jackpot > 0 ? "   JACKPOT " + spin.Jackpot.ToString("n0", inv) : string.Empty,
            spin.BonusGame > 0 ? "   BONUS GAME " + spin.BonusGame.ToString("n0", inv) : string.Empty);
        linesText!.Value = spin.Lines.Count == 0 ? "No winning line."
            : "LINES  " + string.Join("   ", spin.Lines.ConvertAll(l => string.Format(inv, "#{0} {1} x{2} = {3:n0}", l.Line, l.Symbol, l.Count, l.Pay)));
        DrawGrid(content, spin);
    }

    private void DrawGrid(Transform parent, Engine.RecalledSpin spin)
    {
        // Rows are separated by slashes and the symbols in a row by commas, while Won has one
        // character per reel in each row. In "100/010" the first cell of the top row and the
        // second cell of the next row won.
        string[] rows = spin.Grid.Split('/');
        string[] marks = spin.Won.Split('/');
        int reels = Math.Max(1, spin.Reels);
        int rowCount = Math.Max(1, rows.Length);
        // The largest square cell that fits both ways. Five reels and three rows give min(212,
        // 186.7) = 186.7, and the top-left cell centre lies at (-373.3, 186.7), which centres the
        // grid on its parent. The minimum of 1 for both counts avoids dividing by zero.
        float cell = Math.Min(GridArea.X / reels, GridArea.Y / rowCount);
        Vector2 origin = new(-(reels - 1) * cell / 2f, (rowCount - 1) * cell / 2f);
        UiKit.Box(parent, "GridBack", Vector2.Zero, new Vector2((reels * cell) + 20f, (rowCount * cell) + 20f), FormPalette.PanelInner);
        for (int row = 0; row < rowCount; row++)
        {
            string[] kinds = rows[row].Split(',');
            // A row with too few symbols leaves its remaining cells undrawn, and a missing mark
            // counts as not won, so incomplete records do not go out of range.
            for (int reel = 0; reel < reels && reel < kinds.Length; reel++)
            {
                bool won = row < marks.Length && reel < marks[row].Length && marks[row][reel] == '1';
                Vector2 at = origin + new Vector2(reel * cell, -row * cell);
                if (won)
                {
                    UiKit.Box(parent, "Lit_" + (reel + 1) + "_" + (row + 1), at, new Vector2(cell - 4f), FormPalette.Glow);
                }

                // A name that does not parse, or a symbol without a picture, gives null and the
                // name is written on the cell instead. Losing cells are dimmed only when the spin
                // has a winning line; otherwise the whole grid keeps full colour.
                Sprite? sprite = Enum.TryParse(kinds[reel], out CardType type) ? art?.SpriteOf(type) : null;
                Image symbol = UiKit.PictureOf(parent, "Cell_" + (reel + 1) + "_" + (row + 1), at, new Vector2(cell - 12f), sprite,
                    FormPalette.PanelFace, spin.Lines.Count > 0 && !won ? Dim : Color.White, hit: false);
                if (sprite == null)
                {
                    UiKit.Label(symbol.Transform, "Kind", Vector2.Zero, new Vector2(cell - 16f, 40f), kinds[reel], 24f, shadow: false);
                }
            }
        }

        TraceLines(parent, spin, origin, cell);
    }

    // Each winning line as gold strokes from cell centre to cell centre over the reels it won on.
    private void TraceLines(Transform parent, Engine.RecalledSpin spin, Vector2 origin, float cell)
    {
        if (machine?.winLines.levelWinLines is not { } all)
        {
            return;
        }

        foreach (Engine.RecalledLine won in spin.Lines)
        {
            // Recorded lines are matched by lineID, not by position; one the machine does not have
            // is skipped and the others are still drawn.
            Engine.OneLine? line = all.Find(l => l.lineID == won.Line);
            if (line == null)
            {
                continue;
            }

            // A win over n reels needs n - 1 strokes. The order list is read from index 1 for the
            // first reel and holds rows counted from 1, hence the + 1 and - 1: a win on 3 reels
            // joins order[1] to order[2], then order[2] to order[3].
            for (int reel = 1; reel < won.Count && reel < spin.Reels; reel++)
            {
                Vector2 from = origin + new Vector2((reel - 1) * cell, -(line.order[reel] - 1) * cell);
                Vector2 to = origin + new Vector2(reel * cell, -(line.order[reel + 1] - 1) * cell);
                Vector2 step = to - from;
                // The box is centred halfway between the two cells, as long as their distance,
                // then turned to match. With cells of 100, one reel right and one row down is a
                // step of (100, -100): length 141.4, angle -45 degrees.
                Image stroke = UiKit.Box(parent, "Line" + won.Line + "_" + reel, (from + to) / 2f, new Vector2(step.Length(), 8f), FormPalette.Coin);
                stroke.RaycastTarget = false;
                stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(step.Y, step.X) * 180f / MathF.PI);
            }
        }
    }
}
