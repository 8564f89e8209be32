using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Figures that many timelines share.</summary>
internal static class Moves
{
    /// <summary>Short enough to be over in one frame.</summary>
    public const float INSTANT = 0.001f;

    /// <summary>Rises by a height in design units and sinks back. A negative height dips.</summary>
    public static Actions.Action Arc(float height, float rise_seconds, float sink_seconds) => Sequence(
        MoveBy(rise_seconds, Smooth, Design.Units(0, height)),
        MoveBy(sink_seconds, Smooth, Design.Units(0, -height)));

    public static Actions.Action SnapTo(Vector3 point) => MoveTo(INSTANT, Linear, point);

    /// <summary>Scales within the plane of the screen.</summary>
    public static Actions.Action SwellTo(float seconds, float size) => ScaleTo(seconds, Smooth, new Vector3(size, size, 1));

    /// <summary>One step for each number from 0 up to the count, in order.</summary>
    public static Actions.Action Times(int count, Func<int, Actions.Action> step) => Steps(count, step);

    /// <summary>Like <see cref="Times"/>, handing each step a direction that starts as given and flips every time.</summary>
    public static Actions.Action Alternating(int count, int first_dir, Func<int, int, Actions.Action> step) =>
        Times(count, index => step(index, index % 2 == 0 ? first_dir : -first_dir));
}
