using System.Diagnostics.CodeAnalysis;

namespace Tovarin.Engine;

/// <summary>A scene object or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class EngineObject
{
    public abstract bool IsDestroyed { get; }
}

/// <summary>Lets a stored reference read as absent once its object has been destroyed.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing)
        where T : EngineObject => thing.Exists() ? thing : null;
}
