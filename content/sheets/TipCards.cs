/*
 * Shows a tip in one of three ways: as a banner on a canvas of its own, as a sheet to close, or as
 * a sheet with a countdown that earns a reward. The two sheets are laid out by SheetCard from the
 * top down, so the order of the calls is the order on the screen. The banner is returned to the
 * caller, who has to destroy it, while the sheets take themselves down when they are answered.
 */
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Content;

/// <summary>The play tips that stand where a phone would show ads. Any tip number will do: they go round.</summary>
public static class TipCards
{
    /// <summary>
    /// Below the 1000 that SheetCard uses, so a sheet covers the banner.
    /// </summary>
    private const int BannerOrder = 900;
    private const float GateHeight = 640;

    private static readonly Lettering BannerLettering =
        new(new() { Size = 36, SmallestScale = 0.7f, Wraps = false }, Palette.Paper);

    /// <summary>
    /// The icons are used by the banner alone; the sheets take only the text and show a larger
    /// picture.
    /// </summary>
    private static readonly (string Key, string Icon)[] Tips =
    [
        ("tip_matches", "ui/icons/bird"),
        ("tip_keys", "ui/glyphs/help"),
        ("tip_jumping", "ui/icons/star"),
        ("tip_shields", "ui/rewards/shield"),
        ("tip_hazards", "ui/glyphs/info"),
        ("tip_boosts", "ui/rewards/longer_boost"),
        ("tip_streaks", "ui/icons/squirrel"),
        ("tip_levels", "ui/glyphs/levels"),
    ];

    public static int Count => Tips.Length;

    /// <summary>A strip along the top, which lets taps through. It stays over scene loads until it is destroyed.</summary>
    public static SceneObject ShowBanner(int tip) => new Template("Banner", root =>
    {
        root.SurviveLoads();
        Canvas.Cover(root, BannerOrder);
        var (key, icon) = Tips[tip % Count];
        // Both are pixels, and dividing by the scale gives canvas units: 100 pixels at a scale of
        // 2 are 50 units. The strip is as tall as both together, and the tip is set from its
        // bottom edge to stay clear of the notch.
        var (height, notch) = (SafeArea.BannerPixels / Canvas.Scale, Screen.Insets.Top / Canvas.Scale);
        var strip = root.Node("Strip", Box.TopStrip(notch + height));
        strip.Add(new UiImage { Color = Palette.Ink });
        strip.Node("Edge", Box.TopStrip(4, notch + height - 4)).Add(new UiImage { Color = Palette.Saffron });
        var content = strip.Node("Tip", Box.Bottom(1040, height - 6, 5));
        content.Picture(icon, Box.Left(66, 66));
        content.Label(key, Box.Fill(80, 0, 10, 0), BannerLettering);
    }).Instantiate();

    public static void ShowInterstitial(int tip, Action closed) =>
        SheetCard.Show("InterstitialSheet", getResolvedText("tip_title"), card =>
        {
            MoonGate.WithRunner(card.Panel.Node("Picture", card.Next(GateHeight)), default);
            card.Paragraph(TipText(tip), Lettering.Heading.Sized(50));
            card.MainButton("Continue", "tip_continue", closed);
            card.CloseButton(closed);
        });

    /// <summary>Counts down in real time. Leaving before the end forfeits the reward.</summary>
    public static void ShowRewarded(int tip, float seconds, Action watched, Action skipped) =>
        SheetCard.Show("RewardedSheet", getResolvedText("reward_title"), card =>
        {
            MoonGate.WithRocket(card.Panel.Node("Picture", card.Next(GateHeight)), default);
            var track = card.Panel.Surface("Countdown", "ui/kit/bar_track", card.Next(80, 680));
            var fill = track.Surface("Fill", "ui/kit/bar_fill", Box.Fill(10));
            fill.Get<UiImage>().Color = Palette.Saffron;
            var digits = track.Text("Seconds", "", Box.Fill(), Lettering.Outlined.Sized(60));
            // Closing destroys the sheet before it calls watched, and the countdown goes with it,
            // so the reward is given once.
            track.Add(new Countdown { Seconds = seconds, Fill = fill.Rect!, Digits = digits, OnEnd = card.Closing(watched) });
            card.Paragraph(TipText(tip), Lettering.Body);
            // There is no cross on this sheet, so this button carries Escape, and leaving by the
            // key counts as skipping too.
            card.SecondaryButton("Skip", "reward_give_up", skipped).Key = Key.Escape;
        });

    /// <summary>
    /// The remainder makes the tips go round: with eight of them, 8 gives the first again and 11
    /// the fourth. Numbers count from 0, as a negative one would leave a negative index.
    /// </summary>
    private static string TipText(int tip) => getResolvedText(Tips[tip % Count].Key);
}
