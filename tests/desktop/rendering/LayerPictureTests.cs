using Tovarin.Playtest;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop.Rendering;

/// <summary>A layer's kept picture against one drawn afresh, after each way in which it could go stale.</summary>
public sealed class LayerPictureTests
{
    [IsolatedFact]
    public void A_kept_layer_looks_as_if_drawn_afresh_after_every_change_and_is_drawn_again_only_then()
    {
        using var folder = new TempFolder();
        Parts parts = null!;
        using var game = new GameDriver(firstScene: scene => parts = Parts.Build(scene, folder));

        // From a page whose half-size copy is visibly coarser, so that a picture drawn from the wrong one shows.
        using var kept = new Photographer();
        var steps = new (string Name, (int Width, int Height) Size, Action Change, bool Draws)[]
        {
            ("first", (720, 1280), () => { }, true),
            ("still", (720, 1280), () => { }, false),
            ("shrunk, so that its page is swapped for the half-size one", (432, 768), () => { }, true),
            ("grown, so that the whole page comes back", (720, 1280), () => { }, true),
            ("taller only", (720, 1400), () => { }, true),
            ("wider only", (800, 1400), () => { }, true),
            ("a child moved", (800, 1400), () => parts.Child.LocalPosition += new Vector3(40.5f, 0, 0), true),
            ("a child hidden", (800, 1400), () => parts.Child.SetActive(false), true),
            ("a text changed", (800, 1400), () => parts.Text.Text = "W", true),
            ("the clip around it narrowed", (800, 1400), () => parts.View.Rect!.SizeDelta = new(500, 900), true),
            ("scrolled within it", (800, 1400), () => parts.Scrolled.LocalPosition += new Vector3(0, 60, 0), true),
            ("still again", (800, 1400), () => { }, false),
        };

        foreach (var (name, size, change, draws) in steps)
        {
            change();
            game.Step();
            using (var fresh = new Photographer())
            {
                fresh.Save(game.Runtime, folder["fresh.png"], size, false, 1, () => { });
            }

            // A swapped page arrives some frames later, however busy the machine; the kept picture must follow it then, and a
            // stale one never would.
            var (drawn, same) = (0, false);
            for (var frame = 0; frame < 200 && !same; frame++)
            {
                kept.Save(game.Runtime, folder["kept.png"], size, false, 1, () => { });
                (drawn, same) = (drawn + kept.Layers.Drawn, Pictures.MostDifferent(folder["kept.png"], folder["fresh.png"]) <= 1);
                Assert.True(kept.Layers.Copied == 2, name);
                Thread.Sleep(same ? 0 : 15);
            }

            Assert.True(same, name);
            Assert.True(draws == drawn > 0, $"{name}: drawn {drawn} times");
        }

        Assert.Empty(game.Errors);
    }

    [IsolatedFact]
    public void A_layer_looks_like_its_parts_drawn_one_by_one()
    {
        using var folder = new TempFolder();
        var pictures = new List<string>();
        foreach (var layered in (bool[])[true, false])
        {
            using var game = new GameDriver(firstScene: scene => Parts.Build(scene, folder, layered));
            game.SavePicture(folder[$"{layered}.png"]);
            pictures.Add(folder[$"{layered}.png"]);
            Assert.Empty(game.Errors);
        }

        Assert.InRange(Pictures.MostDifferent(pictures[0], pictures[1]), 0, 1);
    }

    /// <summary>
    /// A layer in a scroll view, with a solid picture, a child in front of it, a text and a clipped list; behind it another
    /// layer, at the very back, and a box that lies partly under the solid picture.
    /// </summary>
    private sealed record Parts(SceneObject View, SceneObject Child, UiText Text, SceneObject Scrolled)
    {
        public static Parts Build(Scene scene, TempFolder folder, bool layered = true)
        {
            scene.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(scene.Root("Canvas")).Object;
            var back = Box(canvas, 0, new(1080, 1920));
            back.Add(new UiImage { Sprite = Checks(folder), Color = new(0.5f, 0.5f, 1, 0.7f) });
            if (layered)
            {
                back.Add(new UiLayer());
            }

            Box(canvas, 0, new(1000, 300)).Add(new UiImage { Color = new(1, 1, 0, 0.8f) });
            var view = Box(canvas, 0, new(900, 1500));
            var content = Box(view, 0, new(900, 1500));
            view.Add(new ScrollView { Content = content.Rect! });
            var root = Box(content, 0, new(800, 1400));
            if (layered)
            {
                root.Add(new UiLayer());
            }

            Box(root, 200, new(700, 700)).Add(new UiImage { Sprite = Checks(folder) });

            // Beside the solid picture and as tall, but not solid: the box under it must show through.
            var beside = Box(root, 200, new(150, 700));
            beside.LocalPosition += new Vector3(425, 0, 0);
            beside.Add(new UiImage { Color = new(1, 1, 1, 0.5f) });
            var child = Box(root, 150, new(200, 150));
            child.Add(new UiImage { Color = new(0, 1, 0, 0.6f) });
            var text = Box(root, -300, new(600, 300)).Add(new UiText { Text = "Ag", Style = new() { Size = 200, Display = true } });
            var list = Box(root, -600, new(600, 200));
            var rows = Box(list, 0, new(600, 400));
            list.Add(new ScrollView { Content = rows.Rect! });
            Box(rows, 100, new(600, 150)).Add(new UiImage { Color = new(1, 0, 1, 0.7f) });
            Box(rows, -100, new(600, 150)).Add(new UiImage { Color = new(0, 1, 1) });
            return new(view, child, text, rows);
        }
    }

    /// <summary>Squares of one pixel, which the half-size page turns grey.</summary>
    private static unsafe Sprite Checks(TempFolder folder)
    {
        var surface = SDL_CreateSurface(256, 256, Tovarin.Desktop.Bitmap.Format);
        for (var y = 0; y < 256; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                var white = (x + y) % 2 == 0;
                SDL_WriteSurfacePixel(surface, x, y, (byte)(white ? 255 : 0), (byte)(white ? 255 : 40), (byte)(white ? 255 : 0), 255);
            }
        }

        SDL_SavePNG(surface, folder["checks.png"]);
        SDL_DestroySurface(surface);
        var whole = new Rect(0, 0, 256, 256);
        return new("checks", Texture.Decode(File.ReadAllBytes(folder["checks.png"]))!, new(0, 1, 1, 0), whole, whole);
    }

    private static SceneObject Box(SceneObject parent, float y, Vector2 size)
    {
        var box = parent.Child("Box", new(0, y, 0));
        box.Add(new UiRect { SizeDelta = size });
        return box;
    }
}
