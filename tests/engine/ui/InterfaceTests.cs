namespace Tovarin.Tests.Engine.Ui;

public sealed class InterfaceTests : EngineTest
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly List<string> _fired = [];
    private readonly SceneObject _canvas;

    public InterfaceTests() => _canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;

    [Fact]
    public void Clicks_and_keys_between_two_frames_are_all_answered_one_a_frame()
    {
        Button(_canvas, "play").Key = Key.Enter;
        Settle();
        Click(Middle);
        Click(Middle);
        Engine.Input.KeyDown(Key.Enter);
        Step();
        Assert.Equal(["play"], _fired);

        Step(2);
        Assert.Equal(["play", "play", "play"], _fired);
    }

    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void A_control_that_a_click_brings_up_under_the_pointer_takes_no_click_until_it_has_settled(float gap, bool taken)
    {
        var next = Button(_canvas, "next");
        next.Object.SetActive(false);
        var first = Button(_canvas, "first");
        first.OnClick += () => Swap(first, next);
        Settle();

        Click(Middle);
        Step();
        StepSeconds(gap - Frame);
        Click(Middle);
        Step();
        Assert.Equal(taken ? ["first", "next"] : ["first"], _fired);
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.8f, true)]
    public void A_control_that_slides_under_the_pointer_takes_no_click_until_it_has_settled(float after, bool taken)
    {
        var button = Button(_canvas, "sliding");
        Settle();
        for (var time = 0f; time < after; time += Frame)
        {
            button.Object.Rect!.AnchoredPosition = new(-300 * Math.Max(0, 1 - time / 0.3f), 0);
            Step();
        }

        Click(Middle);
        Step();
        Assert.Equal(taken, _fired.Count == 1);
    }

    [Theory]
    [InlineData(Key.Enter, 0.08f, false)]
    [InlineData(Key.Enter, 0.4f, false)]
    [InlineData(Key.Enter, 0.6f, true)]
    [InlineData(Key.Escape, 0.08f, false)]
    [InlineData(Key.Escape, 0.4f, false)]
    [InlineData(Key.Escape, 0.6f, true)]
    public void A_key_pressed_twice_acts_on_what_the_first_press_brought_up_only_once_it_has_settled(
        Key key, float gap, bool taken)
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
        for (var press = 0; press < 2; press++)
        {
            Engine.Input.KeyDown(key);
            Step();
            backs += Input.BackPressed ? 1 : 0;
            panel.SetActive(panel.ActiveSelf || Input.BackPressed);
            StepSeconds(press == 0 ? gap - Frame : 0);
        }

        Assert.Equal(taken ? 2 : 1, key == Key.Enter ? _fired.Count : backs);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_that_slides_off_fires_only_a_button_that_fires_on_press(bool onPress, int fired)
    {
        Button(_canvas, "button", onPress);
        Settle();
        Engine.Input.PointerDown(Middle);
        Engine.Input.PointerUp(Vector2.Zero);
        Step();

        Assert.Equal(fired, _fired.Count);
    }

    [Fact]
    public void An_overlay_stops_pointers_and_keys_and_a_control_can_take_the_back_key()
    {
        Button(_canvas, "jump").Key = Key.Space;
        var overlay = Box(_canvas, new(1080, 1920));
        overlay.Add(new UiImage { Color = Color.Clear, BlocksInput = true });
        var close = Button(overlay, "close");
        (close.Key, close.Object.Rect!.AnchoredPosition) = (Key.Escape, new(0, 500));
        Settle();

        Click(Middle);
        Engine.Input.KeyDown(Key.Space);
        Engine.Input.KeyDown(Key.Escape);
        Step();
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
        Click(Middle - new Vector2(0, 300));
        Engine.Input.PointerDown(Middle + new Vector2(0, 10));
        Engine.Input.PointerMove(Middle + new Vector2(0, 160));
        Engine.Input.PointerUp(Middle + new Vector2(0, 160));
        Step();
        Assert.Empty(_fired);
        Assert.Equal(0.75f, list.VerticalPosition, 0.001f);

        Engine.Input.Wheel(Middle, -20);
        Settle();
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
        Assert.True(overflows || text.InkOnScreen.Intersect(text.Object.Rect!.OnScreen) == text.InkOnScreen);
    }

    private static SceneObject Box(SceneObject parent, Vector2 size) =>
        parent.Child("box").Add(new UiRect { SizeDelta = size }).Object;

    private UiButton Button(SceneObject parent, string name, bool onPress = false)
    {
        var box = Box(parent, new(200));
        return box.Add(
            new UiButton { Target = box.Add(new UiImage()), OnClick = () => _fired.Add(name), FiresOnPress = onPress });
    }

    private static void Swap(UiButton shown, UiButton hidden)
    {
        shown.Object.SetActive(false);
        hidden.Object.SetActive(true);
    }

    private void Click(Vector2 point)
    {
        Engine.Input.PointerDown(point);
        Engine.Input.PointerUp(point);
    }

    private sealed class Unmeasurable : Component, ILayoutElement
    {
        public LayoutSize Measure(int axis) => throw new InvalidOperationException("no size");
    }
}
