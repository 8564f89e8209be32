/*
 * Collects key and value texts in two parallel lists, where Keys[i] belongs to Values[i]. The Add
 * overloads format their value the same way in every culture and end in AddParameter, which
 * returns the set so that calls can be chained. Code that changes or replaces the public lists
 * itself must keep them equally long.
 */
using System.Collections;
using System.Globalization;

namespace Corvane.Platform;

/// <summary>Text parameters in the order in which they were added. A key may appear more than once.</summary>
public class ParameterSet : IEnumerable<Tuple<string, string>>
{
    private const int MaxDecimalPlaces = 99;

    public List<string> Keys { get; set; } = [];

    public List<string> Values { get; set; } = [];

    public ParameterSet Add(string key, string value) => AddParameter(key, value);

    public ParameterSet Add(string key, bool value) => AddParameter(key, value ? "true" : "false");

    public ParameterSet Add(string key, int value) => AddParameter(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Widening to double is exact, so many places show the float's own rounding: 0.1f with 10
    /// places gives 0.1000000015.
    /// </summary>
    public ParameterSet Add(string key, float value, int decimalPlaces) => Add(key, (double)value, decimalPlaces);

    /// <summary>
    /// Clamping keeps the format string valid: 2.5 with 3 places gives 2.500, and a count of -1 is
    /// treated as 0.
    /// </summary>
    public ParameterSet Add(string key, double value, int decimalPlaces) =>
        AddParameter(key, value.ToString($"F{Math.Clamp(decimalPlaces, 0, MaxDecimalPlaces)}", CultureInfo.InvariantCulture));

    public string[] KeysAsArray() => [.. Keys];

    public string[] ValuesAsArray() => [.. Values];

    public override string ToString() => string.Concat(Keys.Zip(Values, (key, value) => $"{key} : {value}\n"));

    public IEnumerator<Tuple<string, string>> GetEnumerator() => new ParameterSetEnumerator(Keys, Values);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ParameterSet AddParameter(string key, string value)
    {
        // Both checks come before either list grows, so a rejected pair cannot leave the lists out
        // of step.
        _ = key ?? throw new ArgumentNullException(nameof(key), "Parameter key cannot be null!");
        _ = value ?? throw new ArgumentNullException(nameof(value), "Parameter value cannot be null!");
        Keys.Add(key);
        Values.Add(value);
        return this;
    }
}
