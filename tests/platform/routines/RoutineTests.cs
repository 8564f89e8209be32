/*
 * Checks the coroutine scheduler and the routines it runs, frame by frame. Most tests put routines
 * into a Coroutines component, advance the engine with Step and compare states, the notes left in
 * _trace and the logged Errors; some step a routine directly, without a scheduler. Yield, Note and
 * Fail build small functions and actions from plain values. Two rules shape many of the numbers: a
 * wait that is over lets its function go on in the same frame, and an error ends the scheduler's
 * pass for that frame.
 */
using System.Collections;
using Corvane.Platform;

namespace Tovarin.Tests.Platform.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Coroutines _scheduler;
    private readonly List<string> _trace = [];

    public RoutineTests() => _scheduler = SceneObject.Create("Routines").Add(new Coroutines());

    [Theory]
    [InlineData("null", 2)]
    [InlineData("no frames", 1)]
    [InlineData("two frames", 3)]
    [InlineData("time", 5)]
    [InlineData("time at half speed", 9)]
    [InlineData("signalled", 1)]
    [InlineData("operation", 3)]
    [InlineData("function", 3)]
    [InlineData("sequence", 4)]
    [InlineData("split", 3)]
    [InlineData("any", 2)]
    [InlineData("empty containers", 1)]
    public void A_function_goes_on_in_the_frame_in_which_its_wait_ends(string wait, int frames)
    {
        // A wait in seconds counts game time, which the time scale slows.
        Clock.TimeScale = wait == "time at half speed" ? 0.5f : 1;
        // The function yields one wait and then ends, so it completes in the frame in which the
        // wait is over. Four frames of time at half speed take eight frames after the first, which
        // makes nine. The cast on the last arm keeps null a single yielded value and not a missing
        // array.
        var routine = _scheduler.Add(Yield(wait switch
        {
            "no frames" => new FramesRoutine(0),
            "two frames" => new FramesRoutine(2),
            "time" or "time at half speed" => new TimeRoutine(4 * Frame),
            "signalled" => new ManualResetEvent(true),
            "operation" => new Operation(Clock.FrameCount + 3),
            "function" => Yield(null, null),
            "sequence" => new SequenceRoutine(new FramesRoutine(1), new List<object> { new FramesRoutine(2) }),
            "split" => new SplitRoutine(new FramesRoutine(1), new FramesRoutine(2)),
            "any" => new AnyRoutine(new FramesRoutine(9), new FramesRoutine(1)),
            "empty containers" => new SequenceRoutine(new SplitRoutine(), new AnyRoutine(), new SequenceRoutine()),
            _ => (object?)null,
        }));

        // Checking one frame before and then in the frame itself pins the exact frame, not just an
        // upper bound.
        Step(frames - 1);
        Assert.False(routine.Done);
        Step();
        Assert.Equal(RoutineState.Completed, routine.State);
    }

    [Fact]
    public void An_error_kills_its_ancestors_is_logged_once_and_delays_later_routines_a_frame()
    {
        // The sibling is still waiting when the error strikes, so it must be killed along with the
        // sequence and the function above it.
        var sibling = new FramesRoutine(9);
        var sequence = new SequenceRoutine(new SplitRoutine(sibling, Yield(Fail("bad"))), Note("never"));
        var failing = _scheduler.Add(Yield(sequence, Note("never")));
        _scheduler.Add(Note("later"));

        // The error ends this pass before "later" gets its turn, so the trace is still empty.
        Step();
        Assert.Empty(_trace);
        Step(2);

        Assert.Equal([RoutineState.Killed, RoutineState.Killed, RoutineState.Killed], [failing.State, sequence.State, sibling.State]);
        Assert.Equal(["later"], _trace);
        Assert.Equal(["InvalidOperationException: bad"], Errors);
    }

    [Fact]
    public void A_handler_takes_the_first_error_of_a_pass_in_place_of_the_log()
    {
        var handled = new List<string>();
        _scheduler.ExceptionHandler = error => handled.Add(error.Message);
        // Both fail on their first step, but the first failure ends the pass, so the second one is
        // met in the next frame.
        _scheduler.Add(Yield(Fail("first")));
        _scheduler.Add(Yield(Fail("second")));

        Step();
        Assert.Equal(["first"], handled);
        Step();
        Assert.Equal(["first", "second"], handled);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(null, "1 2 3")]
    [InlineData(Coroutines.Phase.LateFrame, "0 1 2")]
    public void A_scheduler_steps_its_routines_once_a_frame_in_the_hook_of_its_phase(Coroutines.Phase? phase, string seen)
    {
        var steps = 0;
        _scheduler.Add(Count());
        // In the default phase the scheduler steps before the watcher, which sees 1 2 3. In
        // LateFrame it steps after it, so the watcher sees 0 1 2.
        if (phase is { } late)
        {
            _scheduler.SetPhase(late);
        }

        // Made after the scheduler, so in the frame hook it comes second.
        SceneObject.Create("watcher").Add(new Probe([]) { EachFrame = () => _trace.Add($"{steps}") });
        Step(3);

        Assert.Equal(seen, string.Join(' ', _trace));
        Assert.Equal(3, steps);

        // Has no end, so steps counts how often it was stepped. The total of 3 shows that changing
        // the phase neither skips a frame nor steps twice.
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Time_waits_stand_still_at_a_time_scale_of_0_and_hurry_at_2()
    {
        // Nine frames at scale 0 add nothing. At scale 2 each frame counts double, so four frames'
        // worth of time is over after two.
        var wait = _scheduler.Add(new TimeRoutine(4 * Frame));
        Clock.TimeScale = 0;
        Step(9);
        Assert.False(wait.Done);

        Clock.TimeScale = 2;
        Step();
        Assert.False(wait.Done);
        Step();
        Assert.True(wait.Done);
    }

    [Theory]
    [InlineData("any ends")]
    [InlineData("sequence killed")]
    [InlineData("split killed")]
    [InlineData("function killed")]
    [InlineData("guard killed")]
    public void A_container_that_ends_kills_the_children_that_it_owns_and_only_those(string how)
    {
        // The scheduler takes the borrowed routine first and owns it. The other has no owner until
        // a container receives it.
        var (owned, borrowed) = (new FramesRoutine(99), _scheduler.Add(new FramesRoutine(99)));
        // The last two cases put a function or a guard between the container and the child, so the
        // kill has to pass down through it.
        IRoutine container = how switch
        {
            "any ends" => new AnyRoutine(owned, borrowed, new FramesRoutine(1)),
            "sequence killed" => new SequenceRoutine(borrowed, owned),
            "split killed" => new SplitRoutine(owned, borrowed),
            "function killed" => new SplitRoutine(new MethodRoutine(Yield(owned)), new MethodRoutine(Yield(borrowed))),
            _ => new SplitRoutine(new ExceptionRoutine(owned), new ExceptionRoutine(borrowed)),
        };
        _scheduler.Add(container);

        // These steps come before the kill because a function takes hold of a child only when it
        // reaches that yield. In "any ends" the one-frame child finishes here and ends the
        // container by itself.
        Step(3);
        if (how != "any ends")
        {
            container.Kill();
        }

        Assert.Equal((RoutineState.Killed, RoutineState.Running), (owned.State, borrowed.State));
    }

    [Theory]
    [InlineData("ListRoutine: Passing an IEnumerable<object> that is also an IRoutine is not supported!")]
    [InlineData("ListRoutine: Unable to create an IRoutine from an object!")]
    public void A_list_refuses_what_it_cannot_run_and_takes_nothing_after_it(string text)
    {
        var wrong = text.Contains("IEnumerable") ? new RoutineThatIsAList() : (object)7;
        // "first" stands before the wrong item and still does not run: the list is refused as a
        // whole before any child is stepped.
        var split = new SplitRoutine(Note("first"), wrong, Note("never"));
        split.Step();

        Assert.Equal((RoutineState.Killed, text), (split.State, split.Exception?.Message));
        Assert.IsType<ArgumentException>(split.Exception);
        Assert.Empty(_trace);
    }

    [Fact]
    public void A_routine_that_is_done_stays_as_it_ended_and_keeps_its_first_error()
    {
        // The failed routine has no scheduler, so nothing but the calls below changes it.
        var (completed, failed) = (_scheduler.Add(new FramesRoutine(0)), new LambdaRoutine(() => { }));
        Step();
        // Without kill the error is stored and the routine goes on. The second call kills it but
        // does not replace the stored error.
        failed.Throw(new InvalidOperationException("first"), kill: false);
        failed.Throw(new InvalidOperationException("second"), kill: true);
        failed.Step();
        // Killing a routine that has completed leaves it Completed.
        completed.Kill();

        Assert.Equal((RoutineState.Completed, RoutineState.Killed), (completed.State, failed.State));
        Assert.Equal("first", failed.Exception!.Message);
    }

    [Fact]
    public void An_error_inside_a_function_kills_it_where_it_stands()
    {
        var routine = _scheduler.Add(Failing());

        // One step more than the failure needs, to show that the error is not logged again.
        Step(3);

        Assert.Equal((RoutineState.Killed, "inside"), (routine.State, routine.Exception?.Message));
        Assert.Equal(["first"], _trace);
        Assert.Equal(["InvalidOperationException: inside"], Errors);

        IEnumerator Failing()
        {
            _trace.Add("first");
            yield return null;
            throw new InvalidOperationException("inside");
        }
    }

    [Fact]
    public void A_routine_that_holds_an_error_is_reported_once_by_its_first_error_and_dropped_even_while_it_runs()
    {
        List<string> errors = [];
        // The full name is needed because Routines alone means this test's own namespace.
        var routines = new Corvane.Platform.Routines { ExceptionHandler = error => errors.Add(error.Message) };
        var running = (BasicRoutine)routines.Add(new FramesRoutine(9));
        // The routine now holds an error but is still Running, so the scheduler has to look at the
        // error and not just at the state.
        running.Throw(new InvalidOperationException("held"), kill: false);
        running.Throw(new InvalidOperationException("later"), kill: false);

        routines.Update();
        routines.Update();

        Assert.Equal(["held"], errors);
        // Dropping is not killing: the scheduler lets go of the routine, whose state stays
        // Running.
        Assert.Equal((0, RoutineState.Running), (routines.Count, running.State));
    }

    [Fact]
    public void Only_its_owner_steps_or_kills_a_routine()
    {
        var marker = new object();
        var borrowed = new LambdaRoutine(Note("stepped"));
        // Giving the routine to a sequence makes the sequence its owner, even though that sequence
        // is never stepped.
        _ = new SequenceRoutine(borrowed);
        // The scheduler accepts a routine that has an owner, but neither steps it nor kills it by
        // its marker.
        _scheduler.AddWithMarker(borrowed, marker);
        var waiting = _scheduler.AddWithMarker(Yield(borrowed), marker);
        var unmarked = _scheduler.Add(new FramesRoutine(9));

        Step();
        // A null marker must not match routines that were added without one, or the unmarked one
        // would die here.
        _scheduler.KillByMarker(null);
        _scheduler.KillByMarker(marker);

        Assert.Empty(_trace);
        Assert.Equal((false, true, false), (borrowed.Done, waiting.Done, unmarked.Done));
        // Destroying the object ends the routines that the scheduler owns; the state is read after
        // one more frame.
        _scheduler.Object.Destroy();
        Step();
        Assert.Equal(RoutineState.Killed, unmarked.State);
    }

    [Fact]
    public void A_routine_started_during_a_pass_runs_in_it_and_a_step_passes_99_children()
    {
        // The inner function is added while the pass is under way. Its actions finish at once, so
        // without a limit all 150 would run in one step.
        _scheduler.Add(() => { _scheduler.Add(Yield([.. Enumerable.Repeat(Note("x"), 150)])); });

        Step();
        Assert.Equal(99, _trace.Count);
        // The remaining 51 run in this frame: reaching the limit logs an error but does not kill
        // the function.
        Step();

        Assert.Equal(150, _trace.Count);
        Assert.StartsWith("MethodRoutine reached the max number of steps (100)", Assert.Single(Errors));
    }

    [Fact]
    public void A_typed_function_ends_only_with_a_result_of_its_type()
    {
        // The action after the value must not run, whether the value ends the function properly or
        // with an error.
        MethodRoutine<int> Run(object value) =>
            (MethodRoutine<int>)_scheduler.Add(new MethodRoutine<int>(Yield(value, Note("never"))));
        // In order: a result of the right type, a result of another type, a return without a
        // value, and a plain string that is no return at all.
        MethodRoutine<int>[] routines = [Run(new Return<int>(7)), Run(new Return<string>("7")), Run(new Return()), Run("text")];
        // A function without a result type accepts both kinds of return and completes.
        IRoutine[] untyped = [_scheduler.Add(Yield(new Return(), Note("never"))), _scheduler.Add(Yield(new Return<string>("7")))];

        // Three of the routines fail and each failure ends its pass, so the untyped ones get their
        // turn in the fourth frame.
        Step(routines.Length);

        Assert.Equal(7, routines[0].Return.Value);
        Assert.IsType<TypeMismatchException>(routines[1].Exception);
        // The message ends with the type's name and whether it is a return, which tells this case
        // from the plain string below.
        Assert.EndsWith("IReturn: Return True", routines[2].Exception!.Message);
        Assert.EndsWith("IReturn: String False", routines[3].Exception!.Message);
        Assert.All(untyped, routine => Assert.Equal((RoutineState.Completed, null), (routine.State, routine.Exception)));
        Assert.Empty(_trace);
    }

    [Theory]
    [InlineData("fine", "finally", null)]
    [InlineData("caught", "first finally", null)]
    [InlineData("uncaught", "finally", "uncaught")]
    [InlineData("handler fails", "finally", "again")]
    public void A_guarded_routine_ends_like_try_catch_finally(string how, string trace, string? error)
    {
        // Fail throws InvalidOperationException, which both handlers could take, while a plain
        // Exception is no SystemException and matches neither.
        var body = how switch { "fine" => () => { }, "uncaught" => () => throw new Exception(how), _ => Fail(how) };
        // The handler added first wins, so "second" is never noted. If it throws, its own error
        // replaces the caught one, and the final action still runs.
        var routine = new ExceptionRoutine(body)
            .Catch<SystemException>(_ => (how == "caught" ? Note("first") : Fail("again"))())
            .Catch<InvalidOperationException>(_ => _trace.Add("second"))
            .Finally(Note("finally"));

        routine.Step();

        Assert.Equal((trace, error), (string.Join(' ', _trace), routine.Exception?.Message));
        Assert.Equal(error is null ? RoutineState.Completed : RoutineState.Killed, routine.State);
    }

    [Theory]
    [InlineData("AsyncRoutine: Value 'async' is null!")]
    [InlineData("CustomTimeRoutine: Value 'getDeltaTime' is null!")]
    [InlineData("EventWaitHandleRoutine: Value 'eventWaitHandle' is null!")]
    [InlineData("ExceptionRoutine: Value 'handler' is null!")]
    [InlineData("LambdaRoutine: Value 'action' is null!")]
    [InlineData("MethodRoutine: Value 'enumerator' is null!")]
    [InlineData("PredicateRoutine: Value 'condition' is null!")]
    [InlineData("ListRoutine: Value 'objects' is null!")]
    public void A_missing_argument_is_refused_with_its_text_and_the_routine_never_runs(string text)
    {
        // The name before the colon picks the case. SequenceRoutine passes null as the whole
        // argument array, and its error carries the name ListRoutine.
        IRoutine routine = text.Split(':')[0] switch
        {
            "AsyncRoutine" => new AsyncRoutine(null),
            "CustomTimeRoutine" => new CustomTimeRoutine(0, null),
            "EventWaitHandleRoutine" => new EventWaitHandleRoutine(null),
            "ExceptionRoutine" => new ExceptionRoutine(Note("guarded")).Catch<Exception>(null),
            "LambdaRoutine" => new LambdaRoutine(null),
            "MethodRoutine" => new MethodRoutine(null),
            "PredicateRoutine" => new PredicateRoutine(null),
            _ => new SequenceRoutine(null),
        };
        // The constructors do not throw: the routine keeps the error and is already killed, so
        // this step must do nothing.
        routine.Step();

        Assert.Equal((RoutineState.Killed, text), (routine.State, routine.Exception?.Message));
        Assert.IsType<ArgumentNullException>(routine.Exception);
        Assert.Empty(_trace);
    }

    /// <summary>
    /// Uses the enumerator of the array as the body of a function: each element is one yield, and
    /// the end of the array is its return.
    /// </summary>
    private static IEnumerator Yield(params object?[] values) => values.GetEnumerator();

    private sealed class RoutineThatIsAList : BasicRoutine, IEnumerable<object>
    {
        public override void Step()
        {
        }

        public IEnumerator<object> GetEnumerator() => Enumerable.Empty<object>().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>
    /// Is done from a given frame number on, however often it is asked.
    /// </summary>
    private sealed class Operation(int doneInFrame) : IAsyncOperation
    {
        public bool IsDone => Clock.FrameCount >= doneInFrame;
    }

    /// <summary>
    /// Throws when the action runs, not when it is built, so a tree of routines can be put together
    /// first.
    /// </summary>
    private static Action Fail(string message) => () => throw new InvalidOperationException(message);

    private Action Note(string text) => () => _trace.Add(text);
}
