namespace Corvane.Platform;

/// <summary>
/// One argument of an entry point. Its C# type decides its native form and width, so the argument list of a call is the C
/// signature. A few forms fill more than one C parameter.
/// </summary>
internal readonly unsafe record struct Argument(Argument.Form Kind, long Bits = 0, object? Value = null, string?[]? Keys = null)
{
    internal enum Form
    {
        Int32,
        Int64,
        Pointer,
        Float,
        Double,
        Text,
        Texts,
        Numbers,
        Counted,
        Pairs,
        Labels,
    }

    public static Argument Null => new(Form.Pointer);

    public static implicit operator Argument(int value) => new(Form.Int32, value);

    public static implicit operator Argument(uint value) => (int)value;

    public static implicit operator Argument(bool value) => value.ToInt32();

    public static implicit operator Argument(long value) => new(Form.Int64, value);

    public static implicit operator Argument(float value) => new(Form.Float, BitConverter.SingleToInt32Bits(value));

    public static implicit operator Argument(double value) => new(Form.Double, BitConverter.DoubleToInt64Bits(value));

    public static implicit operator Argument(nint pointer) => new(Form.Pointer, pointer);

    public static implicit operator Argument(void* pointer) => (nint)pointer;

    /// <summary>A temporary UTF-8 copy.</summary>
    public static implicit operator Argument(string? text) => new(Form.Text, Value: text);

    /// <summary>Temporary UTF-8 copies, and a NULL after the last.</summary>
    public static implicit operator Argument(string?[]? texts) => new(Form.Texts, Value: texts);

    /// <summary>A pointer to the array's own elements.</summary>
    public static Argument Numbers<T>(T[]? numbers)
        where T : unmanaged => new(Form.Numbers, Value: numbers);

    /// <summary>Two parameters: the text's own UTF-16 code units, and their count.</summary>
    public static Argument Counted(string? text) => new(Form.Counted, Value: text);

    /// <summary>Three parameters: UTF-16 copies of the labels, their count, and their lengths.</summary>
    public static Argument Labels(string?[] labels) => new(Form.Labels, Value: labels);

    /// <summary>Three parameters: the count, the keys and the values. No set at all is 0, NULL, NULL.</summary>
    public static Argument Pairs(ParameterSet? set) => new(Form.Pairs, Value: set?.ValuesAsArray(), Keys: set?.KeysAsArray());

    /// <inheritdoc cref="Pairs(ParameterSet?)"/>
    public static Argument Pairs(IReadOnlyDictionary<string, string>? map) =>
        new(Form.Pairs, Value: map?.Values.ToArray(), Keys: map?.Keys.ToArray());
}
