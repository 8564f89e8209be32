using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class PoolTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_pool_hands_out_its_oldest_copy_grows_when_empty_and_drops_the_destroyed()
    {
        var template = new Template("star", root => root.Add(new Probe(_heard)));
        template.CreatePool(2);
        Assert.Empty(_heard);

        SceneObject[] copies = [template.Spawn(), template.Spawn(), template.Spawn()];
        copies[1].Recycle();
        copies[1].Recycle();
        template.RecycleAll();
        Assert.Equal((3, 0), (template.CountPooled(), template.CountSpawned()));

        copies[1].Destroy();
        var reused = template.Spawn(new Vector3(1, 2, 3));
        Assert.Same(copies[0], reused);
        Assert.Equal((true, new Vector3(1, 2, 3), 1), (reused.IsActive, reused.Position, template.CountPooled()));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 64)]
    [InlineData(true, 32)]
    public void An_effect_recycles_itself_each_time_but_only_if_it_has_a_pool(bool pooled, int framesPerSecond)
    {
        var template = new Template("puff", root => root.Add(new RecycleThis { delay = 1 }));
        ObjectPool.CreatePool(pooled ? template : null, 1);
        for (var life = 0; life < 2; life++)
        {
            // The second life runs at half speed, and so takes twice as long. These frame times add up without rounding,
            // so the frame that completes its second of game time is known, and that is the one that takes it back.
            Clock.TimeScale = 1f / (life + 1);
            var puff = template.Spawn();
            Step((framesPerSecond * (life + 1)) - 1, 1f / framesPerSecond);
            Assert.True(puff.IsActive);
            Step(1, 1f / framesPerSecond);
            Assert.Equal(!pooled, puff.IsActive);
        }
    }

    [Fact]
    public void A_slice_begins_whole_each_time_and_fades_back_into_the_pool()
    {
        var template = new Template("slice", root =>
        {
            root.Add(new SpriteRenderer());
            root.Add(new SliceEffect());
        });
        template.CreatePool(1);
        for (var life = 0; life < 2; life++)
        {
            // The second life runs at half speed, and so takes twice as long.
            Clock.TimeScale = 1f / (life + 1);
            var slice = template.Spawn<SpriteRenderer>(new Vector3(life, 0, 0));
            StepSeconds(0.25f * (life + 1));
            Assert.Equal((0.5f, 1.5f, life), (slice.Color.A, slice.Object.LocalScale.X, slice.Object.Position.X));
            StepSeconds(0.3f * (life + 1));
            Assert.Equal(1, template.CountPooled());
        }
    }
}
