/*
 * Puts the player into a given state, lets an enemy touch it and checks what becomes of both. The
 * first test is a table of states, kinds and outcomes; the others follow invulnerability, falls,
 * jumps, the smoke bomb and the shield over time. Step counts matter throughout, because a contact
 * has to fall within the state being tested, and Touch itself takes a frame.
 */
using Tovarin.Game;
using static Tovarin.Game.NinjaBehavior;

namespace Tovarin.Tests.Game.Run;

public sealed class ContactTableTests : RunTest
{
    [IsolatedTheory]
    [InlineData("running", "bird", "falls")]
    [InlineData("running", "shieldpack", "kills, is shielded")]
    [InlineData("running shielded", "bird", "kills, counts")]
    [InlineData("running shielded", "climber", "kills")]
    [InlineData("running smoke", "balcony", "vanishes")]
    [InlineData("running invulnerable", "climber", "")]
    [InlineData("jumping", "bird", "kills, counts")]
    [InlineData("jumping", "climber", "falls")]
    [InlineData("jumping", "shieldpack", "kills, is shielded")]
    [InlineData("jumping shielded", "bird", "kills, counts, is shielded")]
    [InlineData("jumping shielded smoke", "balcony", "kills")]
    [InlineData("jumping smoke", "climber", "vanishes")]
    [InlineData("jumping invulnerable", "bird", "")]
    [InlineData("boosting", "climber", "kills")]
    [InlineData("boosting shielded", "bird", "kills, is shielded")]
    [InlineData("falling shielded", "climber", "is shielded, falls")]
    [InlineData("falling shielded", "bird", "is shielded, falls")]
    [InlineData("running invincible", "climber", "")]
    [InlineData("running invincible", "bird", "")]
    [InlineData("jumping invincible", "climber", "kills")]
    [InlineData("jumping invincible", "bird", "kills, counts")]
    public void A_contact_ends_as_the_players_state_says(string state, string kind, string expected)
    {
        // The states are applied in the order of this code, not of the words: "jumping shielded
        // smoke" gets its shield first, then the bomb, and jumps last.
        When("shielded", () => Ninja.applyShield());
        Driver.StepSeconds(0.5f);
        When("smoke", Level.addSmokebomb);
        When("invulnerable", () => Ninja.executeTemporaryInvulnerability(1));
        When("jumping", Run.Tap);
        When("boosting", () => Run.StartBoost("bird"));
        When("invincible", Ninja.debugInvincible);
        When("falling", Ninja.forceKill);
        // Few enough frames that a jump begun above is still in the air when the enemy touches.
        Driver.Step(5);

        var survived = Touch(kind);
        Driver.Step(2);

        (bool Happened, string Word)[] outcome =
        [
            (!survived, "kills"), (Ninja.match_count == 1, "counts"), (Ninja.m_shielded, "is shielded"),
            (Ninja.isFalling(), "falls"), (Ninja.Object.Position.Y == -10, "vanishes"),
        ];
        // The words are joined in the order of the array, so a row has to list them that way. "is
        // shielded" tells of the shield after the contact: a running player loses it to a bird and
        // gains it from a shieldpack.
        Assert.Equal(expected, string.Join(", ", outcome.Where(part => part.Happened).Select(part => part.Word)));
        // The contact is recorded even when it has no other effect, as in the rows that expect
        // nothing.
        Assert.Equal((kind, "debug"), (Ninja.m_last_enemy_hit, Ninja.m_scenario_of_last_enemy_hit));

        void When(string word, Action setUp)
        {
            if (state.Contains(word))
            {
                setUp();
            }
        }
    }

    [IsolatedFact]
    public void Invulnerability_lasts_a_second_of_game_time_so_slow_motion_stretches_it()
    {
        Ninja.executeTemporaryInvulnerability(1);
        TimeScaleManager.hiscore_timescale = 0.5f;
        // At half speed 1.5 s is 0.75 s of game time, still protected; with the 0.8 s below it
        // comes to 1.15 s, which is past the end.
        Driver.StepSeconds(1.5f);
        Touch("climber");
        Assert.False(Ninja.isFalling());

        Driver.StepSeconds(0.8f);
        Touch("climber");
        Assert.True(Ninja.isFalling());
    }

    /// <summary>
    /// Game time is frames divided by the rate, times the speed: 64 frames at 32 a second and half
    /// speed make exactly 1 s and the player falls, while 63 leave 1/64 s of protection.
    /// </summary>
    [IsolatedTheory]
    [InlineData(64, 1, 63, false)]
    [InlineData(64, 1, 64, true)]
    [InlineData(32, 0.5f, 63, false)]
    [InlineData(32, 0.5f, 64, true)]
    [InlineData(128, 1, 127, false)]
    [InlineData(128, 1, 128, true)]
    public void Invulnerability_ends_in_the_frame_that_its_second_of_game_time_is_over_at_any_frame_rate(
        int framesPerSecond, float speed, int frames, bool falls)
    {
        // Frame times that are powers of two add up without rounding, so the last frame of the second is known exactly.
        var ninja = Ninja;
        TimeScaleManager.hiscore_timescale = speed;
        Driver.FrameSeconds = 1f / framesPerSecond;
        // The new speed and frame length are in use before the second begins, so the frames
        // counted are all alike.
        Driver.Step(2);
        ninja.executeTemporaryInvulnerability(1);

        // The touch takes the last of these frames.
        Driver.Step(frames - 1);
        Touch("climber");

        Assert.Equal(falls, ninja.isFalling());
    }

    [IsolatedFact]
    public void Only_a_forced_kill_fells_an_invincible_player()
    {
        Ninja.debugInvincible();
        // An ordinary change to Falling has no effect on an invincible player, whereas forceKill
        // works at once.
        Ninja.changeState(NinjaState.Falling);
        Driver.Step(2);
        Assert.Equal(NinjaState.Running, Ninja.m_state);

        Ninja.forceKill();
        Assert.True(Ninja.isFalling());
    }

    [IsolatedFact]
    public void A_player_felled_in_mid_jump_turns_to_the_wall_it_left_for_and_stays_down()
    {
        Run.Tap();
        Driver.Step(5);
        Touch("climber");

        // Waits past the moment when the jump would have landed, to show that the landing no
        // longer sets the player running again.
        Driver.StepSeconds(JUMP_TIME);
        Assert.Equal((NinjaState.Falling, false), (Ninja.m_state, Ninja.onLeftWall()));
        Driver.RunUntil(() => Level.game_complete, seconds: 3);
        Assert.Equal((NinjaState.Falling, new Vector3(0, -7.7f, 0)), (Ninja.m_state, Ninja.Object.Position));
    }

    [IsolatedFact]
    public void A_jump_takes_its_time_ignores_taps_and_lands_on_the_other_wall()
    {
        Run.Tap();
        Driver.StepSeconds(JUMP_TIME / 2);
        // Halfway through its time the jump is midway between the walls and at its full height.
        Near.Equal(new(0, LeftPosition.Y + JUMP_HEIGHT, 0), Ninja.Object.Position, 0.1f);
        Run.Tap();
        Driver.StepSeconds(JUMP_TIME / 2 + 0.06f);

        Near.Equal(RightPosition, Ninja.Object.Position);
        // One jump in total shows that the tap in mid-air was neither obeyed nor saved for later.
        Assert.Equal((NinjaState.Running, true, 1), (Ninja.m_state, Ninja.m_renderer.FlipX, Ninja.m_total_jumps));
    }

    [IsolatedFact]
    public void After_a_smoke_bomb_neither_a_tap_nor_a_strike_stops_the_return_and_the_next_strike_fells()
    {
        Level.addSmokebomb();
        // Read before the touch, because the smoke bomb moves the player and the return is
        // measured from here.
        var struck = Ninja.Object.Position;
        Touch("climber");
        Driver.RunUntil(() => Ninja.Object.Position.Y < -9, seconds: 1);
        // The first wait sees the player vanish below -9, and this one stops on the first frame of
        // its return, while it is still near the start of its way back.
        Driver.RunUntil(() => Ninja.Object.Position.Y > -9, seconds: 1);
        Near.Equal(new(0.1f * struck.X, struck.Y - JUMP_HEIGHT, 0), Ninja.Object.Position);
        Touch("climber");
        Driver.Step(5);
        Run.Tap();
        Driver.StepSeconds(0.8f);
        Near.Equal(LeftPosition + new Vector3(0, JUMP_HEIGHT, 0), Ninja.Object.Position);
        Assert.Equal(NinjaState.Running, Ninja.m_state);

        // The protection of the return has to run out before a strike can fell the player.
        Driver.StepSeconds(1);
        Touch("climber");
        Assert.True(Ninja.isFalling());
    }

    [IsolatedFact]
    public void The_bubble_stays_on_the_player_through_a_boost()
    {
        Ninja.applyShield();
        Run.StartBoost("squirrel");
        // At 60 frames a second this is 5 s, enough to cover the whole boost and the landing after
        // it.
        for (var frame = 0; frame < 300; frame++)
        {
            Driver.Step();
            Near.Equal(Ninja.Object.Position, Ninja.m_shield.Object.Position);
        }
    }
}
