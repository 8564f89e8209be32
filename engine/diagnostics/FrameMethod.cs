using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tovarin.Engine;

/// <summary>The method of a stack frame, read in a way that still works when the game is compiled ahead of time.</summary>
public readonly record struct FrameMethod(string? TypeName, string Name, MethodBase? Reflected)
{
    /// <summary>The frame's method, or null for a frame that has none, such as one of native code.</summary>
    public static FrameMethod? Of(StackFrame frame)
    {
        var reflected = ReflectedOf(frame);
        if (reflected is not null)
        {
            return new FrameMethod(reflected.ReflectedType?.FullName, reflected.Name, reflected);
        }

        return DiagnosticMethodInfo.Create(frame) is { } info ? new FrameMethod(info.DeclaringTypeName, info.Name, null) : null;
    }

    /// <summary>The parameters, each as its type's name and its own, where the runtime still knows them.</summary>
    public IEnumerable<(string? Type, string? Name)> Parameters =>
        Reflected?.GetParameters().Select(parameter => ((string?)parameter.ParameterType.Name, parameter.Name)) ?? [];

    // With the whole program compiled ahead of time only a few methods keep their metadata, and the others answer null. The
    // name and type of every method are still there, in what the runtime keeps for diagnostics.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A method without metadata is read from its diagnostic name")]
    private static MethodBase? ReflectedOf(StackFrame frame) => frame.GetMethod();
}
