using Tovarin.Playtest;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop;

public sealed class RendererTests
{
    [IsolatedFact]
    public void Text_blends_clips_and_decoded_images_come_out_where_and_as_they_should()
    {
        using var folder = new TempFolder();
        UiImage picture = null!;
        using var game = new GameDriver(firstScene: scene =>
        {
            scene.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(scene.Root("Canvas")).Object;
            Box(canvas, 600, new(1080, 200)).Add(new UiImage { Color = new(1, 0, 0, 0.5f) });
            var view = Box(canvas, 300, new(200, 200));
            var content = Box(view, 0, new(1080, 200));
            content.Add(new UiImage { Color = new(0, 1, 0) });
            view.Add(new ScrollView { Content = content.Rect! });
            Box(canvas, -100, new(600)).Add(new UiText { Text = "I", Style = new() { Size = 400, Display = true } });
            picture = Box(canvas, -700, new(108, 192)).Add(new UiImage());
        });
        game.SavePicture(folder["first.png"]);
        var whole = new Rect(0, 0, 108, 192);
        picture.Sprite = new("first", Texture.Decode(File.ReadAllBytes(folder["first.png"]))!, new(0, 1, 1, 0), whole, whole);
        game.Step();

        // The small picture is drawn from the half-size page, the large one from the whole.
        foreach (var height in (int[])[960, 1920])
        {
            game.SavePicture(folder["second.png"], height);
            AssertColours(folder["second.png"],
            [
                (0, 600, new(128, 0, 127)), (0, 300, new(0, 255, 0)), (120, 300, new(0, 0, 255)),
                (0, -100, new(255)), (100, -100, new(0, 0, 255)), (0, -670, new(0, 255, 0)),
            ]);
        }

        Assert.Empty(game.Errors);
    }

    [IsolatedFact]
    public void Rays_are_lit_along_their_middles_fade_out_to_the_rim_leave_their_gaps_dark_and_turn_with_their_object()
    {
        using var folder = new TempFolder();
        SceneObject rays = null!;
        using var game = new GameDriver(firstScene: scene =>
        {
            scene.Root("Camera").Add(new Camera { Background = new(0, 0, 0) });
            rays = Box(Canvas.Cover(scene.Root("Canvas")).Object, 0, new(1400, 1000));
            rays.Add(new UiRays { Color = new(1, 0.5f, 1) });
        });

        // The largest circle inside has a radius of 500. Rays lie along the axes and every 30 degrees between, each 15 wide.
        foreach (var turn in (float[])[0, 15])
        {
            rays.LocalRotation = Turn.Flat(turn);
            game.Step();
            game.SavePicture(folder[$"{turn}.png"]);
            AssertColours(folder[$"{turn}.png"],
            [
                Spot(turn, 100, 0.8f), Spot(turn, 200, 0.6f), Spot(turn + 5.5f, 200, 0.6f), Spot(turn - 5.5f, 200, 0.6f),
                Spot(turn + 90, 300, 0.4f), Spot(turn + 210, 350, 0.3f), Spot(turn, 520, 0),
                Spot(turn + 10, 200, 0), Spot(turn - 10, 200, 0), Spot(turn + 15, 100, 0), Spot(turn + 45, 300, 0),
            ]);
        }

        Assert.Empty(game.Errors);

        static (int, int, Vector3) Spot(float degrees, float distance, float light)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            return ((int)MathF.Round(cos * distance), (int)MathF.Round(sin * distance), new Vector3(1, 0.5f, 1) * light * 255);
        }
    }

    [IsolatedFact]
    public void A_solid_picture_looks_the_same_with_its_sky_drawn_as_flat_colour_as_when_it_is_drawn_whole()
    {
        // A stretched sprite is drawn in nine parts, never whole.
        var skies = Art.Names.Select(Art.Sprite)
            .Where(sprite => sprite is { Sky: not null, Border: var border } && border == default).ToList();
        Assert.NotEmpty(skies);
        using var folder = new TempFolder();
        (UiImage View, UiImage Box) scene = (null!, null!);
        using var game = new GameDriver(firstScene: built =>
        {
            built.Root("Camera").Add(new Camera { Background = new(0, 0, 0) });
            var canvas = Canvas.Cover(built.Root("Canvas")).Object;
            scene = (
                Box(canvas, 0, new(1200, 2100)).Add(new UiImage { Fit = ImageFit.Cover }),
                Box(canvas, -600, new(200, 200)).Add(new UiImage { Color = Color.Clear }));
        });

        var (flat, both) = (0, (Sprite?)null);
        foreach (var sprite in skies)
        {
            foreach (var (name, shown) in (ReadOnlySpan<(string, Sprite)>)[("sky", sprite), ("whole", sprite with { Sky = null })])
            {
                scene.View.Sprite = shown;
                game.Step();
                game.SavePicture(folder[$"{name}.png"]);
                Assert.NotEqual(Vector3.Zero, ColourAt(folder[$"{name}.png"], 0, 900));

                // Whatever is not drawn from the page is drawn flat; drawn whole, the picture is one solid quad.
                var batches = game.Runtime.DrawList.Batches.ToArray();
                Assert.True(
                    name == "sky"
                        ? batches.All(batch => batch is { Covers: true, Quads: 1 } or { Texture: null })
                        : batches is [{ Covers: true, Quads: 1 }],
                    sprite.Name);
                flat += batches.Count(batch => batch.Texture is null);
                both = batches is [{ Covers: true }, { Texture: null }] ? sprite : both;

                // The sky is not drawn from the page as well.
                var quads = game.Runtime.DrawList.Vertices.ToArray().Chunk(4).Select(quad => Quad.Bounds(quad)).ToArray();
                Assert.All(quads[1..], sky => Assert.False(batches[0].Covers && quads[0].Overlaps(sky)));
            }

            Assert.InRange(MostDifferent(folder["sky.png"], folder["whole.png"]), 0, 2);
        }

        Assert.NotEqual(0, flat);
        Assert.NotNull(both);

        // The picture and its sky cost no more to draw than their copy would; with one more picture in front, they are kept.
        (scene.View.Sprite, scene.Box.Color) = (both, Color.White);
        using var photographer = new Photographer();
        var still = new List<int>();
        var half = HalfClear(folder);
        foreach (var shown in (Sprite?[])[null, null, null, half, half, half])
        {
            scene.Box.Sprite = shown;
            game.Step();
            photographer.Save(game.Runtime, folder["still.png"], (540, 960), false, 1, () => { });
            still.Add(photographer.StillBatches);
        }

        Assert.Equal([0, 0, 0, 0, 3, 3], still);
        Assert.Empty(game.Errors);
    }

    [IsolatedFact]
    public void Layers_that_stand_still_are_drawn_once_yet_what_moves_or_changes_among_them_shows_where_it_is_now()
    {
        using var folder = new TempFolder();
        (UiImage Back, SceneObject Mover) scene = (null!, null!);
        using var game = new GameDriver(firstScene: built =>
        {
            built.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(built.Root("Canvas")).Object;
            var white = Flat(folder, "white", (255, 255, 255, 255));
            var back = Box(canvas, 600, new(1080, 200)).Add(new UiImage { Sprite = white, Color = new(1, 0, 0) });
            var view = Box(canvas, 300, new(200, 200));
            var content = Box(view, 0, new(1080, 200));
            content.Add(new UiImage { Color = new(0, 1, 0) });
            view.Add(new ScrollView { Content = content.Rect! });
            Box(canvas, -100, new(600)).Add(new UiText { Text = "I", Style = new() { Size = 400, Display = true } });
            var mover = Box(canvas, -700, new(200, 100));
            mover.Add(new UiImage { Color = new(1, 1, 1) });
            scene = (back, mover);
        });

        // The still layers go into a picture of their own from the second frame on.
        var (last, shots) = (-700, 0);
        foreach (var (y, back) in ((int, Vector3)[])[(-700, new(1, 0, 0)), (-500, new(1, 0, 0)), (-300, new(1, 0, 0)), (-300, new(1, 1, 0)), (-700, new(1, 1, 0))])
        {
            scene.Back.Color = new(back.X, back.Y, back.Z);
            scene.Mover.LocalPosition = new(0, y, 0);
            game.Step();
            game.SavePicture(folder[$"{shots++}.png"]);
            AssertColours(folder[$"{shots - 1}.png"],
            [
                (0, 600, back * 255), (0, 300, new(0, 255, 0)), (120, 300, new(0, 0, 255)), (0, -100, new(255)),
                (0, y, new(255)), (0, last == y ? -850 : last, new(0, 0, 255)),
            ]);
            last = y;
        }

        Assert.Empty(game.Errors);
    }

    [IsolatedTheory]
    [InlineData(false, 127)]
    [InlineData(true, 0)]
    public unsafe void A_solid_picture_over_the_whole_screen_replaces_what_is_behind_it_and_nothing_else_does(bool solid, int blue)
    {
        using var folder = new TempFolder();

        // A picture that is truly solid looks the same either way.
        var half = HalfClear(folder) with { Opaque = solid };
        using var game = new GameDriver(firstScene: scene =>
        {
            scene.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(scene.Root("Canvas")).Object;
            Box(canvas, 0, new(1400, 2300)).Add(new UiImage { Sprite = half });
            Box(canvas, 0, new(200, 200)).Add(new UiImage { Sprite = half });
        });
        game.SavePicture(folder["screen.png"]);

        // The small one in front is blended over the large one, from the same page.
        AssertColours(folder["screen.png"],
            [(-500, 900, new(128, 0, blue)), (500, -900, new(128, 0, blue)), (0, 0, new(192, 0, blue / 2))]);
        Assert.Empty(game.Errors);
    }

    [IsolatedTheory]
    [InlineData(false, 128, 0)]
    [InlineData(true, 0, 255)]
    public unsafe void The_solid_part_of_a_picture_replaces_what_is_behind_it_a_hole_leaves_it_and_the_rest_is_blended(
        bool hole, int red, int blue)
    {
        using var folder = new TempFolder();

        // Said to be solid, or clear, in its middle, so that which of its parts were blended or left out shows.
        var middle = new Rect(16, 16, 48, 48);
        var framed = HalfClear(folder) with { Solid = hole ? default : middle, Hole = hole ? middle : default };
        using var game = new GameDriver(firstScene: scene =>
        {
            scene.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            Box(Canvas.Cover(scene.Root("Canvas")).Object, 0, new(1000, 1000)).Add(new UiImage { Sprite = framed });
        });
        game.SavePicture(folder["screen.png"]);

        AssertColours(folder["screen.png"],
            [(0, 0, new(red, 0, blue)), (200, -200, new(red, 0, blue)), (-400, 0, new(128, 0, 127)), (0, 400, new(128, 0, 127))]);
        Assert.Empty(game.Errors);
    }

    [IsolatedFact]
    public void What_stands_still_in_front_of_a_large_solid_part_is_kept_with_it_yet_every_frame_looks_as_if_drawn_afresh()
    {
        using var folder = new TempFolder();

        // Its solid part is three quarters of it each way, and lies at no whole pixel.
        var green = Flat(folder, "green", (0, 255, 0, 255)) with { Solid = new(8, 8, 56, 56) };
        (UiImage Still, SceneObject Mover, SceneObject Back) scene = (null!, null!, null!);
        using var game = new GameDriver(firstScene: built =>
        {
            built.Root("Camera").Add(new Camera { Background = new(0, 0, 1) });
            var canvas = Canvas.Cover(built.Root("Canvas")).Object;
            Box(canvas, 0, new(1400, 2300)).Add(new UiImage { Sprite = HalfClear(folder) });

            // Behind it something always moves, as the menu's clouds do, so that the layers at the back are never still.
            var back = Box(canvas, 900, new(100, 100));
            back.Add(new UiImage { Color = new(1, 1, 0) });
            Box(canvas, 13.3f, new(901.3f, 1203.7f)).Add(new UiImage { Sprite = green });
            var still = Box(canvas, 320, new(640, 240)).Add(new UiImage { Sprite = HalfClear(folder) });
            Box(canvas, -60, new(600)).Add(new UiText { Text = "I", Style = new() { Size = 300, Display = true } });
            var mover = Box(canvas, -320, new(200, 100));
            mover.Add(new UiImage { Color = new(1, 1, 1) });

            // Across the mover's way and drawn after it, so that it must not be kept while the mover moves.
            Box(canvas, -330, new(100, 100)).Add(new UiImage { Sprite = HalfClear(folder) });

            // Partly outside the solid part.
            Box(canvas, 470, new(300, 120)).Add(new UiImage { Sprite = HalfClear(folder) });
            scene = (still, mover, back);
        });

        // The mover jitters under the last box for a hundred frames and then stands; the still picture changes its colour as
        // the mover stops.
        using var kept = new Photographer();
        var held = new List<int>();
        for (var frame = 0; frame < 200; frame++)
        {
            scene.Mover.LocalPosition = new(Math.Min(frame, 100) % 7 * 3, -320, 0);
            (scene.Still.Color, scene.Back.LocalPosition) = (frame < 100 ? new(1, 1, 1) : new(1, 1, 0), new(frame % 50 * 10, 900, 0));
            game.Step();
            kept.Save(game.Runtime, folder["kept.png"], (540, 960), false, 1, () => { });
            held.Add(kept.HeldQuads);
            if (frame is 0 or 99 or 100 or 199)
            {
                using (var fresh = new Photographer())
                {
                    fresh.Save(game.Runtime, folder["fresh.png"], (540, 960), false, 1, () => { });
                }

                Assert.InRange(MostDifferent(folder["kept.png"], folder["fresh.png"]), 0, 2);
            }
        }

        // Nothing is kept before it has stood for some seconds; the picture whose colour changed, and the mover, only once
        // they too have stood that long.
        Assert.True(
            held[..89].All(count => count == 0) && held[99] > 2 && held[100] < held[99] && held[199] > held[99],
            string.Join(", ", held));
        Assert.Empty(game.Errors);
    }

    /// <summary>A picture 64 units square of red at half strength, so that whether it was blended shows.</summary>
    private static Sprite HalfClear(TempFolder folder) => Flat(folder, "half", (255, 0, 0, 128));

    private static unsafe Sprite Flat(TempFolder folder, string name, (byte R, byte G, byte B, byte A) colour)
    {
        var surface = SDL_CreateSurface(64, 64, Tovarin.Desktop.Bitmap.Format);
        SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGBA(surface, colour.R, colour.G, colour.B, colour.A));
        SDL_SavePNG(surface, folder[$"{name}.png"]);
        SDL_DestroySurface(surface);
        var whole = new Rect(0, 0, 64, 64);
        return new(name, Texture.Decode(File.ReadAllBytes(folder[$"{name}.png"]))!, new(0, 1, 1, 0), whole, whole);
    }

    /// <summary>The most that any channel of any pixel differs between two pictures of one size.</summary>
    private static unsafe int MostDifferent(string first, string second)
    {
        var a = SDL_ConvertSurface(SDL_LoadPNG(first), Tovarin.Desktop.Bitmap.Format);
        var b = SDL_ConvertSurface(SDL_LoadPNG(second), Tovarin.Desktop.Bitmap.Format);
        var most = 0;
        for (var y = 0; y < a->h; y++)
        {
            var rowA = (byte*)a->pixels + (y * a->pitch);
            var rowB = (byte*)b->pixels + (y * b->pitch);
            for (var x = 0; x < a->w * 4; x++)
            {
                most = Math.Max(most, Math.Abs(rowA[x] - rowB[x]));
            }
        }

        SDL_DestroySurface(a);
        SDL_DestroySurface(b);
        return most;
    }

    private static SceneObject Box(SceneObject parent, float y, Vector2 size)
    {
        var box = parent.Child("Box", new(0, y, 0));
        box.Add(new UiRect { SizeDelta = size });
        return box;
    }

    /// <summary>Each spot, counted in canvas units from the middle with y up, has its colour to within 3 levels.</summary>
    private static void AssertColours(string file, (int X, int Y, Vector3 Colour)[] spots) =>
        Assert.All(spots, spot => Assert.InRange((ColourAt(file, spot.X, spot.Y) - spot.Colour).Length(), 0, 3));

    /// <summary>The colour at a point that is counted in canvas units from the middle, y up.</summary>
    private static unsafe Vector3 ColourAt(string file, int x, int y)
    {
        var picture = SDL_LoadPNG(file);
        byte red, green, blue;
        SDL_ReadSurfacePixel(picture, (540 + x) * picture->w / 1080, (960 - y) * picture->h / 1920, &red, &green, &blue, null);
        SDL_DestroySurface(picture);
        return new(red, green, blue);
    }
}
