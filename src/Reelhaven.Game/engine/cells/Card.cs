using System.Numerics;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// One symbol cell of the reels. Its kind and its win, keep and count marks live in the
/// machine's grid model (<see cref="ReelGrid"/>) at the cell's reel and row, so the rules and
/// the picture never disagree; the cell adds the motion and the effects.
/// </summary>
public sealed partial class Card : Behaviour
{
    public enum CardGroupPos
    {
        zero = 0,
        one = 1,
        two = 2,
        three = 3,
        four = 4,
        five = 5,
        six = 6,
        seven = 7,
    }

    public enum CardRowPos
    {
        zero = 0,
        one = 1,
        two = 2,
        three = 3,
        four = 4,
        five = 5,
    }

    public enum CardState
    {
        nothing = 0,
        normalMove = 1,
        toStopMove = 2,
        toShowWin = 3,
    }

    private static readonly HostSlot<float> StopDelaySlot = new();
    private static float stopDelay { get => StopDelaySlot.Value; set => StopDelaySlot.Value = value; }

    private static readonly HostSlot<bool> StopDelaySetSlot = new();
    private static bool stopDelaySet { get => StopDelaySetSlot.Value; set => StopDelaySetSlot.Value = value; }

    /// <summary>Reel and row of the last cell that finished its stop motion.</summary>
    private static readonly HostSlot<int> PosXSlot = new();
    public static int posX { get => PosXSlot.Value; set => PosXSlot.Value = value; }

    private static readonly HostSlot<int> PosYSlot = new();
    public static int posY { get => PosYSlot.Value; set => PosYSlot.Value = value; }

    public GameObject? cardSpecail;
    public Tween winCreditsAnm;
    public CardProb? myCardProb;
    public CardGroupPos myCardGroupPos;
    public CardRowPos myCardRowPos;
    public SpriteRenderer? cardImg;
    public GameObject? cardAnm;
    public Vector3 cardStartPos = Vector3.Zero;
    public Vector3 cardStartScale = Vector3.One;
    public GameObject? myCardWinAnm;
    public float cardMinPosY;
    public float cardMaxPosY;
    public float cardMoveSpeed;
    public bool isMoving;
    public bool isToFall;
    public int cardPosX;
    public int cardPosY;
    public int cardCombTempDate;

    private CardType ownKind;
    private bool ownStay;
    private bool ownWined;
    private bool ownCanCount = true;
    private bool? specialOverride;
    private bool isSeted;
    private bool isPerWin;
    private bool isComb;
    private bool isWinAnm;
    private bool isChanged;

    /// <summary>Delay between reels when stopping; 0 asks every moving cell to stop at its next check.</summary>
    public static float cardStopDelayTime
    {
        get => stopDelaySet ? stopDelay : Cards.cardStopDelayTime;
        set
        {
            stopDelay = value;
            stopDelaySet = true;
        }
    }

    /// <summary>The reel set this cell belongs to, once it has gathered its cells.</summary>
    public Cards? Owner { get; private set; }

    /// <summary>The cell's slot in the grid model, or -1 before the reel set gathered it.</summary>
    public int CellIndex { get; private set; } = -1;

    public int Column => (int)myCardGroupPos;

    public int Row => (int)myCardRowPos;

    public bool IsVisible => Column > 0 && Row > 0;

    private ReelGrid? Grid => Owner?.Grid;

    private bool Bound => CellIndex >= 0 && Grid != null;

    /// <summary>Sets the kind: the kind's entry and the special flag follow it.</summary>
    public CardType MyCardType
    {
        get => mycardType;
        set
        {
            mycardType = value;
            specialOverride = null;
            myCardProb = Owner?.CardDate?.Find(value);
        }
    }

    public int MyCardTypeInt
    {
        get => (int)MyCardType;
        set => MyCardType = (CardType)value;
    }

    /// <summary>Overwrites the kind only: the special flag keeps the value it had.</summary>
    public CardType mycardType
    {
        get => Bound ? Grid!.kinds[CellIndex] : ownKind;
        set
        {
            specialOverride ??= IsSpecailCard;
            if (Bound)
            {
                Grid!.kinds[CellIndex] = value;
            }
            else
            {
                ownKind = value;
            }
        }
    }

    public bool IsSpecailCard
    {
        get => specialOverride ?? (Owner?.CardDate?.IsSpecial(mycardType) ?? false);
        set => specialOverride = value;
    }

    public bool IsSeted
    {
        get => isSeted;
        set => isSeted = value;
    }

    // A cell bound to the grid model keeps its marks there; a loose cell (a picture outside the reels) keeps its own.
    private ref bool Mark(bool[]? gridMarks, ref bool own) => ref Bound ? ref gridMarks![CellIndex] : ref own;

    public bool IsStayInNextSpin
    {
        get => Mark(Grid?.stayInNextSpin, ref ownStay);
        set => Mark(Grid?.stayInNextSpin, ref ownStay) = value;
    }

    public bool IsPerWin
    {
        get => isPerWin;
        set => isPerWin = value;
    }

    public bool IsWined
    {
        get => Mark(Grid?.wined, ref ownWined);
        set => Mark(Grid?.wined, ref ownWined) = value;
    }

    public bool canCountSpecail
    {
        get => Mark(Grid?.canCountSpecail, ref ownCanCount);
        set => Mark(Grid?.canCountSpecail, ref ownCanCount) = value;
    }

    public bool IsComb
    {
        get => isComb;
        set => isComb = value;
    }

    public bool IsWinAnm
    {
        get => isWinAnm;
        set => isWinAnm = value;
    }

    public bool IsChanged
    {
        get => isChanged;
        set => isChanged = value;
    }

    public bool IsMoving
    {
        get => isMoving;
        set => isMoving = value;
    }

    /// <summary>On a winning line, and a wild, a jackpot or not special.</summary>
    public bool IsRealWin
    {
        get
        {
            CardType kind = mycardType;
            return IsWined && (kind == CardType.Wild || kind == CardType.Jackpot || !IsSpecailCard);
        }
    }

    /// <summary>Ties the cell to its slot of the reel set's grid (the reel set does this when it gathers its cells).</summary>
    internal void Bind(Cards owner)
    {
        Owner = owner;
        ReelGrid? grid = owner.Grid;
        CellIndex = grid != null && Column <= grid.CardsMaxGroup && Row <= grid.CardsMaxRow ? grid.IndexOf(Column, Row) : -1;
        cardPosX = Column;
        cardPosY = Row;
    }

    /// <summary>Swaps the kinds of two cells and marks both changed.</summary>
    public void CardExchangeType(Card card)
    {
        CardType mine = MyCardType;
        MyCardType = card.MyCardType;
        card.MyCardType = mine;
        IsChanged = true;
        card.IsChanged = true;
    }

    /// <summary>Blank again for the next round, unless kept for the next spin.</summary>
    public void ResetCard()
    {
        if (!IsStayInNextSpin)
        {
            MyCardType = CardType.DefCard;
            IsSeted = false;
        }

        // The picture stays as it is: the player sees the last spin's symbols start to scroll,
        // and the cell shows its new kind when it lands.
        cardAnm?.SetActive(false);
        specialOverride = null;
        IsPerWin = false;
        IsWined = false;
        IsWinAnm = false;
        IsChanged = false;
        isMoving = false;
        myCardWinAnm?.SetActive(false);
        Transform.LocalScale = Vector3.One;
        if (cardImg != null)
        {
            cardImg.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Shows the picture of the cell's kind.</summary>
    public void SetCardShowDate()
    {
        if (cardImg != null && Owner != null)
        {
            ShowSprite(Owner.SpriteOf(mycardType));
        }
    }

    /// <summary>Shows a random picture of the machine's kinds (while scrolling).</summary>
    public void CardChangeSpriteRandom()
    {
        if (cardImg != null && Owner != null)
        {
            ShowSprite(Owner.RandomSprite());
        }
    }

    // Symbols are drawn at their own size unless larger than the cell: then they shrink to fit it,
    // keeping their shape. The scale goes into the picture's pixels per unit, so the win pulse and
    // the reset, which scale the picture object, keep working on top of it.
    private void ShowSprite(Sprite? sprite)
    {
        cardImg!.Sprite = sprite;
        cardImg.PixelsPerUnit = FitPixelsPerUnit(sprite, Owner!.cellWidth, Owner.cellHeight);
    }

    /// <summary>Pixels per world unit that draw the sprite inside a cell of the given size (1 when it already fits or the cell has no size).</summary>
    public static float FitPixelsPerUnit(Sprite? sprite, float cellWidth, float cellHeight)
    {
        if (sprite == null || cellWidth <= 0f || cellHeight <= 0f)
        {
            return 1f;
        }

        return MathF.Max(1f, MathF.Max(sprite.Width / cellWidth, sprite.Height / cellHeight));
    }
}
