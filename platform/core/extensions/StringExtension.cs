/*
 * Offers string helpers that take null as empty text, so a null has length 0 and is quoted as '',
 * and joins sequences.
 */
namespace Corvane.Platform;

public static class StringExtension
{
    public static int NullSafeLength(this string? text) => text?.Length ?? 0;

    public static string NullSafeString(this string? text) => text ?? "";

    public static string EncloseInSingleQuotes(this string? text) => $"'{text}'";

    public static string AsString<T>(this IEnumerable<T> list, string separator) => string.Join(separator, list);
}
