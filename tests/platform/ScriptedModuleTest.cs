using System.Runtime.InteropServices;
using System.Text;
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform;

/// <summary>Plays the native module: a test scripts the C functions that it needs, behind real function pointers.</summary>
public abstract unsafe class ScriptedModuleTest
{
    protected const nint ServicePointer = 0x5E41;

    // The module keeps raw addresses, so what they point to must outlive the test.
    private static readonly List<Delegate> s_functions = [];

    protected ScriptedModuleTest()
    {
        NativeModule.Use(Table);
        Log.Message += (message, _, _) => Logged.Enqueue(message);
        On(ZRCoreRegisterForManagedServiceCreationCallback, (void* callback) => { Announcer = (nint)callback; });
    }

    protected Dictionary<string, nint> Table { get; } = [];

    /// <summary>What the scripted entry points saw, in the order that they saw it.</summary>
    protected List<string> Seen { get; } = [];

    protected System.Collections.Concurrent.ConcurrentQueue<string> Logged { get; } = [];

    protected nint Announcer { get; set; }

    /// <summary>The address of a function that ignores its arguments and returns zero, which fits any C signature.</summary>
    protected static nint Nothing => (nint)(delegate* unmanaged<nint>)&ReturnZero;

    protected static nint Allocate(string? text)
    {
        if (text is null)
        {
            return 0;
        }

        var size = Encoding.UTF8.GetByteCount(text) + 1;
        var copy = NativeMemory.AllocZeroed((nuint)size);
        Encoding.UTF8.GetBytes(text, new Span<byte>(copy, size));
        return (nint)copy;
    }

    protected static nint Error(int code, string? domain = "shop", string? message = "closed")
    {
        var record = (ErrorRecord*)NativeMemory.Alloc((nuint)sizeof(ErrorRecord));
        *record = new(Allocate(domain), Allocate(message), code);
        return (nint)record;
    }

    protected static string Text(nint text) => Marshal.PtrToStringUTF8(text) ?? "NULL";

    protected static string Wide(char* text, int length) => $"{(text is null ? "NULL" : new string(text, 0, length))}:{length}";

    /// <summary>Reads an array of texts up to its NULL.</summary>
    protected static string Texts(nint* texts)
    {
        List<string> read = [];
        while (texts is not null && texts[read.Count] != 0)
        {
            read.Add(Text(texts[read.Count]));
        }

        return texts is null ? "NULL" : $"[{string.Join(',', read)}]";
    }

    protected static void AnswerNone(nint callback, nint context, nint error) =>
        ((delegate* unmanaged<nint, nint, void>)callback)(context, error);

    protected static void AnswerInt(nint callback, nint context, nint error, int value) =>
        ((delegate* unmanaged<nint, nint, int, void>)callback)(context, error, value);

    protected static void AnswerBytes(nint callback, nint context, nint error, string payload) =>
        ((delegate* unmanaged<nint, nint, int, nint, void>)callback)(
            context, error, Encoding.UTF8.GetByteCount(payload), Allocate(payload));

    /// <summary>Scripts an entry point. A lambda needs a pointer parameter, or its type is generic and has no C form.</summary>
    protected void On(EntryPoint entry, Delegate function)
    {
        s_functions.Add(function);
        Table[entry.ToString()] = Marshal.GetFunctionPointerForDelegate(function);
    }

    /// <summary>Scripts a collecting entry point, which calls back with the JSON unless that is null.</summary>
    protected void OnCollect(EntryPoint entry, Func<string?> json) => On(entry, (void* _, nint context, nint callback) =>
    {
        if (json() is { } text)
        {
            AnswerRecords(callback, context, text);
        }
    });

    /// <summary>Calls a collecting callback, which takes no error.</summary>
    protected static void AnswerRecords(nint callback, nint context, string json) =>
        ((delegate* unmanaged<nint, int, nint, void>)callback)(context, Encoding.UTF8.GetByteCount(json), Allocate(json));

    protected void Announce(string id, nint pointer = ServicePointer) =>
        ((delegate* unmanaged<nint, nint, void>)Announcer)(Allocate(id), pointer);

    [UnmanagedCallersOnly]
    private static nint ReturnZero() => 0;

    private readonly record struct ErrorRecord(nint Domain, nint Message, int Code);
}
