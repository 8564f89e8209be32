/*
 * Runs sprites, animators and particle systems through engine frames and checks what they show or
 * draw. The helpers at the end build one-texel sprites, two-picture clips and figures, and the
 * tests add the components they need to those. Results are read after stepping, from the draw
 * list, from the renderer's current sprite or from the particle count.
 */
namespace Tovarin.Tests.Engine;

public sealed class DrawingTests : EngineTest
{
    private static readonly Texture Page = new("test", 1, 1, () => Stream.Null);

    public DrawingTests() => SceneObject.Create("camera").Add(new Camera { OrthographicSize = 10 });

    [Fact]
    public void Deeper_things_are_drawn_first_in_one_batch_with_premultiplied_colours()
    {
        Figure(new(0, 0, 0), order: 1).Color = new(1, 0, 0, 0.5f);
        Figure(new(0, 0, 0), order: 0).Color = new(0, 1, 0);
        Figure(new(0, 0, 5), order: 9).Color = new(0, 0, 1);
        // At 50 units to the side this figure is outside the camera's view, so only three quads
        // are expected.
        Figure(new(50, 0, 0), order: 0);
        Step();

        Assert.Equal(1, Engine.DrawList.Batches.Length);
        // Depth outranks order: the blue figure at depth 5 comes first in spite of its order of 9,
        // then green with order 0, then red with order 1. Red at half alpha is stored as (0.5, 0,
        // 0, 0.5).
        Assert.Equal(
            [new(0, 0, 1, 1), new(0, 1, 0, 1), new Vector4(0.5f, 0, 0, 0.5f)],
            Engine.DrawList.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void An_animator_follows_its_parameters_and_begins_afresh_when_reactivated()
    {
        var picture = Figure(Vector3.Zero, 0);
        var animator = picture.Object.Add(new Animator(new AnimatorLayer("Base")
            .State("stone", Clip("stone"))
            .State("awake", Clip("awake")).OnBool("unfreeze", true, "awake", from: "stone")
            .Triggered("wince", Clip("wince"), next: "awake")));

        animator.SetBool("unfreeze", true);
        animator.SetTrigger("wince");
        animator.Speed = 0.5f;
        // At half speed, 1.5 seconds take the one-second clip to 0.75, in its second picture. The
        // next 0.6 bring it to 1.05, past the end, so the state named by next takes over.
        StepSeconds(1.5f);
        Assert.Equal("wince 1", picture.Sprite!.Name);
        StepSeconds(0.6f);
        Assert.Equal("awake 0", picture.Sprite.Name);

        picture.Object.SetActive(false);
        picture.Object.SetActive(true);
        Step();
        Assert.Equal("stone 0", picture.Sprite.Name);
        // An unknown parameter is only logged while the game runs, but an unknown next state
        // throws as the animator is built.
        animator.SetTrigger("dance");
        Assert.Equal(["Animator parameter dance not found on figure"], Errors);
        Assert.Throws<KeyNotFoundException>(() => new Animator(new AnimatorLayer("Base").State("bow", null, next: "dance")));
    }

    [Fact]
    public void Particles_come_at_their_rate_and_outlive_a_stop()
    {
        var particles =
            SceneObject.Create("trail").Add(new ParticleSystem(Clip("spark"), 64) { Burst = 5, Rate = 16, Lifetime = 2 });
        StepSeconds(1);
        particles.Stop();
        StepSeconds(0.5f);
        // Five from the burst and 16 from one second at the rate make 21, and none is yet two
        // seconds old. After the last step the youngest is 2.5 seconds old, so all are gone.
        Assert.Equal(21, particles.Count);
        StepSeconds(2);
        Assert.Equal(0, particles.Count);
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_allocates_nothing()
    {
        Vector2[] outline = [new(-1, 0), new(1, 0), new(0, 1)];
        for (var i = 0; i < 40; i++)
        {
            var figure = Figure(new(i % 3, 0, i % 5), i % 2).Object;
            figure.Add(new Animator(new AnimatorLayer("Base").State("a", Clip("a"), next: "b").State("b", Clip("b"), next: "a")));
            figure.Add(new ParticleSystem(Clip("spark"), 8) { Rate = 30 });
            figure.Add(new PolygonCollider { Points = outline });
        }

        // The last root is still the last figure here, because the canvas is created afterwards.
        Scenes.Roots[^1].Add(new Body());
        var canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;
        canvas.Add(new UiText { Text = "Score 120" });
        // Running before the measurement lets first-time work and growing buffers settle, so that
        // only the steady state is measured.
        StepSeconds(3);

        Assert.Equal(0, Allocation.LeastOf(() => StepSeconds(3)));
    }

    private static SpriteClip Clip(string name) =>
        new(name, [Square($"{name} 0"), Square($"{name} 1")], 1, false, new Dictionary<string, Vector2[]>());

    private static Sprite Square(string name) => new(name, Page, new(0, 1, 1, 0), new(-24, -24, 24, 24), new(-24, -24, 24, 24));

    private static SpriteRenderer Figure(Vector3 position, int order)
    {
        var figure = SceneObject.Create("figure");
        figure.Position = position;
        return figure.Add(new SpriteRenderer { Sprite = Square("square"), Order = order });
    }
}
