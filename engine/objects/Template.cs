namespace Tovarin.Engine;

/// <summary>A recipe for an object. Nothing in a copy wakes until <paramref name="build"/> has finished with it.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    /// <summary>The name that every copy gets.</summary>
    public string Name => name;

    /// <summary>Builds a copy. It keeps the recipe's local placement, unless one is given here.</summary>
    public SceneObject Instantiate(
        SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null, bool active = true)
    {
        var copy = new SceneObject(name);
        build(copy);
        if (!active)
        {
            copy.SetActive(false);
        }

        copy.Place(parent);
        copy.LocalPosition = position ?? copy.LocalPosition;
        copy.LocalRotation = rotation ?? copy.LocalRotation;
        copy.Refresh();
        return copy;
    }
}
