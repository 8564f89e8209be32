namespace Tovarin.Engine;

/// <summary>Date sums that a clock set far ahead or far back cannot push off the calendar.</summary>
public static class Dates
{
    /// <summary>The date a span after another, or the first or last date that there is when the sum falls outside.</summary>
    public static DateTime Later(DateTime from, TimeSpan by) =>
        by > DateTime.MaxValue - from ? DateTime.SpecifyKind(DateTime.MaxValue, from.Kind)
        : by < DateTime.MinValue - from ? DateTime.SpecifyKind(DateTime.MinValue, from.Kind)
        : from + by;
}
