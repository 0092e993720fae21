using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// One machine being played: its symbol registry, paylines, grid, steering, jackpot and the rule
/// objects of its features, for one player. The machine scene holds one; each simulated player
/// holds its own. The registry is a private copy of the definition's kinds, because the round
/// changes ticket counts while it runs.
/// </summary>
public sealed class SlotMachine
{
    // Per line, the grid slot crossed on each reel; the line ends early where its path leaves the window.
    internal readonly int[] lineCells;
    internal readonly int[] lineLengths;

    // Per line: which (row on reel 1, row on reel 2) pair it starts with, or -1 when it is shorter
    // than three reels; the evaluation rejects most lines by that pair alone.
    internal readonly int[] linePrefix;
    internal readonly int[] lineThird;

    /// <summary>
    /// The machine of <paramref name="definition"/> for <paramref name="player"/>, with the rule
    /// objects its controllers name. Throws <see cref="MachineRefusedException"/> when the file
    /// names a controller or setting the game does not know (the message names file and field).
    /// </summary>
    public SlotMachine(MachineDefinition definition, ISlotPlayer player, IPreferences? preferences = null, MachineControllers? controllers = null)
    {
        Definition = definition;
        Player = player;
        SceneName = definition.Name;
        SceneIndex = definition.SceneIndex >= 0 ? definition.SceneIndex : SlotScenes.FromName(definition.Name);
        Controllers = (controllers ?? MachineControllers.Game).Bind(definition);
        if (Controllers.Refusal != null)
        {
            throw new MachineRefusedException(Controllers.Refusal);
        }

        Rules = Controllers.CreateRules();
        Switches = SpinSwitches.OfEnteredGame;
        Preferences = preferences ?? new ScratchPreferences();

        cardDate = new CardDate(MachineCatalog.BuildKinds(definition)) { rules = player.Rules.Random };
        grid = new ReelGrid(definition.Reels, definition.Rows, definition.BufferRow, definition.BufferColumn);
        WinLines.WinLineGroup group = Enum.TryParse(definition.PaylineGroup, out WinLines.WinLineGroup parsed)
            ? parsed
            : WinLines.WinLineGroup.def;
        winLines = new WinLines(group);
        winProbty = new WinProbtyCTL(player, definition.TypeBet);
        if (definition.Jackpot != null)
        {
            jackPot = new JackPotDate(
                definition.Name,
                definition.Jackpot.MinorBet,
                definition.Jackpot.MajorBet,
                definition.Jackpot.SuperBet,
                Preferences,
                player);
        }

        HasJackpotKind = cardDate.Has(CardType.Jackpot);
        CardProb? free = cardDate.Find(CardType.FreeSpin);
        startFreeSpinNum = free?.cardMaxNum ?? 0;

        int maxGroup = grid.CardsMaxGroup;
        List<OneLine> lines = winLines.levelWinLines;
        lineCells = new int[lines.Count * maxGroup];
        lineLengths = new int[lines.Count];
        linePrefix = new int[lines.Count];
        lineThird = new int[lines.Count];
        for (int l = 0; l < lines.Count; l++)
        {
            int length = 0;
            for (int reel = 1; reel <= maxGroup; reel++)
            {
                int row = lines[l].order[reel];
                if (row < 1 || row > grid.CardsMaxRow)
                {
                    break;
                }

                lineCells[(l * maxGroup) + reel - 1] = grid.IndexOf(reel, row);
                length = reel;
            }

            lineLengths[l] = length;
            linePrefix[l] = length >= 3 ? ((lines[l].order[1] - 1) * grid.CardsMaxRow) + lines[l].order[2] - 1 : -1;
            lineThird[l] = length >= 3 ? lineCells[(l * maxGroup) + 2] : 0;
        }

        LineScanner = PaylineScanner.For(grid, lineCells, lineLengths);
        PlantKinds = KindsAmongOneToEight();
    }

    /// <summary>Evaluates all the machine's lines at once where the processor allows it; null where they are walked one by one.</summary>
    internal PaylineScanner? LineScanner { get; }

    /// <summary>The machine of the machine scene being played, as the rules' static look-ups see it.</summary>
    public static SlotMachine? Current => LevelComCTL.instance?.machine;

    /// <summary>The controllers the machine file names, as the registry found them.</summary>
    public BoundControllers Controllers { get; }

    /// <summary>The developer's switches of the game this machine was made in (forced outcomes, test mode).</summary>
    public SpinSwitches Switches { get; }

    /// <summary>Where the machine keeps what outlives a visit (jackpot pools, a feature's collection).</summary>
    public IPreferences Preferences { get; }

    /// <summary>The rule objects of the machine's features, in the order the file names their controllers.</summary>
    public RoundRule[] Rules { get; }

    /// <summary>How often each controller's feature fired on this machine (controller name to count).</summary>
    public readonly RoundFeatures features = new();

    /// <summary>The rules' random stream: the player's, so a feature draws where the steering draws.</summary>
    public SlotRandom Random => Player.Rules.Random;

    /// <summary>No per-spin log lines (the simulator, the evaluator, benchmarks).</summary>
    public bool Quiet { get; set; }

    /// <summary>Eggs collected on Level15 (its controller resets it to 0 when it starts).</summary>
    public int curEgg;

    /// <summary>Multiplier of line wins at the level's maximum bet; 1 except on the machine that raises it.</summary>
    public int maxBet = 1;

    public MachineDefinition Definition { get; }

    public ISlotPlayer Player { get; }

    public string SceneName { get; }

    public int SceneIndex { get; }

    public readonly CardDate cardDate;
    public readonly ReelGrid grid;
    public readonly WinLines winLines;
    public readonly WinProbtyCTL winProbty;
    public readonly JackPotDate? jackPot;

    /// <summary>The free-spin kind's ticket count as the machine file sets it.</summary>
    public readonly int startFreeSpinNum;

    /// <summary>Raised after every fill of the grid (the parallel grid of slots re-reads its cells).</summary>
    public event Action? GridFilled;

    /// <summary>Tells the grid's views that the rules changed cells (after a fill, a feature, a re-spin).</summary>
    public void NotifyGridChanged() => GridFilled?.Invoke();

    /// <summary>Spins started on this machine (the round diagnostics print it).</summary>
    public int spinCount;

    /// <summary>The machine registers a Jackpot kind (the rare narrow pool never happens there).</summary>
    public bool HasJackpotKind { get; }

    /// <summary>
    /// The registered normal kinds among One to Eight: the kinds the steering plants. A machine
    /// without some of them never gets a kind it cannot show or pay.
    /// </summary>
    public CardType[] PlantKinds { get; }

    public ReadOnlySpan<int> LineCells(int line) => lineCells.AsSpan(line * grid.CardsMaxGroup, lineLengths[line]);

    public int LineLength(int line) => lineLengths[line];

    /// <summary>Puts the free-spin kind's ticket count back to the machine's own value.</summary>
    public void RestoreFreeSpinTickets() => SetFreeSpinTickets(startFreeSpinNum);

    public void SetFreeSpinTickets(int count)
    {
        CardProb? free = cardDate.Find(CardType.FreeSpin);
        if (free != null)
        {
            free.cardMaxNum = count;
        }
    }

    /// <summary>A planted kind: uniform over One to Eight where the machine has them all.</summary>
    public CardType RandSmallType(SlotRandom rng)
    {
        CardType[] kinds = PlantKinds;
        if (kinds.Length == 8)
        {
            int a = rng.Range(0, 8);
            return a == 0 ? CardType.One : (CardType)(a + 1);
        }

        return kinds.Length == 0 ? CardType.DefCard : kinds[rng.Range(0, kinds.Length)];
    }

    /// <summary>The kind itself when the machine registers it as normal, else a planted kind instead.</summary>
    public CardType PlantableOr(CardType wanted, SlotRandom rng)
    {
        CardProb? prob = cardDate.Find(wanted);
        return prob != null && !prob.isSepcial ? wanted : RandSmallType(rng);
    }

    private CardType[] KindsAmongOneToEight()
    {
        var kinds = new List<CardType>(8);
        for (CardType k = CardType.One; k <= CardType.Eight; k++)
        {
            CardProb? prob = cardDate.Find(k);
            if (prob != null && !prob.isSepcial)
            {
                kinds.Add(k);
            }
        }

        if (kinds.Count == 0)
        {
            kinds.AddRange(cardDate.allNormalCardType);
        }

        return kinds.ToArray();
    }
}
