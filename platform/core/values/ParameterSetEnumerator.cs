using System.Collections;

namespace Corvane.Platform;

/// <summary>Walks a set's own lists, so it sees pairs that are added on the way.</summary>
public sealed class ParameterSetEnumerator(List<string> keys, List<string> values) : IEnumerator<Tuple<string, string>>
{
    private List<string> m_keys = keys;
    private List<string> m_values = values;
    private int m_index = -1;

    public Tuple<string, string> Current => m_index >= 0 && m_index < m_keys.Count
        ? Tuple.Create(m_keys[m_index], m_values[m_index])
        : throw new InvalidOperationException("The enumerator is not on a parameter");

    object IEnumerator.Current => Current;

    public bool MoveNext() => ++m_index < m_keys.Count;

    public void Reset() => m_index = -1;

    public void Dispose() => (m_keys, m_values, m_index) = ([], [], -1);
}
