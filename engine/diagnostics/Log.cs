using System.Diagnostics;
using System.Text;

namespace Tovarin.Engine;

/// <summary>How serious a log message is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Receives a log message. Only exceptions have a stack trace; for the rest it is the empty text.</summary>
public delegate void LogListener(string message, string stackTrace, LogKind kind);

/// <summary>The log. Any thread may write to it, and listeners hear a message on the thread that wrote it.</summary>
public static class Log
{
    /// <summary>Raised for every message.</summary>
    public static event LogListener? Message;

    public static void Info(string message) => Tell(message, "", LogKind.Info);

    public static void Warning(string message) => Tell(message, "", LogKind.Warning);

    public static void Error(string message) => Tell(message, "", LogKind.Error);

    /// <summary>Logs "TypeName: message" with a trace of one frame a line: <c>Method (args) (at File.cs:12)</c>.</summary>
    public static void Exception(Exception exception) =>
        Tell($"{exception.GetType().Name}: {exception.Message}", TraceOf(exception), LogKind.Exception);

    // A listener that cannot write where it writes (a full disk, a closed stream) loses that message, and neither the other
    // listeners nor the code that logged hear of it: a log must never take the game down.
    private static void Tell(string message, string stackTrace, LogKind kind)
    {
        if (Message is not { } listeners)
        {
            return;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(message, stackTrace, kind);
            }
            catch (Exception exception) when (SafeFile.IsRefusal(exception) || exception is ObjectDisposedException)
            {
            }
        }
    }

    private static string TraceOf(Exception exception)
    {
        var text = new StringBuilder();
        foreach (var frame in new StackTrace(exception, fNeedFileInfo: true).GetFrames())
        {
            if (FrameMethod.Of(frame) is not { } method)
            {
                continue;
            }

            var arguments = method.Parameters.Select(parameter => $"{parameter.Type} {parameter.Name}");
            text.Append($"{method.TypeName}.{method.Name} ({string.Join(", ", arguments)})");
            if (frame.GetFileName() is { } file)
            {
                text.Append($" (at {Path.GetFileName(file)}:{frame.GetFileLineNumber()})");
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
