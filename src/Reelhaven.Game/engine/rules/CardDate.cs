using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The registry of a machine's symbol kinds, filled in registration order from the machine file.
/// Besides the lists the rules name, it keeps flat tables indexed by kind so the spin's hot path
/// reads pays and special flags without a dictionary look-up.
/// </summary>
public sealed class CardDate
{
    /// <summary>The symbol registry of the machine being played.</summary>
    public static CardDate? instance => SlotMachine.Current?.cardDate;

    /// <summary>The rules' random stream of the machine this registry belongs to (set by the machine).</summary>
    public SlotRandom? rules;

    public CardType maxNormalCard;
    public readonly Dictionary<CardType, CardProb> allCardProb = [];
    public readonly List<CardType> allCardType = [];
    public readonly List<CardType> allNormalCardType = [];
    public readonly List<CardType> allSpecialCardType = [];
    public readonly List<string> allCardSprite = [];
    public string cardWinAnm = string.Empty;
    public string cardWinSound = string.Empty;

    private readonly CardProb?[] byKind = new CardProb?[CardProb.KindSlots];

    public CardDate()
    {
    }

    public CardDate(IEnumerable<CardProb> kinds)
    {
        IntiCardProb(kinds);
    }

    /// <summary>Bumped by every registration, so a cache of the entries knows when to look them up again.</summary>
    internal int Registrations { get; private set; }

    /// <summary>Registers every kind in order. A kind given twice keeps its first entry.</summary>
    public void IntiCardProb(IEnumerable<CardProb> kinds)
    {
        Registrations++;
        allCardProb.Clear();
        allCardType.Clear();
        allNormalCardType.Clear();
        allSpecialCardType.Clear();
        allCardSprite.Clear();
        Array.Clear(byKind);
        maxNormalCard = CardType.DefCard;

        foreach (CardProb prob in kinds)
        {
            int slot = (int)prob.cardType;
            if (slot < 0 || slot >= CardProb.KindSlots)
            {
                Log.Error("CardDate: symbol kind " + slot + " is out of range, skipped");
                continue;
            }

            if (!allCardProb.TryAdd(prob.cardType, prob))
            {
                Log.Error("CardDate: symbol kind " + prob.cardType + " is registered twice, the first entry stays");
                continue;
            }

            byKind[slot] = prob;
            allCardType.Add(prob.cardType);
            allCardSprite.Add(prob.cardSprite);
            if (prob.isSepcial)
            {
                if (prob.cardType != CardType.DefCard)
                {
                    allSpecialCardType.Add(prob.cardType);
                }
            }
            else
            {
                allNormalCardType.Add(prob.cardType);
                if (prob.cardType > maxNormalCard)
                {
                    maxNormalCard = prob.cardType;
                }
            }
        }
    }

    /// <summary>The kind's entry, or null when the machine does not register it.</summary>
    public CardProb? Find(CardType kind)
    {
        int slot = (int)kind;
        return slot >= 0 && slot < CardProb.KindSlots ? byKind[slot] : null;
    }

    public bool Has(CardType kind) => Find(kind) != null;

    /// <summary>Special per the kind's entry; an unregistered kind counts as not special.</summary>
    public bool IsSpecial(CardType kind) => Find(kind)?.isSepcial ?? false;

    /// <summary>The pay of <paramref name="cardNum"/> in a row; 0 for an unregistered kind or a count beyond its table.</summary>
    public int GetValue(CardType cardType, int cardNum) => Find(cardType)?.ValueFor(cardNum) ?? 0;

    /// <summary>One of the normal kinds with equal chance, drawn from the rules' stream (a feature's decision).</summary>
    public CardType ChooseNormalTypeRandom()
    {
        if (allNormalCardType.Count == 0)
        {
            return CardType.DefCard;
        }

        int pick = rules != null ? rules.Range(0, allNormalCardType.Count) : GameRandom.Range(0, allNormalCardType.Count);
        return allNormalCardType[pick];
    }

    /// <summary>Shows the cell's kind picture.</summary>
    public static void SetSprite(Card card) => card.SetCardShowDate();

    /// <summary>Shows a random picture of the machine's kinds on the cell.</summary>
    public static void SetSpriteRandom(Card card) => card.CardChangeSpriteRandom();

    /// <summary>A random picture name of the machine's kinds (cells show these while scrolling).</summary>
    public string RandomSpriteName()
    {
        return allCardSprite.Count == 0 ? string.Empty : allCardSprite[GameRandom.Range(0, allCardSprite.Count)];
    }
}
