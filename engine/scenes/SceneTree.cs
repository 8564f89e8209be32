namespace Tovarin.Engine;

/// <summary>The top-level objects of the world, and the bookkeeping of their waking and their destruction.</summary>
internal sealed class SceneTree
{
    private readonly List<SceneObject> _condemned = [];

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Components whose object woke or fell asleep. Used as a stack, since their callbacks wake others.</summary>
    public List<Component> Changed { get; } = [];

    public void SyncFrom(int mark)
    {
        for (var i = mark; i < Changed.Count; i++)
        {
            Changed[i].Sync();
        }

        Changed.RemoveRange(mark, Changed.Count - mark);
    }

    /// <summary>Puts a scene's objects into the world together, so that each is awake before any is told.</summary>
    public void PlaceAll(List<SceneObject> roots)
    {
        var mark = Changed.Count;
        foreach (var root in roots)
        {
            root.Place(null);
            root.CollectChanges(Changed);
        }

        SyncFrom(mark);
    }

    public void Condemn(SceneObject destroyed) => _condemned.Add(destroyed);

    public void DestroyAll(bool survivorsToo)
    {
        foreach (var root in Roots.Where(root => survivorsToo || !root.SurvivesLoads).ToList())
        {
            root.Destroy();
        }

        Sweep();
    }

    /// <summary>Tells the destroyed objects' components, and lets go of them.</summary>
    public void Sweep()
    {
        for (var i = 0; i < _condemned.Count; i++)
        {
            _condemned[i].Unlink();
            _condemned[i].Broadcast<Component>(static component => component.Send(Callback.Destroy));
        }

        _condemned.Clear();
    }
}
