/*
 * Keeps a dictionary of attributes for each resource and looks up both levels by span. Names match
 * exactly, including case.
 */
namespace Tovarin.Native;

/// <summary>Texts by resource and attribute, found without making strings of the names.</summary>
internal sealed class AttributeTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _resources = [];

    public void Set(string resource, IEnumerable<KeyValuePair<string, string>> attributes)
    {
        // Replaces the resource's whole table rather than merging into it. If a name comes twice,
        // the last text wins.
        var table = _resources[resource] = [];
        foreach (var (name, text) in attributes)
        {
            table[name] = text;
        }
    }

    /// <summary>
    /// True even for a resource registered with no attributes.
    /// </summary>
    public bool Has(ReadOnlySpan<char> resource) => Find(_resources, resource) is not null;

    public string? Find(ReadOnlySpan<char> resource, ReadOnlySpan<char> attribute) => Find(Find(_resources, resource), attribute);

    public void Remove(ReadOnlySpan<char> resource, ReadOnlySpan<char> attribute) =>
        Find(_resources, resource)?.Remove(attribute.ToString());

    /// <summary>
    /// A null table gives null, which lets the two-level lookup chain without a check between.
    /// </summary>
    private static T? Find<T>(Dictionary<string, T>? table, ReadOnlySpan<char> key)
        where T : class =>
        table is not null && table.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var found) ? found : null;
}
