namespace Tovarin.Engine;

/// <summary>A named node of the scene tree: a place in the world, children, and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _destroyed;

    // False while a template or a scene is still building this root, which keeps the whole tree asleep.
    private bool _placed;

    internal SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public override bool IsDestroyed => _destroyed;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the world and switched on, as are all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's rectangle, when it is part of the interface.</summary>
    public UiRect? Rect { get; private set; }

    /// <summary>The layer that this object and those below it are drawn into, when it starts one.</summary>
    internal UiLayer? Layer { get; private set; }

    /// <summary>Counts the times that the object fell asleep, so that what waited on it can tell that it is stale.</summary>
    internal int Life { get; private set; }

    internal bool SurvivesLoads { get; private set; }

    /// <summary>Makes an empty object in the running scene.</summary>
    public static SceneObject Create(string name)
    {
        var created = new SceneObject(name);
        created.Place(null);
        created.Refresh();
        return created;
    }

    /// <summary>Makes an empty child, after the existing ones.</summary>
    public SceneObject Child(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name) { LocalPosition = localPosition };
        child.Place(this);
        child.Refresh();
        return child;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        _components.Add(component);
        if (component is UiRect rect)
        {
            Rect = rect;
            rect.Resolve();
        }
        else if (component is UiLayer layer)
        {
            Layer = layer;
        }

        component.Sync();
        return component;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        Refresh();
    }

    /// <summary>Moves the object under another, or to the top of the scene. It keeps its local placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        // Moving a destroyed object would bring it back into the tree.
        if (_destroyed)
        {
            return;
        }

        Unlink();
        Place(parent);
        Refresh();
    }

    /// <summary>Keeps this top-level object when a scene replaces the loaded ones.</summary>
    public void SurviveLoads() => SurvivesLoads = true;

    /// <summary>The object and its children are absent from now on. Destroying twice is harmless.</summary>
    public void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        MarkDestroyed();
        Refresh();
        Runtime.Current.Tree.Condemn(this);
    }

    /// <summary>Destroys the object after this much game time, whether or not it is active then.</summary>
    public void DestroyAfter(float seconds) => Runtime.Current.DelayedCalls.Add(null, seconds, Destroy);

    public override string ToString() => Name;

    internal void Place(SceneObject? parent)
    {
        Parent = parent;
        _placed = true;
        (parent?._children ?? Runtime.Current.Tree.Roots).Add(this);
        Moved();
        Touch();
        Rect?.Resolve();
        if (parent is { _destroyed: true })
        {
            Destroy();
        }
    }

    internal void Unlink()
    {
        Touch();
        (Parent?._children ?? Runtime.Current.Tree.Roots).Remove(this);
    }

    /// <summary>Tells the layers that this object lies in that how they look has changed.</summary>
    internal void Touch()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.Layer?.Touch();
        }
    }

    /// <summary>Works out who is awake in this tree, and only then tells the components: none sees a half-woken tree.</summary>
    internal void Refresh()
    {
        var tree = Runtime.Current.Tree;
        var mark = tree.Changed.Count;
        CollectChanges(tree.Changed);
        tree.SyncFrom(mark);
    }

    internal void CollectChanges(List<Component> changed)
    {
        var active = _placed && ActiveSelf && !_destroyed && (Parent?.IsActive ?? true);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        Life += active ? 0 : 1;
        changed.AddRange(_components);
        foreach (var child in _children)
        {
            child.CollectChanges(changed);
        }
    }

    private void MarkDestroyed()
    {
        _destroyed = true;
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }
}
