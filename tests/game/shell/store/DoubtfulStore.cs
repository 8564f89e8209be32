/*
 * Puts three entry points of its own over the desktop module's and leaves the rest as they were. A
 * purchase still goes through the desktop store, but Purchase keeps the game's callback and hands
 * over Doubt, which answers with the chosen trouble code instead. The state is static because
 * unmanaged entry points cannot capture any.
 */
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Native;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Game.Shell.Store;

/// <summary>The desktop store, but one that takes the payment and then reports trouble with the receipt.</summary>
public static unsafe class DoubtfulStore
{
    private static IAPResponseCode trouble;
    private static bool hasWaiting;
    private static nint purchaseCallback;

    public static int TimesProcessed { get; private set; }

    /// <summary>Call it before the first purchase, which binds the entry points.</summary>
    public static void Install(IAPResponseCode code, bool waiting)
    {
        (trouble, hasWaiting) = (code, waiting);
        NativeModule.Use(new Dictionary<string, nint>(DesktopModule.EntryPoints)
        {
            [nameof(ZRIAPPurchaseProduct)] = (nint)(delegate* unmanaged<nint, nint, nint, nint, void>)&Purchase,
            [nameof(ZRIAPHasPurchasesThatNeedProcessing)] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&HasWaiting,
            [nameof(ZRIAPProcessPurchases)] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&Process,
        });
    }

    [UnmanagedCallersOnly]
    private static void Purchase(nint service, nint context, nint callback, nint product)
    {
        // Doubt needs this later, and one callback is held at a time, so a purchase must be
        // answered before the next begins.
        purchaseCallback = callback;
        var sell = (delegate* unmanaged<nint, nint, void*, nint, void>)DesktopModule.EntryPoints[nameof(ZRIAPPurchaseProduct)];
        sell(service, context, (delegate* unmanaged<nint, nint, void>)&Doubt, product);
    }

    [UnmanagedCallersOnly]
    private static void Doubt(nint context, nint noError)
    {
        // The code sits in the third native-sized slot. The block lives on the stack, so it is
        // valid only while the callback runs.
        var error = stackalloc nint[] { 0, 0, (nint)trouble };
        ((delegate* unmanaged<nint, nint*, void>)purchaseCallback)(context, error);
    }

    [UnmanagedCallersOnly]
    private static void HasWaiting(nint service, nint context, nint callback) =>
        ((delegate* unmanaged<nint, nint, int, void>)callback)(context, 0, hasWaiting.ToInt32());

    [UnmanagedCallersOnly]
    private static void Process(nint service, nint context, nint callback)
    {
        // Counted before the callback, so a caller that looks from inside it already sees this
        // call.
        TimesProcessed++;
        ((delegate* unmanaged<nint, nint, void>)callback)(context, 0);
    }
}
