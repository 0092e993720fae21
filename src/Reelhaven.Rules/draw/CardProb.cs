namespace Reelhaven.Engine;

/// <summary>
/// One symbol kind of a machine: its pays, whether it is special and how many tickets a special
/// kind puts into the draw. The machine file gives every value; the engine only changes
/// <see cref="cardMaxNum"/> of the free-spin kind while a series runs.
/// </summary>
public sealed class CardProb
{
    public enum CardType
    {
        DefCard = 0,
        One = 1,
        Two = 2,
        Three = 3,
        Four = 4,
        Five = 5,
        Six = 6,
        Seven = 7,
        Eight = 8,
        Nine = 9,
        Ten = 10,
        Special = 11,
        Exp = 12,
        FreeSpin = 13,
        Bonus = 14,
        Wild = 15,
        Jackpot = 16,
        Credits = 17,
        LastType = 50,
    }

    /// <summary>Size of arrays indexed by kind: every member value fits below it.</summary>
    public const int KindSlots = (int)CardType.LastType + 1;

    public int cardId;
    public string cardName = string.Empty;
    public CardType cardType;

    /// <summary>Special kinds never pay on a line (Wild excepted) and enter the pool by <see cref="cardMaxNum"/>.</summary>
    public bool isSepcial;

    /// <summary>Name of the kind's picture in the machine's symbol atlas.</summary>
    public string cardSprite = string.Empty;

    public string cardInfomation = string.Empty;
    public bool hasWinAnm = true;

    /// <summary>Pay per line for n in a row at index n; for FreeSpin the number of free spins for n symbols.</summary>
    public int[] cardValue = [];

    public float cardDefProbty;
    public int cardMinNum;

    /// <summary>Tickets of a special kind in the draw pool.</summary>
    public int cardMaxNum;

    public string cardWinAnm = string.Empty;

    /// <summary>The pay for <paramref name="count"/> in a row; counts outside the table pay nothing.</summary>
    public int ValueFor(int count) => count >= 0 && count < cardValue.Length ? cardValue[count] : 0;

    public CardProb Clone()
    {
        CardProb copy = (CardProb)MemberwiseClone();
        copy.cardValue = (int[])cardValue.Clone();
        return copy;
    }
}
