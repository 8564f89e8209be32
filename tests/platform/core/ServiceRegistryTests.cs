/*
 * Checks how the registry pairs a factory, registered by managed code under an id, with the
 * pointer that the native module announces for that id. The service is built when both are there,
 * in whichever order they come, and later announcements do not replace it.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Core;

public sealed unsafe class ServiceRegistryTests : ScriptedModuleTest
{
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_service_is_built_once_it_is_both_registered_and_announced(bool announcedFirst)
    {
        nint calledWith = 0;
        On(ZRHockeyAppForceNativeCrash, (void* service) => { calledWith = (nint)service; });
        On(ZRCoreRegisterForManagedServiceCreationCallback, (void* callback) =>
        {
            // Kept before the announcement below, which calls through it while the registration is
            // still running.
            Announcer = (nint)callback;
            Announce(announcedFirst ? "hockeyapp" : "unheard_of", 1);
        });

        CorvaneApplication.RegisterIncludedServices();
        Assert.Equal(announcedFirst, ServiceRegistry.GetService<IHockeyAppService>() is not null);
        // Announces from another thread; Join makes sure that the service is there before the test
        // asks for it.
        var announcer = new Thread(() => Announce("hockeyapp", 2));
        announcer.Start();
        announcer.Join();

        ServiceRegistry.GetService<IHockeyAppService>()!.ForceNativeCrash();
        // With announcedFirst the pointer 1 is already bound, so the later 2 is ignored.
        Assert.Equal(announcedFirst ? 1 : 2, calledWith);
        Assert.Null(ServiceRegistry.GetService<IAdsService>());
        var again = Assert.Throws<InvalidOperationException>(CorvaneApplication.RegisterIncludedServices);
        Assert.EndsWith("the id: information", again.Message);
    }

    [IsolatedFact]
    public void Of_two_ids_for_one_interface_the_first_to_be_announced_provides_it_for_good()
    {
        List<string> built = [];
        ServiceRegistry.RegisterService<IComparable>("first", _ => Built("first"));
        ServiceRegistry.RegisterService<IComparable>("second", _ => Built("second"));

        // The order is the reverse of the registrations, which shows that the announcement
        // decides. The first id then finds its interface provided, and its factory does not run.
        Announce("second");
        Announce("first");

        Assert.Equal(["second"], built);
        Assert.Equal("second", ServiceRegistry.GetService<IComparable>());

        string Built(string id)
        {
            built.Add(id);
            return id;
        }
    }
}
