/*
 * Flattens a dictionary, either into parallel arrays of keys and values or into text with one line
 * for each pair.
 */
namespace Corvane.Platform;

public static class DictionaryExtensions
{
    /// <summary>
    /// Callers rely on keys[i] belonging to values[i], so the dictionary must enumerate both in the
    /// same order.
    /// </summary>
    public static void ToArrays<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, out int count, out TKey[] keys, out TValue[] values) =>
        (count, keys, values) = (dictionary.Count, [.. dictionary.Keys], [.. dictionary.Values]);

    public static string KeyAndValueToString<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        string.Concat(dictionary.Select(pair => $"{pair.Key} : {pair.Value}\n"));
}
