/*
 * Tests start-up against a native module played by scripted functions: services get built, the
 * module is updated with the frames, the safe area is worked out and received urls reach their
 * handlers. Each test scripts its entry points with On before it calls the managed code that needs
 * them. Where that code registers a callback, the test keeps the pointer and calls it as the
 * module would.
 */
using Tovarin.Platform;
using static Tovarin.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class StartUpTests : ScriptedModuleTest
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
            Announcer = (nint)callback;
            // Announcer has to be set first, because Announce calls through it. In the false case
            // the id belongs to no service, so nothing is built yet.
            Announce(announcedFirst ? "hockeyapp" : "unheard_of", 1);
        });

        CorvaneApplication.RegisterIncludedServices();
        Assert.Equal(announcedFirst, ServiceRegistry.GetService<IHockeyAppService>() is not null);
        var announcer = new Thread(() => Announce("hockeyapp", 2));
        announcer.Start();
        announcer.Join();

        ServiceRegistry.GetService<IHockeyAppService>()!.ForceNativeCrash();
        // The first pointer announced for the id stays: 1 from inside the registration, or else 2
        // from the thread.
        Assert.Equal(announcedFirst ? 1 : 2, calledWith);
        Assert.Null(ServiceRegistry.GetService<IAdsService>());
        var again = Assert.Throws<InvalidOperationException>(CorvaneApplication.RegisterIncludedServices);
        Assert.EndsWith("the id: information", again.Message);
    }

    [IsolatedFact]
    public void The_module_is_pumped_once_a_frame_across_scene_loads()
    {
        var updates = 0;
        On(ZRPlatformUpdate, () => { updates++; });
        using var engine = new Runtime(new() { Scenes = new Dictionary<string, Action<Scene>> { ["Next"] = _ => { } } });

        CorvaneApplication.Initialize();
        engine.Step(0.02f);
        Scenes.Load("Next");
        engine.Step(0.02f);
        engine.Step(0.02f);

        // One update for each of the three steps; a scene load must neither stop the pump nor add
        // a second one.
        Assert.Equal(3, updates);
    }

    [IsolatedFact]
    public void The_safe_area_is_the_screen_less_its_insets()
    {
        On(ZRInformationQueryUISafeAreaInsets, (nint _, float* left, float* right, float* top, float* bottom) =>
        {
            (*left, *right, *top, *bottom) = (10, 20, 30, 40);
        });
        using var engine = new Runtime(new() { ScreenSize = new(1080, 1920) });

        var area = new InformationService(ServicePointer).GetUISafeArea();

        // Width is 1080 - 10 - 20 = 1050 and height is 1920 - 30 - 40 = 1850, measured from the
        // bottom left corner.
        Assert.Equal((10f, 40f, 1050f, 1850f), (area.Left, area.Bottom, area.Width, area.Height));
    }

    [IsolatedFact]
    public void Url_handlers_share_one_registration_and_hear_urls_until_removed()
    {
        List<nint> callbacks = [];
        List<string> heard = [];
        On(ZRCoreRegisterForUrlReceivedCallback, (void* callback) => callbacks.Add((nint)callback));
        Action<Url> first = url => heard.Add($"first {url.Host}");
        ApplicationLifeCycleListener.Instance.UrlHandler += first;
        ApplicationLifeCycleListener.Instance.AddUrlHandlers([url => heard.Add($"second {url.Host}")]);
        var deliver = (delegate* unmanaged<nint, void>)Assert.Single(callbacks);

        deliver(Allocate("""{"3":"a"}"""));
        ApplicationLifeCycleListener.Instance.UrlHandler -= first;
        // A null payload must reach no handler, or heard would hold a fourth entry.
        deliver(0);
        deliver(Allocate("""{"3":"b"}"""));

        Assert.Equal(["first a", "second a", "second b"], heard);
    }
}
