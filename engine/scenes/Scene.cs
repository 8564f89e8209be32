namespace Tovarin.Engine;

/// <summary>A scene under construction. Its objects wake together once the whole of it is built.</summary>
public sealed class Scene
{
    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Makes an empty top-level object.</summary>
    public SceneObject Root(string name, Vector3 position = default)
    {
        var root = new SceneObject(name) { LocalPosition = position };
        Roots.Add(root);
        return root;
    }
}
