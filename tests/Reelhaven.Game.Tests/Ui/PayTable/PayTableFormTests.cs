/*
 * Opens the pay table in a menu scene built for a chosen machine and checks both of its pages, the
 * symbol rows and the payline drawings. Tests reach it through the machine menu or by calling
 * ShowPayTable, then step the machine so that the page is laid out before it is measured. The
 * PaylinesButton switches pages, and its caption names the page it leads to, not the one on show.
 * The scene is created anew in each test and disposed at its end.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Game.Tests.Ui.Options;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.PayTable;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because these tests go
/// through static state such as GameState.instance.
/// </summary>
[Collection(MenuScene.Collection)]
public sealed class PayTableFormTests
{
    [Fact]
    public void The_pay_table_opens_from_the_machine_menu_shows_every_kind_but_the_blank_and_closes_with_OK()
    {
        // One blank, seven normal kinds, Wild, FreeSpin, Bonus and Exp: twelve kinds.
        MachineDefinition d = TestMachines.Make(normalKinds: 7);
        d.ReturnToPlayer = 0.942;
        using var s = new MenuScene(d);

        s.Tap("MenuButton");
        Assert.True(s.Tap("PayTableButton"));

        UIPayTable table = s.PayTable;
        Assert.False(s.Option.GameObject.ActiveSelf);
        Assert.True(table.GameObject.ActiveSelf);
        Assert.True(GameState.instance!.IspayTableShow);
        Assert.True(table.payTableMask!.GameObject.ActiveSelf);
        Assert.Equal(0.5f, table.payTableMask.TranValue);
        // Twelve kinds less the blank make 11 rows, and 11 rows of 250 give 2750.
        Assert.Equal(2750f, table.payInfos!.Size.Y);
        Assert.Equal(11, table.allShowInfo.Count);
        Assert.Equal(CardProb.CardType.One, table.allShowInfo[0].myType);
        Assert.Equal("3X = 3/5 X BET \n4X = 4/5 X BET \n5X = 5/5 X BET \n6X = 6/5 X BET", table.allShowInfo[0].infoText!.Value);
        Assert.Equal(PayTableTexts.BonusText, table.allShowInfo.Single(r => r.myType == CardProb.CardType.Bonus).infoText!.Value);
        Assert.Equal("Return to player 94.2%", table.returnText!.Value);

        // The rows stand one under the other inside the list.
        float[] ys = [.. table.allShowInfo.Select(r => r.Transform.LocalPosition.Y)];
        // Half of a 250 row: the first row's centre lies that far below the top, and each further
        // centre one full row lower.
        Assert.Equal(-125f, ys[0]);
        Assert.All(ys.Zip(ys.Skip(1)), p => Assert.Equal(-PayTableTexts.RowHeight, p.Second - p.First));

        Assert.True(s.Tap("PayTableOK"));
        Assert.False(table.GameObject.ActiveSelf);
        Assert.False(table.payTableMask.GameObject.ActiveSelf);
        Assert.False(GameState.instance.IspayTableShow);
        Assert.Empty(s.Machine.Exceptions);
    }

    [Fact]
    public void Opening_again_reuses_the_rows_and_starts_on_the_symbol_page()
    {
        using var s = new MenuScene(TestMachines.Make());
        UIPayTable table = s.PayTable;
        table.ShowPayTable();
        s.Machine.Step();
        s.Tap("PaylinesButton");
        Assert.True(table.winline!.IsLinePageShown);
        s.Tap("PayTableOK");

        // The rows are copied to a separate list, because comparing allInfo with itself would pass
        // even if reopening had replaced its contents.
        List<UIAPayTableInfo> first = [.. table.allInfo];
        table.ShowPayTable();
        s.Machine.Step();
        Assert.Equal(first, table.allInfo);
        Assert.False(table.winline.IsLinePageShown);
        Assert.True(table.winline.infoPanel!.ActiveSelf);
        Assert.Equal("PAYLINES", table.pageCaption!.Value);
    }

    /// <summary>
    /// The last number is the count of lines the page must draw, and it need not match the group's
    /// name: Line_6_5_30 gives 24.
    /// </summary>
    public static TheoryData<string, int, int, int> Layouts() => new()
    {
        { "Line_5_3_30", 5, 3, 30 },
        { "Line_3_3_27", 3, 3, 27 },
        { "Line_6_5_30", 6, 5, 24 },
        { "Line_3_1_1", 3, 1, 1 },
        { "Line_5_4_42", 5, 4, 42 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_payline_page_draws_every_line_of_the_layout_on_its_own_grid_of_cells(string group, int reels, int rows, int lines)
    {
        using var s = new MenuScene(TestMachines.Make(reels: reels, rows: rows, group: group));
        UIPayTable table = s.PayTable;
        table.ShowPayTable();
        s.Machine.Step();
        s.Tap("PaylinesButton");

        UIPayTableWinline page = table.winline!;
        Assert.True(page.IsLinePageShown);
        Assert.False(page.infoPanel!.ActiveSelf);
        Assert.Equal("SYMBOLS", table.pageCaption!.Value);
        Assert.Equal(lines, page.ShownLines);
        Assert.Equal(lines, page.winlineRenderer.Count(l => l.GameObject.ActiveInHierarchy));
        // The division is on whole numbers: 24 lines give 24 / 5 + 1 = 5 cells of height, and 30
        // give 7.
        Assert.Equal(page.cellWidth * ((lines / 5) + 1), RectTransform.Of(page.GameObject).Size.Y);

        List<OneLine> table_ = s.Machine.Controller.machine!.winLines.levelWinLines;
        for (int i = 0; i < lines; i++)
        {
            // The first diagram like every other: each point of the line is the centre of one of its squares.
            Transform cells = page.cellNodes[i];
            Assert.Equal(reels * rows, cells.ChildCount);
            Vector3[] squares = [.. Enumerable.Range(0, cells.ChildCount).Select(k => cells.GetChild(k).LocalPosition)];
            LineRenderer line = page.winlineRenderer[i];
            Assert.Equal(reels, line.PositionCount);
            for (int c = 0; c < reels; c++)
            {
                Vector3 p = line.GetPosition(c);
                Assert.Contains(squares, q => Vector3.Distance(p, q) < 0.01f);
                // Reels count from 0 in the drawn line but from 1 in the order table, hence c + 1.
                // The table holds a row number, so a value of 2 puts the point two paddings below
                // the top row.
                Assert.Equal(-page.paddingY * table_[i].order[c + 1], p.Y, 3);
            }
        }
    }
}
