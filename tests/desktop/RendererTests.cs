/*
 * Draws small scenes with a GameDriver, saves the frames as PNG files and compares the colours at
 * chosen points with those worked out by hand. Box places the objects and Flat makes plain
 * sprites. AssertColours then reads each point back through ColourAt, which turns canvas units,
 * 1080 by 1920 with the origin in the middle, into pixels. A scene is changed only between frames,
 * so each change is followed by a Step before the next picture is saved.
 */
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
        // This frame is shown again inside the next one, at 108 by 192 units, a tenth of the
        // canvas.
        game.SavePicture(folder["first.png"]);
        var whole = new Rect(0, 0, 108, 192);
        picture.Sprite = new("first", Texture.Decode(File.ReadAllBytes(folder["first.png"]))!, new(0, 1, 1, 0), whole, whole);
        game.Step();

        // The small picture is drawn from the half-size page, the large one from the whole.
        foreach (var height in (int[])[960, 1920])
        {
            game.SavePicture(folder["second.png"], height);
            // Red at half strength over blue gives (128, 0, 127). The green strip is 1080 wide but
            // its view only 200, so at x = 120 the background must show. The point at y = -670
            // lies 30 above the middle of the small picture, which stands for 300 on the canvas,
            // where the strip is; upside down, it would show what is at -300.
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
            rays.Add(new UiMesh { Mesh = Art.Mesh("ui/kit/rays"), Color = new(1, 0.5f, 1) });
        });

        // The largest circle inside has a radius of 500. Rays lie along the axes and every 30 degrees between, each 15 wide.
        foreach (var turn in (float[])[0, 15])
        {
            // Half of the 30 degrees between two rays: a mesh that did not turn with its object
            // would now have gaps where the lit spots are expected.
            rays.LocalRotation = Turn.Flat(turn);
            game.Step();
            game.SavePicture(folder[$"{turn}.png"]);
            // Light falls evenly from 1 in the middle to 0 at the rim: 200 of 500 leaves 0.6 and
            // 350 leaves 0.3, while 520 is outside the circle though still inside the box. A ray
            // reaches 7.5 degrees to either side, so 5.5 is lit and 10 is dark. So is 45, midway
            // between the rays at 30 and 60.
            AssertColours(folder[$"{turn}.png"],
            [
                Spot(turn, 100, 0.8f), Spot(turn, 200, 0.6f), Spot(turn + 5.5f, 200, 0.6f), Spot(turn - 5.5f, 200, 0.6f),
                Spot(turn + 90, 300, 0.4f), Spot(turn + 210, 350, 0.3f), Spot(turn, 520, 0),
                Spot(turn + 10, 200, 0), Spot(turn - 10, 200, 0), Spot(turn + 15, 100, 0), Spot(turn + 45, 300, 0),
            ]);
        }

        Assert.Empty(game.Errors);

        // Angles run counter-clockwise from the x axis. With no turn, 90 degrees at distance 300
        // gives the point (0, 300), and a light of 0.4 gives the colour (102, 51, 102).
        static (int, int, Vector3) Spot(float degrees, float distance, float light)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            return ((int)MathF.Round(cos * distance), (int)MathF.Round(sin * distance), new Vector3(1, 0.5f, 1) * light * 255);
        }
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
            // Opaque white leaves the tint alone to decide the colour, so a new tint must show in
            // full.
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
        // The second and third steps move only the white box, the fourth only turns the red strip
        // yellow, and the fifth only moves the box back. So a stale picture of either kind shows
        // up by itself.
        foreach (var (y, back) in ((int, Vector3)[])[(-700, new(1, 0, 0)), (-500, new(1, 0, 0)), (-300, new(1, 0, 0)), (-300, new(1, 1, 0)), (-700, new(1, 1, 0))])
        {
            scene.Back.Color = new(back.X, back.Y, back.Z);
            scene.Mover.LocalPosition = new(0, y, 0);
            game.Step();
            game.SavePicture(folder[$"{shots++}.png"]);
            // The box must be white where it is and gone from where it was: in the second step,
            // white at -500 and blue at -700. When it has not moved there is no old place to look
            // at, and -850, which is background in each step, is taken instead.
            AssertColours(folder[$"{shots - 1}.png"],
            [
                (0, 600, back * 255), (0, 300, new(0, 255, 0)), (120, 300, new(0, 0, 255)), (0, -100, new(255)),
                (0, y, new(255)), (0, last == y ? -850 : last, new(0, 0, 255)),
            ]);
            last = y;
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>A picture 64 units square of red at half strength, so that whether it was blended shows.</summary>
    private static Sprite HalfClear(TempFolder folder) => Flat(folder, "half", (255, 0, 0, 128));

    /// <summary>
    /// The colour goes through a PNG file and Texture.Decode. The name serves for both file and
    /// sprite, so a second call with the same name and folder overwrites the first file.
    /// </summary>
    private static unsafe Sprite Flat(TempFolder folder, string name, (byte R, byte G, byte B, byte A) colour)
    {
        var surface = SDL_CreateSurface(64, 64, Tovarin.Desktop.Bitmap.Format);
        SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGBA(surface, colour.R, colour.G, colour.B, colour.A));
        SDL_SavePNG(surface, folder[$"{name}.png"]);
        SDL_DestroySurface(surface);
        var whole = new Rect(0, 0, 64, 64);
        return new(name, Texture.Decode(File.ReadAllBytes(folder[$"{name}.png"]))!, new(0, 1, 1, 0), whole, whole);
    }

    /// <summary>
    /// The middle of the box lies y units above the middle of its parent, or below it when y is
    /// negative.
    /// </summary>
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
        // Rows count from the top, so y is taken from 960. In a picture of 540 by 960 the point
        // (120, 300) is the pixel (330, 330). Points must keep to -540 to 539 across and -959 to
        // 960 up, or the pixel lies outside.
        SDL_ReadSurfacePixel(picture, (540 + x) * picture->w / 1080, (960 - y) * picture->h / 1920, &red, &green, &blue, null);
        SDL_DestroySurface(picture);
        return new(red, green, blue);
    }
}
