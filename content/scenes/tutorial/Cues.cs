/*
 * Draws pictures of the mouse, keys, shield button and match meter for the tutorial pages. They
 * take no input: the controls read the time since the stage's last press and shrink and light up
 * from it, so they follow the lesson's own jumps as well as the player's. The meter is driven from
 * outside, by activating the slots that Meter returns.
 */
namespace Tovarin.Content;

/// <summary>Likenesses of the controls and of the match meter, which act along with the stage.</summary>
internal static class Cues
{
    private const float PressTime = 0.35f;

    public static void JumpControls(SceneObject page, Stage stage)
    {
        var plate = Plate(page, 560);
        Pressable(plate.Picture("ui/tutorial/mouse", Box.Left(110, 136, 44)).Object, stage);
        KeyCap(plate, Box.Right(330, 116, 44), stage).Label("key_space", Box.Fill(24, 10, 24, 18), Lettering.Heading.Sized(52));
    }

    public static void ShieldControls(SceneObject page, Stage stage)
    {
        var plate = Plate(page, 380);
        var button = plate.Picture("ui/buttons/secondary_round", Box.Left(136, 136, 40)).Object;
        Pressable(button, stage).Picture("ui/rewards/shield", Box.Fill(22));
        KeyCap(plate, Box.Right(120, 116, 44), stage).Text("Key", "S", Box.Fill(10, 10, 10, 18), Lettering.Heading.Sized(62));
    }

    /// <summary>Three empty sockets. Returns what fills each, which pops up when it is activated.</summary>
    public static SceneObject[] Meter(SceneObject page, string kind)
    {
        var plate = Plate(page, 510);
        return [Slot(-150), Slot(0), Slot(150)];

        SceneObject Slot(float x)
        {
            var socket = plate.Picture("ui/kit/socket", Box.Center(132, 132, x)).Object;
            var slot = socket.Picture("ui/kit/socket_lit", Box.Fill(-20)).Object;
            slot.Picture(Icons.Kinds + kind, Box.Fill(24));
            // The fill starts at 1.5 times its size and settles to 1 within 0.25 s.
            slot.Moving((_, time) => slot.LocalScale = new(1 + 0.5f * (1 - Blend.Smooth(time / 0.25f))));
            slot.SetActive(false);
            return slot;
        }
    }

    private static SceneObject Plate(SceneObject page, float width) =>
        page.Surface("Cue", "ui/kit/plate", Box.Top(width, 190, 170));

    private static SceneObject KeyCap(SceneObject plate, Box box, Stage stage)
    {
        var cap = Pressable(plate.Surface("Key cap", "ui/kit/card", box), stage);
        var lit = cap.Surface("Lit", "ui/kit/card_lit", Box.Fill());
        // Tripled and clamped, so the key stays fully lit until the pressure falls below a third,
        // and only then fades.
        lit.Moving((_, _) => lit.Rect!.Opacity = Blend.Clamp(3 * Pressure(stage)));
        return cap;
    }

    /// <summary>
    /// Shrinks to 0.84 at the moment of a press. Whatever is put inside the likeness shrinks with
    /// it.
    /// </summary>
    private static SceneObject Pressable(SceneObject likeness, Stage stage) =>
        likeness.Moving((_, _) => likeness.LocalScale = new(1 - 0.16f * Pressure(stage))).Object;

    /// <summary>
    /// Runs from 1 at the press down to 0 after PressTime.
    /// </summary>
    private static float Pressure(Stage stage) => 1 - Blend.Smooth(stage.SincePress / PressTime);
}
