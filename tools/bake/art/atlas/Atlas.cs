using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>A set's pictures laid out on as few and as small pages as will hold them. Equal pictures share a cell.</summary>
public sealed class Atlas
{
    /// <summary>The longest side of a picture that fits a page.</summary>
    public const int LargestPicture = PageSide - 2 * Padding;

    private const int PageSide = 4096;

    /// <summary>
    /// A cell repeats its picture's edge this far out and lies on even pixels, so that filtering never reaches a neighbour,
    /// on the half-size page either.
    /// </summary>
    private const int Padding = 2;

    private readonly Dictionary<string, (int Page, SKPointI At)> _cells = [];

    public Atlas(IEnumerable<Cutout> cutouts)
    {
        var waiting = cutouts.DistinctBy(cutout => cutout.Fingerprint)
            .OrderByDescending(cutout => cutout.Pixels.Height).ThenByDescending(cutout => cutout.Pixels.Width).ToList();
        while (waiting.Count > 0)
        {
            var (size, places) = BestLayout([.. waiting.Select(cutout => CellSize(cutout.Pixels))]);
            var page = new Pixels(size.Width, size.Height);
            foreach (var (cutout, place) in waiting.Zip(places))
            {
                if (place is { } at)
                {
                    _cells[cutout.Fingerprint] = (Pages.Count, at);
                    Stamp(cutout.Pixels, page, at);
                }
            }

            Pages.Add(page);
            waiting.RemoveAll(cutout => _cells.ContainsKey(cutout.Fingerprint));
        }
    }

    public List<Pixels> Pages { get; } = [];

    /// <summary>The page that has this picture, and where on it, from 0 to 1.</summary>
    public (int Page, SKRect Uv) Find(Cutout cutout)
    {
        var (page, at) = _cells[cutout.Fingerprint];
        var place = SKRect.Create(at.X + Padding, at.Y + Padding, cutout.Pixels.Width, cutout.Pixels.Height);
        var (width, height) = (Pages[page].Width, Pages[page].Height);
        return (page, new(place.Left / width, place.Top / height, place.Right / width, place.Bottom / height));
    }

    private static SKSizeI CellSize(Pixels picture) =>
        new((picture.Width + 2 * Padding + 1) & ~1, (picture.Height + 2 * Padding + 1) & ~1);

    private static (SKSizeI Size, SKPointI?[] Places) BestLayout(SKSizeI[] sizes) => Enumerable.Range(1, 16)
        .AsParallel().AsOrdered().Select(step =>
        {
            var packer = new PagePacker(PageSide * step / 16, PageSide);
            var places = sizes.Select(packer.Place).ToArray();
            return (Size: packer.Used, Places: places);
        }).ToList()
        .MinBy(layout => (
            LeftOver: sizes.Where((_, i) => layout.Places[i] == null).Sum(size => (long)size.Width * size.Height),
            Area: layout.Size.Width * layout.Size.Height));

    private static void Stamp(Pixels picture, Pixels page, SKPointI at)
    {
        var cell = CellSize(picture);
        for (var y = 0; y < cell.Height; y++)
        {
            var from = picture.Row(Math.Clamp(y - Padding, 0, picture.Height - 1));
            var to = page.Row(at.Y + y).Slice(at.X, cell.Width);
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            to[(Padding + from.Length)..].Fill(from[^1]);
        }
    }
}
