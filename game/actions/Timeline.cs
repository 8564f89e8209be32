using static Tovarin.Game.Actions.Action;

namespace Tovarin.Game.Actions;

/// <summary>Builds action trees so that a choreography reads as its timeline. Times are in seconds.</summary>
public static class Timeline
{
    public const InterpolationType Linear = InterpolationType.Linear;
    public const InterpolationType Smooth = InterpolationType.Smooth;

    /// <summary>One after another.</summary>
    public static SequenceAction Sequence(params ReadOnlySpan<Action> steps) => Filled(new SequenceAction(), steps);

    /// <summary>Side by side, until the last is done.</summary>
    public static SplitAction Split(params ReadOnlySpan<Action> tracks) => Filled(new SplitAction(), tracks);

    /// <summary>For ever.</summary>
    public static LoopAction Loop(Action body) => Filled(new LoopAction(), body);

    public static FiniteLoopAction Repeat(int times, Action body) => Filled(new FiniteLoopAction(times), body);

    /// <summary>One step for each number from 0 up to the count, in order; each is built when its turn comes.</summary>
    public static StepsAction Steps(int count, Func<int, Action> step) => new(count, step);

    public static WaitAction Wait(float seconds) => new(seconds);

    /// <summary>Calls back on the first frame on which the actor's time advances.</summary>
    public static CallbackAction Call(CallbackAction.ActionCallback callback) => new(0, callback);

    public static CallbackAction CallLater(float seconds, CallbackAction.ActionCallback callback) => new(seconds, callback);

    public static DestroyAction DestroyOwner() => new(0);

    public static MoveAction MoveTo(float seconds, InterpolationType interp, Vector3 point) => new(seconds, interp, point);

    public static MoveOffsetAction MoveBy(float seconds, InterpolationType interp, Vector3 offset) =>
        new(seconds, interp, offset);

    public static ScaleAction ScaleTo(float seconds, InterpolationType interp, Vector3 scale) => new(seconds, interp, scale);

    public static RotateOffsetAction RotateBy(float seconds, InterpolationType interp, Quaternion turn) =>
        new(seconds, interp, turn);

    /// <summary>A turn in the plane of the screen, anticlockwise.</summary>
    public static RotateOffsetAction RotateBy(float seconds, InterpolationType interp, float degrees) =>
        new(seconds, interp, Turn.Flat(degrees));

    public static SpriteAlphaAction FadeSprite(float seconds, InterpolationType interp, float alpha) =>
        new(seconds, interp, alpha);

    public static ImageAlphaAction FadeImage(float seconds, InterpolationType interp, float alpha) => new(seconds, interp, alpha);

    /// <summary>Out by an offset and back again, taking half the time each way.</summary>
    public static SequenceAction OutAndBack(float seconds, InterpolationType interp, Vector3 offset) =>
        Sequence(MoveBy(seconds / 2, interp, offset), MoveBy(seconds / 2, interp, -offset));

    private static T Filled<T>(T container, params ReadOnlySpan<Action> children)
        where T : ContainerAction
    {
        foreach (var child in children)
        {
            container.addAction(child);
        }

        return container;
    }
}
