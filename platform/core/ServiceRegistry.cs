using System.Runtime.InteropServices;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>
/// The directory of services. One is built as soon as we have registered its id and the module has announced it.
/// </summary>
public sealed unsafe class ServiceRegistry
{
    private static volatile ServiceRegistry? s_instance;

    private readonly Dictionary<string, nint> m_nativeServicePointers = [];
    private readonly Dictionary<string, Func<nint, object>> m_concreteTypes = [];
    private readonly Dictionary<string, Type> m_interfaceTypes = [];
    private readonly Dictionary<Type, object> m_services = [];
    private readonly Lock m_thisLock = new();

    private ServiceRegistry()
    {
    }

    public static ServiceRegistry Instance
    {
        get
        {
            if (s_instance is null)
            {
                // Published first: the module may announce services from inside this call.
                s_instance = new ServiceRegistry();
                delegate* unmanaged<nint, nint, void> announce = &OnServiceAvailableCallback;
                try
                {
                    Bridge.Call(ZRCoreRegisterForManagedServiceCreationCallback, (nint)announce);
                }
                catch (NotSupportedException missing)
                {
                    // Such a module can announce nothing, so the game goes on as it does when every service is absent.
                    Log.Exception(missing);
                }
            }

            return s_instance;
        }
    }

    /// <summary>Says how to build the service with this id from its native pointer, and by which interface it is found.</summary>
    public static void RegisterService<T>(string serviceId, Func<nint, T> create)
        where T : class
    {
        var registry = Instance;
        lock (registry.m_thisLock)
        {
            if (!registry.m_concreteTypes.TryAdd(serviceId, create))
            {
                throw new InvalidOperationException($"A service has already been registered with the id: {serviceId}");
            }

            registry.m_interfaceTypes[serviceId] = typeof(T);
            registry.createService(serviceId);
        }
    }

    /// <summary>The service with this interface, or null while there is none.</summary>
    public static T? GetService<T>()
        where T : class
    {
        if (s_instance is not { } registry)
        {
            return null;
        }

        lock (registry.m_thisLock)
        {
            return (T?)registry.m_services.GetValueOrDefault(typeof(T));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnServiceAvailableCallback(nint serviceId, nint nativeServicePtr) => Callbacks.Guard(() =>
    {
        var id = Marshal.PtrToStringUTF8(serviceId)!;
        var registry = Instance;
        lock (registry.m_thisLock)
        {
            registry.m_nativeServicePointers[id] = nativeServicePtr;
            registry.createService(id);
        }
    });

    private void createService(string serviceId)
    {
        if (m_interfaceTypes.TryGetValue(serviceId, out var type)
            && m_nativeServicePointers.TryGetValue(serviceId, out var pointer)
            && !m_services.ContainsKey(type))
        {
            try
            {
                m_services[type] = m_concreteTypes[serviceId](pointer);
            }
            catch (NotSupportedException missing)
            {
                // A service that this module cannot set up is absent, and those registered after it are still built.
                Log.Exception(missing);
            }
        }
    }
}
