namespace Tovarin.Native;

/// <summary>
/// The shapes of a call into the module. An exception that crossed into C would end the process, so each shape turns one
/// into a warning and that shape's way of failing.
/// </summary>
internal static unsafe class Boundary
{
    public static Services Module => DesktopModule.Running ?? throw new InvalidOperationException("The module has not started.");

    /// <summary>A call with no result.</summary>
    public static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>A call that returns a value, or zero when it fails.</summary>
    public static T Get<T>(Func<T> work)
        where T : unmanaged
    {
        T result = default;
        Run(() => result = work());
        return result;
    }

    /// <summary>A call that returns a C bool.</summary>
    public static int Flag(Func<bool> work) => Get(work) ? 1 : 0;

    /// <summary>A call that returns a text for the caller to free.</summary>
    public static CText Text(Func<string?> work) => Get(() => CText.Allocate(work()));

    /// <summary>A call that returns an error record: null, unless it throws.</summary>
    public static ErrorRecord* Try(Failure fault, Action work) => Check(fault, () =>
    {
        work();
        return null;
    });

    /// <summary>A call that returns the error record of the failure it finds, if any.</summary>
    public static ErrorRecord* Check(Failure fault, Func<Failure?> work)
    {
        Failure? failure = fault;
        Run(() => failure = work());
        return ErrorRecord.Return(failure);
    }

    /// <summary>An asynchronous call: <paramref name="work"/> answers the reply, now or later.</summary>
    public static void Ask(nint context, nint callback, Failure fault, Action<Reply> work, Payload payload = Payload.None)
    {
        var reply = new Reply(context, callback, payload, fault);
        reply.Guard(() => work(reply));
    }

    /// <summary>An asynchronous call that has no meaning on a desktop.</summary>
    public static void Refuse(nint context, nint callback, Failure failure, Payload payload = Payload.None) =>
        Ask(context, callback, failure, reply => reply.Fail(failure), payload);

    /// <summary>A collecting call that hands over JSON before it returns.</summary>
    public static void CollectJson(nint context, nint callback, Func<byte[]> work) => Run(() =>
    {
        var json = work();
        fixed (byte* bytes = json)
        {
            ((delegate* unmanaged<nint, int, byte*, void>)callback)(context, json.Length, bytes);
        }
    });

    /// <summary>A collecting call that hands over a list of texts before it returns. The result is their count.</summary>
    public static int CollectNames(nint context, nint callback, Func<IEnumerable<string>> work) => Get(() =>
    {
        CText[] names = [.. work().Select(CText.Allocate), default];
        fixed (CText* first = names)
        {
            ((delegate* unmanaged<nint, int, CText*, void>)callback)(context, names.Length - 1, first);
        }

        Array.ForEach(names, name => name.Free());
        return names.Length - 1;
    });

    /// <summary>Reads a counted UTF-16 text. NULL reads as the empty text.</summary>
    public static string Wide(char* text, int length) => text is null ? "" : new string(text, 0, length);

    /// <summary>Reads an array of texts. A NULL entry reads as the empty text.</summary>
    public static string[] Texts(CText* texts, int count) => [.. Enumerable.Range(0, count).Select(index => texts[index].Value)];

    /// <summary>Reads a map that came as two aligned arrays.</summary>
    public static KeyValuePair<string, string>[] Pairs(int count, CText* keys, CText* values) =>
        [.. Texts(keys, count).Zip(Texts(values, count), KeyValuePair.Create)];

    public static void Report(Exception exception)
    {
        try
        {
            DesktopModule.Running?.Host.Warn($"A platform service failed: {exception}");
        }
        catch (Exception)
        {
            // The host was the last one who could be told.
        }
    }
}
