/*
 * Checks the sums behind the window: how many screen refreshes a frame lasts, where a click lands
 * and how long a double click may take.
 */
using Tovarin.Desktop;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop;

public sealed class WindowTests
{
    /// <summary>
    /// At 144 Hz three beats would give 48 frames, below 60, so it takes two. 29.97 still counts as
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 1)]
    [InlineData(59.94f, 30, 2)]
    [InlineData(119.88f, 60, 2)]
    [InlineData(144, 60, 2)]
    [InlineData(144, 30, 4)]
    [InlineData(50, 60, 1)]
    [InlineData(60, -1, 1)]
    public void Frames_come_at_the_lowest_beat_that_is_not_below_the_target(float refreshRate, int target, int beats) =>
        Assert.Equal(beats, FramePacer.BeatsPerFrame(refreshRate, target));

    /// <summary>
    /// A window of 1000 by 960 shows a picture 540 wide between bars of 230, so x = 365 is 135 into
    /// it, a quarter of 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 135, 240)]
    [InlineData(1000, 960, 365, 240)]
    [InlineData(540, 1200, 135, 360)]
    public void A_click_reaches_the_point_that_is_shown_under_it(int width, int height, int x, int y) =>
        Assert.Equal(new(270, 1440), new Letterbox(new(1080, 1920), new(width, height)).ToScreen(new(x, y)));

    [Theory]
    [InlineData("800", 0.8)]
    [InlineData("", 0)]
    [InlineData("slow", 0)]
    public void The_double_click_time_is_the_one_that_the_player_set_for_SDL(string set, double seconds)
    {
        SDL_SetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME, set);
        try
        {
            Assert.Equal(seconds, WindowEvents.DoubleClickSeconds(), 3);
        }
        finally
        {
            // Hints belong to the whole process, so this one must not outlast the test.
            SDL_ResetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME);
        }
    }
}
