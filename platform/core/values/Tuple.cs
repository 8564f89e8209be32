/*
 * Provides changeable tuples of one to three items, each larger class deriving from the next
 * smaller one, so a pair can be passed where a one-item tuple is expected. Inside this namespace
 * the name Tuple means these types, not those of System.
 */
namespace Corvane.Platform;

/// <summary>Makes tuples whose items, unlike those of the standard library's, can be changed.</summary>
public static class Tuple
{
    public static Tuple<T1> Create<T1>(T1 item1) => new(item1);

    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);
}

/// <summary>
/// Equality is by reference, so two tuples with equal items differ. ResultBox derives from this
/// class and replaces Item1 on each merge.
/// </summary>
public class Tuple<T1>(T1 item1)
{
    public T1 Item1 { get; set; } = item1;

    public override string ToString() => $"Tuple({Item1})";
}

public class Tuple<T1, T2>(T1 item1, T2 item2) : Tuple<T1>(item1)
{
    public T2 Item2 { get; set; } = item2;

    public override string ToString() => $"Tuple({Item1}, {Item2})";
}

public class Tuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : Tuple<T1, T2>(item1, item2)
{
    public T3 Item3 { get; set; } = item3;

    public override string ToString() => $"Tuple({Item1}, {Item2}, {Item3})";
}
