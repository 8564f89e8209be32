using System.Collections;
using Corvane.Platform;

namespace Tovarin.Tests;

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
    [InlineData("signalled", 1)]
    [InlineData("function", 3)]
    [InlineData("sequence", 4)]
    [InlineData("split", 3)]
    [InlineData("any", 2)]
    [InlineData("empty containers", 1)]
    public void A_function_goes_on_in_the_frame_in_which_its_wait_ends(string wait, int frames)
    {
        var routine = _scheduler.Add(Yield(wait switch
        {
            "no frames" => new FramesRoutine(0),
            "two frames" => new FramesRoutine(2),
            "time" => new TimeRoutine(4 * Frame),
            "signalled" => new ManualResetEvent(true),
            "function" => Yield(null, null),
            "sequence" => new SequenceRoutine(new FramesRoutine(1), new List<object> { new FramesRoutine(2) }),
            "split" => new SplitRoutine(new FramesRoutine(1), new FramesRoutine(2)),
            "any" => new AnyRoutine(new FramesRoutine(9), new FramesRoutine(1)),
            "empty containers" => new SequenceRoutine(new SplitRoutine(), new AnyRoutine(), new SequenceRoutine()),
            _ => (object?)null,
        }));

        Step(frames - 1);
        Assert.False(routine.Done);
        Step();
        Assert.Equal(RoutineState.Completed, routine.State);
    }

    [Fact]
    public void An_error_kills_its_ancestors_is_logged_once_and_delays_later_routines_a_frame()
    {
        var sibling = new FramesRoutine(9);
        var failing = _scheduler.Add(Yield(new SplitRoutine(sibling, Yield(Fail("bad"))), Note("never")));
        _scheduler.Add(Note("later"));

        Step();
        Assert.Empty(_trace);
        Step(2);

        Assert.Equal((RoutineState.Killed, RoutineState.Killed), (failing.State, sibling.State));
        Assert.Equal(["later"], _trace);
        Assert.Equal(["InvalidOperationException: bad"], Errors);
    }

    [Fact]
    public void Only_its_owner_steps_or_kills_a_routine()
    {
        var marker = new object();
        var borrowed = new LambdaRoutine(Note("stepped"));
        _ = new SequenceRoutine(borrowed);
        _scheduler.AddWithMarker(borrowed, marker);
        var waiting = _scheduler.AddWithMarker(Yield(borrowed), marker);
        var unmarked = _scheduler.Add(new FramesRoutine(9));

        Step();
        _scheduler.KillByMarker(null);
        _scheduler.KillByMarker(marker);

        Assert.Empty(_trace);
        Assert.Equal((false, true, false), (borrowed.Done, waiting.Done, unmarked.Done));
        _scheduler.Object.Destroy();
        Step();
        Assert.Equal(RoutineState.Killed, unmarked.State);
    }

    [Fact]
    public void A_routine_started_during_a_pass_runs_in_it_and_a_step_passes_99_children()
    {
        _scheduler.Add(() => { _scheduler.Add(Yield([.. Enumerable.Repeat(Note("x"), 150)])); });

        Step();
        Assert.Equal(99, _trace.Count);
        Step();

        Assert.Equal(150, _trace.Count);
        Assert.StartsWith("MethodRoutine reached the max number of steps (100)", Assert.Single(Errors));
    }

    [Fact]
    public void A_typed_function_ends_only_with_a_result_of_its_type()
    {
        MethodRoutine<int> Run(object value) =>
            (MethodRoutine<int>)_scheduler.Add(new MethodRoutine<int>(Yield(value, Note("never"))));
        MethodRoutine<int>[] routines = [Run(new Return<int>(7)), Run(new Return<string>("7")), Run(new Return()), Run("text")];

        Step(routines.Length);

        Assert.Equal(7, routines[0].Return.Value);
        Assert.IsType<TypeMismatchException>(routines[1].Exception);
        Assert.EndsWith("IReturn: Return True", routines[2].Exception!.Message);
        Assert.EndsWith("IReturn: String False", routines[3].Exception!.Message);
        Assert.Empty(_trace);
    }

    [Theory]
    [InlineData("fine", "finally", null)]
    [InlineData("caught", "first finally", null)]
    [InlineData("uncaught", "finally", "uncaught")]
    [InlineData("handler fails", "finally", "again")]
    public void A_guarded_routine_ends_like_try_catch_finally(string how, string trace, string? error)
    {
        var body = how switch { "fine" => () => { }, "uncaught" => () => throw new Exception(how), _ => Fail(how) };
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
        routine.Step();

        Assert.Equal((RoutineState.Killed, text), (routine.State, routine.Exception?.Message));
        Assert.IsType<ArgumentNullException>(routine.Exception);
        Assert.Empty(_trace);
    }

    private static IEnumerator Yield(params object?[] values) => values.GetEnumerator();

    private static Action Fail(string message) => () => throw new InvalidOperationException(message);

    private Action Note(string text) => () => _trace.Add(text);
}
