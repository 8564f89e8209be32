/*
 * Ads reports here, and the matching C function pointer is called before the method returns, or
 * skipped while it is zero. The text is freed right after the call, so a callback must copy what
 * it keeps.
 */
namespace Tovarin.Native;

/// <summary>What has just happened to an ad.</summary>
internal enum AdState
{
    /// <summary>
    /// These cross into C as 0 and 1, so their order matters.
    /// </summary>
    Presenting,
    Dismissing,
}

/// <summary>The two callbacks that hear of ads coming and going.</summary>
internal sealed unsafe class AdListeners
{
    public nint AdCallback { get; set; }

    public nint VideoCallback { get; set; }

    /// <summary>
    /// Both kinds share AdCallback, which tells them apart by type.
    /// </summary>
    public void Banner(string tag, AdState state) => Tell(tag, state, type: 0);

    public void Interstitial(string tag, AdState state) => Tell(tag, state, type: 1);

    public void Video(string unit, AdState state)
    {
        if (VideoCallback != 0)
        {
            var id = CText.Allocate(unit);
            ((delegate* unmanaged<CText, AdState, void>)VideoCallback)(id, state);
            id.Free();
        }
    }

    private void Tell(string tag, AdState state, int type)
    {
        if (AdCallback != 0)
        {
            var id = CText.Allocate(tag);
            ((delegate* unmanaged<CText, AdState, int, void>)AdCallback)(id, state, type);
            id.Free();
        }
    }
}
