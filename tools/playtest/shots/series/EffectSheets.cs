/*
 * Spawns the pooled effects, the rocket smoke and one burst for each kind of debris into a small
 * scene built for them, then photographs them as they age. The scene has to hold the camera and
 * the pool before anything is spawned.
 */
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>The shared effects side by side against a sky, at three moments of their lives.</summary>
public sealed class EffectSheets : PictureSeries
{
    public override string Name => "effects";

    public override IEnumerable<GameOptions> Variants => [new() { Device = DeviceKind.Tablet }];

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start(scene =>
        {
            scene.Root("Camera").Add(new Camera { OrthographicSize = 8 });
            scene.Root("ObjectPool").Add(new ObjectPool { startupPools = Effects.Pools });
            var sky = scene.Root("Sky");
            (sky.LocalPosition, sky.LocalScale) = (new(0, 0, Depths.Sky), new(1.5f));
            sky.Show(Art.Clip("brevin/world/sky"));
        });
        game.Step();

        Template[] effects =
        [
            .. Effects.Pools.Select(pool => pool.template),
            Effects.RocketSmoke,
            .. Enum.GetValues<Debris>().Select(debris => Effects.Burst(Color.Hex(0x35b6ff), debris)),
        ];
        foreach (var (index, effect) in effects.Index())
        {
            // Three columns at x -4, 0 and 4, with rows 3 apart from y 6 downwards: index 4 lands
            // at (0, 3).
            effect.Spawn(new Vector3(index % 3 * 4 - 4, 6 - index / 3 * 3, 0));
        }

        // The counts add up, so the pictures show the effects after 4, 13 and 25 frames.
        foreach (var (moment, frames) in new[] { ("early", 4), ("middle", 9), ("late", 12) })
        {
            game.Step(frames);
            shoot.Snap(moment);
        }
    }
}
