using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native;

/// <summary>The desktop module behind the real platform library, on an empty data folder. Its tests must be isolated.</summary>
public abstract class ModuleTest : IDisposable
{
    protected ModuleTest()
    {
        Restart();
        NativeModule.Use(DesktopModule.EntryPoints);
    }

    protected TempFolder Folder { get; } = new();

    protected ScriptedHost Desk { get; private set; } = null!;

    public void Dispose()
    {
        DesktopModule.Stop();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Service<T>()
        where T : class
    {
        if (ServiceRegistry.GetService<IInformationService>() is null)
        {
            CorvaneApplication.RegisterIncludedServices();
        }

        return ServiceRegistry.GetService<T>()!;
    }

    /// <summary>Starts the module afresh without stopping it, as after a kill: it knows only what is on disk.</summary>
    protected void Restart(ModuleOptions? options = null)
    {
        Desk = new ScriptedHost();
        DesktopModule.Start(Desk, (options ?? new()) with { DataFolder = Folder.Path });
    }

    /// <summary>Makes saving any file fail, as a disk that is gone would.</summary>
    protected void BlockWrites() => Folder.Unplug();
}
