/*
 * Celebrates a new high score as soon as the banner gets its command. The attack step swaps in
 * translated words where needed, notes the camera's size, then starts two routines and queues the
 * fireworks. One routine bends the game's time scale and the player's with it, the other the
 * camera's size; both go through blendOverTime and put their value back at the end.
 */
using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The banner that marks the high score: it passes in slow motion, with a zoom and fifteen fireworks.</summary>
public sealed class HiscoreBannerBehavior() : WallFixture(grace_seconds: 1)
{
    public required WorldText text_mesh;
    public required SpriteRenderer sprite_renderer;

    /// <summary>The picture without its English words.</summary>
    public required Sprite blank_sprite;

    private const float SLOWEST = 0.2f;
    private const float CLOSEST = 0.9f;
    private const float BLEND_TIME = 0.5f;

    private static readonly float[] wave_delays = [0.4f, 0.2f, 0.1f, 0.1f, 0.1f];
    private static readonly Color[] firework_colors =
        [Color.Hex(0xC318B5), Color.Hex(0xFF6D17), Color.Hex(0xFFE617), Color.Hex(0x4DFF17), Color.Hex(0x1C17FF)];

    private NinjaBehavior m_ninja = null!;
    private float default_camera_size;

    protected override Vector3 StartPoint => new(0, LUA_SPAWN_Y, 100);

    // Its words must read the right way round from either wall.
    protected override void turnToWall()
    {
    }

    protected override void attack(string command)
    {
        // Only languages other than English need the blank picture and a text of their own.
        if (LocalizationManager.getLanguageKey() != "en")
        {
            buildLocalizedBanner();
        }

        // Read before the zoom starts, since each zoom step multiplies this size and the last one
        // restores it.
        default_camera_size = getGameCamera().OrthographicSize;
        executeCelebration();
    }

    /// <summary>
    /// Calls lerp once a frame, first with one frame's time already counted and last with exactly
    /// 1. Frames of 0.2 seconds give 0.4, 0.8 and 1.
    /// </summary>
    private static IEnumerator blendOverTime(Action<float, float, float> lerp, float from, float to)
    {
        for (var elapsed = 0f; elapsed < BLEND_TIME;)
        {
            elapsed += Clock.Delta;

            // Clamped, or a long frame would carry the slow motion past a standstill.
            lerp(from, to, Blend.Clamp(elapsed / BLEND_TIME));
            yield return null;
        }
    }

    private void buildLocalizedBanner()
    {
        sprite_renderer.Sprite = blank_sprite;
        text_mesh.Text = LocalizationManager.getResolvedText("new_high_score");
    }

    private void executeCelebration()
    {
        // Set before the slow motion is started, because its steps write to the player.
        m_ninja = getLevelManager().m_ninja;
        CoroutineManager.AddCoroutine(EzoomCamera(0.4f), this);
        CoroutineManager.AddCoroutine(EslowTime(0.4f), this);
        // The waits add up, as the waves run one after another: they start at 0.4, 0.6, 0.7, 0.8
        // and 0.9 seconds. Row 0 lies at -160 and row 4 at 160.
        addAction(Sequence([.. wave_delays.Select((delay, row) =>
            Sequence(Wait(delay), burst(-100, row), burst(0, row), burst(100, row)))]));

        Actions.Action burst(float x, int row) => Call(() =>
            death_effect_prefab!.Spawn<ParticleSystem>(Design.Units(x, 80 * (row - 2))).StartColor = Rng.Pick(firework_colors));
    }

    private IEnumerator EslowTime(float delay)
    {
        var at_rest = TimeScaleManager.hiscore_timescale;
        // The wait shrinks as the time scale grows: 0.4 at a scale of 2 gives 0.2.
        yield return new TimeRoutine(delay / at_rest);
        yield return blendOverTime(lerpTimeFactor, at_rest, SLOWEST);
        yield return blendOverTime(lerpTimeFactor, SLOWEST, at_rest);
        TimeScaleManager.hiscore_timescale = 1;
        // A blend that ends below 1 leaves this false, so it is set here along with the scale.
        m_ninja.ignore_time_scale = true;
    }

    private IEnumerator EzoomCamera(float delay)
    {
        yield return new TimeRoutine(delay / TimeScaleManager.hiscore_timescale);
        yield return blendOverTime(lerpCameraScale, 1, CLOSEST);
        yield return new TimeRoutine(0.3f);
        yield return blendOverTime(lerpCameraScale, CLOSEST, 1);
        getGameCamera().OrthographicSize = default_camera_size;
    }

    private void lerpTimeFactor(float from, float to, float param)
    {
        TimeScaleManager.hiscore_timescale = float.Lerp(from, to, param);
        m_ninja.forceActionTimeScale(TimeScaleManager.hiscore_timescale);
    }

    /// <summary>
    /// A smaller size shows less of the world, which brings it closer: a size of 5 goes down to 4.5
    /// and back.
    /// </summary>
    private void lerpCameraScale(float from, float to, float param) =>
        getGameCamera().OrthographicSize = float.Lerp(from, to, param) * default_camera_size;
}
