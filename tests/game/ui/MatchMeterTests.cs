/*
 * Checks the HUD's three-slot match meter: hits fill it from the left, and a buddy waits in the
 * last slot. Tests call the meter directly, let its animations run for a fraction of a second, and
 * compare the Shown string or an icon's size on screen.
 */
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Ui;

public sealed class MatchMeterTests : HudTest
{
    /// <summary>
    /// Static, because MemberData reads it without an instance of the test class.
    /// </summary>
    public static TheoryData<string> Themes => [.. GameContent.Themes.Select(theme => theme.Name)];

    private MatchDisplayManager Meter => Hud.m_match_display;

    /// <summary>The icons that can be seen, with a dash for an empty slot.</summary>
    private string Shown => string.Join(' ', Meter.m_image_animators.Select(
        icon => icon.Object.Get<UiImage>().Enabled && icon.Object.Rect!.OnScreen.Width > 40 ? icon.State : "-"));

    [IsolatedFact]
    public void The_meter_shows_the_hits_and_a_buddy_only_while_it_would_count()
    {
        Play();
        Meter.reportBuddy("bird");
        Game.StepSeconds(1);
        Assert.Equal("- - bird", Shown);

        (string Kind, int Hits, string Buddy, string Shown)[] steps =
        [
            ("bird", 1, "bird", "bird - bird"),
            ("squirrel", 1, "bird", "squirrel - -"),
            ("squirrel", 2, "bird", "squirrel squirrel -"),
            ("blank", 0, "bird", "- - bird"),
            ("bomb", 1, "", "bomb - -"),
            ("blank", 0, "", "- - -"),
        ];
        // The steps share one meter, so each also checks that nothing is left over from the one
        // before. A squirrel hit hides the bird buddy, and the buddy returns once the hits are
        // blank.
        foreach (var step in steps)
        {
            Meter.updateDisplay(step.Kind, step.Hits, step.Buddy);
            Game.StepSeconds(0.4f);
            Assert.Equal(step.Shown, Shown);
        }
    }

    [IsolatedFact]
    public void A_match_pulses_undistorted_until_its_boost_ends_and_holds_still_in_a_pause()
    {
        Play();
        Meter.updateDisplay("squirrel", 3, "");
        // The third slot, the one that completes a match.
        var icon = Meter.m_image_animators[2].Object.Rect!;
        Game.StepSeconds(0.3f);
        var full = icon.OnScreen.Size;
        // Equal width and height mean the icon is not stretched.
        Assert.Equal(full.X, full.Y, 0.1f);

        Game.StepSeconds(0.3f);
        Assert.InRange(icon.OnScreen.Width / full.X, 0.45f, 0.65f);
        Hud.pauseGame();
        // Lets the pause take hold before the rectangle is taken for comparison.
        Game.Step(2);
        var paused = icon.OnScreen;
        Game.StepSeconds(0.2f);
        Assert.Equal(paused, icon.OnScreen);

        Level.unpause(false);
        Meter.endBoost();
        Game.StepSeconds(0.4f);
        // Shown gives a dash for icons no wider than 40, so the shrinking need not have reached
        // zero.
        Assert.Equal("- - -", Shown);
    }

    [IsolatedFact]
    public void A_hit_while_the_last_match_is_still_shrinking_keeps_its_icon()
    {
        Play();
        Meter.updateDisplay("squirrel", 3, "");
        Game.StepSeconds(0.4f);
        Meter.endBoost();
        Game.StepSeconds(0.1f);
        // Comes 0.1 seconds into the shrinking. The wait that follows is long enough for a late
        // end of the old animation to wipe the new icon, if it could.
        Meter.updateDisplay("bird", 1, "");
        Game.StepSeconds(0.5f);

        Assert.Equal("bird - -", Shown);
    }

    [IsolatedTheory]
    [MemberData(nameof(Themes))]
    public void Whatever_can_be_cut_has_an_icon_and_the_HUD_takes_two_draw_calls_at_most(string theme)
    {
        Start();
        var climb = Climb.BeginEmpty(Game, theme);
        foreach (var kind in climb.Matchable)
        {
            Meter.updateDisplay(kind, 1, "");
            Meter.updateDisplay(kind, 2, "");
            Game.StepSeconds(0.4f);
            Assert.Equal($"{kind} {kind} -", Shown);
        }

        // With no camera and no banner, the HUD is all that is drawn.
        AdManager.hideBannerAd();
        Level.m_game_camera.Enabled = false;
        // Puts a smoke bomb on the HUD as well, so that its picture counts towards the draw calls.
        Hud.addSmokebomb();
        Game.Step();
        Assert.InRange(Game.Runtime.DrawList.Batches.Length, 1, 2);
    }
}
