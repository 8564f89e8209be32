using System.Collections;

namespace Tovarin.Engine;

/// <summary>A list that can be changed while it is walked: a walk skips those who left, and does not reach newcomers.</summary>
internal sealed class Roster<T> : IEnumerable<T>
    where T : class
{
    private readonly List<T?> _members = [];

    public void Set(T member, bool present)
    {
        if (present)
        {
            _members.Add(member);
        }
        else if (_members.LastIndexOf(member) is >= 0 and var index)
        {
            _members[index] = null;
        }
    }

    /// <summary>Closes the gaps. Only between walks.</summary>
    public void Compact() => _members.RemoveAll(static member => member is null);

    public Walk GetEnumerator() => new(_members);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _members.OfType<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _members.OfType<T>().GetEnumerator();

    public struct Walk(List<T?> members)
    {
        private readonly int _count = members.Count;
        private int _index = -1;

        public readonly T Current => members[_index]!;

        public bool MoveNext()
        {
            do
            {
                _index++;
            }
            while (_index < _count && members[_index] is null);
            return _index < _count;
        }
    }
}
