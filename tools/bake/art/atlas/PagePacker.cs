using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Fits rectangles on a page, each as near the top as it will go.</summary>
public sealed class PagePacker(int width, int height)
{
    /// <summary>Every largest empty rectangle. They overlap.</summary>
    private readonly List<SKRectI> _free = [new(0, 0, width, height)];

    /// <summary>The size of the page that holds what has been placed.</summary>
    public SKSizeI Used { get; private set; }

    public SKPointI? Place(SKSizeI size)
    {
        SKPointI? best = null;
        foreach (var space in _free)
        {
            if (space.Width >= size.Width && space.Height >= size.Height
                && (best is not { } other || (space.Top, space.Left).CompareTo((other.Y, other.X)) < 0))
            {
                best = space.Location;
            }
        }

        if (best is { } at)
        {
            Take(SKRectI.Create(at, size));
        }

        return best;
    }

    private void Take(SKRectI taken)
    {
        Used = new(Math.Max(Used.Width, taken.Right), Math.Max(Used.Height, taken.Bottom));
        var pieces = _free.Where(taken.IntersectsWith).SelectMany(space => new[]
        {
            space with { Right = taken.Left }, space with { Left = taken.Right },
            space with { Bottom = taken.Top }, space with { Top = taken.Bottom },
        }).Where(piece => piece.Width > 0 && piece.Height > 0).OrderByDescending(piece => piece.Width * piece.Height).ToList();
        _free.RemoveAll(taken.IntersectsWith);
        foreach (var piece in pieces)
        {
            if (!_free.Exists(space => space.Contains(piece)))
            {
                _free.Add(piece);
            }
        }
    }
}
