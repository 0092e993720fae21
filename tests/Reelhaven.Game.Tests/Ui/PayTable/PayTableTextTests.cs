/*
 * Checks the pure text and size calculations behind the pay table, without a scene. Each row of
 * the main table pairs a symbol kind, built by the Kind helper, and the machine's list of special
 * kinds with the exact text expected, line breaks and trailing spaces included. The other tests
 * cover the heights of the two pages and the return line, and one goes through the real machine
 * catalog to check its figures.
 */
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Ui.PayTable;

public sealed class PayTableTextTests
{
    /// <summary>
    /// The two Wild rows below differ only in which of these lists they get, so the list alone
    /// decides whether JACKPOT is named as an exception.
    /// </summary>
    private static readonly CardType[] NoJackpot = [CardType.Wild, CardType.FreeSpin, CardType.Bonus];
    private static readonly CardType[] WithJackpot = [CardType.Wild, CardType.FreeSpin, CardType.Bonus, CardType.Jackpot];

    /// <summary>
    /// A kind's values are indexed by the number of matching symbols. In [0, 0, 0, 2, 10, 50],
    /// index 3 holds 2 and gives "3X = 2/5 X BET", while the zeros below it give no line. Fractions
    /// are not reduced, so 10/5 stays as it is.
    /// </summary>
    public static TheoryData<string, CardProb, CardType[], string> Rows() => new()
    {
        {
            "a normal kind lists each paying count, skipping the counts that pay nothing",
            Kind(CardType.Three, special: false, [0, 0, 0, 2, 10, 50]), NoJackpot,
            "\n3X = 2/5 X BET \n4X = 10/5 X BET \n5X = 50/5 X BET \n"
        },
        {
            "a normal kind paying only for five",
            Kind(CardType.One, special: false, [0, 0, 0, 0, 0, 7]), NoJackpot, "\n5X = 7/5 X BET \n"
        },
        {
            "Wild in a machine without a jackpot symbol",
            Kind(CardType.Wild, special: true, [0, 0, 0, 10]), NoJackpot, "Substitutes for all symbols except for BONUS and FREESPIN"
        },
        {
            "Wild in a machine with a jackpot symbol",
            Kind(CardType.Wild, special: true, [0, 0, 0, 10]), WithJackpot, "Substitutes for all symbols except for BONUS,FREESPIN and JACKPOT"
        },
        {
            "Bonus (spelt right for the player)",
            Kind(CardType.Bonus, special: true, []), WithJackpot, "Match 3 or more Bonus symbols for BonusGame!"
        },
        {
            "FreeSpin lists the free spins per count",
            Kind(CardType.FreeSpin, special: true, [0, 0, 0, 8, 12, 20]), NoJackpot,
            "\n3X = 8 FREE SPINS \n4X = 12 FREE SPINS \n5X = 20 FREE SPINS \n"
        },
        {
            "Jackpot names the three pools",
            Kind(CardType.Jackpot, special: true, []), WithJackpot, "3X= Winning MINOR\n4X= Winning MAJOR\n5X= Winning SUPER"
        },
        {
            "any other special kind shows its own text",
            Kind(CardType.Exp, special: true, [], "Fills the experience bar."), NoJackpot, "Fills the experience bar."
        },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_kind_reads_as_the_pay_table_shows_it(string because, CardProb kind, CardType[] specials, string expected)
    {
        // Comparing inside Assert.True lets a failure report the row's description, at the price
        // of not showing the two texts.
        Assert.True(expected == PayTableTexts.TextFor(kind, specials), because);
    }

    /// <summary>
    /// Each row is 250 high and the blank kind gets none: (12 - 1) * 250 = 2750.
    /// </summary>
    [Theory]
    [InlineData(12, 2750f)]
    [InlineData(2, 250f)]
    public void The_symbol_rows_area_is_one_row_shorter_than_the_kinds(int kinds, float height)
    {
        Assert.Equal(height, PayTableTexts.SymbolAreaHeight(kinds));
    }

    /// <summary>
    /// Whole fives plus one: 42 lines give 8 + 1 = 9 cells. An exact multiple gets the extra cell
    /// too, so 25 gives 6.
    /// </summary>
    [Theory]
    [InlineData(25, 6)]
    [InlineData(30, 7)]
    [InlineData(1, 1)]
    [InlineData(42, 9)]
    public void The_payline_page_is_one_cell_taller_than_its_full_rows_of_five(int lines, int cells)
    {
        Assert.Equal(cells * 270f, PayTableTexts.LinePageHeight(lines, 5, 270f));
    }

    /// <summary>
    /// The figure is a fraction shown as a percentage with one decimal, so 0.9449 becomes 94.49 and
    /// rounds to 94.5. NaN fails every ordered comparison, so a check that only rejects figures
    /// that are too low or too high would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.936, "Return to player 93.6%")]
    [InlineData(0.9, "Return to player 90.0%")]
    [InlineData(0.9449, "Return to player 94.5%")]
    [InlineData(0.0, "")]
    [InlineData(-1.0, "")]
    [InlineData(double.NaN, "")]
    [InlineData(7.5, "")]
    public void The_return_line_shows_the_measured_figure_and_nothing_for_a_missing_or_damaged_one(double figure, string expected)
    {
        Assert.Equal(expected, PayTableTexts.ReturnLine(figure));
    }

    [Fact]
    public void Every_machine_file_carries_its_measured_return_in_the_tuned_band()
    {
        // This reads the shipped catalog, so adding or retuning a machine with a return outside
        // 0.90 to 0.98 fails here. Both ends are allowed.
        foreach (MachineDefinition d in MachineCatalog.Default.All)
        {
            Assert.InRange(d.ReturnToPlayer, 0.90, 0.98);
        }
    }

    private static CardProb Kind(CardType type, bool special, int[] values, string info = "") =>
        new() { cardType = type, isSepcial = special, cardValue = values, cardInfomation = info };
}
