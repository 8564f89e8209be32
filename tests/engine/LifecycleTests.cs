/*
 * Exercises the life of scene objects: creation, start, frames, sleep, destruction, scene loads,
 * suspension, fixed steps and transforms. Most tests attach probes that write events such as
 * "child.start" to a shared list, advance the engine with Step or StepSeconds, and compare the
 * list with the expected order. Work such as starting objects and loading scenes waits for a step,
 * so what is asserted before a step differs from what is asserted after it.
 */
using System.Collections;

namespace Tovarin.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The test runner makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_template_wakes_once_it_is_whole_and_starts_parents_first()
    {
        new Template("parent", root =>
        {
            // The child gets its probe before the root does, yet the parent is expected first in
            // each phase: the order follows the hierarchy, not the order of adding.
            root.Child("child").Add(new Probe(_heard));
            root.Add(new Probe(_heard));
            Assert.Empty(_heard);
        }).Instantiate();
        Step();

        Assert.Equal(["parent.create", "child.create", "parent.start", "child.start", "parent.frame", "child.frame"], _heard);
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_is_told_once()
    {
        var parent = SceneObject.Create("parent");
        var probe = parent.Child("child").Add(new Probe(_heard));
        probe.Object.Destroy();
        parent.Destroy();
        parent.Destroy();

        // The C# reference is still there; OrNull is what turns a destroyed component into null,
        // and it must do so before any step has run.
        Assert.Null(probe.OrNull());
        Assert.Null(Scenes.Find<Probe>());
        Step();
        // There is no child.start, because the object was gone before its first frame, and
        // destroying the parent, even twice, does not tell the child again.
        Assert.Equal(["child.create", "child.destroy"], _heard);
        Assert.Empty(Scenes.Roots);
    }

    /// <summary>
    /// The two cases put the prop under an object destroyed in the same frame and under one
    /// destroyed a frame earlier.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void What_is_put_under_a_destroyed_object_goes_with_it_and_cannot_be_taken_out_again(int framesSince)
    {
        var gone = SceneObject.Create("gone");
        var prop = SceneObject.Create("prop");
        var part = prop.Child("part").Add(new Probe(_heard));
        gone.Destroy();
        Step(framesSince);

        prop.SetParent(gone);
        Assert.Null(part.OrNull());
        Step();
        // Detaching would normally make the prop a root, but it was destroyed with its parent and
        // must not come back.
        prop.SetParent(null);
        Step();

        Assert.Single(_heard, "part.destroy");
        Assert.Empty(Scenes.Roots);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Delayed_calls_and_routines_count_game_time_and_end_when_their_object_sleeps(bool blinks, int expected)
    {
        var calls = 0;
        var probe = SceneObject.Create("owner").Add(new Probe(_heard));
        probe.CallAfter(1, () => calls++);
        probe.StartRoutine(Routine());
        // When blinks is true the object sleeps for a moment, which drops both the call and the
        // routine for good. Otherwise both lines leave it active.
        probe.Object.SetActive(!blinks);
        probe.Object.SetActive(true);

        Clock.TimeScale = 0.5f;
        // At half speed 1.9 seconds are 0.95 of game time, just short of the delay. The further
        // 0.2 bring it to 1.05, when the call and the routine each add one.
        StepSeconds(1.9f);
        Assert.Equal(0, calls);
        StepSeconds(0.2f);
        Assert.Equal(expected, calls);

        IEnumerator Routine()
        {
            yield return Delay.Seconds(1);
            calls++;
        }
    }

    [Theory]
    [InlineData(64, 31, 0)]
    [InlineData(64, 32, 2)]
    [InlineData(32, 15, 0)]
    [InlineData(32, 16, 2)]
    public void A_delayed_call_and_a_wait_in_seconds_end_in_the_frame_that_reaches_their_time(
        int framesPerSecond, int frames, int expected)
    {
        // Frame times that are powers of two add up without rounding, so the frame that reaches half a second is known.
        var calls = 0;
        var probe = SceneObject.Create("owner").Add(new Probe(_heard));
        probe.CallAfter(0.5f, () => calls++);
        probe.StartRoutine(Routine());

        // At 64 frames a second, 31 frames make 0.484 seconds and 32 make exactly 0.5, so reaching
        // the time counts as well as passing it.
        Step(frames, 1f / framesPerSecond);
        Assert.Equal(expected, calls);

        IEnumerator Routine()
        {
            yield return Delay.Seconds(0.5f);
            calls++;
        }
    }

    [Fact]
    public void An_exception_is_logged_with_its_trace_and_the_frame_goes_on()
    {
        var trace = "";
        LogListener listener = (_, stackTrace, _) => trace = stackTrace;
        SceneObject.Create("faulty").Add(new Probe([]) { EachFrame = () => throw new InvalidOperationException("boom") });
        SceneObject.Create("sound").Add(new Probe(_heard));
        Log.Message += listener;
        Step();
        // The listener is taken off again so that it hears nothing logged later.
        Log.Message -= listener;

        Assert.Equal(["InvalidOperationException: boom"], Errors);
        Assert.Contains("sound.frame", _heard);
        Assert.Matches(@"(?m)^Tovarin\.Tests\.Probe\.OnFrame \(\) \(at Probe\.cs:\d+\)$", trace);
    }

    [Fact]
    public void A_load_replaces_all_but_the_survivors_and_is_done_once_its_objects_have_started()
    {
        SceneBuilders["Brevin"] = scene => scene.Root("new").Add(new Probe(_heard));
        SceneBuilders["HUD"] = scene => scene.Root("beside");
        SceneObject.Create("old");
        SceneObject.Create("survivor").SurviveLoads();

        // Loads are only queued here. The old scene is replaced and the new objects start during
        // the next step.
        var load = Scenes.Load("Brevin");
        Scenes.LoadAdditive("HUD");
        // Scene names are case-sensitive, so this one logs an error and leaves the queued loads as
        // they are.
        Scenes.Load("brevin");
        Assert.False(load.IsDone);
        Step();
        Assert.True(load.IsDone);
        Assert.Contains("new.start", _heard);
        Step(2);

        Assert.Equal(["survivor", "new", "beside"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal(["Scene brevin not found"], Errors);
        // Neither the additive load nor the failed one counts as a whole load.
        Assert.Equal(1, Scenes.WholeLoads);
    }

    [Fact]
    public void No_time_passes_while_suspended_and_a_stall_counts_for_a_tenth_of_a_second()
    {
        SceneObject.Create("app").Add(new Probe(_heard));
        Engine.SetSuspended(true);
        Step(1, seconds: 5);
        Engine.SetSuspended(true);
        Step(10);
        Engine.SetSuspended(false);

        // One frame still runs after the first suspending call, since app.frame is expected before
        // app.suspend, and its 5 seconds count as 0.1. The repeated call brings no second
        // app.suspend, and the ten frames after it add no time.
        Assert.Equal(0.1f, Clock.Time);
        Assert.Equal(["app.create", "app.start", "app.frame", "app.suspend", "app.resume"], _heard);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(50, 0)]
    [InlineData(64, 1)]
    [InlineData(144, 1)]
    public void Fixed_steps_keep_to_game_time_at_any_frame_rate_and_through_a_stall(int framesPerSecond, int late)
    {
        // At 50 frames a second each frame is one step long to the bit, so each step comes in its own frame and none late.
        var body = SceneObject.Create("body").Add(new FixedStepCounter());
        Step(framesPerSecond, 1f / framesPerSecond);
        // A second of game time holds 50 fixed steps of 0.02 seconds. Where frame times do not add
        // up exactly, the last step may still be due, which is what late allows for. The second at
        // half speed adds 25, to make 75.
        Assert.InRange(body.Steps, 50 - late, 50);

        Clock.TimeScale = 0.5f;
        Step(framesPerSecond, 1f / framesPerSecond);
        Assert.InRange(body.Steps, 75 - late, 75);

        // A stall counts for a tenth of a second of real time, and so for its share of steps, all in the one frame.
        Clock.TimeScale = 1;
        var before = body.Steps;
        Step(1, seconds: 3);
        // A tenth of a second holds five steps, or four when rounding leaves the last one due.
        Assert.InRange(body.Steps - before, 4, 5);
    }

    [Fact]
    public void A_world_position_holds_under_a_turned_parent_and_is_a_number_under_a_flat_one()
    {
        var parent = SceneObject.Create("parent");
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(1, 2, 3), Turn.Mirror * Turn.Flat(30), new(2, -3, 1));
        var child = parent.Child("child");
        child.Position = new(5, -4, 1);
        Near.Equal(new(5, -4, 1), child.Position);

        // A scale of zero cannot be inverted to find a local position. The child must then sit at
        // its parent's position and not become NaN.
        parent.LocalScale = Vector3.Zero;
        child.Position = Vector3.One;
        Near.Equal(parent.Position, child.Position);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opens)
    {
        Host.OpenUrl(url);
        Assert.Equal(opens ? 1 : 0, Opened.Count);
    }

    private sealed class FixedStepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnFixedStep() => Steps++;
    }
}
