using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>The game's one way to start a routine on the platform's scheduler.</summary>
public static class CoroutineManager
{
    private static Coroutines? s_coroutines_instance;

    /// <summary>Starts a routine that goes on across scene loads.</summary>
    public static IRoutine AddCoroutine(IEnumerator routine) => scheduler().Add(routine);

    /// <summary>Starts a routine that ends with its owner, and so never touches a scene that is gone.</summary>
    public static IRoutine AddCoroutine(IEnumerator routine, Component owner) =>
        scheduler().Add(new AnyRoutine(new PredicateRoutine(() => owner.IsDestroyed), routine));

    private static Coroutines scheduler() =>
        s_coroutines_instance = s_coroutines_instance.OrNull() ?? Scenes.Find<Coroutines>() ?? generate();

    private static Coroutines generate()
    {
        var runner = SceneObject.Create("GeneratedCoroutines");
        runner.Add(new DontDestroy());
        return runner.Add(new Coroutines());
    }
}
