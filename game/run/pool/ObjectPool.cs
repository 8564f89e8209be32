/*
 * Rests inactive copies of templates in one queue per template, and records which template a
 * handed-out copy came from. CreatePool opens a queue, Spawn takes from its front or instantiates
 * when nothing usable is left, and Recycle puts the copy at its end. The record made by Spawn lets
 * a copy be recycled without naming its template, so a template needs its queue before its copies
 * are spawned. The static methods share the state of one component, found or made through the
 * instance property.
 */
namespace Tovarin.Game;

/// <summary>Hears from the pool when its object, or an ancestor, is handed out or taken back.</summary>
public interface IPooled
{
    void OnSpawned()
    {
    }

    void OnDespawned()
    {
    }
}

/// <summary>Keeps sleeping copies of templates and hands them out again, so that play builds nothing.</summary>
public sealed class ObjectPool : Component
{
    public StartupPoolMode startupPoolMode;
    public IReadOnlyList<StartupPool> startupPools = [];

    /// <summary>
    /// Shared by both RecycleAll methods, which fill it before they recycle and empty it
    /// afterwards.
    /// </summary>
    private static readonly List<SceneObject> tempList = [];
    private static ObjectPool? _instance;

    private readonly Dictionary<Template, Queue<SceneObject>> pooledObjects = [];
    /// <summary>
    /// Maps a copy in play to its template. Copies of templates without a queue are absent, so
    /// counts and RecycleAll pass them over.
    /// </summary>
    private readonly Dictionary<SceneObject, Template> spawnedObjects = new(128);
    private bool startupPoolsCreated;

    public enum StartupPoolMode
    {
        WhenCreated = 0,
        WhenStarted = 1,
        CallManually = 2,
    }

    /// <summary>
    /// The cached pool comes first, then one found in the scenes, and only then a new object, so
    /// callers need no pool set up beforehand.
    /// </summary>
    public static ObjectPool instance =>
        _instance = _instance.OrNull() ?? Scenes.Find<ObjectPool>() ?? SceneObject.Create("ObjectPool").Add(new ObjectPool());

    public static void CreateStartupPools()
    {
        if (instance.startupPoolsCreated)
        {
            return;
        }

        // Makes later calls do nothing, whichever startup mode or caller came first.
        instance.startupPoolsCreated = true;
        foreach (var (template, size) in instance.startupPools)
        {
            CreatePool(template, size);
        }
    }

    public static void CreatePool(Template? template, int initialPoolSize)
    {
        var pool = new Queue<SceneObject>();
        // TryAdd leaves an existing queue as it is, so a second call with a larger size adds no
        // copies. A size of 0 still opens a queue, which is enough for tracking.
        if (template is not null && instance.pooledObjects.TryAdd(template, pool))
        {
            while (pool.Count < initialPoolSize)
            {
                pool.Enqueue(template.Instantiate(instance.Object, active: false));
            }
        }
    }

    /// <summary>
    /// Hands out the longest-resting copy, or a new one. A template without a pool gives copies that are not tracked.
    /// </summary>
    public static SceneObject Spawn(
        Template template, SceneObject? parent = null, Vector3 position = default, Quaternion? rotation = null)
    {
        var pool = instance.pooledObjects.GetValueOrDefault(template);
        SceneObject? copy = null;
        // A resting copy may have been destroyed meanwhile, so the loop drops such entries until
        // it finds a living one or the queue runs out.
        while (!copy.Exists() && pool is { Count: > 0 })
        {
            copy = pool.Dequeue();
        }

        copy = copy.OrNull() ?? template.Instantiate(active: false);
        // Parent and place are set while the copy is still inactive, so it wakes up where it
        // belongs. The position is local to the parent.
        copy.SetParent(parent);
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation ?? Quaternion.Identity);
        copy.SetActive(true);
        if (pool is not null)
        {
            instance.spawnedObjects[copy] = template;
        }

        // Listeners are told last, when the copy is active, placed and already counted as spawned.
        copy.Broadcast<IPooled>(static listener => listener.OnSpawned());
        return copy;
    }

    public static SceneObject Spawn(Template template, Vector3 position, Quaternion? rotation = null) =>
        Spawn(template, null, position, rotation);

    /// <summary>Takes back a copy that the pool handed out, and leaves any other object alone.</summary>
    public static void Recycle(SceneObject obj)
    {
        if (instance.spawnedObjects.TryGetValue(obj, out var template))
        {
            Recycle(obj, template);
        }
    }

    /// <summary>Puts a copy into the pool of its template.</summary>
    public static void Recycle(SceneObject obj, Template template)
    {
        if (!obj.ActiveSelf)
        {
            Log.Error("INACTIVE");
        }

        // Sent before the copy is moved and put to sleep, so listeners still find it under its
        // parent.
        obj.Broadcast<IPooled>(static listener => listener.OnDespawned());
        // The indexer throws when the template has no queue, so CreatePool must have run for it.
        instance.pooledObjects[template].Enqueue(obj);
        instance.spawnedObjects.Remove(obj);
        obj.SetParent(instance.Object);
        obj.SetActive(false);
    }

    public static void RecycleAll(Template template) => RecycleEach(GetSpawned(template, tempList, false));

    /// <summary>
    /// The keys are copied to a list first, because recycling removes entries from the dictionary
    /// being read.
    /// </summary>
    public static void RecycleAll() => RecycleEach(Fill(tempList, false, instance.spawnedObjects.Keys));

    public static bool IsSpawned(SceneObject obj) => instance.spawnedObjects.ContainsKey(obj);

    public static int CountPooled(Template template) => instance.pooledObjects.GetValueOrDefault(template)?.Count ?? 0;

    public static int CountSpawned(Template template) => instance.spawnedObjects.Count(entry => entry.Value == template);

    public static int CountAllPooled() => instance.pooledObjects.Values.Sum(pool => pool.Count);

    public static List<SceneObject> GetPooled(Template template, List<SceneObject>? list, bool appendList) =>
        Fill(list, appendList, instance.pooledObjects.GetValueOrDefault(template) ?? []);

    public static List<SceneObject> GetSpawned(Template template, List<SceneObject>? list, bool appendList) =>
        Fill(list, appendList, instance.spawnedObjects.Where(entry => entry.Value == template).Select(entry => entry.Key));

    public static void DestroyPooled(Template template)
    {
        var pool = instance.pooledObjects.GetValueOrDefault(template);
        while (pool is { Count: > 0 })
        {
            // The emptied queue stays in the dictionary, so copies spawned later are still
            // tracked.
            pool.Dequeue().Destroy();
        }
    }

    public static void DestroyAll(Template template)
    {
        // Copies in play go back to the queue first, hearing OnDespawned on the way, so that the
        // next step destroys them too.
        RecycleAll(template);
        DestroyPooled(template);
    }

    protected override void OnCreate()
    {
        _instance = this;
        if (startupPoolMode == StartupPoolMode.WhenCreated)
        {
            CreateStartupPools();
        }
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.WhenStarted)
        {
            CreateStartupPools();
        }
    }

    private static void RecycleEach(List<SceneObject> copies)
    {
        copies.ForEach(Recycle);
        copies.Clear();
    }

    private static List<SceneObject> Fill(List<SceneObject>? list, bool append, IEnumerable<SceneObject> copies)
    {
        list ??= [];
        if (!append)
        {
            // Without append, whatever the caller's list held is lost.
            list.Clear();
        }

        list.AddRange(copies);
        return list;
    }

    /// <summary>A template that gets a pool with its scene, and how many copies are made ahead.</summary>
    public sealed record StartupPool(Template template, int size);
}
