using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The pooled things that appear during boosts.</summary>
internal static class BoostProps
{
    /// <summary>Has a freshly spawned prop play a script of its own, and then go back to the pool.</summary>
    public static void Perform(SceneObject prop, params Actions.Action[] script)
    {
        var actor = prop.Get<ActionActor>();
        actor.startActionsExternally();
        actor.addAction(Sequence([.. script, Call(() => prop.Recycle())]));
    }

    /// <summary>Hangs a motion blur on the player, mirrored by the direction.</summary>
    public static void SpawnBlur(Template blur_prefab, NinjaBehavior ninja, int dir) =>
        blur_prefab.Spawn(ninja.Object, Vector3.Zero, ninja.Object.Rotation).LocalScale = new(dir, 1, 1);
}
