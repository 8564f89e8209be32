/*
 * Tests the check for unreadable text. Each test lays texts on a canvas, steps the engine so that
 * they get their places, and reads the faults. Faults judges the moment as it is, while
 * SettledFaults steps on through the callback it is given and leaves out a text that is still
 * moving.
 */
using Tovarin.Content;
using Tovarin.Playtest;

namespace Tovarin.Tests.Tools.Playtest;

public sealed class TextCheckTests : EngineTest
{
    [Theory]
    [InlineData("Fine", 0, 300, null)]
    [InlineData("Far too many words for this one small box", 0, 300, "does not fit")]
    [InlineData("Level %1", 0, 300, "is not resolved")]
    [InlineData("Close", 20, 10, "overlaps \"Close\"")]
    [InlineData("Edge", 520, 300, "runs off the screen")]
    [InlineData("High", 0, 880, "lies under the banner")]
    public void A_text_that_a_player_could_not_read_is_reported(string text, float x, float y, string? fault)
    {
        SceneObject.Create("Banner");
        var canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;
        canvas.Text("first", "Middle", Box.Center(300, 80), Lettering.Heading);
        canvas.Text("second", text, Box.Center(300, 80, x, y), Lettering.Heading);
        Step();

        // SingleOrDefault throws on a second fault, so each row also proves that nothing else is
        // reported. A fault opens with the text in quotes; the split cuts once after that, so a
        // later quoted name, as in the overlap case, stays whole.
        Assert.Equal(fault, TextCheck.Faults().SingleOrDefault()?.Split("\" ", 2)[1]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(40, false)]
    public void A_text_off_the_screen_is_reported_once_it_has_stopped_there(float slide, bool reported)
    {
        var canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;
        var text = canvas.Text("leaving", "Main menu", Box.Center(300, 80, 520, 0), Lettering.Heading);
        text.Object.Add(new Slide(slide));
        Step();

        // At a single moment the sliding text and the resting one look alike, so both are reported
        // here.
        Assert.Single(TextCheck.Faults());
        Assert.Equal(reported, TextCheck.SettledFaults(() => Step()) is [_]);
    }

    [Fact]
    public void A_text_behind_an_overlay_overlaps_nothing_in_front_of_it()
    {
        var canvas = Canvas.Cover(SceneObject.Create("canvas")).Object;
        canvas.Text("behind", "Score", Box.Center(300, 80), Lettering.Heading);
        // Both texts have the same box, so only the overlay between them can keep them from
        // counting as an overlap.
        canvas.Overlay().Object.Text("in front", "Paused", Box.Center(300, 80), Lettering.Heading);
        Step();

        Assert.Empty(TextCheck.Faults());
    }

    /// <summary>Moves its object across the screen every frame, as a panel on its way out.</summary>
    private sealed class Slide(float pixels) : Component
    {
        protected override void OnFrame() => Object.Position += new Vector3(pixels, 0, 0);
    }
}
