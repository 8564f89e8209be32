namespace Tovarin.Engine;

// Finding components and objects around this one.
public sealed partial class SceneObject
{
    /// <summary>The first component of this type, or that has this interface.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that has to be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} not found on {Name}");

    /// <summary>Looks on this object, then on each ancestor.</summary>
    public T? FindUpward<T>()
        where T : class => Find<T>() ?? Parent?.FindUpward<T>();

    /// <summary>Looks on this object, then depth first below it. Inactive objects are passed over.</summary>
    public T? FindDownward<T>()
        where T : class
    {
        if (!IsActive)
        {
            return null;
        }

        var found = Find<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = _children[i].FindDownward<T>();
        }

        return found;
    }

    /// <summary>This object and everything below it, parents first, active or not.</summary>
    public IEnumerable<SceneObject> Family() => _children.SelectMany(child => child.Family()).Prepend(this);

    /// <summary>Gives a message to every component with this interface, here and below, active or not.</summary>
    public void Broadcast<T>(Action<T> message)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T listener)
            {
                message(listener);
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Broadcast(message);
        }
    }
}
