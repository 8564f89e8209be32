namespace Tovarin.Native;

/// <summary>A failure as C sees it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct ErrorRecord(Failure failure)
{
    [ThreadStatic]
    private static ErrorRecord[]? returned;

    private readonly CText _domain = CText.Allocate(failure.Domain);
    private readonly CText _message = CText.Allocate(failure.Message);
    private readonly int _code = failure.Code;

    /// <summary>The record to return, or NULL for success. The caller frees its texts; the record is reused.</summary>
    public static ErrorRecord* Return(Failure? failure)
    {
        if (failure is null)
        {
            return null;
        }

        returned ??= GC.AllocateArray<ErrorRecord>(1, pinned: true);
        returned[0] = new ErrorRecord(failure);
        return (ErrorRecord*)Marshal.UnsafeAddrOfPinnedArrayElement(returned, 0);
    }

    public void FreeTexts()
    {
        _domain.Free();
        _message.Free();
    }
}
