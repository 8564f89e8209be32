using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>The three sockets of the match meter. It sits below the ninja, where it hides nothing that is coming.</summary>
internal static class MatchMeter
{
    private const float Pitch = 146;
    private const float SocketSize = 132;

    public static MatchDisplayManager Build(SceneObject canvas, float floor)
    {
        var meter = canvas.Surface("MatchMeter", "ui/kit/plate", Box.Bottom(3 * Pitch + 40, 172, floor));
        Box[] sockets = [.. Enumerable.Range(-1, 3).Select(place => Box.Center(SocketSize, SocketSize, place * Pitch))];

        // The icons come after all the glows: they may be on the theme's texture, and this way that costs one draw call.
        Array.ForEach(sockets, socket => meter.Picture("ui/kit/socket", socket));
        var glows = Array.ConvertAll(sockets, socket => meter.Surface("Glow", "ui/kit/socket_lit", socket).Get<UiImage>());
        var icons = sockets.Zip(glows, (socket, glow) => IconOver(meter.Node("Slot", socket), glow.Object));
        return meter.Add(new MatchDisplayManager { m_image_glow = glows, m_image_animators = [.. icons] });
    }

    // The meter scales a glow to its kind's proportions. Our pictures are all square, so that part is undone here.
    private static Animator IconOver(SceneObject slot, SceneObject glow)
    {
        var icon = slot.Icon(Box.Fill(2), Icons.Kinds, LevelManager.s_current_theme + "/icons/");
        slot.Moving((_, _) =>
        {
            var proportions = MatchDisplayManager.getImageScale(icon.State);
            slot.LocalScale = glow.LocalScale / proportions;
            glow.Rect!.SizeDelta = new Vector2(SocketSize * 1.3f) / proportions.AsVector2();
        });
        return icon;
    }
}
