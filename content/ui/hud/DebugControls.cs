/*
 * Lays a drawer of debug buttons on the canvas, with a wrench to open it, a line of output and the
 * cohort's label. The buttons come from three lists of captions and actions: calls to the HUD,
 * spawns and sample action trees; a new pair in a list is enough for a new button. The wrench
 * toggles the bool "open", which moves the animator between two states. Their hooks report to the
 * ChildStateController, which turns the drawer on or off.
 */
using Tovarin.Game;
using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>The drawer of debug buttons behind the wrench. It is for us, so it is in English only.</summary>
internal static class DebugControls
{
    private static readonly Lettering Small = Lettering.Outlined.Sized(30);

    /// <summary>Returns the label for the cohort's name.</summary>
    public static UiText Build(Scene scene, SceneObject canvas, Func<HUDRelay> hud)
    {
        var root = canvas.Safe();
        root.Name = "Debug";
        var drawer = root.Surface("Drawer", "ui/kit/plate", Box.Top(1000, 1130, 170));
        drawer.Add(new MultiColumnLayoutGroup { columns = 3, spacing = new(10, 10), Padding = new(32) });
        // Three buttons of 300, two gaps of 10 and the padding take 984 of the drawer's 1000. Its
        // height holds 13 rows of 72 with their gaps, 1056 of the 1066 inside the padding, so it
        // is full at 39 buttons.
        foreach (var (caption, action) in RunControls(hud).Concat(Spawns()).Concat(SampleActions(scene)))
        {
            drawer.BlankButton(caption, Tone.Secondary, Box.Center(300, 72), action)
                .Cap.Text("Caption", caption, Box.Fill(14, 2, 14, 4), Small);
        }

        var messenger = Hinge(root, drawer);
        // The wrench hangs from the root, beside the drawer, so it stays in reach while the drawer
        // is inactive.
        root.RoundButton("Wrench", "wrench", Box.TopLeft(110, 110, 100, 30), () => messenger.ToggleBool("open"));
        root.Text("Output", "", Box.Bottom(900, 50, 230), Small).Object.Add(new DebugOutput());
        return root.Text("Cohort", "", Box.TopRight(130, 50, 90, 60), Small.Right);
    }

    /// <summary>Shows the drawer while the bool "open" is set.</summary>
    private static ProtoButtonMessenger Hinge(SceneObject root, SceneObject drawer)
    {
        drawer.Moving((target, time) => target.Rect!.Opacity = Blend.Smooth(time / 0.15f));
        // Matches the state "Shut", so the drawer is out of sight before the wrench is first used.
        drawer.SetActive(false);
        // The state names tie this together: entering "Open" reports that name, and the event with
        // the same name activates the drawer. A name changed here must change in the animator's
        // states and transitions too.
        root.Add(new ChildStateController { events = [Switch("Shut", false), Switch("Open", true)] });
        root.Add(new Animator(new AnimatorLayer("Base")
            .State(Reported("Shut")).State(Reported("Open"))
            .OnBool("open", true, "Open").OnBool("open", false, "Shut")));
        return root.Add(new ProtoButtonMessenger());

        static AnimatorState Reported(string state) =>
            new(state) { Hooks = [new ChildStateControllerStateBehaviour { state = state }] };

        ChildStateControllerEvent Switch(string state, bool shown) => new()
        {
            targetObject = drawer,
            state = state,
            parameterName = ChildStateControllerEvent.ParamObjectActive,
            parameterValueBool = shown,
        };
    }

    /// <summary>
    /// Takes a function and not the relay, so the relay is looked up at the click and need not
    /// exist while the buttons are built. The list of kinds, though, is read once, here, and gives
    /// one "Match" button for each.
    /// </summary>
    private static (string, Action)[] RunControls(Func<HUDRelay> hud) =>
    [
        ("Invincible", () => hud().goInvincible()),
        ("Kill me", () => hud().killMe()),
        ("Smoke bomb", () => hud().addSmokebomb()),
        ("High score", () => hud().triggerHighScoreScenario()),
        ("Clear data", () => hud().clearData()),
        ("Prompt", () => hud().testPrompt()),
        ("Exception", () => hud().fireException()),
        ("Popup", () => hud().showGenericPopup(new("paused"), new("tip_matches"), new("ok"))),
        .. LevelManager.getMatchableEnemies("").Select(kind => ("Match " + kind, (Action)(() => hud().forceAddMatch(kind)))),
    ];

    /// <summary>
    /// Looks for the spawner once, while the drawer is built, and binds the buttons to the one it
    /// finds. A scene without it gets an empty list and so no spawn buttons; where Theme.Build
    /// supplies it, that must run first.
    /// </summary>
    private static (string, Action)[] Spawns() => Scenes.Find<EnemyManagerDebug>() is not { } spawner ? [] :
    [
        ("Bird left", spawner.spawnBirdLeft),
        ("Bird right", spawner.spawnBirdRight),
        ("Hard bird", spawner.spawnHardBirdLeft),
        ("Laundry left", spawner.spawnLaundryLeft),
        ("Laundry right", spawner.spawnLaundryRight),
        ("Shield left", spawner.spawnShieldLeft),
        ("Shield right", spawner.spawnShieldRight),
        ("Squirrel left", spawner.spawnSquirrelLeft),
        ("Squirrel right", spawner.spawnSquirrelRight),
        ("Hard squirrel", spawner.spawnSquirrelLeftHard),
        ("Thrower", spawner.spawnThrowerLeft),
        ("Double thrower", spawner.spawnThrowerLeftDouble),
        ("Bomb thrower", spawner.spawnThrowerLeftBomb),
        ("Balcony left", spawner.spawnBalconyLeft),
        ("Balcony right", spawner.spawnBalconyRight),
        ("Overhang left", spawner.spawnOverhangLeft),
        ("Overhang right", spawner.spawnOverhangRight),
        ("Climber left", spawner.spawnClimberLeft),
        ("Climber right", spawner.spawnClimberRight),
    ];

    /// <summary>Action trees, tried on a crown that waits in the world below the ninja.</summary>
    private static (string, Action)[] SampleActions(Scene scene)
    {
        // The crown enters the scene as soon as the drawer is built, whether or not a sample is
        // ever tried. Its z of -1 puts it in front of the actors, which are at 0.
        var subject = scene.Root("TestSubject", new(0, -4, -1));
        subject.Add(new SpriteRenderer { Sprite = Art.Sprite("ui/glyphs/crown") });
        subject.Add(new ActionActor());
        var samples = subject.Add(new TestingInterface());
        return
        [
            ("Move by", samples.addMoveOffsetAction),
            ("Move to", samples.addMoveAction),
            ("Sequence", samples.addMoveActionSequence),
            ("Split", samples.addMoveActionSplit),
            ("Simple split", samples.addSimpleMoveActionSplit),
            ("Loop", samples.addLoopingAction),
            ("Clear actions", samples.clearActions),
        ];
    }
}
