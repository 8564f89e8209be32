/*
 * Checks the application's calls into the native module: the update that runs with the frames, the
 * url callback, the age gate calls and the order in which the included services are registered.
 * The scripted functions note their arguments in Seen and answer with chosen numbers, so a
 * mixed-up argument, result or entry point shows in the comparison. The order test works from
 * outside, by blocking one id and looking at which services were built before it.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Core.Application;

public sealed unsafe class ApplicationTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void The_module_is_pumped_once_a_frame_across_scene_loads()
    {
        var updates = 0;
        On(ZRPlatformUpdate, () => { updates++; });
        using var engine = new Runtime(new() { Scenes = new Dictionary<string, Action<Scene>> { ["Next"] = _ => { } } });

        CorvaneApplication.Initialize();
        engine.Step(0.02f);
        // Loading a scene between steps would show a pump that is lost with the old scene, giving
        // 1, or one that is added again, giving more than 3.
        Scenes.Load("Next");
        engine.Step(0.02f);
        engine.Step(0.02f);

        Assert.Equal(3, updates);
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
        // Two handlers were added by two different routes, yet the module must have been given a
        // single callback.
        var deliver = (delegate* unmanaged<nint, void>)Assert.Single(callbacks);

        deliver(Allocate("""{"3":"a"}"""));
        ApplicationLifeCycleListener.Instance.UrlHandler -= first;
        // Stands for a callback without a url: it must not throw and must not reach the remaining
        // handler.
        deliver(0);
        deliver(Allocate("""{"3":"b"}"""));

        Assert.Equal(["first a", "second a", "second b"], heard);
    }

    [IsolatedFact]
    public void Each_age_gate_call_passes_its_own_value_and_reads_its_own_answer()
    {
        var reads = 0;

        // The two-valued slots cannot all differ by name, so the second read sends numbers that no member has.
        On(ZRApplicationGetSystemUsageStatus, (int* usage, int* age, int* consent, int* bypass) =>
        {
            // Notes the slots before it overwrites them. Both reads expect 0000, so the slots
            // start at zero and the second call sees nothing of the first one's answers.
            Seen.Add($"status {*usage}{*age}{*consent}{*bypass}");
            (*usage, *age, *consent, *bypass) = reads++ == 0 ? (2, 1, 0, 1) : (5, 6, 7, 8);
        });
        // Answers 2, which the caller reads as ApplicationShouldAbort, while NotConsented has to
        // arrive as 1.
        On(ZRApplicationSetParentalConsent, (int consent, void* _) =>
        {
            Seen.Add($"consent {consent}");
            return 2;
        });
        On(ZRApplciationSetUserAge, (int age, void* _) => Seen.Add($"age {age}"));
        // Differs from the 37 that is set below, so the age read must come from the module and not
        // from a remembered value.
        On(ZRApplicationGetUserAge, (void* _) => 41);
        On(ZRApplicationGetUserAgeStatus, (void* _) => 2);
        On(ZRApplicationGetAgeGateBypassStatus, (void* _) => 1);
        On(ZRApplicationEnableService, (byte* id) => Seen.Add($"enable {Text((nint)id)}"));
        On(ZRApplicationBypassAgeGate, (void* _) => Seen.Add("bypass"));
        On(ZRApplicationExit, (void* _) => Seen.Add("exit"));
        On(ZRApplicationAbort, (void* _) => Seen.Add("abort"));

        var status = CorvaneApplication.GetSystemUsageStatus();
        var numbers = CorvaneApplication.GetSystemUsageStatus();
        var usage = CorvaneApplication.SetParentalConsent(ParentalConsent.NotConsented);
        CorvaneApplication.SetUserAge(37);
        CorvaneApplication.EnableService("swrve");
        CorvaneApplication.BypassAgeGate();
        CorvaneApplication.Exit();
        CorvaneApplication.Abort();

        Assert.Equal(["status 0000", "status 0000", "consent 1", "age 37", "enable swrve", "bypass", "exit", "abort"], Seen);
        Assert.Equal(
            "UsageStatus: ApplicationShouldAbort\nUserAgeStatus: Underage\nParentalConsent: Consented\n"
                + "AgeGateBypassStatus: NotBypassed\n",
            status.ToString());
        // Numbers without a member pass through unchanged, and four different ones prove that no
        // two slots are swapped.
        Assert.Equal(
            (5, 6, 7, 8),
            ((int)numbers.UsageStatus, (int)numbers.UserAgeStatus, (int)numbers.ParentalConsent,
                (int)numbers.AgeGateBypassStatus));
        Assert.Equal(
            (UsageStatus.ApplicationShouldAbort, 41, UserAgeStatus.Overage, AgeGateBypassStatus.NotBypassed),
            (usage, CorvaneApplication.GetUserAge(), CorvaneApplication.GetUserAgeStatus(),
                CorvaneApplication.GetAgeGateBypassStatus()));
    }

    /// <summary>
    /// The expected order of registration. A new service belongs here at its exact place, because
    /// each row of the test below blocks the id at its index.
    /// </summary>
    private static readonly string[] s_registrationOrder =
    [
        "information", "facebook", "ads", "analytics", "social_person_cache", "friend_photo_cache", "friend_scores_cache",
        "platform_ui", "notification", "iap", "kochava", "kochava_analytics", "swrve", "localytics", "hockeyapp", "http",
        "error_reporting", "google_video_ads", "google_game",
    ];

    public static TheoryData<int> RegistrationRows => [.. Enumerable.Range(0, s_registrationOrder.Length)];

    // An id that is taken already stops the registrations there, so the services built show which came before it.
    [IsolatedTheory]
    [MemberData(nameof(RegistrationRows))]
    public void The_services_are_registered_in_their_fixed_order(int row)
    {
        foreach (var entry in new[]
        {
            ZRFacebookRegisterAuthenticationStateChangeCallback, ZRAdsRegisterAdStateChangedCallback,
            ZRGoogleVideoAdsRegisterAdStateChangedCallback, ZRGoogleGameRegisterAuthenticationStateChangeCallback,
        })
        {
            // These entry points are needed while the services are being built, so they get a
            // function that does nothing.
            Table[entry.ToString()] = Nothing;
        }

        // Takes the id for another interface, so that the included registration fails on reaching
        // it. For row 2 that is "ads", and only information and facebook may have been built.
        ServiceRegistry.RegisterService<IComparable>(s_registrationOrder[row], _ => 0);
        foreach (var id in s_registrationOrder)
        {
            // Announced ahead of the registration, so each service is built as soon as its own
            // turn comes. The registration above has to come first, as it supplies the callback
            // that Announce uses.
            Announce(id);
        }

        var error = Assert.Throws<InvalidOperationException>(CorvaneApplication.RegisterIncludedServices);

        var lookUp = typeof(ServiceRegistry).GetMethod(nameof(ServiceRegistry.GetService))!;
        // Asks the registry for each native service through the interface named after it, drops
        // those that give null, and reads the static id of the rest.
        var built = typeof(ServiceRegistry).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(NativeService)))
            .Select(type => type.GetInterface($"I{type.Name}")).OfType<Type>()
            .Select(type => lookUp.MakeGenericMethod(type).Invoke(null, null)).OfType<object>()
            .Select(service => (string)service.GetType().GetProperty("ServiceId")!.GetValue(null)!);
        // Reflection finds the types in an order of its own, so both sides are sorted. The order
        // is proved by the rows together, since each one allows exactly one more id than the row
        // before.
        Assert.Equal(s_registrationOrder[..row].Order(), built.Order());
        Assert.EndsWith(s_registrationOrder[row], error.Message);
    }
}
