using System.Globalization;
using System.Text;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Ui;

/// <summary>
/// What the pay table says about each symbol kind, the heights of its two pages and the
/// machine's return line. Plain functions of the machine's tables, so the texts can be checked
/// without building the form.
/// </summary>
public static class PayTableTexts
{
    /// <summary>Height of one symbol row; the row area is one row shorter than the kinds (the blank has none).</summary>
    public const float RowHeight = 250f;

    public const string WildText = "Substitutes for all symbols except for BONUS";
    public const string WildWithJackpot = ",FREESPIN and JACKPOT";
    public const string WildWithoutJackpot = " and FREESPIN";

    // Spelt right for the player ("Match"); nothing stored or compared reads this text.
    public const string BonusText = "Match 3 or more Bonus symbols for BonusGame!";
    public const string JackpotText = "3X= Winning MINOR\n4X= Winning MAJOR\n5X= Winning SUPER";

    /// <summary>The row text of <paramref name="kind"/> in a machine whose special kinds are <paramref name="specialKinds"/>.</summary>
    public static string TextFor(CardProb kind, IReadOnlyList<CardType> specialKinds)
    {
        if (!kind.isSepcial)
        {
            return Counts(kind.cardValue, "/5 X BET \n");
        }

        return kind.cardType switch
        {
            CardType.Wild => WildText + (Contains(specialKinds, CardType.Jackpot) ? WildWithJackpot : WildWithoutJackpot),
            CardType.Bonus => BonusText,
            CardType.FreeSpin => Counts(kind.cardValue, " FREE SPINS \n"),
            CardType.Jackpot => JackpotText,
            _ => kind.cardInfomation,
        };
    }

    /// <summary>Height of the symbol rows' area: one row per kind of the machine, less one.</summary>
    public static float SymbolAreaHeight(int kindCount) => (RowHeight * kindCount) - RowHeight;

    /// <summary>
    /// Height of the payline page's content: one row of <paramref name="perRow"/> diagrams per
    /// started row, plus one (25 lines five to a row: 6 rows; 30 lines: 7).
    /// </summary>
    public static float LinePageHeight(int lineCount, int perRow, float cellWidth) =>
        cellWidth * ((lineCount / Math.Max(1, perRow)) + 1);

    /// <summary>"Return to player 93.6%" for a measured return of 0.936; empty when the machine has no sound figure.</summary>
    public static string ReturnLine(double returnToPlayer)
    {
        if (!double.IsFinite(returnToPlayer) || returnToPlayer <= 0 || returnToPlayer > 2)
        {
            return string.Empty;
        }

        return "Return to player " + (returnToPlayer * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
    }

    private static string Counts(int[] values, string suffix)
    {
        var text = new StringBuilder("\n");
        for (int a = 1; a < values.Length; a++)
        {
            if (values[a] != 0)
            {
                text.Append(a.ToString(CultureInfo.InvariantCulture)).Append("X = ")
                    .Append(values[a].ToString(CultureInfo.InvariantCulture)).Append(suffix);
            }
        }

        return text.ToString();
    }

    private static bool Contains(IReadOnlyList<CardType> kinds, CardType kind)
    {
        for (int i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] == kind)
            {
                return true;
            }
        }

        return false;
    }
}
