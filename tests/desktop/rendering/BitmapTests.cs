/*
 * Checks that a texture decoded in bands gives the same pixels, at either size, as the noise its
 * page was packed from and as one whole decode. The bands are joined in the order they come, and
 * Bytes copies each one out of native memory.
 */
using System.Runtime.InteropServices;
using Tovarin.Desktop;
using Tovarin.Tests.Engine;

namespace Tovarin.Tests.Desktop.Rendering;

public sealed class BitmapTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_comes_in_bands_of_a_few_rows_that_make_up_the_whole_picture(bool halfSize)
    {
        // Rows that do not divide evenly into bands, so the last band is a short one.
        var (half, full) = (AtlasPageTests.Noise(50 * 37 * 4, 1), AtlasPageTests.Noise(100 * 74 * 4, 2));
        var page = AtlasPageTests.Page(half, full);
        var texture = new Texture("test", 100, 74, () => new MemoryStream(page));

        var (rows, pixels) = (0, new List<byte>());
        foreach (var (band, row, height) in Bitmap.DecodeBands(texture, halfSize, 16))
        {
            using (band)
            {
                // The rows gathered so far must equal the band's own starting row, so a gap, an
                // overlap or a wrong order fails here.
                Assert.Equal((rows, halfSize ? 37 : 74, halfSize ? 50 : 100), (row, height, band.Width));
                Assert.InRange(band.Height, 1, 16);
                rows += band.Height;
                pixels.AddRange(Bytes(band));
            }
        }

        Assert.Equal(halfSize ? half : full, pixels);
        using var whole = Bitmap.Decode(texture, halfSize);
        Assert.Equal(pixels, Bytes(whole));
    }

    private static byte[] Bytes(Bitmap bitmap)
    {
        // Comparing with the packed noise works only while a row has no padding, with Pitch being
        // four bytes per pixel.
        var bytes = new byte[bitmap.Pitch * bitmap.Height];
        Marshal.Copy(bitmap.Pixels, bytes, 0, bytes.Length);
        return bytes;
    }
}
