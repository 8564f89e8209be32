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

    public static void Info(string message) => Message?.Invoke(message, "", LogKind.Info);

    public static void Warning(string message) => Message?.Invoke(message, "", LogKind.Warning);

    public static void Error(string message) => Message?.Invoke(message, "", LogKind.Error);

    /// <summary>Logs "TypeName: message" with a trace of one frame a line: <c>Method (args) (at File.cs:12)</c>.</summary>
    public static void Exception(Exception exception) =>
        Message?.Invoke($"{exception.GetType().Name}: {exception.Message}", TraceOf(exception), LogKind.Exception);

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
