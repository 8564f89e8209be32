/*
 * Lays out the first frame of each clip under a theme's "/cast/" path as a labelled grid, and
 * takes it twice. Take groups the clips by theme and builds a sheet for each, LayOut assigns the
 * cells and the camera, and Add places one figure with its colliders and label. Lengths are in
 * design units, with y going down from 0 into negatives, until they are divided by
 * Sprite.UnitsPerWorldUnit.
 */
namespace Tovarin.Playtest;

/// <summary>A contact sheet of each theme's cast, all at one scale, plain and with their colliders.</summary>
public sealed class CastSheets : PictureSeries
{
    private const float Gap = 8;
    private const float LabelHeight = 12;
    private const float LeastWidth = 64;

    private static readonly TextStyle Label = new() { Size = 8 };

    public override string Name => "cast";

    public override IEnumerable<GameOptions> Variants => [new() { Device = DeviceKind.Tablet }];

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start(_ => { });
        foreach (var cast in Art.Names.Where(name => name.Contains("/cast/")).GroupBy(name => name.Split('/')[0]))
        {
            var sheet = new Template(cast.Key, root => LayOut(root, [.. cast.Select(Art.Clip)])).Instantiate();
            game.Step();
            shoot.Snap(cast.Key, height: 1600);
            shoot.Snap($"{cast.Key}-colliders", height: 1600, colliders: true);
            // The sheet holds its own camera, so it has to go before the next theme's is built.
            sheet.Destroy();
        }
    }

    /// <summary>Sets the clips in rows, in design units, and frames them with a camera.</summary>
    private static void LayOut(SceneObject sheet, SpriteClip[] clips)
    {
        static Vector2 Cell(SpriteClip clip) =>
            Vector2.Max(clip.Frames[0].Ink.Size, new(LeastWidth, 0)) + new Vector2(Gap, Gap + LabelHeight);

        var aspect = Screen.Size.X / Screen.Size.Y;
        var area = clips.Sum(clip => Cell(clip).X * Cell(clip).Y);
        // The root is the width of a screen-shaped rectangle of the same area, and 1.15 allows for
        // space lost at row ends. An area of 40000 at aspect 0.75 gives 173, then 199.
        var width = Math.Max(clips.Max(clip => Cell(clip).X), 1.15f * MathF.Sqrt(area * aspect));
        var (x, top, bottom) = (0f, 0f, 0f);
        // Tallest first, so the first cell of a row sets its height. With width 200, cells of
        // 100x120 and 90x100 share a row; one of 72x80 would reach 262 and starts the next at
        // -120.
        foreach (var clip in clips.OrderByDescending(clip => Cell(clip).Y))
        {
            var cell = Cell(clip);
            (x, top) = x + cell.X > width ? (0, bottom) : (x, top);
            Add(sheet, clip, new(x + cell.X / 2, top - Gap - LabelHeight), cell.X);
            (x, bottom) = (x + cell.X, Math.Min(bottom, top - cell.Y));
        }

        sheet.Child("Camera", new Vector3(width, bottom, 0) / 2 / Sprite.UnitsPerWorldUnit).Add(new Camera
        {
            OrthographicSize = (Math.Max(-bottom, width / aspect) / 2 + Gap) / Sprite.UnitsPerWorldUnit,
            Background = Color.Hex(0x8fa3b0),
        });
    }

    private static void Add(SceneObject sheet, SpriteClip clip, Vector2 topMiddle, float width)
    {
        const float Unit = 1 / Sprite.UnitsPerWorldUnit;
        var ink = clip.Frames[0].Ink;
        // Shifts the figure so that the top middle of its ink, not its origin, lands on topMiddle.
        var figure = sheet.Child(clip.Name, new((topMiddle - new Vector2(ink.Center.X, ink.Top)) * Unit, 0));
        figure.Add(new SpriteRenderer { Sprite = clip.Frames[0] });
        // Fewer than three points enclose no area.
        foreach (var shape in clip.Shapes.Where(shape => shape.Value.Length > 2))
        {
            figure.Add(new PolygonCollider { Points = PolygonCollider.OutlineOf(clip, shape.Key) });
        }

        sheet.Child("Label", new(topMiddle * Unit, 0)).Add(new WorldText
        {
            Text = Path.GetFileName(clip.Name),
            Style = Label,
            Box = new(-width / 2, 0, width / 2, LabelHeight),
            Color = Color.Black,
        });
    }
}
