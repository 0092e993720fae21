/*
 * Checks the layout arithmetic of the lobby without loading a scene. Icons fill groups of three
 * columns and two rows, top row first, and a double-size icon takes two neighbouring columns that
 * must lie in one group. The rule check and the placement are tested apart, then together on the
 * order the lobby really uses.
 */
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Progression;

public sealed class LobbyGridTests
{
    // N = normal, D = double-size.
    [Theory]
    [InlineData("DND", false)]
    [InlineData("NDD", false)]
    [InlineData("NND", true)] // would start on cell 3
    [InlineData("DDN", true)] // the second would straddle cells 3 and 4
    [InlineData("DDD", false)] // only double-size icons: nothing to reorder
    [InlineData("NNNDN", false)]
    [InlineData("", false)]
    public void The_double_size_rule_keeps_wide_icons_inside_their_group(string icons, bool breaks) =>
        Assert.Equal(breaks, LobbyGrid.BreaksDoubleSizeRule(icons.Select(c => c == 'D').ToArray()));

    /// <summary>
    /// Icon i, counted from 0, reads (open - 2 + i) * 4: with 5 machines open that gives 12, 16 and
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 4, 8 })]
    [InlineData(3, new[] { 4, 8, 12 })]
    [InlineData(5, new[] { 12, 16, 20 })]
    public void Locked_icons_read_the_levels_still_to_come(int open, int[] numbers) =>
        Assert.Equal(numbers, LobbyGrid.LockedNumbers(open, 3));

    [Fact]
    public void The_lobby_order_never_breaks_the_rule_and_fills_two_rows_group_by_group()
    {
        bool[] longs = [.. Reelhaven.Scenes.LobbyIconsBuilder.DisplayOrder([18, 12, 19]).Select(id => LobbyGrid.DoubleSizeMachines.Contains(id))];
        Assert.False(LobbyGrid.BreaksDoubleSizeRule(longs));

        (int Column, int Row)[] places = LobbyGrid.Place(longs);
        Assert.Equal((0, 0), places[0]); // 18, double-size, top row
        Assert.Equal((2, 0), places[1]); // 12
        Assert.Equal((0, 1), places[2]); // 19 starts the bottom row's group
        // The three icons from 19 on fill columns 0 to 2 of the bottom row, so the sixth opens the
        // next group.
        Assert.Equal((3, 0), places[5]); // then the next three columns
    }

    [Fact]
    public void A_wide_icon_that_would_straddle_moves_to_the_next_group()
    {
        (int Column, int Row)[] places = LobbyGrid.Place([false, false, true, false]);
        // Two normal icons leave only column 2 free in the top row, too narrow for the wide one,
        // which takes columns 0 and 1 below; the last icon fills column 2 beside it.
        Assert.Equal((0, 1), places[2]);
        Assert.Equal((2, 1), places[3]);
    }

    [Theory]
    [InlineData(900f, true)]
    [InlineData(-900f, true)]
    [InlineData(900.5f, false)]
    [InlineData(-950f, false)]
    public void Icons_far_off_the_screen_are_hidden(float x, bool shown) => Assert.Equal(shown, UILevelIcons.IsOnScreen(x));

    [Theory]
    [InlineData(1920f, 1080f, 0.995f)]
    [InlineData(1440f, 1080f, 1.306f)]
    public void The_lobby_camera_sees_more_on_screens_that_are_not_sixteen_by_nine(float w, float h, float factor) =>
        Assert.Equal(factor, UILobbyCamera.Fit(w, h), 3);
}
