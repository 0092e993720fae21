/*
 * Holds one place of a grid parallel to the reels, with a copy of its cell's kind. Assigning a
 * cell copies the kind at that moment; later changes to the cell show up here only when
 * SetGridType runs, which Grids triggers after each fill.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>A slot of the parallel grid that follows the cell at its place.</summary>
public sealed class Grid : Behaviour
{
    public enum GridGroup
    {
        Zero = 0,
        One = 1,
        Two = 2,
        Three = 3,
        Four = 4,
        Five = 5,
        Six = 6,
        Seven = 7,
    }

    public enum GridRow
    {
        Zero = 0,
        One = 1,
        Two = 2,
        Three = 3,
        Four = 4,
        Five = 5,
    }

    public GridGroup myGridGroup;
    public GridRow myGridRow;
    public CardType nowCardType;
    public CardType nextCardType;
    public int cardPosX;
    public int cardPosY;
    public bool isSeted;
    public bool isWined;
    public bool isKeepCardType;

    private Card? nowCard;
    private Card? nextCard;

    public Card? NowCard
    {
        get => nowCard;
        set
        {
            nowCard = value;
            // Null clears the reference but leaves nowCardType at its last value.
            if (value != null)
            {
                nowCardType = value.MyCardType;
            }
        }
    }

    public Card? NextCard
    {
        get => nextCard;
        set
        {
            nextCard = value;
            if (value != null)
            {
                nextCardType = value.MyCardType;
            }
        }
    }

    /// <summary>Reads the kind of the cell again.</summary>
    public void SetGridType()
    {
        // The win mark is copied here, not when NowCard is set; nextCardType is left alone, and
        // without a cell nothing changes.
        if (nowCard != null)
        {
            nowCardType = nowCard.MyCardType;
            isWined = nowCard.IsWined;
        }
    }
}
