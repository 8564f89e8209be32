using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A hit's flash: it swells, fades and returns to the pool.</summary>
public sealed class SliceEffect : ActionActor, IPooled
{
    public void OnSpawned()
    {
        Object.LocalScale = Vector3.One;
        Object.Get<SpriteRenderer>().Color = Color.White;
        startActions();
        addAction(Sequence(
            Split(
                Sequence(ScaleTo(0.25f, Smooth, new(1.5f, 1.5f, 1)), ScaleTo(0.25f, Smooth, Vector3.One)),
                FadeSprite(0.5f, Smooth, 0)),
            Call(Object.Recycle)));
    }

    // The start comes after the first spawn, and must not drop what that queued.
    protected override void OnStart()
    {
    }

    protected override void OnFrame() => updateActions(Clock.Delta);
}
