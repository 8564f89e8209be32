/*
 * Lets callers write template.Spawn() or copy.Recycle() in place of naming the pool. The methods
 * hold no state and forward to the static methods of ObjectPool, so its rules apply unchanged: a
 * template needs CreatePool before Spawn if its copies are to be recycled without naming the
 * template.
 */
namespace Tovarin.Game;

/// <summary>The pool's operations, on the template or the copy itself.</summary>
public static class ObjectPoolExtensions
{
    extension(Template template)
    {
        // With the default size of 0 nothing is built ahead, but the template gets its queue, and
        // copies are then made on demand and tracked.
        public void CreatePool(int initialPoolSize = 0) => ObjectPool.CreatePool(template, initialPoolSize);

        public SceneObject Spawn(SceneObject? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            ObjectPool.Spawn(template, parent, position, rotation);

        public SceneObject Spawn(Vector3 position, Quaternion? rotation = null) => ObjectPool.Spawn(template, position, rotation);

        /// <summary>Spawns a copy and gives its component of this type.</summary>
        public T Spawn<T>(SceneObject? parent = null, Vector3 position = default, Quaternion? rotation = null)
            where T : Component => ObjectPool.Spawn(template, parent, position, rotation).Get<T>();

        public T Spawn<T>(Vector3 position, Quaternion? rotation = null)
            where T : Component => ObjectPool.Spawn(template, position, rotation).Get<T>();

        public void RecycleAll() => ObjectPool.RecycleAll(template);

        public int CountPooled() => ObjectPool.CountPooled(template);

        public int CountSpawned() => ObjectPool.CountSpawned(template);

        public List<SceneObject> GetPooled(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetPooled(template, list, appendList);

        // Without a list a new one is made; a list passed in is cleared first unless appendList is
        // true.
        public List<SceneObject> GetSpawned(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetSpawned(template, list, appendList);

        // Destroys resting copies only; DestroyAll also takes those in play.
        public void DestroyPooled() => ObjectPool.DestroyPooled(template);

        public void DestroyAll() => ObjectPool.DestroyAll(template);
    }

    public static void Recycle(this SceneObject copy) => ObjectPool.Recycle(copy);

    /// <summary>
    /// Takes back the whole object that carries the component, not the component alone.
    /// </summary>
    public static void Recycle(this Component component) => ObjectPool.Recycle(component.Object);

    public static void Recycle(this SceneObject copy, Template template) => ObjectPool.Recycle(copy, template);

    public static bool IsSpawned(this SceneObject copy) => ObjectPool.IsSpawned(copy);
}
