/*
 * Pins how ATime turns an HTTP date header into calendar fields. One test checks the fields of a
 * single date, one checks values derived from the calendar, and one feeds malformed text to both
 * the constructor and TryParse. The cases share no state.
 */
namespace Reelhaven.Game.Tests.Core.Network;

public sealed class ATimeTests
{
    [Fact]
    public void A_standard_HTTP_date_is_read_field_by_field()
    {
        var time = new ATime("Sun, 06 Nov 1994 08:49:37 GMT");

        Assert.Equal(6, time.dayOfMonth);
        Assert.Equal(11, time.month);
        Assert.Equal(1994, time.year);
        Assert.Equal(8, time.hour);
        Assert.Equal(49, time.minute);
        Assert.Equal(37, time.second);
        // 1994 is not a leap year, so January to October hold 304 days and 6 November is day 310.
        Assert.Equal(310, time.dayOfYear);
        Assert.Equal((8 * 3600) + (49 * 60) + 37, time.secondOfDay);
        // The hour carries no leading zero here, unlike the 08 in the header.
        Assert.Equal("8:49:37", time.timeString);
        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 37, DateTimeKind.Utc), time.dateTime);
    }

    /// <summary>
    /// In leap year 2020, 29 February is 31 + 29 = day 60, and 23:59:59 is 86400 - 1 seconds.
    /// </summary>
    [Theory]
    [InlineData("Sat, 29 Feb 2020 23:59:59 GMT", 60, 86399)]
    [InlineData("Thu, 01 Jan 1970 00:00:00 GMT", 1, 0)]
    [InlineData("Wed, 31 Dec 2025 12:00:00 GMT", 365, 43200)]
    public void Day_of_year_and_second_of_day_follow_the_calendar(string header, int dayOfYear, int secondOfDay)
    {
        var time = new ATime(header);
        Assert.Equal(dayOfYear, time.dayOfYear);
        Assert.Equal(secondOfDay, time.secondOfDay);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("Sun, 06 Nop 1994 08:49:37 GMT")]
    [InlineData("Sun, 31 Nov 1994 08:49:37 GMT")]
    [InlineData("Sun, 06 Nov 1994 08:49 GMT")]
    [InlineData("Sun, 06 Nov 1994 25:49:37 GMT")]
    [InlineData("Sun, xx Nov 1994 08:49:37 GMT")]
    [InlineData("Sunday, 06-Nov-94 08:49:37 GMT")]
    public void Anything_else_is_not_a_date(string header)
    {
        // Bad text must fail both ways: the constructor throws, while TryParse returns false and
        // leaves null.
        Assert.Throws<FormatException>(() => new ATime(header));
        Assert.False(ATime.TryParse(header, out ATime? time));
        Assert.Null(time);
    }
}
