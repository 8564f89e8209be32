/*
 * Queues scene loads and carries out at most one per Step, oldest first. The builder fills a
 * detached Scene, and only after it returns are the old scenes cleared, unless the load is
 * additive, and the new roots placed together. The caller polls IsDone on the request.
 */
namespace Tovarin.Engine;

/// <summary>Something that the engine finishes in a later frame.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>The queue of scene loads.</summary>
internal sealed class SceneLoader(Runtime runtime, IReadOnlyDictionary<string, Action<Scene>> builders)
{
    private readonly Queue<Request> _requests = [];

    public string Newest { get; private set; } = "";

    public int WholeLoads { get; private set; }

    public IAsyncOperation Enqueue(string name, bool additive)
    {
        var request = new Request(name, additive);
        _requests.Enqueue(request);
        return request;
    }

    /// <summary>Finishes one load, so that a loading screen is drawn before the scene that it covers is built.</summary>
    public void Step()
    {
        if (!_requests.TryDequeue(out var request))
        {
            return;
        }

        if (builders.TryGetValue(request.Name, out var build))
        {
            Load(request, build);
        }
        else
        {
            Log.Error($"Scene {request.Name} not found");
        }

        // Set after an unknown name or a failed build too, so it means finished, not succeeded.
        request.IsDone = true;
    }

    private void Load(Request request, Action<Scene> build)
    {
        var scene = new Scene();
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Nothing has been cleared or counted yet, so a failed build leaves Newest and
            // WholeLoads as they were.
            return;
        }

        if (!request.Additive)
        {
            runtime.ClearScenes();
            WholeLoads++;
        }

        // Set before PlaceAll, so that components synced there already read the new name.
        Newest = request.Name;
        runtime.Tree.PlaceAll(scene.Roots);
        runtime.Components.StartNewcomers();
    }

    private sealed record Request(string Name, bool Additive) : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }
}
