using System.Text.Json;

namespace Tovarin.Engine;

/// <summary>
/// Whole numbers in a saved file, read as forgivingly as a person may write them: "5.0" and "5e0" are 5. The native module
/// compiles this file too.
/// </summary>
internal static class WholeNumbers
{
    public static int Int32(JsonElement value) =>
        value.TryGetInt32(out var whole) ? whole : (int)Whole(value, int.MinValue, int.MaxValue);

    public static long Int64(JsonElement value) =>
        value.TryGetInt64(out var whole) ? whole : (long)Whole(value, long.MinValue, long.MaxValue);

    private static decimal Whole(JsonElement value, long least, long most) =>
        value.TryGetDecimal(out var number) && number == decimal.Truncate(number) && number >= least && number <= most
            ? number
            : throw new FormatException($"{value.GetRawText()} is not a whole number that fits.");
}
