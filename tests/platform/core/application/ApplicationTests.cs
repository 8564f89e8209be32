using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests;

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
        var deliver = (delegate* unmanaged<nint, void>)Assert.Single(callbacks);

        deliver(Allocate("""{"3":"a"}"""));
        ApplicationLifeCycleListener.Instance.UrlHandler -= first;
        deliver(0);
        deliver(Allocate("""{"3":"b"}"""));

        Assert.Equal(["first a", "second a", "second b"], heard);
    }
}
