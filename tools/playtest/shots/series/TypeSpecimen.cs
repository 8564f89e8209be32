/*
 * Builds a scene that shows the sample lines in three looks, one below the other, and snaps it at
 * four heights. Take has the scene built once, before the loop, so that only the size differs
 * between the pictures.
 */
namespace Tovarin.Playtest;

/// <summary>The text face in both weights, large and small, at the screen's full size and in smaller windows.</summary>
public sealed class TypeSpecimen : PictureSeries
{
    private static readonly (float Size, string Text)[] Lines =
    [
        (132, "Tovarin 1207"),
        (84, "¡Récord! Играть ×3"),
        (56, "„Größe“ «cœur» l’été — 4,99 € …"),
        (36, "WAVY Type: São João, Съешь ещё этих булок, 9 876 543"),
    ];

    public override string Name => "type";

    public override void Take(Shoot shoot)
    {
        shoot.Start(Build);
        foreach (var height in (int[])[1920, 1300, 960, 640])
        {
            shoot.Snap($"{height}", height);
        }
    }

    private static void Build(Scene scene)
    {
        scene.Root("Camera").Add(new Camera { Background = Color.Hex(0xf3dfb8) });
        var canvas = Canvas.Cover(scene.Root("Canvas")).Object;
        var (ink, y) = (Color.Hex(0x2a1a36), 920f);
        (TextStyle Style, Color Color)[] looks =
            [(new() { Display = true, Outline = ink }, Color.White), (new() { Display = true }, ink), (new(), ink)];
        foreach (var (style, color) in looks)
        {
            foreach (var (size, text) in Lines)
            {
                // The rows stack downward from 920: the four sizes give heights of 228, 156, 114
                // and 84, so one look takes 582 and all three take 1746, ending at -826. A larger
                // size or another line pushes the rest down.
                var height = size * 1.5f + 30;
                var line = canvas.Child("Line", new(0, y - height / 2, 0));
                line.Add(new UiRect { SizeDelta = new(1060, height) });
                line.Add(new UiText { Text = text, Style = style with { Size = size }, Color = color });
                y -= height;
            }
        }
    }
}
