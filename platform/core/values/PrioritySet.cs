namespace Corvane.Platform;

/// <summary>Distinct values, the most preferred first.</summary>
public sealed class PrioritySet<T>
{
    private readonly List<T> m_data = [];

    public void Add(T value) =>
        m_data.Add(m_data.Contains(value) ? throw new InvalidOperationException("Value already exists in PrioritySet") : value);

    /// <summary>The set's own list, not a copy.</summary>
    public List<T> GetPriorityList() => m_data;
}
