namespace Tovarin.Engine;

/// <summary>Loads scenes by their case-sensitive names, and finds what is active in them.</summary>
public static class Scenes
{
    /// <summary>The scene that was loaded last; the empty text before the first.</summary>
    public static string Newest => Runtime.Current.Loader.Newest;

    /// <summary>How many loads so far have put a scene in place of all the others.</summary>
    public static int WholeLoads => Runtime.Current.Loader.WholeLoads;

    /// <summary>The top-level objects.</summary>
    public static IReadOnlyList<SceneObject> Roots => Runtime.Current.Tree.Roots;

    /// <summary>Replaces the loaded scenes. Loads finish in the order that they were asked for, one a frame.</summary>
    public static IAsyncOperation Load(string name) => Runtime.Current.Loader.Enqueue(name, additive: false);

    /// <summary>Loads a scene beside the loaded ones.</summary>
    public static IAsyncOperation LoadAdditive(string name) => Runtime.Current.Loader.Enqueue(name, additive: true);

    /// <summary>The first component of this type on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in Runtime.Current.Tree.Roots)
        {
            if (root.FindDownward<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of this type on an active object.</summary>
    public static List<T> FindAll<T>() => [.. ActiveObjects().SelectMany(active => active.Components.OfType<T>())];

    /// <summary>The first active object of this name.</summary>
    public static SceneObject? FindObject(string name) => ActiveObjects().FirstOrDefault(active => active.Name == name);

    /// <summary>Every active object with this tag.</summary>
    public static List<SceneObject> FindTagged(string tag) => [.. ActiveObjects().Where(active => active.Tag == tag)];

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.SelectMany(root => root.Family()).Where(found => found.IsActive);
}
