/*
 * Answers questions about the device and the application by calling the native module. Both
 * advertising queries use the same callback: Request returns a response that completes later,
 * while Collect merges the reply into a result before it returns. OnAdvertisingInformationCallback
 * builds the record and delivers it to the receiver that the context names. The Query overloads
 * for numbers and flags share one generic helper, and text is asked for separately.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <inheritdoc cref="IInformationService"/>
public sealed unsafe class InformationService(nint nativeServicePtr)
    : NativeService<InformationResponseCode>(nativeServicePtr), IInformationService
{
    public static string ServiceId => "information";

    private static Callback<AdvertisingInfo> Advertising =>
        new((delegate* unmanaged<nint, nint, nint, int, void>)&OnAdvertisingInformationCallback);

    public ServiceResponse<InformationResponseCode, AdvertisingInfo> GetAdvertisingInformation() =>
        Request(ZRInformationGetAdvertisingInformation, Advertising, info => info);

    /// <summary>
    /// The merge keeps the held empty record when an error arrives, so the payload of a failed call
    /// never reaches the caller.
    /// </summary>
    public PlatformError<InformationResponseCode>? GetAdvertisingInformation(out AdvertisingInfo advertisingInfo)
    {
        (var failure, advertisingInfo) = Collect(
            ZRInformationGetAdvertisingInformationSynchronous, Advertising,
            (Error: (PlatformErrorInternal?)null, Info: new AdvertisingInfo()),
            (held, error, info) => (error, error is null ? info : held.Info));
        return PlatformError<InformationResponseCode>.MakeFromInternal(failure);
    }

    public Rect GetUISafeArea()
    {
        // Zeroed first, so an edge that the module leaves alone counts as having no inset.
        float left = 0, right = 0, top = 0, bottom = 0;
        Send(ZRInformationQueryUISafeAreaInsets, &left, &right, &top, &bottom);
        // Insets are distances from the edges, so right and top are taken off the screen's size: a
        // width of 1000 with a right inset of 40 puts the right edge at 960.
        return new Rect(left, bottom, Screen.Width - right, Screen.Height - top);
    }

    public bool Query(string key, out int value) => Query(ZRInformationQueryInt, key, out value);

    public bool Query(string key, out ulong value) => Query(ZRInformationQueryULong, key, out value);

    /// <summary>
    /// Null is the sign of an unknown key; an empty text still counts as found.
    /// </summary>
    public bool Query(string key, [NotNullWhen(true)] out string? value) =>
        (value = AskText(ZRInformationQueryString, key)) is not null;

    public bool Query(string key, out bool value)
    {
        // The flag crosses the boundary as an int, since a C# bool has only one byte of storage.
        var found = Query(ZRInformationQueryBool, key, out int flag);
        value = flag.ToBool();
        return found;
    }

    public bool Query(string key, out float value) => Query(ZRInformationQueryFloat, key, out value);

    public bool Query(string key, out double value) => Query(ZRInformationQueryDouble, key, out value);

    /// <summary>
    /// The parameters must keep the order and widths of the module's signature, which the compiler
    /// cannot check. A null id pointer becomes a null string.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnAdvertisingInformationCallback(nint context, nint error, nint id, int limitTracking) =>
        Callbacks.Deliver(context, error, new AdvertisingInfo
        {
            AdvertisingId = Marshal.PtrToStringUTF8(id),
            IsLimitAdTrackingEnabled = limitTracking.ToBool(),
        });

    /// <summary>
    /// T is unmanaged so that the module can write straight into the local slot. The slot starts as
    /// default, which is what the caller gets if nothing is written.
    /// </summary>
    private bool Query<T>(EntryPoint entry, string key, out T value)
        where T : unmanaged
    {
        T slot = default;
        var found = AskFlag(entry, key, &slot);
        value = slot;
        return found;
    }
}
