/*
 * Choreographs the tutorial pages. Each page method lays out its cues, if it has any, and adds a
 * Lesson, which clears the stage and then runs the method's Script again and again. The scripts
 * yield waits between calls to the shared Stage, so the timing rests on sums of those waits
 * matching the flight times given to Pass. A script has to leave the stage and its cues ready for
 * its own next round.
 */
using System.Collections;
using Tovarin.Game.Quorlith;
using static Tovarin.Engine.Delay;

namespace Tovarin.Content;

/// <summary>What each page of the tutorial shows above its panel.</summary>
internal static class Lessons
{
    private const float HalfJump = Stage.JumpTime / 2;

    /// <summary>Seconds from the wings to the ninja, for whatever rides the wall.</summary>
    private const float Descent = (Stage.Wings - Stage.Lane) / Stage.WallSpeed;

    /// <summary>
    /// The middle of the gap, a little above the lane, where ninja and bird meet and where the
    /// bursts are placed.
    /// </summary>
    private static readonly Vector2 MidJump = new(0, Stage.Lane + 14);

    /// <summary>The page asks for a click or Space, so they work here. Left alone, he jumps by himself.</summary>
    public static void Jump(SceneObject page, Stage stage)
    {
        var area = page.Node("Jump", Box.Fill());
        area.Add(new UiButton { Target = area.Add(new TouchArea()), FiresOnPress = true, Key = Key.Space, OnClick = TryJump });
        Cues.JumpControls(page, stage);
        page.Add(new Lesson(stage, Script));

        IEnumerable Script()
        {
            yield return Seconds(0.8f);
            // Skips this round if there was a press within the last 1.2 s, so the demonstration
            // does not cut in on a player who is trying it. After a press at one check, the check
            // at 0.8 s is passed over and the one at 1.6 s jumps.
            if (stage.SincePress > 1.2f)
            {
                TryJump();
            }
        }

        void TryJump()
        {
            // A press in mid-jump is dropped and not saved for the landing.
            if (stage.IsRunningUp)
            {
                stage.Jump();
            }
        }
    }

    public static void Cut(SceneObject page, Stage stage)
    {
        Cues.JumpControls(page, stage);
        page.Add(new Lesson(stage, Script));

        IEnumerable Script()
        {
            // CutBird does nothing until it is enumerated, so its waits are passed on one by one.
            foreach (var step in CutBird(stage, flight: 1.3f))
            {
                yield return step;
            }

            yield return Seconds(0.6f);
        }
    }

    public static void Match(SceneObject page, Stage stage)
    {
        var slots = Cues.Meter(page, "bird");
        page.Add(new Lesson(stage, Script));

        IEnumerable Script()
        {
            foreach (var slot in slots)
            {
                foreach (var step in CutBird(stage, flight: 0.85f))
                {
                    yield return step;
                }

                slot.SetActive(true);
            }

            Stage.Burst(Effects.Match, MidJump, "bonus_trigger_bird");
            stage.Soar(2.4f);
            // Runs 0.2 s past the 2.4 given to Soar, before the meter is emptied for the next
            // round.
            yield return Seconds(2.6f);
            Array.ForEach(slots, slot => slot.SetActive(false));
        }
    }

    public static void Dodge(SceneObject page, Stage stage)
    {
        page.Add(new Lesson(stage, Script));

        IEnumerable Script()
        {
            foreach (var hazard in new[] { "balcony", "overhang" })
            {
                // Read afresh for each hazard, since the jump takes him across to the other wall.
                var side = stage.Side;
                Descend(stage, "brevin/cast/" + hazard, side * Theme.WallFace, facing: -side, Descent * 2);
                Descend(stage, "ui/tutorial/warning", side * (Theme.WallFace - 92), facing: 1, Descent * 2);
                // He leaves the wall 0.7 s before the hazard reaches his lane. The doubled Descent
                // lets it ride on past where he stood.
                yield return Seconds(Descent - 0.7f);
                stage.Jump();
                yield return Seconds(0.1f);
            }
        }
    }

    public static void Shield(SceneObject page, Stage stage)
    {
        Cues.ShieldControls(page, stage);
        page.Add(new Lesson(stage, Script));

        IEnumerable Script()
        {
            // The ride ends 0.35 s short of the lane, where the balcony meets the bubble and the
            // rubble bursts. The bubble opens 1.1 s earlier, so Impact must stay longer than
            // Shielded or the first wait would be negative.
            const float Impact = Descent - 0.35f;
            const float Shielded = 1.1f;
            Descend(stage, "brevin/cast/balcony", stage.Side * Theme.WallFace, facing: -stage.Side, Impact);
            yield return Seconds(Impact - Shielded);
            stage.Bubble(Shielded);
            Stage.Burst(Effects.Pickup, stage.Place, "hit_shieldpack");
            yield return Seconds(Shielded);
            Stage.Burst(Effects.Rubble, stage.Place + new Vector2(0, 56), "hit_hazard");
            yield return Seconds(0.4f);
        }
    }

    /// <summary>A bird swoops at him from across the gap, and he meets it half-way.</summary>
    private static IEnumerable CutBird(Stage stage, float flight)
    {
        var from = new Vector2(-stage.Side * 230, Stage.Lane + 150);
        // Sideways the bird moves evenly, but its drop follows t squared: half-way through the
        // flight it has crossed half the distance and come down only a quarter, 34 of 136 units.
        stage.Pass("brevin/cast/bird", facing: stage.Side, flight, t =>
            new(float.Lerp(from.X, MidJump.X, t), float.Lerp(from.Y, MidJump.Y, t * t)));
        // Jumping half a jump before the flight ends brings both to MidJump together. The flight
        // must last at least HalfJump, and the whole step takes exactly the flight time.
        yield return Seconds(flight - HalfJump);
        stage.Jump();
        yield return Seconds(HalfJump);
        Stage.Burst(Stage.Feathers, MidJump, "hit_bird");
    }

    /// <summary>
    /// Multiplying t by the seconds gives the time elapsed, so the speed is WallSpeed whatever the
    /// duration; a longer one only rides farther down.
    /// </summary>
    private static void Descend(Stage stage, string clip, float x, float facing, float seconds) =>
        stage.Pass(clip, facing, seconds, t => new(x, Stage.Wings - t * seconds * Stage.WallSpeed));
}
