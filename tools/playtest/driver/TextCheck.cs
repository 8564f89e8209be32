/*
 * Walks the canvases of the running game from back to front and judges the texts in them, then the
 * buttons a player can reach. FaultsOf gathers what is painted, FaultOf names the first fault of
 * one text, and PlaceFault compares a rectangle with the screen's edges, insets and banner.
 * Rectangles are in screen pixels with y pointing up. Faults reports the frame as it stands, while
 * SettledFaults looks, steps the game and looks again.
 */
using System.Text.RegularExpressions;
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Proofreads the last frame drawn: what a player could not read, or should not have to.</summary>
public static partial class TextCheck
{
    /// <summary>How many pixels two things may share, since the ink of a line includes room for accents.</summary>
    private const float Slack = 4;

    public static IEnumerable<string> Faults() => FaultsOf().Select(fault => fault.Text);

    /// <summary>
    /// The faults of the last frame that are still there once a frame more has run: a panel that slides in or away is
    /// not faulted for where it passes on the way.
    /// </summary>
    public static List<string> SettledFaults(Action step)
    {
        // FaultsOf is lazy and reads the live scene, so the list and the rectangles must be fixed
        // before the step.
        var faults = FaultsOf().Select(fault => (fault.Text, fault.Thing, At: fault.Thing.Rect!.OnScreen)).ToList();
        if (faults is [])
        {
            return [];
        }

        step();
        // Only an exact match of the rectangle counts as settled; something destroyed or moved by
        // a fraction of a pixel is dropped.
        return [.. faults.Where(fault => fault.Thing.Exists() && fault.Thing.Rect!.OnScreen == fault.At).Select(fault => fault.Text)];
    }

    private static IEnumerable<(SceneObject Thing, string Text)> FaultsOf()
    {
        // Order matters here: whatever comes later in this list is taken to be painted over what
        // comes before.
        var painted = Scenes.FindAll<Canvas>().OrderBy(canvas => canvas.Order)
            .SelectMany(canvas => canvas.Object.Family().Where(IsShown).SelectMany(shown => shown.Components.OfType<UiGraphic>()))
            .Where(graphic => graphic.IsRunning).ToList();
        var banner = Scenes.Roots.FirstOrDefault(root => root is { Name: "Banner", IsActive: true });

        var texts = painted.OfType<UiText>().Where(text => text.Text != "" && !Visible(text).IsEmpty).ToList();
        foreach (var text in texts)
        {
            var later = painted.Skip(painted.IndexOf(text) + 1);
            // Texts above this one count as neighbours only up to the first graphic that covers
            // it. Looking only upwards also means that an overlapping pair is reported once, by
            // the lower text.
            var sameLayer = later.TakeWhile(above => !Covers(above, text)).ToList();
            var covered = sameLayer.Count < later.Count();
            if (FaultOf(text, sameLayer.Intersect(texts).Cast<UiText>(), covered, banner) is { } fault)
            {
                yield return (text.Object, $"{Controls.PathOf(text.Object)}: \"{text.Text}\" {fault}");
            }
        }

        foreach (var (button, _) in Controls.Reachable())
        {
            var area = Clipped(button.Object, button.Target.Object.Rect!.OnScreen);
            // Buttons as wide as the screen are left out, so they may reach past its edges.
            if (area.Width < Screen.Width && PlaceFault(area, banner is not null) is { } fault)
            {
                yield return (button.Object, $"{Controls.PathOf(button.Object)} {fault}");
            }
        }
    }

    private static string? FaultOf(UiText text, IEnumerable<UiText> neighbours, bool covered, SceneObject? banner)
    {
        if (text.Overflows)
        {
            return "does not fit";
        }

        if (Unresolved().IsMatch(text.Text) || (text is LocalizedText && KeyLike().IsMatch(text.Text)))
        {
            return "is not resolved";
        }

        // Both boxes lose 4 pixels a side, so texts sharing 10 pixels in height still overlap by
        // 2, and those sharing 6 do not.
        if (neighbours.FirstOrDefault(other => Shrunk(Visible(other)).Overlaps(Shrunk(Visible(text)))) is { } overlapped)
        {
            return $"overlaps \"{overlapped.Text}\"";
        }

        var onBanner = text.Object.FindUpward<Canvas>()!.Object == banner;
        // Clipped is used and not Visible, which would cut off the very part that runs off the
        // screen. A covered text can still fail the checks above.
        return covered ? null : PlaceFault(Clipped(text.Object, text.InkOnScreen), banner is not null && !onBanner);
    }

    /// <summary>
    /// With a height of 1000 and a top inset of 40, a top edge at 964 shrinks to 960 and passes;
    /// 965 fails.
    /// </summary>
    private static string? PlaceFault(Rect area, bool bannerIsUp) => Shrunk(area) switch
    {
        var at when at.Left < 0 || at.Right > Screen.Width || at.Bottom < Screen.Insets.Bottom => "runs off the screen",
        var at when at.Top > Screen.Height - Screen.Insets.Top => "lies under the notch, or above the screen",
        var at when bannerIsUp && at.Top > Screen.Height - Screen.Insets.Top - SafeArea.BannerPixels => "lies under the banner",
        _ => null,
    };

    /// <summary>
    /// One inactive or fully transparent ancestor hides the whole branch; a thing without a Rect
    /// counts as opaque.
    /// </summary>
    private static bool IsShown(SceneObject thing) =>
        thing.IsActive && (thing.Rect?.Opacity ?? 1) > 0 && (thing.Parent is null || IsShown(thing.Parent));

    /// <summary>A panel or an overlay that lies over a text puts it in the background, on purpose.</summary>
    private static bool Covers(UiGraphic above, UiText text) =>
        above.BlocksInput && above.Object.FindUpward<UiButton>()?.Target != above
        && above.Object.Rect!.OnScreen.Contains(Visible(text).Center);

    private static Rect Visible(UiText text) => Clipped(text.Object, text.InkOnScreen).Intersect(Screen.Bounds);

    private static Rect Clipped(SceneObject thing, Rect area) =>
        thing.FindUpward<ScrollView>() is { } list ? area.Intersect(list.Object.Rect!.OnScreen) : area;

    private static Rect Shrunk(Rect area) => new(area.Min + new Vector2(Slack), area.Max - new Vector2(Slack));

    [GeneratedRegex(@"STRING NOT FOUND|^\(EMPTY\)$|%\d|^PRICE$|^NOT FOUND$")]
    private static partial Regex Unresolved();

    /// <summary>
    /// Matches "cannot_save" but not "ok", since at least one underscore is needed.
    /// </summary>
    [GeneratedRegex("^[a-z]+(_[a-z0-9]+)+$")]
    private static partial Regex KeyLike();
}
