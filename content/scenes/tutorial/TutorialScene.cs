/*
 * Builds the tutorial as a book of pages, one for each lesson, which all share a single Stage.
 * Build first makes the menu frame and the stage, then Page makes each page inactive and lets its
 * lesson fill it in. Bind turns the pages into a chain of animator states. The continue button
 * sends a trigger, the animator moves to the next state, and the events of the
 * ChildStateController show that page and hide the one before. The last page's button and Skip
 * both start the game instead.
 */
using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>Teaches the game before the first run, and then starts the world that was chosen in the menu.</summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    /// <summary>
    /// The messenger sends this and the transitions in Bind wait for it, so both have to use the
    /// same constant.
    /// </summary>
    private const string NextTrigger = "next";
    private const float PanelHeight = 580;

    /// <summary>
    /// The order here is the order of the lessons. A key names the page, its animator state and its
    /// text, and with "_title" added its heading, so no two entries may share one.
    /// </summary>
    private static readonly (string Key, Action<SceneObject, Stage> Teach)[] Pages =
    [
        ("tutorial_jump", Lessons.Jump),
        ("tutorial_cut", Lessons.Cut),
        ("tutorial_match", Lessons.Match),
        ("tutorial_dodge", Lessons.Dodge),
        ("tutorial_shield", Lessons.Shield),
    ];

    public static void Build(Scene scene)
    {
        var frame = new MenuFrame(scene, Name, "brevin", previousScene: "MainMenu");
        frame.Root.Add(new TutorialHelper());
        var stage = Stage.Build(scene);

        var book = frame.Page();
        var messenger = book.Add(new ProtoButtonMessenger());
        Bind(book, [.. Pages.Select((_, index) => Page(book, index, stage, () => messenger.SendTrigger(NextTrigger), Play))]);

        book.RoundButton("Back", "back", Box.TopLeft(104, 104, 24, 22), frame.Manager.fadeIntoMainMenu);
        book.SecondaryButton("Skip", "skip", Box.TopRight(290, 96, 24, 24), Play);

        void Play() => frame.Manager.fadeIntoGameplayScene("");
    }

    private static SceneObject Page(SceneObject book, int index, Stage stage, Action next, Action play)
    {
        var (key, teach) = Pages[index];
        var page = book.Node(key, Box.Fill());
        // Hidden until the event for its own state switches it on. Otherwise all the lessons would
        // lie on top of each other.
        page.SetActive(false);
        teach(page, stage);

        var panel = page.Panel(Box.Bottom(Panels.Width, PanelHeight, 20));
        var title = panel.Title(key + "_title").Object;
        var text = panel.Label(key, Box.Top(Panels.InnerWidth, 200, 100), Lettering.Body.Sized(48)).Object;
        // Heading and text fade in together: at 0.125 seconds Blend.Smooth is given 0.5, and from
        // 0.25 seconds on it is given 1 or more.
        page.Moving((_, time) => title.Rect!.Opacity = text.Rect!.Opacity = Blend.Smooth(time / 0.25f));

        var dots = panel.Row("Dots", Box.Bottom(400, 36, 234), spacing: 18);
        for (var dot = 0; dot < Pages.Length; dot++)
        {
            dots.Picture("ui/kit/badge", Box.Center(30, 30), Color.White.WithAlpha(dot == index ? 1 : 0.2f));
        }

        // The last page has no state to go on to, so its button plays. With five pages that is
        // index 4; indexes 0 to 3 send the trigger.
        var (caption, onClick, glyph) = index == Pages.Length - 1 ? ("play", play, "play") : ("tip_continue", next, "next");
        panel.MainButton("Next", caption, Box.Bottom(540, 136, 82), onClick, glyph);
        return page;
    }

    /// <summary>Gives the book a state for each page, which shows that page and puts the one before it away.</summary>
    private static void Bind(SceneObject book, SceneObject[] pages)
    {
        var states = new AnimatorLayer("Pages");
        var controller = book.Add(new ChildStateController());
        SceneObject? previous = null;
        foreach (var page in pages)
        {
            // The state, its hook and the controller's events are matched by the page's name, so
            // all three must use the same text.
            states.State(new(page.Name) { Hooks = [new ChildStateControllerStateBehaviour { state = page.Name }] });
            if (previous is not null)
            {
                // Every transition uses the same trigger, so the state it leaves from is what
                // tells them apart.
                states.OnTrigger(NextTrigger, page.Name, from: previous.Name);
                // Only the page directly before is hidden, which is enough while the book can only
                // go forward one page at a time.
                controller.events.Add(Switch(page.Name, previous, shown: false));
            }

            controller.events.Add(Switch(page.Name, page, shown: true));
            previous = page;
        }

        // Added last, when the states and the controller's events are complete, so that no state
        // is entered before its events exist.
        book.Add(new Animator(states));
    }

    private static ChildStateControllerEvent Switch(string state, SceneObject page, bool shown) => new()
    {
        state = state,
        targetObject = page,
        parameterName = ChildStateControllerEvent.ParamObjectActive,
        parameterValueBool = shown,
    };
}
