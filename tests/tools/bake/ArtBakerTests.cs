/*
 * Draws small SVG files whose edges are known, bakes them and checks the clips, pixels and
 * messages against numbers worked out by hand. Tests that read art go from Draw through Bake,
 * which fails on a non-zero exit code and opens the set named "set"; those about printed output or
 * failure call RunBaker. Drawings, output and cache share one folder for the length of a test, so
 * a second bake meets what the first one left. The font test bakes nothing and reads the game's
 * own art.
 */
using System.Runtime.InteropServices;

namespace Tovarin.Tests.Tools.Bake;

/// <summary>Runs the real baker on small drawings, and reads what it made as the game does.</summary>
public sealed class ArtBakerTests : BakerTest
{
    /// <summary>
    /// Red is the lowest byte of a pixel and alpha the highest.
    /// </summary>
    private const uint Red = 0xff0000ff;
    private const string Square = """<rect width="8" height="8" fill="#f00"/>""";

    [Fact]
    public void Animation_is_sampled_into_frames_around_the_pivot()
    {
        // Each drawing is given with the right edge of its ink in each of its four frames.
        (string Root, string Body, float[] Edges)[] cases =
        [
            ("", Moved("""values="0;16" """), [8, 12, 16, 20]),
            ("""data-loop="false" """, Moved("""values="0;12" """), [8, 12, 16, 20]),
            ("", Moved("""values="0;16" begin="-0.5s" """), [16, 20, 8, 12]),
            ("", Moved("""values="0;16" dur="500ms" """), [8, 16, 8, 16]),
            ("", Moved("""values="0;12;0" keyTimes="0;.25;1" """), [8, 20, 16, 12]),
            ("", Moved("""values="0;16" calcMode="discrete" """), [8, 8, 24, 24]),
            ("", Moved("""values="0;16" calcMode="spline" keySplines=".333 0 .667 .333" """), [8, 9, 12, 17]),
            ("", Moved("""values="0;8" additive="sum" """), [16, 20, 24, 28]),
            ("", """<path><animate attributeName="d" values="M0 0h8v8h-8z;M0 0h24v8h-24z"/></path>""", [8, 12, 16, 20]),
            ("", """<use href="/other/_parts.svg#mover"/>""", [8, 12, 16, 20]),
        ];
        // The leading slash in the last case's href starts at the drawings' root, so another set
        // can use this part. Its underscore keeps it from becoming a clip, which the last
        // assertion checks.
        Draw("other/_parts", "", $"""<g id="mover">{Moved("""values="0;16" """)}</g>""");
        for (var i = 0; i < cases.Length; i++)
        {
            // A looping drawing is sampled at 0, 1/4, 1/2 and 3/4 of its second, so 0;16 moves the
            // square's right edge from 8 by 0, 4, 8 and 12. Without looping the last frame falls
            // on the end, so 0;12 gives the same edges at 0, 1/3, 2/3 and 1.
            Draw($"set/{i}", $"""data-frames="4" data-duration="1" {cases[i].Root}""", cases[i].Body);
        }

        var set = Bake();

        // Ink ends slightly outside the painted edge, so this much comes off before rounding to
        // whole units.
        const float Margin = 2 / Sprite.CanvasUnitsPerUnit;
        Assert.All(cases, (expected, i) => Assert.Equal(
            expected.Edges, set.Clips[$"set/{i}"].Frames.Select(frame => MathF.Round(frame.Ink.Right - Margin))));
        Assert.Empty(new ArtSet(Out, "other").Clips);

        // The animation replaces the group's scale, leaving the square 8 wide. With additive="sum"
        // the scale stays and doubles the movement too: 2 * (8 + 2) puts the second frame's edge
        // at 20.
        static string Moved(string how) =>
            $"""<g transform="scale(2 1)"><animateTransform type="translate" {how}/>{Square}</g>""";
    }

    [Fact]
    public void Pictures_are_trimmed_premultiplied_shared_and_kept_apart()
    {
        Draw("set/still", """data-frames="2" data-duration="1" """,
            $"""<polygon data-shape="hit" points="0,0 30,0 0,30"/>{Square}""");
        Draw("set/glass", "", """<rect width="8" height="8" fill="#fff" opacity=".5"/>""");
        Draw("set/tile", """data-tile="true" """, """<rect x="-8" y="-8" width="40" height="48" fill="#f00"/>""");
        Draw("set/panel", """data-border="1 2 3 4" """, Square);
        Draw("set/rimmed", """data-rim="#00ff00" """, Square);

        var clips = Bake().Clips;

        var (still, tile, panel) = (clips["set/still"], clips["set/tile"].Frames[0], clips["set/panel"].Frames[0]);
        Assert.Equal(still.Frames[0].Uv, still.Frames[1].Uv);
        // Drawings have y down and sprites y up, so the point 0,30 comes out as (0, -30). The
        // shape is not painted: the ink below still ends with the square, near -8.
        Assert.Equal([new(0, 0), new(30, 0), new Vector2(0, -30)], still.Shapes["hit"]);
        Assert.Equal(new Rect(-8, -40, 32, 8), still.Frames[0].Bounds);
        Assert.InRange(still.Frames[0].Ink.Bottom, -9, -8);
        // A picture with a border keeps its whole canvas as ink instead of being trimmed.
        Assert.Equal((new Insets(1, 4, 3, 2), panel.Bounds), (panel.Border, panel.Ink));
        Assert.InRange(clips["set/rimmed"].Frames[0].Ink.Right - still.Frames[0].Ink.Right, 0.8f, 1.3f);
        Assert.Superset(new HashSet<uint> { Red, 0xff00ff00 }, Block(clips["set/rimmed"].Frames[0], half: false).ToHashSet());
        // White at half opacity has 0x80 in all four channels once premultiplied; left straight it
        // would be 0x80ffffff, a larger maximum.
        Assert.Equal(0x80808080, Block(clips["set/glass"].Frames[0], half: false).Max());
        Assert.All(Block(tile, half: false).Concat(Block(tile, half: true)), pixel => Assert.Equal(Red, pixel));
    }

    [Fact]
    public void Only_what_changed_is_baked_again_and_a_changed_part_counts()
    {
        Draw("set/_parts", "", """<rect id="part" width="8" height="8"/>""");
        Draw("set/user", "", """<use href="_parts.svg#part"/>""");
        Draw("gone/square", "", Square);
        Bake();

        Draw("set/_parts", "", """<rect id="part" width="24" height="8"/>""");
        Directory.Delete(Path.Combine(Drawings, "gone"), recursive: true);

        // The pattern spans the whole output, so one line for one clip shows that the user was
        // baked again although its own file is the same.
        Assert.Matches(@"^art/set: 1 clips[^\n]*\n$", RunBaker().Output);
        Assert.InRange(new ArtSet(Out, "set").Clips["set/user"].Frames[0].Ink.Right, 24, 25);
        Assert.Empty(Directory.GetFiles(Out, "gone.*"));
    }

    /// <summary>
    /// The cases are an element left open, a reference to nothing, and two path shapes whose
    /// commands differ, h against v, so that no shape lies between them.
    /// </summary>
    [Theory]
    [InlineData("<g>")]
    [InlineData("""<use href="#absent"/>""")]
    [InlineData("""<path><animate attributeName="d" values="M0 0h8;M0 0v8"/></path>""")]
    public void A_bad_source_fails_with_its_file_name(string body)
    {
        Draw("ui/broken", """data-frames="2" data-duration="1" """, body);

        var (exitCode, output) = RunBaker();

        Assert.Equal(1, exitCode);
        Assert.Contains("broken.svg: error", output);
    }

    [Fact]
    public void Both_weights_write_all_seven_languages_with_kerning_on_one_page()
    {
        Assert.All([Art.BodyFace, Art.DisplayFace], face =>
        {
            Assert.True(face.Kerning[('A', 'V')] < 0);
            Assert.All(face.Sheets, sheet => Assert.All("Aßñçœõì¿ЁЖя«„’—…×€", c =>
                Assert.Same(Assert.Single(Art.Set("ui").Pages), sheet.Glyphs[c].Fill?.Texture)));
        });
        var glyph = Art.DisplayFace.Sheets[1].Glyphs['H'];
        Assert.True(glyph.Outline!.Ink.Top > glyph.Fill!.Ink.Top);
        // The flat top of an H marks the height of capitals, so its fill has to end there.
        Assert.Equal(Art.DisplayFace.CapHeight, glyph.Fill.Ink.Top, 0.03f);
    }

    /// <summary>Every pixel that filtering can reach when the sprite is drawn.</summary>
    private static IEnumerable<uint> Block(Sprite sprite, bool half)
    {
        var (width, height) = (sprite.Texture.Width / (half ? 2 : 1), sprite.Texture.Height / (half ? 2 : 1));
        var page = new uint[width * height];
        AtlasPage.OpenPixels(sprite.Texture.Open(), half).ReadExactly(MemoryMarshal.AsBytes(page.AsSpan()));
        return from y in Reach(sprite.Uv.Top * height, sprite.Uv.Bottom * height)
               from x in Reach(sprite.Uv.Left * width, sprite.Uv.Right * width)
               select page[y * width + x];

        // Filtering blends the two pixels whose middles lie around a point, so a span from 8 to 16
        // can touch pixels 7 to 16, one beyond it at either end.
        static IEnumerable<int> Reach(float from, float to) => Enumerable.Sequence((int)(from - 0.5f), (int)(to + 0.49f), 1);
    }
}
