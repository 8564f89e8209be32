/*
 * Steps the game clock at several frame rates and checks what animators show and how many
 * particles exist by a given moment. Clips are built from sprites whose names carry the clip and
 * frame number, so a test reads the current frame from the sprite's name.
 */
namespace Tovarin.Tests.Engine;

/// <summary>Animators and particles keep to game time, whatever the display's frame rate.</summary>
public sealed class AnimationTests : EngineTest
{
    private static readonly Texture Page = new("test", 1, 1, () => Stream.Null);

    [Theory]
    [InlineData(64)]
    [InlineData(30)]
    [InlineData(144)]
    public void A_state_shows_its_frames_in_turn_and_gives_way_to_the_next_when_its_time_is_up(int framesPerSecond)
    {
        // Each clip shows two frames over a second, and the two states hand over to each other.
        var shown = Figure();
        shown.Object.Add(new Animator(new AnimatorLayer("Base").State("a", Clip("a"), next: "b").State("b", Clip("b"), next: "a")));

        // Select is lazy, so the stepping happens while the assertion walks the sequence. The
        // moments must ascend, as StepUntil only moves forward.
        var seen = new[] { 0.25f, 0.75f, 1.25f, 1.75f, 2.25f }.Select(moment =>
        {
            StepUntil(moment, framesPerSecond);
            return shown.Sprite!.Name;
        });

        Assert.Equal(["a 0", "a 1", "b 0", "b 1", "a 0"], seen);
    }

    [Theory]
    [InlineData(32, "a 1")]
    [InlineData(63, "a 1")]
    [InlineData(64, "b 0")]
    public void A_state_hands_over_in_the_very_frame_that_its_duration_is_over(int frames, string sprite)
    {
        var shown = Figure();
        shown.Object.Add(new Animator(new AnimatorLayer("Base").State("a", Clip("a"), next: "b").State("b", Clip("b"))));

        // A 64th of a second adds up to whole seconds exactly, so the frame that reaches the end is known.
        Step(frames);

        Assert.Equal(sprite, shown.Sprite!.Name);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(30)]
    public void Particles_come_at_their_rate_even_when_a_frame_owes_more_than_one(int framesPerSecond)
    {
        // At 30 frames a second each frame owes 48 / 30 = 1.6 particles. The lifetime outlasts the
        // test, so none expire before the count.
        var particles = SceneObject.Create("sparks").Add(new ParticleSystem(Clip("spark"), 64) { Burst = 5, Rate = 48, Lifetime = 4 });

        StepUntil(1, framesPerSecond);

        // The burst of 5 and a second's 48 make 53; 52 allows for rounding that leaves the last
        // one not yet due.
        Assert.InRange(particles.Count, 52, 53);
    }

    [Theory]
    [InlineData(false, 3, 48)]
    [InlineData(true, 3, 16)]
    [InlineData(true, 0.5f, 8)]
    [InlineData(true, 0, 0)]
    public void Particles_that_keep_pace_do_not_hurry_with_the_game_but_slow_and_stop_with_it(
        bool keepsPace, float timeScale, int count)
    {
        // The 64 steps last one unscaled second. At triple speed the rate of 16 gives 48, or 16
        // when keeping pace; at half speed it gives 8. Ten seconds of life outlast even the three
        // scaled ones.
        Clock.TimeScale = timeScale;
        var particles = SceneObject.Create("spray").Add(new ParticleSystem(Clip("spark"), 64)
        {
            Rate = 16,
            Lifetime = 10,
            KeepsPace = keepsPace,
        });

        Step(64);

        Assert.Equal(count, particles.Count);
    }

    private static SpriteClip Clip(string name) =>
        new(name, [Square($"{name} 0"), Square($"{name} 1")], 1, false, new Dictionary<string, Vector2[]>());

    private static Sprite Square(string name) => new(name, Page, new(0, 1, 1, 0), new(-24, -24, 24, 24), new(-24, -24, 24, 24));

    private static SpriteRenderer Figure() => SceneObject.Create("figure").Add(new SpriteRenderer { Sprite = Square("square") });

    private void StepUntil(float seconds, int framesPerSecond)
    {
        // Half a frame of slack absorbs rounding in the summed time: for 1 second at 30 frames the
        // limit is about 0.983, so the loop ends after frame 30 even if the sum falls just short
        // of 1.
        while (Clock.Time < seconds - (0.5f / framesPerSecond))
        {
            Step(1, 1f / framesPerSecond);
        }
    }
}
