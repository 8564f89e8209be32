/*
 * Steps an engine through small components and checks them against hand-worked numbers: a
 * play-time tracker, a pulsing scale, coroutines and collision sound. Tests move game time with
 * Step or StepSeconds, then read static counters, an object's scale or the mixer's stream.
 * Loudness is the rig of the collision test: it stages one crash and returns the strength of its
 * sound.
 */
using System.Collections;
using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class SmallComponentTests : EngineTest
{
    [IsolatedFact]
    public void Play_time_is_game_time_counted_in_fives_and_minutes_across_scenes()
    {
        SceneBuilders["Next"] = _ => { };
        SceneObject.Create("tracker").Add(new TimeTracker());
        // 59 seconds hold eleven full fives, so 55 are counted and 4 seconds stay pending. The
        // paused 10 add nothing, and 1.5 more make 60.5, which completes the first minute only if
        // the pending part outlives the scene load.
        StepSeconds(59);
        Scenes.Load("Next");
        Clock.TimeScale = 0;
        StepSeconds(10);
        Assert.Equal((55, 0, 0), Counted());

        Clock.TimeScale = 1;
        StepSeconds(1.5f);
        Assert.Equal((60, 1, 1), Counted());

        static (int, int, int) Counted() =>
            (UserdataManager.getSecondsPlayed(), UserdataManager.getMinutesPlayed(), TimeTracker.getMinutesThisSession());
    }

    [IsolatedFact]
    public void A_pulse_waits_shrinks_grows_back_and_rests_and_goes_on_while_hidden()
    {
        var badge = SceneObject.Create("badge");
        badge.LocalScale = new(2);
        badge.Add(new SimplePulseAction { delay = 1, default_scale = 2 });
        badge.SetActive(false);

        (float At, float Scale)[] timeline = [(0.95f, 2), (1.38f, 1.6f), (1.85f, 2), (3.7f, 2), (4.08f, 1.6f)];
        // The times are absolute, so each step covers just the rest of the way and the list must
        // stay in rising order. The low point of 1.6 is 0.8 of the default scale 2.
        Assert.All(timeline, moment =>
        {
            StepSeconds(moment.At - Clock.Time);
            Assert.Equal(moment.Scale, badge.LocalScale.X, 0.06f);
        });

        // It counts game time, so a paused game holds it where it is.
        Clock.TimeScale = 0;
        StepSeconds(0.3f);
        Assert.Equal(1.6f, badge.LocalScale.X, 0.06f);
    }

    [IsolatedFact]
    public void A_routine_with_an_owner_ends_with_it_and_one_without_goes_on_across_scenes()
    {
        SceneBuilders["Next"] = _ => { };
        var owner = SceneObject.Create("owner").Add(new Probe([]));
        var (owned, free) = (0, 0);
        CoroutineManager.AddCoroutine(Count(() => owned++), owner);
        CoroutineManager.AddCoroutine(Count(() => free++));
        Step(3);
        owner.Object.Destroy();
        Step(3);
        Scenes.Load("Next");
        Step(3);

        Assert.Equal(3, owned);
        // Nine steps ran; the range allows the scene load to cost the routine one of them.
        Assert.InRange(free, 8, 9);

        static IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
    }

    [Fact]
    public async Task A_collision_is_as_loud_as_it_is_fast_and_a_slow_one_is_silent()
    {
        Engine.Mixer.AttachOutput();
        await Engine.Mixer.Loading;
        // Volume rises linearly between the two speeds: 6 gives (6 - 2) / (10 - 2) = 0.5, while
        // 1.9 lies below the range and 20 is held at its top.
        var (slow, middling, fastest, faster) = (Loudness(1.9f), Loudness(6), Loudness(10), Loudness(20));

        Assert.Equal(0, slow);
        Assert.Equal(0.5f, middling / fastest, 0.1f);
        Assert.Equal(1, faster / fastest, 0.1f);
    }

    private float Loudness(float speed)
    {
        Vector2[] outline = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        var (wall, ball) = (SceneObject.Create("wall"), SceneObject.Create("ball"));
        wall.Add(new PolygonCollider { Points = outline });
        ball.Position = new(-3, 0, 0);
        ball.Add(new PolygonCollider { Points = outline });
        ball.Add(new Body());
        ball.Add(new SoundByVelocity { sound_group = "countdown", silent_speed = 2, loudest_speed = 10 });
        ball.Add(new Probe([]) { EachFrame = () => ball.Position += Vector3.UnitX * speed * Clock.Delta });
        // The facing edges start 1 apart, at -2 and -1, so a path of 2 puts the hit halfway
        // through at any speed.
        StepSeconds(2 / speed);
        wall.Destroy();
        ball.Destroy();

        var samples = new float[4 * Mixer.SampleRate];
        Engine.Mixer.PullAhead(samples);
        // The root of the summed squares grows in proportion to amplitude, so the ratio of two
        // results compares volumes.
        return MathF.Sqrt(samples.Sum(sample => sample * sample));
    }
}
