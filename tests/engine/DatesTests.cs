/*
 * Checks that moving a date by a number of days stops at the first or last moment of the calendar
 * instead of overflowing, and that the result stays local time.
 */
namespace Tovarin.Tests.Engine;

public sealed class DatesTests
{
    [Theory]
    [InlineData("2027-01-04T10:00:00", 14, "2027-01-18T10:00:00")]
    [InlineData("9999-12-30T00:00:00", 1, "9999-12-31T00:00:00")]
    [InlineData("9999-12-31T00:00:00", 14, "max")]
    [InlineData("9999-12-31T23:59:59", 1, "max")]
    [InlineData("0001-01-02T00:00:00", -3, "min")]
    public void A_date_some_days_on_stops_at_the_ends_of_the_calendar(string from, int days, string expected)
    {
        var start = DateTime.SpecifyKind(DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

        var later = Dates.Later(start, TimeSpan.FromDays(days));

        var wanted = expected switch
        {
            "max" => DateTime.MaxValue,
            "min" => DateTime.MinValue,
            _ => DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture),
        };
        // DateTime equality ignores Kind, so the kind is compared beside the value. The bare
        // MaxValue and parsed dates are Unspecified.
        Assert.Equal((wanted, DateTimeKind.Local), (later, later.Kind));
    }
}
