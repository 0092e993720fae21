namespace Reelhaven.Game.Tests.Ui.Profile;

public sealed class UserNameRuleTests
{
    [Theory]
    [InlineData("Abc", null)] // three characters: too short
    [InlineData("Abcd", "Abcd")] // four letters
    [InlineData("1abc", null)] // starts with a digit
    [InlineData("_abc", null)]
    [InlineData("Abcdefghijklmnopq", null)] // seventeen
    [InlineData("Abcdefghijklmnop", "Abcdefghijklmnop")] // sixteen
    [InlineData("A\u00b7b c9", "A\u00b7b c9")] // a middle dot, a space and a digit after the first letter
    [InlineData("Reel_Rider", "Reel_Rider")]
    [InlineData("Abcd\n", null)] // a trailing newline is no part of a name
    [InlineData("Ab\tcd", null)] // nor a tab
    [InlineData("Ab\ncd", null)] // nor a line break inside it
    [InlineData("Ab\u00a0cd", null)] // nor a non-breaking space
    [InlineData("  Abcd  ", "Abcd")] // spaces around it are trimmed
    [InlineData(" Abc ", null)] // trimmed, too short
    [InlineData("Zo\u00eb", null)] // letters outside plain ASCII
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_a_letter_then_three_to_fifteen_letters_digits_underscores_middle_dots_or_spaces_make_a_name(string? typed, string? kept)
    {
        Assert.Equal(kept, UserNameRule.Accept(typed));
    }

    [Fact]
    public void Every_name_a_new_player_can_get_passes_the_rule_and_the_lists_have_their_sizes()
    {
        Assert.Equal(24, ProfileNames.RandLastNames.Count);
        Assert.Equal(27, ProfileNames.RandFirstNames.Count);
        Assert.Equal(54, ProfileNames.RandSpecialNames.Count);
        Assert.Equal(54, ProfileNames.RandSpecialNames.Distinct().Count());
        Assert.All(ProfileNames.RandSpecialNames, n => Assert.True(UserNameRule.IsValid(n), n));
        foreach (string last in ProfileNames.RandLastNames)
        {
            foreach (string first in ProfileNames.RandFirstNames)
            {
                Assert.True(UserNameRule.IsValid(last + " " + first), last + " " + first);
            }
        }
    }
}
