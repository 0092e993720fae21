using System.Numerics;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The machine's reel set: gathers its cells into the grid [reel, row] (buffers at index 0),
/// starts their motion and hosts the per-machine motion hook. The cells show the machine's grid
/// model; the spin rules write it before the motion starts.
/// </summary>
public sealed class Cards : Behaviour, LevelComCTL.IReels
{
    public enum CardSpinAnmType
    {
        def = 0,
        Fall = 1,
        Round = 2,
        Level5Fall = 3,
    }

    public const float DefaultStopDelayTime = 0.13f;

    private static readonly HostSlot<Cards?> CurrentSlot = new();
    private static Cards? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    private static readonly HostSlot<float> StopDelaySlot = new();
    private static float stopDelay { get => StopDelaySlot.Value; set => StopDelaySlot.Value = value; }

    private static readonly HostSlot<bool> StopDelaySetSlot = new();
    private static bool stopDelaySet { get => StopDelaySetSlot.Value; set => StopDelaySetSlot.Value = value; }

    public GameObject? cardsSpecail;
    public List<Card> allCardsList = [];
    public List<Card> allCardsInGame = [];
    public Card?[,] cards = new Card?[1, 1];
    public CardGroup?[] cardGroups = [];
    public int CardsMaxGroup = 5;
    public int CardsMaxRow = 3;
    public float cardMaxY = 360f;
    public float cardMinY = -360f;
    public float cardMoveSpeed = 3000f;

    /// <summary>Size of one cell in world units; symbols larger than it are drawn shrunk to fit (0 = no fitting).</summary>
    public float cellWidth;

    public float cellHeight;
    public CardSpinAnmType cardSpinAnmType;

    /// <summary>The machine being shown; its grid is the cells' model.</summary>
    public SlotMachine? machine;

    /// <summary>Where pictures come from: "Symbols/" + machine + "/" + the kind's picture name by default.</summary>
    public Func<string, Sprite?>? spriteSource;

    private readonly Dictionary<string, Sprite?> spriteCache = new(StringComparer.Ordinal);
    private Sprite?[] kindSprites = [];
    private Sprite?[] allSprites = [];

    public static Cards? instance
    {
        get => current;
        set => current = value;
    }

    /// <summary>The scene's delay between reels when stopping (0.13 s unless the machine sets another).</summary>
    public static float cardStopDelayTime
    {
        get => stopDelaySet ? stopDelay : DefaultStopDelayTime;
        set
        {
            stopDelay = value;
            stopDelaySet = true;
        }
    }

    public int cardsMaxGroup => CardsMaxGroup;

    public int cardsMaxRow => CardsMaxRow;

    public ReelGrid? Grid => machine?.grid;

    public CardDate? CardDate => machine?.cardDate;

    protected override void Awake()
    {
        current = this;
        Messenger.AddListener(ReelSignals.PlayASpinWinAnmMessage, PlayASpinWinAnm);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        ReelSignals.StopListening(ReelSignals.PlayASpinWinAnmMessage, PlayASpinWinAnm);
    }

    protected override void Start()
    {
        cardsSpecail = GameObject;
        StartCards();
    }

    /// <summary>Gathers every cell and column of the set and places them by their reel and row.</summary>
    public void StartCards()
    {
        allCardsList.Clear();
        allCardsList.AddRange(GetComponentsInChildren<Card>(true));
        foreach (Card card in allCardsList)
        {
            card.Bind(this);
        }

        SetCardArry();
        cardGroups = new CardGroup?[CardsMaxGroup + 1];
        foreach (CardGroup group in GetComponentsInChildren<CardGroup>(true))
        {
            int column = (int)group.myCardGroupPos;
            if (column >= 0 && column < cardGroups.Length)
            {
                cardGroups[column] = group;
            }
        }

        BuildSpriteTables();
    }

    /// <summary>Places every cell into <see cref="cards"/> by its current reel and row (machines move cells between places).</summary>
    public void SetCardArry()
    {
        cards = new Card?[CardsMaxGroup + 1, CardsMaxRow + 1];
        allCardsInGame.Clear();
        foreach (Card card in allCardsList)
        {
            int column = card.Column, row = card.Row;
            if (column > CardsMaxGroup || row > CardsMaxRow)
            {
                Log.Error("cell " + card.Name + " lies outside the reels (" + column + ", " + row + ")");
                continue;
            }

            cards[column, row] = card;
            card.Bind(this);
            if (column > 0 && row > 0)
            {
                allCardsInGame.Add(card);
            }
        }
    }

    /// <summary>Spins the reels: the machine's own motion when the set carries one, else every cell's.</summary>
    public void PlaySpinAnm()
    {
        NCards.IPlaySpinAnm? own = GameObject.GetComponent<NCards.IPlaySpinAnm>();
        if (own != null)
        {
            own.StartPlaySpinAnm();
            return;
        }

        foreach (Card card in allCardsList)
        {
            card.CardPlaySpinAnm();
        }
    }

    /// <summary>The player's stop: every moving cell stops at its next check (not on Level03).</summary>
    public void QuickStop()
    {
        if (machine?.SceneIndex != SlotScenes.Level03)
        {
            Card.cardStopDelayTime = 0f;
        }
    }

    public void ResetAllCard()
    {
        foreach (Card? card in cards)
        {
            card?.ResetCard();
        }
    }

    public void ShowAllCardSpi()
    {
        foreach (Card card in allCardsList)
        {
            card.SetCardShowDate();
        }
    }

    /// <summary>On the spin-win state: one win sound when any cell really wins.</summary>
    public void PlayASpinWinAnm()
    {
        foreach (Card card in allCardsList)
        {
            if (card.IsRealWin)
            {
                GameContext.Of(this).Sound.PlayEffect(CardDate?.cardWinSound ?? string.Empty);
                return;
            }
        }
    }

    /// <summary>
    /// Where the cell at <paramref name="reel"/>, <paramref name="row"/> rests in this set's own
    /// space (fractional rows give the middle of several cells): the reels are centred on the set.
    /// </summary>
    public Vector3 LocalPositionOf(float reel, float row) => LocalPositionOf(reel, row, CardsMaxGroup, CardsMaxRow, cellWidth, cellHeight);

    /// <summary>The same for a set of <paramref name="maxGroup"/> reels and <paramref name="maxRow"/> rows of cells of the given size.</summary>
    public static Vector3 LocalPositionOf(float reel, float row, int maxGroup, int maxRow, float cellWidth, float cellHeight) =>
        new(((reel - ((maxGroup + 1) / 2f)) * cellWidth), (((maxRow + 1) / 2f) - row) * cellHeight, 0f);

    /// <summary>The cell at a grid slot index (the round's scatter lists hold slot indices).</summary>
    public Card? CardAt(int cellIndex)
    {
        ReelGrid? grid = Grid;
        if (grid == null || cellIndex < 0 || cellIndex >= grid.kinds.Length)
        {
            return null;
        }

        int column = grid.ReelOf(cellIndex), row = grid.RowOf(cellIndex);
        return column <= CardsMaxGroup && row <= CardsMaxRow ? cards[column, row] : null;
    }

    public Sprite? SpriteOf(CardType kind)
    {
        int slot = (int)kind;
        return slot >= 0 && slot < kindSprites.Length ? kindSprites[slot] : null;
    }

    public Sprite? RandomSprite() => allSprites.Length == 0 ? null : allSprites[GameRandom.Range(0, allSprites.Length)];

    // Pictures are looked up once per set: the scroll changes pictures every frame.
    private void BuildSpriteTables()
    {
        CardDate? date = CardDate;
        kindSprites = new Sprite?[CardProb.KindSlots];
        if (date == null)
        {
            allSprites = [];
            return;
        }

        var all = new List<Sprite>();
        foreach (CardType kind in date.allCardType)
        {
            Sprite? sprite = Lookup(date.Find(kind)!.cardSprite);
            kindSprites[(int)kind] = sprite;
            if (sprite != null && kind != CardType.DefCard)
            {
                all.Add(sprite);
            }
        }

        allSprites = all.ToArray();
    }

    private Sprite? Lookup(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!spriteCache.TryGetValue(name, out Sprite? sprite))
        {
            sprite = spriteSource != null
                ? spriteSource(name)
                : GameObject.Host.Resources.Load<Sprite>("Symbols/" + (machine?.SceneName ?? string.Empty) + "/" + name);
            spriteCache[name] = sprite;
        }

        return sprite;
    }
}
