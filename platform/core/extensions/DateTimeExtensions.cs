namespace Corvane.Platform;

public static class DateTimeExtensions
{
    /// <summary>Seconds since 1970. A time that is not marked as UTC is taken as local.</summary>
    public static double ToUnixTime(this DateTime dateTime) => (dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime FromUnixTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
