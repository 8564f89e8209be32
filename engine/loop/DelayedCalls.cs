namespace Tovarin.Engine;

/// <summary>Calls that wait for game time to pass.</summary>
internal sealed class DelayedCalls(FrameTime time)
{
    private readonly List<Entry> _entries = [];

    /// <summary>With an owner, the call is dropped when that falls asleep.</summary>
    public void Add(SceneObject? owner, float seconds, Action call)
    {
        if (owner is null or { IsActive: true })
        {
            _entries.Add(new(owner, owner?.Life ?? 0, time.Scaled + seconds, call));
        }
    }

    public void Step()
    {
        // Calls made from here may add more; those wait for the next frame.
        for (int i = 0, count = _entries.Count; i < count; i++)
        {
            var entry = _entries[i];
            var stale = entry.Owner is not null && entry.Owner.Life != entry.Life;
            if (stale || entry.Due <= time.Scaled)
            {
                _entries.RemoveAt(i--);
                count--;
                if (!stale)
                {
                    Guard.Run(entry.Call);
                }
            }
        }
    }

    private readonly record struct Entry(SceneObject? Owner, int Life, double Due, Action Call);
}
