/*
 * Tests single interface components on a bare canvas, without starting a run. Each test builds a
 * small tree of scene objects, steps the engine, and reads positions, animator states or tints.
 * The constructor creates the canvas that the tests attach their objects to, and Corners lays out
 * a grid and turns it into text for the layout tests.
 */
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Game.Quorlith;

namespace Tovarin.Tests.Game.Ui;

public sealed class WidgetTests : EngineTest
{
    /// <summary>
    /// Set up by the constructor, which runs anew for each test case, so nothing built on it
    /// carries over.
    /// </summary>
    private readonly SceneObject _canvas;

    public WidgetTests() => _canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;

    /// <summary>
    /// Cells of 100 by 50 with a spacing of 10 repeat every 110 across and 60 down, so the fourth
    /// of five cells in three columns lands at 0,60. Zero columns keeps both cells in one row, and
    /// expanding moves the second from 110 to 160.
    /// </summary>
    [Theory]
    [InlineData(5, 3, false, "0,0 110,0 220,0 0,60 110,60")]
    [InlineData(4, 2, false, "0,0 110,0 0,60 110,60")]
    [InlineData(7, 3, false, "0,0 110,0 220,0 0,60 110,60 220,60 0,120")]
    [InlineData(2, 0, false, "0,0 110,0")]
    [InlineData(2, 4, true, "0,0 160,0")]
    public void Columns_are_filled_row_by_row(int children, int columns, bool expand, string corners)
    {
        var grid = new MultiColumnLayoutGroup { childForceExpand = expand, spacing = new(10), ChildAlignment = default };
        grid.columns = columns;
        Assert.Equal(corners, Corners(grid, children, width: 620));
    }

    [Fact]
    public void A_grid_can_take_as_many_columns_as_fit_or_lie_on_its_side()
    {
        // Three cells and two gaps take 3 * 100 + 2 * 10 = 320, just the width given, so the
        // fourth cell wraps.
        Assert.Equal("0,0 110,0 220,0 0,60", Corners(new() { fitColumns = true, spacing = new(10) }, 4, width: 320));
        // On its side the grid fills downwards first: the second cell lies under the first, and
        // the third begins a new column.
        Assert.Equal("0,0 0,50 100,0", Corners(new() { vertical = false, childForceExpand = false }, 3, width: 200));
    }

    [Fact]
    public void A_state_sets_its_childs_parameter_once_and_after_its_delay()
    {
        var entered = 0;
        var child = _canvas.Child("child");
        child.Add(new Animator(new AnimatorLayer("Base").State("idle", null)
            .State(new("wave") { Hooks = [new Counter(() => entered++)] }).OnTrigger("wave", "wave")));
        ChildStateControllerEvent Wave(SceneObject? target, string parameter) => new()
        {
            targetObject = target,
            state = "on",
            parameterName = parameter,
            parameterType = AnimatorParameterType.Trigger,
            delay = 0.5f,
        };
        // One event is good, one has no target, and one names a parameter that the child's
        // animator does not have.
        var controller = _canvas.Add(
            new ChildStateController { events = [Wave(child, "wave"), Wave(null, "wave"), Wave(child, "typo")] });
        Assert.Equal(1, controller.RemoveInvalidEvents());

        controller.StateEntered("on");
        // The state is entered twice before the delay is over, yet the child may be triggered only
        // once.
        controller.StateEntered("on");
        Step(31);
        Assert.Equal(0, entered);
        Step(40);
        Assert.Equal(1, entered);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_state_can_mute_a_layer_for_as_long_as_it_lasts()
    {
        var poses = 0;
        _canvas.Add(new Animator(
            new AnimatorLayer("Base").State("awake", null)
                .State(new("asleep") { Hooks = [new LayerDisabler { layers = ["Fidget"] }] })
                .OnBool("sleep", true, "asleep").OnBool("sleep", false, "awake"),
            new AnimatorLayer("Fidget").State(new("fidget") { Pose = _ => poses++ })));
        var messenger = _canvas.Add(new ProtoButtonMessenger());

        messenger.ToggleBool("sleep");
        messenger.SetBoolFalseAfterWait("sleep");
        // Cleared after the layer is muted, so poses struck before that do not count.
        poses = 0;
        // The wait before the bool falls back lies between 0.45 and 0.55 seconds; the second layer
        // must be still before that and move again after it.
        StepSeconds(0.45f);
        Assert.Equal(0, poses);
        StepSeconds(0.1f);
        Assert.NotEqual(0, poses);
    }

    [Fact]
    public void Attention_is_asked_for_a_duration_after_every_interval()
    {
        var animator = _canvas.Add(
            new Animator(new AnimatorLayer("Base").State("still", null).OnBool("attention", false, "still")));
        _canvas.Add(new TriggerAnimationAtInterval { animator = animator, interval = 3, duration = 1 });
        // Half a second of offset puts each later sample in the middle of a second, away from the
        // moments of change.
        StepSeconds(0.5f);

        // Three seconds of rest and one of attention make a cycle of four, so eight samples show
        // it twice.
        Assert.Equal("...!...!", string.Concat(Enumerable.Range(0, 8).Select(_ =>
        {
            var mark = animator.GetBool("attention") ? '!' : '.';
            StepSeconds(1);
            return mark;
        })));
    }

    [Fact]
    public void A_list_rolls_by_itself_until_it_is_pulled_back_and_marks_where_there_is_more()
    {
        var list = _canvas.ScrollList("list", Box.Center(500, 500));
        list.Content.Object.Node("entry", Box.Center(100, 1500));
        var auto = list.Object.Add(new AutoScroll { content_panel = list.Content, scroll_speed = 10, scroll_delay = 0.5f });
        var marks = list.Object.Get<ManageScrollIndicators>();
        (bool Above, bool Below) Marks() => (marks.top_indicator.Object.IsActive, marks.bottom_indicator.Object.IsActive);

        StepSeconds(0.4f);
        // Position 1 is the top and 0 the end. The delay of 0.5 seconds is not over, so the list
        // has not moved and only the lower mark shows.
        Assert.Equal((1f, (false, true)), (list.VerticalPosition, Marks()));
        StepSeconds(0.6f);
        Engine.Input.Wheel(Screen.Size / 2, 1);
        Step(2);
        // Read after the wheel has turned; an unchanged value a second later shows that the
        // rolling has stopped.
        var left = list.VerticalPosition;
        StepSeconds(1);
        Assert.Equal((left, (true, true)), (list.VerticalPosition, Marks()));

        auto.startScrolling();
        StepSeconds(3);
        Assert.Equal((0f, (true, false)), (list.VerticalPosition, Marks()));
    }

    [Fact]
    public void A_pressed_button_sinks_and_darkens_as_a_whole_and_comes_back()
    {
        // The button is put together under an inactive canvas and comes alive with all its
        // children in place.
        _canvas.SetActive(false);
        var button = _canvas.RoundButton("button", "play", Box.Center(200, 200), () => { });
        _canvas.SetActive(true);
        var glyph = button.Cap.Children[0].Get<UiImage>();
        var rest = glyph.Object.Position;
        Settle();

        Engine.Input.PointerDown(Screen.Size / 2);
        StepSeconds(0.2f);
        Assert.True(glyph.Object.Position.Y < rest.Y && glyph.Tint.R < 1 && glyph.Tint == button.Target.Tint);

        // The pointer is let go away from the button, which must still rise and regain its colour.
        Engine.Input.PointerUp(Vector2.Zero);
        StepSeconds(0.2f);
        Assert.Equal(Color.White, glyph.Tint);
        Near.Equal(rest, glyph.Object.Position);
    }

    /// <summary>Lays out cells of 100 by 50, and gives their top left corners.</summary>
    private string Corners(MultiColumnLayoutGroup grid, int children, float width)
    {
        var frame = _canvas.Node("grid", Box.Center(width, 600));
        var cells = Enumerable.Range(0, children).Select(_ => frame.Node("cell", Box.Center(100, 50)).Rect!).ToList();
        frame.Add(grid);
        // The layout runs during a step, so positions can be read only after one.
        Step();
        var area = frame.Rect!.OnScreen;
        // Heights count upwards on screen, so the row offset is subtracted the other way round to
        // grow downwards.
        return string.Join(' ', cells.Select(cell => $"{cell.OnScreen.Left - area.Left:0},{area.Top - cell.OnScreen.Top:0}"));
    }

    private sealed class Counter(Action count) : AnimatorStateHook
    {
        public override void OnStateEnter(Animator animator) => count();
    }
}
