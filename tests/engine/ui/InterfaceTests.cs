/*
 * Feeds pointer, key and wheel input to the engine, steps it frame by frame and checks which
 * controls answered. Buttons made by the Button helper add their name to _fired, so its order is
 * the order of the answers. Input is queued, and nothing is answered until a Step follows. Many of
 * the tests concern quick repeats: a second press soon after the first and near it must not act on
 * something that the first press brought up or changed. Those go through PressAt, which steps the
 * clock so that presses land at exact times whatever the frame rate.
 */
namespace Tovarin.Tests.Engine.Ui;

public sealed class InterfaceTests : EngineTest
{
    /// <summary>
    /// The centre of the 1080 by 1920 canvas, where a box lies unless it is moved, so buttons made
    /// on the canvas share this spot.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly List<string> _fired = [];
    private readonly SceneObject _canvas;
    /// <summary>
    /// The clock time at which the first PressAt of the test delivers its press. Later times count
    /// from it.
    /// </summary>
    private double? _start;

    public InterfaceTests() => _canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;

    [Fact]
    public void Clicks_and_keys_between_two_frames_are_all_answered_one_a_frame()
    {
        Button(_canvas, "play").Key = Key.Enter;
        Settle();
        Click(Middle);
        Click(Middle);
        Engine.Input.KeyDown(Key.Enter);
        // One frame answers one of the three presses that are waiting, and the next two frames
        // answer the rest.
        Step();
        Assert.Equal(["play"], _fired);

        Step(2);
        Assert.Equal(["play", "play", "play"], _fired);
    }

    /// <summary>
    /// The limits are 0.45 seconds and 64 units: a click at 0.449 seconds or 64 units away is still
    /// refused, one at 0.45 or 65 away is taken. The button reaches 100 units from its middle, so
    /// both distances still hit it. Different frame rates show that time counts and not frames.
    /// </summary>
    [Theory]
    [InlineData(30, 0.08, 0, false)]
    [InlineData(64, 0.4, 0, false)]
    [InlineData(144, 0.449, 0, false)]
    [InlineData(30, 0.449, 64, false)]
    [InlineData(144, 0.45, 0, true)]
    [InlineData(30, 0.451, 0, true)]
    [InlineData(64, 0.2, 65, true)]
    [InlineData(144, 0.2, 65, true)]
    public void The_second_click_of_a_double_click_does_not_reach_what_the_first_one_brought_up(
        int rate, double gap, float away, bool taken)
    {
        PageThatAClickTurns();

        ClickAt(0, rate, Middle);
        ClickAt(gap, rate, Middle + new Vector2(away, 0));
        Assert.Equal(taken ? ["first", "next"] : ["first"], _fired);
    }

    /// <summary>
    /// The frames and the stamps disagree about which side of 0.45 the gap is on, and the stamps
    /// win. They start at 10, since the differences between them matter and not the clock they come
    /// from.
    /// </summary>
    [Theory]
    [InlineData(0.433, 0.45, true)]
    [InlineData(0.467, 0.449, false)]
    public void The_gap_of_a_double_click_is_the_one_that_the_window_tells(double frames, double told, bool taken)
    {
        PageThatAClickTurns();

        foreach (var (time, stamp) in new[] { (0, 10), (frames, 10 + told) })
        {
            PressAt(time, 30, () =>
            {
                Engine.Input.PointerDown(Middle, time: stamp);
                Engine.Input.PointerUp(Middle);
            });
        }

        Assert.Equal(taken ? ["first", "next"] : ["first"], _fired);
    }

    /// <summary>
    /// The limit is the larger of 0.45 and the system's time: 0.8 raises it to 0.8, while 0.2
    /// leaves it at 0.45, so 0.449 is still refused.
    /// </summary>
    [Theory]
    [InlineData(0.8, 0.799, false)]
    [InlineData(0.8, 0.8, true)]
    [InlineData(0.2, 0.449, false)]
    public void A_longer_double_click_time_of_the_system_is_followed_and_a_shorter_one_is_not(
        double system, double gap, bool taken)
    {
        Engine.Input.DoublePressSeconds = system;
        PageThatAClickTurns();

        ClickAt(0, 64, Middle);
        ClickAt(gap, 64, Middle);
        Assert.Equal(taken ? ["first", "next"] : ["first"], _fired);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Every_click_of_a_quick_series_is_answered_by_a_control_that_stays_as_it_was(int rate)
    {
        Button(_canvas, "jump", onPress: true);
        Settle();
        // All these gaps are far below 0.45 seconds, but the button neither moves nor changes, so
        // nothing is held back.
        foreach (var time in new[] { 0, 0.08, 0.16, 0.3 })
        {
            ClickAt(time, rate, Middle);
        }

        Assert.Equal(["jump", "jump", "jump", "jump"], _fired);
    }

    [Theory]
    [InlineData("slides", false)]
    [InlineData("means another thing", false)]
    [InlineData("throbs", true)]
    [InlineData("keeps its meaning", true)]
    public void A_double_click_is_answered_once_by_a_control_that_the_first_click_changes_in_place(string change, bool twice)
    {
        var button = Button(_canvas, "button");
        button.Meaning = 7;
        // Added after the action that records the name, so the click is recorded first and the
        // change follows. Sliding by 60 keeps the button under the pointer, and growing by 1 keeps
        // its centre: a move or a new Meaning counts as another control, a change of size or the
        // same Meaning set again does not.
        button.OnClick += change switch
        {
            "slides" => () => button.Object.Rect!.AnchoredPosition += new Vector2(0, 60),
            "means another thing" => () => button.Meaning++,
            "throbs" => () => button.Object.Rect!.SizeDelta += new Vector2(1),
            _ => () => button.Meaning = 7,
        };
        Settle();

        ClickAt(0, 64, Middle);
        ClickAt(0.3, 64, Middle);
        Assert.Equal(twice ? 2 : 1, _fired.Count);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_control_switched_off_and_on_again_where_it_stands_takes_the_next_press_at_once(int rate)
    {
        // The HUD's pause and shield buttons are switched off while a panel is up, and back on when it goes.
        var button = Button(_canvas, "pause");
        button.Key = Key.Escape;
        Settle();
        button.Enabled = false;
        StepSeconds(1);
        button.Enabled = true;

        // The button has just been switched on, and is off again for a frame before the key comes.
        // Neither may make it count as something newly brought up.
        ClickAt(0, rate, Middle);
        button.Enabled = false;
        Step(1, 1f / rate);
        button.Enabled = true;
        PressAt(0.1, rate, () => Engine.Input.KeyDown(Key.Escape));
        Assert.Equal(["pause", "pause"], _fired);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_third_quick_click_is_held_to_what_the_first_one_reached(int rate)
    {
        PageThatAClickTurns();

        // The click at 0.3 is refused and starts the wait anew, so the one at 0.6 is refused too,
        // though it is 0.6 after the first. The one at 1.05 comes 0.45 after its predecessor and
        // is taken.
        foreach (var time in new[] { 0, 0.3, 0.6, 1.05 })
        {
            ClickAt(time, rate, Middle);
        }

        Assert.Equal(["first", "next"], _fired);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_panel_that_is_still_sliding_in_takes_its_first_click(int rate)
    {
        var button = Button(_canvas, "sliding");
        button.Object.Rect!.AnchoredPosition = new(-300, 0);
        Button(_canvas, "far").Object.Rect!.AnchoredPosition = new(0, -600);
        Settle();
        // The first click lands 600 units below the sliding button, too far away for the two to
        // count as a double click.
        ClickAt(0, rate, Middle - new Vector2(0, 600));
        for (var frame = 0; frame < rate / 10; frame++)
        {
            // 600 units a second for a tenth of a second: the button has moved about 60 units and
            // is still short of its place when clicked.
            button.Object.Rect!.AnchoredPosition += new Vector2(600f / rate, 0);
            Step(1, 1f / rate);
        }

        ClickAt(0.15, rate, button.Object.Rect!.OnScreen.Center);
        Assert.Equal(["far", "sliding"], _fired);
        Assert.Equal(ButtonState.Highlighted, button.State);
    }

    [Fact]
    public void A_refused_click_shows_the_control_neither_pressed_nor_hovered()
    {
        var next = PageThatAClickTurns();
        ClickAt(0, 64, Middle);
        PressAt(0.2, 64, () => Engine.Input.PointerDown(Middle));

        // The pointer is down right over the button, yet a refused press must not even show as
        // hovering.
        Assert.Equal(ButtonState.Normal, next.State);
        Engine.Input.PointerUp(Middle);
        Step();
        Assert.Equal(["first"], _fired);

        // Half a second after the refused press, so this one is taken.
        PressAt(0.7, 64, () => Engine.Input.PointerDown(Middle));
        Assert.Equal(ButtonState.Pressed, next.State);
    }

    [Theory]
    [InlineData(Key.Enter, 30, 0.08, false)]
    [InlineData(Key.Enter, 144, 0.449, false)]
    [InlineData(Key.Enter, 64, 0.45, true)]
    [InlineData(Key.Escape, 30, 0.4, false)]
    [InlineData(Key.Escape, 144, 0.449, false)]
    [InlineData(Key.Escape, 30, 0.451, true)]
    public void A_key_pressed_twice_acts_on_what_the_first_press_brought_up_only_after_a_double_press_time(
        Key key, int rate, double gap, bool taken)
    {
        // Enter turns a page whose button lies where the next page's does; the back key brings up a panel.
        var page = Button(_canvas, "page 1");
        var next = Button(_canvas, "page 2");
        (page.Key, next.Key) = (Key.Enter, Key.Enter);
        page.OnClick += () => Swap(page, next);
        var panel = Box(_canvas, new(600, 600));
        panel.Add(new UiImage { BlocksInput = true });
        next.Object.SetActive(false);
        panel.SetActive(false);
        Settle();

        var backs = 0;
        foreach (var time in new[] { 0, gap })
        {
            PressAt(time, rate, () => Engine.Input.KeyDown(key));
            // Read straight after the frame that delivered the press. A refused repeat of Escape
            // leaves it false, so backs counts the presses that came through.
            backs += Input.BackPressed ? 1 : 0;
            // Once open, the panel stays open, so the second Escape meets a screen that the first
            // one changed.
            panel.SetActive(panel.ActiveSelf || Input.BackPressed);
        }

        Assert.Equal(taken ? 2 : 1, key == Key.Enter ? _fired.Count : backs);
    }

    [Fact]
    public void A_key_pressed_twice_is_answered_twice_by_what_stays_and_another_key_at_once()
    {
        var jump = Button(_canvas, "jump", onPress: true);
        jump.Key = Key.Space;
        var page = Button(_canvas, "page");
        page.Key = Key.Enter;
        page.OnClick += () => page.Object.SetActive(false);
        Settle();

        // The second Space comes 0.1 after the first and is answered, as jump stays. Escape comes
        // 0.1 after Enter closed the page and is answered too, because the wait holds for the same
        // key.
        foreach (var (time, key) in new[] { (0, Key.Space), (0.1, Key.Space), (0.2, Key.Enter), (0.3, Key.Escape) })
        {
            PressAt(time, 64, () => Engine.Input.KeyDown(key));
        }

        Assert.True(Input.BackPressed);
        Assert.Equal(["jump", "jump", "page"], _fired);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_click_in_the_frame_of_the_back_key_is_refused_only_if_the_back_key_changed_what_it_reaches(
        bool panelOverIt, bool taken)
    {
        Button(_canvas, "game", onPress: true);
        var panel = Box(_canvas, new(600, 600));
        var resume = Button(panel, "resume");
        panel.SetActive(false);
        _canvas.Add(new OpensOnBack { Panel = panelOverIt ? panel : null });
        Settle();

        Engine.Input.KeyDown(Key.Escape);
        Engine.Input.PointerDown(Middle);
        Engine.Input.PointerUp(Middle);
        // This frame answers Escape, and the click waits for the next. By then the panel may have
        // opened and put resume where the click was aimed at game.
        Step();
        Assert.True(Input.BackPressed);
        Step(2);

        Assert.Equal(taken ? ["game"] : [], _fired);
        Assert.Equal(ButtonState.Normal, resume.State);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_that_slides_off_fires_only_a_button_that_fires_on_press(bool onPress, int fired)
    {
        Button(_canvas, "button", onPress);
        Settle();
        Engine.Input.PointerDown(Middle);
        // Released in the corner of the screen, far off the button. Firing on press has been
        // decided by then, while an ordinary button needs the release on it as well.
        Engine.Input.PointerUp(Vector2.Zero);
        Step();

        Assert.Equal(fired, _fired.Count);
    }

    [Fact]
    public void An_overlay_stops_pointers_and_keys_and_a_control_can_take_the_back_key()
    {
        Button(_canvas, "jump").Key = Key.Space;
        var overlay = Box(_canvas, new(1080, 1920));
        // Fully transparent, yet it blocks, so what counts is BlocksInput and not what can be
        // seen.
        overlay.Add(new UiImage { Color = Color.Clear, BlocksInput = true });
        var close = Button(overlay, "close");
        (close.Key, close.Object.Rect!.AnchoredPosition) = (Key.Escape, new(0, 500));
        Settle();

        Click(Middle);
        Engine.Input.KeyDown(Key.Space);
        Engine.Input.KeyDown(Key.Escape);
        Step();
        // The close button has Escape as its key and uses it up, so the game is not told of a back
        // press.
        Assert.False(Input.BackPressed);
        Assert.Equal(["close"], _fired);

        overlay.SetActive(false);
        Settle();
        Engine.Input.KeyDown(Key.Space);
        Engine.Input.KeyDown(Key.Escape);
        Step(2);
        Assert.True(Input.BackPressed);
        Assert.Equal(["close", "jump"], _fired);
    }

    [Fact]
    public void A_list_is_clipped_and_scrolls_by_wheel_and_drag_without_pressing_its_rows()
    {
        var view = Box(_canvas, new(400, 400));
        var content = view.Child("content");
        var list = view.Add(new ScrollView { Content = content.Add(new UiRect { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1) }) });
        content.Add(new StackLayout { FitsHeight = true });
        for (var row = 0; row < 5; row++)
        {
            Button(content, $"row {row}");
        }

        Settle();
        // A row lies at this point, but the view reaches only 200 units down from the middle, so
        // the row is clipped and must not answer.
        Click(Middle - new Vector2(0, 300));
        Engine.Input.PointerDown(Middle + new Vector2(0, 10));
        Engine.Input.PointerMove(Middle + new Vector2(0, 160));
        Engine.Input.PointerUp(Middle + new Vector2(0, 160));
        Step();
        Assert.Empty(_fired);
        // Five rows of 200 in a view of 400 leave 600 to scroll. The position starts at 1, the
        // top, and a drag of 150 takes off 150 / 600, leaving 0.75.
        Assert.Equal(0.75f, list.VerticalPosition, 0.001f);

        Engine.Input.Wheel(Middle, -20);
        Settle();
        // Scrolled to the end, the last row fills the lower half of the view, and this point is
        // its middle.
        Click(Middle - new Vector2(0, 100));
        Step();
        Assert.Equal(0, list.VerticalPosition);
        Assert.Equal(["row 4"], _fired);
    }

    [Fact]
    public void A_panel_that_fits_its_rows_has_its_size_in_the_first_frame_drawn()
    {
        var panel = Button(_canvas, "panel").Object;
        panel.Add(new StackLayout { FitsHeight = true });
        Box(panel, new(200, 800));
        Step();
        // Fitted to its row the panel is 800 high and reaches 400 up from the middle. At its own
        // height of 200 it would reach 100 and miss this point.
        Assert.True(panel.Rect!.OnScreen.Contains(Middle + new Vector2(0, 350)));

        Settle();
        Click(Middle + new Vector2(0, 350));
        Step();

        Assert.Equal(["panel"], _fired);
    }

    [Fact]
    public void An_exception_in_a_layout_is_logged_and_the_rest_is_still_drawn()
    {
        var column = Box(_canvas, new(200));
        column.Add(new StackLayout());
        Box(column, new(100)).Add(new Unmeasurable());
        Button(_canvas, "play");
        Step();
        Assert.Equal(["InvalidOperationException: no size"], Errors);

        Settle();
        // The layout that threw must not keep the button beside it from being laid out and found.
        Assert.NotNull(Engine.Input.ButtonAt(Middle));
    }

    [Fact]
    public void A_rectangle_follows_its_anchors_when_its_parent_is_resized()
    {
        var panel = Box(_canvas, new(400, 400));
        var corner = panel.Child("corner").Add(new UiRect { Anchor = Vector2.One, Pivot = Vector2.One, SizeDelta = new(50) });
        corner.AnchoredPosition = new(-10);
        var fill =
            panel.Child("fill").Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-20) });
        // Shrunk after the children were added. The panel now covers 440 to 640 and 910 to 1010,
        // so the corner ends 10 short of its upper right at 630, 1000, and the fill, 20 smaller
        // each way, keeps a margin of 10 all round.
        panel.Rect!.SizeDelta = new(200, 100);

        Assert.Equal(new(580, 950, 630, 1000), corner.OnScreen);
        Assert.Equal(new(450, 920, 630, 1000), fill.OnScreen);
    }

    [Theory]
    [InlineData("Play", false)]
    [InlineData("Three hits in a row start a boost", false)]
    [InlineData("Geschwindigkeitsbegrenzungsüberschreitung", true)]
    [InlineData("忍", true)]
    public void A_text_wraps_and_shrinks_into_its_box_or_says_that_it_cannot(string words, bool overflows)
    {
        var text = Box(_canvas, new(300, 100)).Add(new UiText { Text = words });

        Assert.Equal(overflows, text.Overflows);
        // Cutting the ink to the box must leave it unchanged, which means that no part of it
        // sticks out. This is asked only of a text that claims to fit.
        Assert.True(overflows || text.InkOnScreen.Intersect(text.Object.Rect!.OnScreen) == text.InkOnScreen);
    }

    private static SceneObject Box(SceneObject parent, Vector2 size) =>
        parent.Child("box").Add(new UiRect { SizeDelta = size }).Object;

    private UiButton Button(SceneObject parent, string name, bool onPress = false)
    {
        // Without a position the box stays in the middle of its parent, 200 by 200. Tests count on
        // that when they click Middle or lay two buttons over each other.
        var box = Box(parent, new(200));
        return box.Add(
            new UiButton { Target = box.Add(new UiImage()), OnClick = () => _fired.Add(name), FiresOnPress = onPress });
    }

    /// <summary>A button, "first", whose click puts another, "next", in its place.</summary>
    private UiButton PageThatAClickTurns()
    {
        // The hidden button is at the same place and size as the shown one, so a second click at
        // the same point would reach it if nothing held it back.
        var next = Button(_canvas, "next");
        next.Object.SetActive(false);
        var first = Button(_canvas, "first");
        first.OnClick += () => Swap(first, next);
        Settle();
        return next;
    }

    private static void Swap(UiButton shown, UiButton hidden)
    {
        shown.Object.SetActive(false);
        hidden.Object.SetActive(true);
    }

    /// <summary>Steps at this frame rate so that the press is delivered this many seconds after the first one of the test.</summary>
    private void PressAt(double time, int rate, Action press)
    {
        var frame = 1.0 / rate;
        _start ??= Clock.UnscaledTime + frame;
        // What is left until one frame before the press is due, because the frame stepped after
        // the press delivers it. For 0.08 at a rate of 30, with the clock at the first press, that
        // is 0.0467: a full step of 0.0333, a short one of 0.0133, then the press and its own
        // 0.0333. Times have to rise by at least a frame from one call to the next, or the lead
        // would be negative.
        var lead = _start.Value + time - frame - Clock.UnscaledTime;
        for (; lead > frame; lead -= frame)
        {
            Step(1, (float)frame);
        }

        Step(1, (float)lead);
        press();
        Step(1, (float)frame);
    }

    private void ClickAt(double time, int rate, Vector2 point) => PressAt(time, rate, () => Click(point));

    private void Click(Vector2 point)
    {
        // Queues the press and the release without stepping, so several clicks can fall between
        // two frames.
        Engine.Input.PointerDown(point);
        Engine.Input.PointerUp(point);
    }

    private sealed class OpensOnBack : Component
    {
        public SceneObject? Panel { get; init; }

        /// <summary>
        /// Opens the panel in the very frame that answers the back key and then leaves it open.
        /// Without a panel it does nothing, and the back key changes nothing on the screen.
        /// </summary>
        protected override void OnFrame() => Panel?.SetActive(Panel.ActiveSelf || Input.BackPressed);
    }

    private sealed class Unmeasurable : Component, ILayoutElement
    {
        public LayoutSize Measure(int axis) => throw new InvalidOperationException("no size");
    }
}
