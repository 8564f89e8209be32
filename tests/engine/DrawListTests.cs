namespace Tovarin.Tests.Engine;

/// <summary>How rays of flat colour take their colour.</summary>
public sealed class DrawListTests : EngineTest
{
    public DrawListTests() => SceneObject.Create("camera").Add(new Camera { OrthographicSize = 10 });

    [Fact]
    public void Rays_take_the_colour_that_their_object_is_given_and_fade_it_out_from_the_middle()
    {
        var rays = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("rays");
        rays.Add(new UiRect { SizeDelta = new(400) });
        rays.Add(new UiRays());
        rays.Add(new Tovarin.Game.AndroidColor { android_color = new(1, 0.5f, 0, 0.4f) });
        Step();

        var colours = Engine.DrawList.Vertices.ToArray().Select(corner => corner.Color).ToArray();
        Assert.True(Engine.DrawList.Batches is [{ Texture: null }]);
        Assert.Equal(0.4f, colours.Max(colour => colour.W), 3);
        Assert.Contains(colours, colour => colour.W == 0);
        Assert.All(colours, colour => Assert.Equal(new Vector4(1, 0.5f, 0, 1) * colour.W, colour));
    }
}
