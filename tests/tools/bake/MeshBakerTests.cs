/*
 * Checks the baker's meshes by drawing them in software and comparing the result with the same
 * drawing baked as a picture. Rasterise turns a mesh into channel levels from 0 to 255, and Pixels
 * cuts the picture out of its atlas page at the same size, so the two can be compared pixel by
 * pixel. Fringes and IsFringe pick out the soft quads along edges, where the two may differ more
 * than inside the shapes. A second test feeds the baker drawings that a mesh cannot hold and
 * expects an error naming the file.
 */
using System.Runtime.InteropServices;

namespace Tovarin.Tests.Tools.Bake;

/// <summary>Bakes drawings as meshes beside the same drawings as pictures, and holds what the mesh draws to the picture.</summary>
public sealed class MeshBakerTests : BakerTest
{
    [Theory]
    [InlineData("rays", """
        <defs>
          <radialGradient id="fade"><stop offset="0" stop-color="#fff"/><stop offset="0.4" stop-color="#fff" stop-opacity="0.6"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
          <clipPath id="wedges"><path d="M12 16L2 -8L22 -8ZM12 16L36 12L36 30Z"/></clipPath>
        </defs>
        <circle cx="12" cy="16" r="20" fill="url(#fade)" clip-path="url(#wedges)"/>
        """)]
    [InlineData("colours fade into clear", """
        <defs><radialGradient id="dusk" cx="0.3" cy="0.6" r="0.7"><stop offset="0.1" stop-color="#ff4000"/><stop offset="0.9" stop-color="#2040ff" stop-opacity="0.1"/></radialGradient></defs>
        <ellipse cx="12" cy="16" rx="18" ry="10" fill="url(#dusk)"/>
        """)]
    [InlineData("a sky", """
        <defs><linearGradient id="air" x2="0.4" y2="1"><stop offset="0" stop-color="#7f84d6"/><stop offset="0.42" stop-color="#e2b0d6"/><stop offset="1" stop-color="#ffdfb8"/></linearGradient></defs>
        <rect x="-6" y="-6" width="36" height="44" fill="url(#air)"/>
        """)]
    [InlineData("flat shapes, a group's opacity, a stroke and a turn", """
        <g opacity="0.5" transform="rotate(20 12 16)"><polygon points="0,0 24,0 24,30 12,12 0,30" fill="#3a7"/></g>
        <path d="M-4 36C4 20 20 44 28 26" stroke="#fd0" stroke-width="3" fill="none"/>
        """)]
    public void A_mesh_draws_what_the_drawing_does(string what, string body)
    {
        // A tile is used because the comparison needs the whole canvas: Rasterise stretches the
        // mesh's bounds over the picture's full width, so a trimmed picture would not line up.
        Draw("set/picture", """data-tile="true" """, body);
        Draw("set/mesh", """data-mesh="true" """, body);

        var set = Bake();

        var (picture, mesh) = (Pixels(set.Clips["set/picture"].Frames[0]), set.Meshes["set/mesh"]);
        var (width, height) = (picture.GetLength(1), picture.GetLength(0));
        // The mesh is drawn twice: once as it is, for its colours, and once as widened solid
        // fringes, which serve as a mask. Where the mask's alpha is above zero, a pixel counts as
        // an edge.
        var (drawn, near) = (Rasterise(mesh, width, height, margin: 1), Rasterise(Fringes(mesh, wider: 3), width, height, margin: 3));
        var (inside, edges) = (new List<int>(), new List<int>());
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                // The worst of the four channels decides, so an error in one colour cannot be
                // averaged away by the others.
                var differs = Enumerable.Range(0, 4).Max(channel => Math.Abs(drawn[y, x, channel] - Channel(picture[y, x], channel)));
                (near[y, x, 3] > 0 ? edges : inside).Add(differs);
            }
        }

        // Guards the checks below against passing on too little: there must be some edge pixels,
        // and more than four times as many inside, or a mask that covered the drawing would hide
        // its faults.
        Assert.True(inside.Count > edges.Count * 4 && edges.Count > 0, what);
        Assert.True(inside.Max() <= 2, $"{what}: inside the shapes, {inside.Count(d => d > 2)} pixels up to {inside.Max()} levels off");

        // Compares summed alpha over the edge pixels alone. A ratio of 1 means equal ink, and 1.25
        // a quarter more in the mesh.
        double InkRatio()
        {
            var (mine, theirs) = (0d, 0d);
            for (var y = 1; y < height - 1; y++)
            {
                for (var x = 1; x < width - 1; x++)
                {
                    if (near[y, x, 3] > 0)
                    {
                        (mine, theirs) = (mine + drawn[y, x, 3], theirs + Channel(picture[y, x], 3));
                    }
                }
            }

            return mine / theirs;
        }

        // Mostly the half pixel by which the fringe makes a shape larger all round: never less ink than the drawing's edges.
        Assert.True(edges.Average() <= 24, $"{what}: along the edges, {edges.Average():0.0} levels off on average");
        Assert.InRange(InkRatio(), 0.98, 1.25);

        // A quad cannot fade both along an edge and across it, so a fringe is cut wherever its colour changes by an eighth.
        Assert.All(mesh.Corners.Chunk(4).Where(IsFringe), quad =>
        {
            // Corners 0 and 1 are the two ends of the coloured side, so their difference is the
            // change along the edge. The largest channel counts, and the extra 0.001 leaves room
            // for float rounding.
            var step = Vector4.Abs(quad[0].Color - quad[1].Color);
            Assert.True(MathF.Max(MathF.Max(step.X, step.Y), MathF.Max(step.Z, step.W)) <= (1 / 8f) + 0.001f, what);
        });
    }

    [Fact]
    public void A_mesh_of_something_that_it_cannot_hold_fails_with_its_file_name()
    {
        (string Root, string Body)[] cases =
        [
            ("", """<image href="x.png" width="8" height="8"/>"""),
            ("", """<text>Hi</text>"""),
            ("", """<defs><radialGradient id="g" spreadMethod="repeat"><stop stop-color="#fff"/></radialGradient></defs><rect width="8" height="8" fill="url(#g)"/>"""),
            ("""data-frames="2" data-duration="1" """, """<rect width="8" height="8"/>"""),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            // Each case is baked alone, since a drawing left from the case before would fail the
            // bake by itself. On the first round the folder does not exist yet, and deleting it
            // would throw.
            if (Directory.Exists(Drawings))
            {
                Directory.Delete(Drawings, recursive: true);
            }

            Draw($"set/broken{i}", """data-mesh="true" """ + cases[i].Root, cases[i].Body);

            // RunBaker is called directly because Bake would fail the test on the exit code that
            // is wanted here.
            var (exitCode, output) = RunBaker();

            Assert.True(exitCode == 1, $"case {i}: {output}");
            Assert.Contains($"broken{i}.svg: error", output);
        }
    }

    /// <summary>
    /// Only the fringes along its edges, so many pixels wide and solid: where the mesh's smoothing of an edge and the picture's
    /// differ, and so are held to less.
    /// </summary>
    private static Mesh Fringes(Mesh mesh, float wider) => mesh with
    {
        Corners = [.. mesh.Corners.Chunk(4).Where(IsFringe)
            .SelectMany(quad => (MeshCorner[])[
                quad[0] with { Color = Vector4.One, Push = -wider * quad[3].Push },
                quad[1] with { Color = Vector4.One, Push = -wider * quad[2].Push },
                quad[2] with { Color = Vector4.One, Push = wider * quad[2].Push },
                quad[3] with { Color = Vector4.One, Push = wider * quad[3].Push }])],
    };

    /// <summary>
    /// A fringe runs from its coloured corners 0 and 1 to the clear, pushed-out corners 2 and 3.
    /// Ask this of the baked mesh and not of what Fringes returns, where corner 2 has been painted
    /// solid.
    /// </summary>
    private static bool IsFringe(MeshCorner[] quad) => quad[2].Color == Vector4.Zero && quad[2].Push != Vector2.Zero;

    /// <summary>The mesh drawn as the renderer draws it, one pixel of the picture to a pixel of the screen.</summary>
    private static int[,,] Rasterise(Mesh mesh, int width, int height, float margin)
    {
        // Positions are in units and are scaled, while Push is in pixels and is added unscaled, so
        // a fringe stays equally wide at any scale. If 40 units span 80 pixels, perUnit is 2. The
        // y axis turns over here, from up in the mesh to down in the picture, and Push.Y turns
        // with it.
        var perUnit = width / mesh.Bounds.Size.X;
        var placed = mesh.Corners.Select(corner => new Vector2(
            ((corner.Position.X - mesh.Bounds.Left) * perUnit) + corner.Push.X,
            ((mesh.Bounds.Top - corner.Position.Y) * perUnit) - corner.Push.Y)).ToArray();
        var pixels = new Vector4[height, width];
        // Corners come in fours, and quads are drawn in their stored order, which matters because
        // later ones blend over earlier ones.
        for (var quad = 0; quad < placed.Length; quad += 4)
        {
            foreach (var (a, b, c) in (ReadOnlySpan<(int, int, int)>)[(0, 1, 2), (0, 2, 3)])
            {
                Triangle(quad + a, quad + b, quad + c);
            }
        }

        var bytes = new int[height, width, 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    // Levels are clamped before scaling and rounded to the nearest, so that they
                    // compare directly with the picture's bytes.
                    bytes[y, x, channel] = (int)MathF.Round(Math.Clamp(pixels[y, x][channel], 0, 1) * 255);
                }
            }
        }

        return bytes;

        // Pixels whose middles it covers take its colour over theirs, as premultiplied blending does.
        void Triangle(int i, int j, int k)
        {
            var (p, q, r) = (placed[i], placed[j], placed[k]);
            // This is twice the signed area, and the weights below are divided by it. A triangle
            // with no area covers nothing and would divide by zero, so it is left out.
            var area = Cross(q - p, r - p);
            if (area == 0)
            {
                return;
            }

            // Swapping two corners gives every triangle the same winding. The weights are then
            // positive inside, and Covers can tell a top or left edge by its direction. The
            // indices swap along with the points to keep each colour at its corner.
            if (area < 0)
            {
                (j, k, q, r, area) = (k, j, r, q, -area);
            }

            var (min, max) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
            // The box is cut to the picture so that nothing is written outside the array. The
            // margin merely adds pixels to try: Covers decides, so any margin from zero up gives
            // the same result.
            for (var y = Math.Max(0, (int)(min.Y - margin)); y < Math.Min(height, (int)(max.Y + margin + 1)); y++)
            {
                for (var x = Math.Max(0, (int)(min.X - margin)); x < Math.Min(width, (int)(max.X + margin + 1)); x++)
                {
                    var at = new Vector2(x + 0.5f, y + 0.5f);
                    // Each weight is the share of the corner opposite its edge, and the three add
                    // up to 1. For corners (0,0), (4,0) and (0,4) the area is 16, and the pixel
                    // middle (0.5, 0.5) gets 0.75, 0.125 and 0.125.
                    var (u, v, w) = (Cross(r - q, at - q) / area, Cross(p - r, at - r) / area, Cross(q - p, at - p) / area);
                    if (Covers(u, r - q) && Covers(v, p - r) && Covers(w, q - p))
                    {
                        var color = (mesh.Corners[i].Color * u) + (mesh.Corners[j].Color * v) + (mesh.Corners[k].Color * w);
                        // The colour already carries its alpha, so only what lies beneath is
                        // scaled. White at half strength, 0.5 in all channels, over opaque red
                        // gives (1, 0.5, 0.5, 1). A pixel drawn twice on a shared edge would come
                        // out too dense, which Covers prevents.
                        pixels[y, x] = color + (pixels[y, x] * (1 - color.W));
                    }
                }
            }
        }

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

        // A pixel whose middle lies on an edge that two triangles share is drawn by one of them: the one to whose top or left
        // the edge lies, with y down.
        static bool Covers(float weight, Vector2 edge) => weight > 0 || (weight == 0 && (edge.Y < 0 || (edge.Y == 0 && edge.X > 0)));
    }

    /// <summary>A picture's premultiplied pixels, by row.</summary>
    private static uint[,] Pixels(Sprite sprite)
    {
        var (width, height) = (sprite.Texture.Width, sprite.Texture.Height);
        var page = new uint[width * height];
        AtlasPage.OpenPixels(sprite.Texture.Open(), halfSize: false).ReadExactly(MemoryMarshal.AsBytes(page.AsSpan()));
        // Uv is a fraction of the page, so multiplying by the page's size gives pixels, and
        // rounding removes the float error that a plain cast could turn into a whole pixel.
        var (left, top) = ((int)MathF.Round(sprite.Uv.Left * width), (int)MathF.Round(sprite.Uv.Top * height));
        var (across, down) = ((int)MathF.Round(sprite.Uv.Size.X * width), (int)MathF.Round(-sprite.Uv.Size.Y * height));
        // The height is made positive whichever way the Uv rectangle counts y; rows are then read
        // downwards from its top.
        var pixels = new uint[Math.Abs(down), across];
        for (var y = 0; y < pixels.GetLength(0); y++)
        {
            for (var x = 0; x < across; x++)
            {
                pixels[y, x] = page[((top + y) * width) + left + x];
            }
        }

        return pixels;
    }

    /// <summary>
    /// Channels 0 to 3 are red, green, blue and alpha, in the order of a corner's Color. For
    /// 0xff0000ff, channel 0 is 255, channel 1 is 0 and channel 3 is 255.
    /// </summary>
    private static int Channel(uint pixel, int channel) => (int)(pixel >> (8 * channel)) & 0xff;
}
