using System.Runtime.InteropServices;

namespace Corvane.Platform.Social;

/// <summary>What the providers share. They differ in the service that they look up, at every read.</summary>
internal abstract unsafe class SocialServiceProvider : ISocialServiceProvider
{
    public event AuthenticationStateChangedHandler? AuthenticationStateChanged;

    /// <summary>The C function that the module tells of a change: (context, state).</summary>
    public static nint StateCallback => (nint)(delegate* unmanaged<nint, int, void>)&OnAuthenticationStateChangeCallback;

    public string? AssociatedServiceId => Service?.ServiceIdentifier;

    public string? AssociatedServiceIdShort => Service?.ServiceIdentifierShort;

    public abstract Person? LoggedInPerson { get; }

    protected abstract ISocialService? Service { get; }

    /// <summary>A context for <see cref="StateCallback"/>. It is never freed, as the module may call at any time.</summary>
    public nint MakeContext() => ContextHandle.Alloc(this).Pointer;

    [UnmanagedCallersOnly]
    private static void OnAuthenticationStateChangeCallback(nint context, int state) => Callbacks.Guard(() =>
        (new ContextHandle(context).Target as SocialServiceProvider)?.OnAuthenticationStateChanged((SocialServiceState)state));

    private void OnAuthenticationStateChanged(SocialServiceState state) => AuthenticationStateChanged?.Invoke(this, state);
}
