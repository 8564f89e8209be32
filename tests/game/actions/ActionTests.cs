/*
 * Runs timeline actions on a single actor and checks where they leave its position, turn, scale
 * and colours. The constructor puts the actor in the scene and steps once. Each test then hands
 * actions to the actor, advances the clock by frames or seconds, and reads the object. Expected
 * values follow from how far an action has come at that time, and the smooth curve matches 3t² −
 * 2t³. The pause flag is static and therefore shared by all actors, so the test that sets it must
 * also clear it.
 */
using Tovarin.Game;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Tests.Game.Actions;

public sealed class ActionTests : EngineTest
{
    private readonly ActionActor _actor;

    public ActionTests()
    {
        _actor = SceneObject.Create("actor").Add(new ActionActor());
        Step();
    }

    private Vector3 Position => _actor.Object.Position;

    [Fact]
    public void Movements_add_up_side_by_side_and_ride_a_base_that_is_shifted()
    {
        // After a quarter of the second the linear part has reached 0.25, and the smooth one 3 ×
        // 0.0625 − 2 × 0.015625 = 0.15625. Each drives its own axis, so a movement that overwrote
        // the other would show.
        _actor.addAction(Split(MoveTo(1, Linear, new(1, 0, 0)), MoveBy(1, Smooth, new(0, 1, 0))));
        StepSeconds(0.25f);
        Near.Equal(new(0.25f, 0.15625f, 0), Position);

        // The base drops by 5 in mid-movement. The actions must end at (1, 1) plus that shift,
        // which is (1, −4), and not pull the object back to their old targets.
        _actor.setWallRelativePosition(Position + new Vector3(0, -5, 0));
        StepSeconds(1);
        Near.Equal(new(1, -4, 0), Position);
    }

    [Fact]
    public void An_instant_action_waits_for_time_and_leaves_the_object_where_it_is()
    {
        var called = false;
        _actor.addAction(Split(
            MoveTo(0, Smooth, Vector3.One), ScaleTo(0, Linear, Vector3.Zero), RotateBy(0, Linear, 90),
            Call(() => called = true)));
        // A duration of zero still needs a frame in which time passes. Three frames of zero
        // seconds must change nothing, and the next ordinary frame finishes all four together.
        Step(3, seconds: 0);
        Assert.Equal(
            (Vector3.Zero, Vector3.One, Quaternion.Identity, false),
            (Position, _actor.Object.LocalScale, _actor.Object.Rotation, called));

        Step();
        Assert.Equal((Vector3.One, Vector3.Zero, true), (Position, _actor.Object.LocalScale, called));
    }

    [Fact]
    public void A_sequence_runs_one_child_a_frame()
    {
        var calledAt = 0;
        var start = Clock.FrameCount;
        _actor.addAction(Sequence(Wait(2 * Frame), Call(() => calledAt = Clock.FrameCount - start)));
        Step(9);

        // The wait takes two frames, and the call gets the frame after it, since a sequence does
        // not start its next child in the frame that ends the last.
        Assert.Equal(3, calledAt);
    }

    [Fact]
    public void Numbered_steps_are_built_one_a_frame_as_their_turns_come()
    {
        var built = new List<int>();
        _actor.addAction(Steps(1_000_000, index =>
        {
            built.Add(index);
            return MoveBy(Frame, Linear, Vector3.UnitX);
        }));
        Step(10);

        // Building all the steps up front would give a million entries here. Each step moves one
        // unit in one frame, so the distance also equals the number built.
        Assert.InRange(built.Count, 9, 11);
        Assert.Equal(Enumerable.Range(0, built.Count), built);
        Near.Equal(new(built.Count, 0, 0), Position);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-100000)]
    public void Numbered_steps_run_again_from_the_first_when_repeated(int count)
    {
        var ran = new List<int>();
        var done = false;
        _actor.addAction(Sequence(Repeat(2, Steps(count, index => Call(() => ran.Add(index)))), Call(() => done = true)));
        Step(12);

        // Enumerable.Range throws on a negative count, hence the Math.Max. For 3 the calls must be
        // 0, 1, 2, 0, 1, 2. For zero or less there are none, yet the repeat must still end and let
        // the last call run.
        var once = Enumerable.Range(0, Math.Max(count, 0));
        Assert.Equal(once.Concat(once), ran);
        Assert.True(done);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void A_loop_moves_and_turns_on_from_where_each_pass_ended(int passes, float distance)
    {
        // A pass lasts as long as its longer child, 0.5 s, so the turn waits for the move before
        // both start again. The five seconds leave time over, in which a pass too many would show.
        _actor.addAction(Repeat(passes, Split(MoveBy(0.5f, Linear, Vector3.UnitX), RotateBy(0.25f, Smooth, 30))));
        StepSeconds(5);

        Near.Equal(new(distance, 0, 0), Position);
        // Turned axes are compared and not the quaternions, because q and −q stand for the same
        // rotation.
        Near.Equal(
            Vector3.Transform(Vector3.UnitX, Turn.Flat(30 * passes)), Vector3.Transform(Vector3.UnitX, _actor.Object.Rotation));
    }

    [Fact]
    public void The_next_action_starts_from_where_a_clear_or_other_code_left_the_object()
    {
        _actor.addAction(MoveBy(1, Linear, new(4, 0, 0)));
        // This waits behind the movement, and the clear has to drop it too, or the actor would be
        // destroyed. The movement stops half way at x = 2, so the last one ends at 3, with the 1
        // that was added to y kept.
        _actor.addAction(DestroyOwner());
        StepSeconds(0.5f);
        _actor.clearActions();
        _actor.Object.Position += Vector3.UnitY;
        Step();
        _actor.addAction(MoveBy(0.5f, Linear, Vector3.UnitX));
        StepSeconds(2);

        Near.Equal(new(3, 1, 0), Position);
        Assert.False(_actor.IsDestroyed);
    }

    /// <summary>
    /// One second passes at half speed. An ordinary actor moves 0.5, one that ignores the scale
    /// moves 1, and a pause stops even that one. An actor immune to the pause moves 1 without the
    /// other flag, so immunity also takes it off the time scale.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0.5f)]
    [InlineData(false, true, false, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 1)]
    public void An_actors_flags_choose_its_time(bool immune, bool ignoresScale, bool paused, float moved)
    {
        (_actor.immune_to_global_pause, _actor.ignore_time_scale, ActionActor.all_actions_paused) =
            (immune, ignoresScale, paused);
        Clock.TimeScale = 0.5f;
        _actor.addAction(MoveBy(1, Linear, Vector3.UnitX));
        StepSeconds(1);
        // The flag is cleared before the assertion, so that a failure does not leave actors paused
        // for later tests.
        ActionActor.all_actions_paused = false;

        Assert.Equal(moved, Position.X, 0.001f);
    }

    [Theory]
    [InlineData(Linear, 0.5f)]
    [InlineData(Smooth, 0.15625f)]
    public void A_fade_changes_only_the_alpha_of_a_sprite_or_an_image(Tovarin.Game.Actions.Action.InterpolationType interp, float part)
    {
        var (sprite, image) = (_actor.Object.Add(new SpriteRenderer()), _actor.Object.Add(new UiImage()));
        (sprite.Color, image.Color) = (new(0.2f, 0.4f, 0.6f, 0.9f), new(0.7f, 0.5f, 0.3f, 0.1f));
        _actor.addAction(Split(FadeSprite(1, interp, 0.1f), FadeImage(1, interp, 0.9f)));
        StepSeconds(interp == Linear ? 0.5f : 0.25f);
        Assert.Equal(new(0.2f, 0.4f, 0.6f, 0.9f - (0.8f * part)), sprite.Color, Close);
        Assert.Equal(new(0.7f, 0.5f, 0.3f, 0.1f + (0.8f * part)), image.Color, Close);

        StepSeconds(1);
        // The end is compared without tolerance: the last frame must set the target alpha itself
        // and not a value close to it.
        Assert.Equal((new Color(0.2f, 0.4f, 0.6f, 0.1f), new Color(0.7f, 0.5f, 0.3f, 0.9f)), (sprite.Color, image.Color));

        static bool Close(Color expected, Color actual) => Vector4.Distance(
            new(expected.R, expected.G, expected.B, expected.A), new(actual.R, actual.G, actual.B, actual.A)) < 0.001f;
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        var loop = Loop(MoveBy(1, Linear, Vector3.UnitX));
        // The loop already has its child, so this one is refused. Had it been taken, the actor
        // would not complete two passes of one unit each.
        loop.addAction(DestroyOwner());
        _actor.addAction(loop);
        _actor.startActionsExternally();
        StepSeconds(2);

        Near.Equal(new(2, 0, 0), Position);
        Assert.Collection(
            Errors,
            error => Assert.StartsWith("Attempting to add multiple actions to a loop action.", error),
            error => Assert.Equal("Cannot start actions on actor externally unless marked for external start", error));
    }

    [Fact]
    public void The_sample_loop_climbs_three_times()
    {
        _actor.Object.Add(new TestingInterface()).addLoopingAction();
        StepSeconds(5);

        Near.Equal(new(0, 15, 0), Position);
    }
}
