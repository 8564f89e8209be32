namespace Tovarin.Native;

/// <summary>The entry points of "information".</summary>
internal static unsafe class InformationEntries
{
    private static readonly Failure NoAdvertisingId = new("information", 2, "A desktop has no advertising id.");

    [UnmanagedCallersOnly]
    public static void ZRInformationGetAdvertisingInformation(nint service, nint context, nint callback) =>
        Refuse(context, callback, NoAdvertisingId, Payload.TextAndFlag);

    [UnmanagedCallersOnly]
    public static void ZRInformationGetAdvertisingInformationSynchronous(nint service, nint context, nint callback) =>
        Refuse(context, callback, NoAdvertisingId, Payload.TextAndFlag);

    [UnmanagedCallersOnly]
    public static void ZRInformationQueryUISafeAreaInsets(nint service, float* left, float* right, float* top, float* bottom) =>
        Run(() => (*left, *right, (*top, *bottom)) = (0, 0, Module.Machine.Insets));

    [UnmanagedCallersOnly]
    public static CText ZRInformationQueryString(nint service, CText key) => Text(() => Module.Machine.Text(key.Value));

    [UnmanagedCallersOnly]
    public static int ZRInformationQueryBool(nint service, CText key, int* value) =>
        Query(value, () => Module.Machine.Flag(key.Value) is { } flag ? Convert.ToInt32(flag) : null);

    [UnmanagedCallersOnly]
    public static int ZRInformationQueryInt(nint service, CText key, int* value) =>
        Query(value, () => (int?)Module.Machine.Number(key.Value));

    [UnmanagedCallersOnly]
    public static int ZRInformationQueryULong(nint service, CText key, ulong* value) =>
        Query(value, () => (ulong?)Module.Machine.Number(key.Value));

    [UnmanagedCallersOnly]
    public static int ZRInformationQueryFloat(nint service, CText key, float* value) =>
        Query(value, () => (float?)Module.Machine.Number(key.Value));

    [UnmanagedCallersOnly]
    public static int ZRInformationQueryDouble(nint service, CText key, double* value) =>
        Query(value, () => Module.Machine.Number(key.Value));

    private static int Query<T>(T* slot, Func<T?> find)
        where T : unmanaged => Flag(() =>
    {
        var found = find();
        *slot = found.GetValueOrDefault();
        return found.HasValue;
    });
}
