using System.Runtime.InteropServices;

namespace Corvane.Platform;

/// <inheritdoc cref="IApplicationLifeCycleListener"/>
public sealed unsafe class ApplicationLifeCycleListener : IApplicationLifeCycleListener
{
    private static readonly ApplicationLifeCycleListener s_instance = new();

    private bool m_registeredToNative;

    private ApplicationLifeCycleListener()
    {
    }

    public event Action<Url> UrlHandler
    {
        add => AddUrlHandlers([value]);
        remove => Handlers -= value;
    }

    private event Action<Url>? Handlers;

    public static ApplicationLifeCycleListener Instance => s_instance;

    public void AddUrlHandlers(IEnumerable<Action<Url>> actions)
    {
        foreach (var action in actions)
        {
            Handlers += action;
        }

        RegisterToNative();
    }

    [UnmanagedCallersOnly]
    private static void OnUrlReceivedCallback(nint urlJson) => Callbacks.Guard(() =>
    {
        if (Marshal.PtrToStringUTF8(urlJson) is { Length: > 0 } json && Json.Read<Url>(json) is { } url)
        {
            s_instance.Handlers?.Invoke(url);
        }
    });

    private void RegisterToNative()
    {
        if (!m_registeredToNative)
        {
            Bridge.Call(ZRCoreRegisterForUrlReceivedCallback, (nint)(delegate* unmanaged<nint, void>)&OnUrlReceivedCallback);
            m_registeredToNative = true;
        }
    }
}
