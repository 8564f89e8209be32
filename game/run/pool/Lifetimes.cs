namespace Tovarin.Game;

/// <summary>Returns its object to the pool a while after it was spawned.</summary>
public sealed class RecycleThis : Component, IPooled
{
    public float delay;

    private float lifetime;

    public void OnSpawned() => lifetime = 0;

    protected override void OnFrame()
    {
        lifetime += Clock.Delta;
        if (lifetime >= delay)
        {
            ObjectPool.Recycle(Object);
        }
    }
}

/// <summary>Destroys its object a while after it has started.</summary>
public sealed class DestroyThis : Component
{
    public float delay;

    protected override void OnStart() => Object.DestroyAfter(delay);
}

/// <summary>Destroys its object when its lifetime is over.</summary>
public sealed class DelayedDestruction : Component
{
    public float lifetime;

    protected override void OnStart() => Object.DestroyAfter(lifetime);
}

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroy : Component
{
    // Not left to the start: a load that is already waiting would come first.
    protected override void OnCreate() => Object.SurviveLoads();
}
