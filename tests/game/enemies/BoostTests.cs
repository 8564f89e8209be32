/*
 * Runs the boost of each kind that the theme lets the player match, from both walls, and checks
 * how long it takes, where it puts the player and what it leaves behind. Scripts holds the
 * expected length and ending, and kinds that behave alike share a row. The starts follow one
 * another in the same climb, so each has to end at normal speed, with no sound loop and no extra
 * part on the player.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Enemies;

public sealed class BoostTests : ThemeTest
{
    // Every step of a script ends on a whole frame, and the longest have about forty.
    private const float StepRounding = 0.7f;

    private static readonly (string Kinds, float Seconds, bool ChangesWall)[] Scripts =
    [
        ("bird parrot", 5, true),
        ("squirrel", 3.95f, false),
        ("frog", 6.05f, false),
        ("troll hooker", 3.04f, false),
        ("swinger", 3.5f, true),
        ("beetle", 4.4f, true),
        ("gargoyle tentacle", 7, false),
        ("kraken", 6.2f, true),
        ("star bee", 2.8f, true),
        ("dart arrow", 4.7f, false),
        ("bomb honeypot", 5.6f, true),
        ("boulder", 2.5f, true),
        ("cannonball", 2.5f, false),
        ("fireball", 8, true),
    ];

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_boost_takes_its_time_and_hands_the_player_back_on_its_wall(string theme)
    {
        var climb = Begin(theme);
        var (ninja, parts) = (climb.Ninja, climb.Ninja.Object.Children.Count);
        Assert.All(climb.Matchable.SelectMany(kind => new[] { (kind, left: true), (kind, left: false) }), start =>
        {
            // Single throws when a kind is in no row or in two, so a new matchable kind needs
            // exactly one row.
            var script = Scripts.Single(row => row.Kinds.Split(' ').Contains(start.kind));
            // From the left wall a bird, which changes walls, gives true != true and ends on the
            // right; a squirrel gives true != false and ends on the left.
            var endsOnLeft = start.left != script.ChangesWall;
            var landing = endsOnLeft ? ninja.left_wall_position : ninja.right_wall_position;
            climb.JumpTo(start.left);
            var (began, resting) = (Clock.UnscaledTime, ObjectPool.CountAllPooled());

            climb.StartBoost(start.kind);
            Driver.StepSeconds(1);
            Assert.Equal(3, Clock.TimeScale);
            Assert.Equal(start.kind == "hooker" ? [] : [$"bonus_loop_{start.kind}"], Loops);
            // The length is taken in unscaled time, because the game runs at three times its speed
            // meanwhile.
            Driver.RunUntil(() => !climb.IsBoosting);

            // From this very frame a tap drops whatever is still queued.
            Assert.InRange(Clock.UnscaledTime - began, script.Seconds - 0.02f, script.Seconds + StepRounding);
            Assert.Equal(Vector3.One, ninja.Object.LocalScale);
            Assert.InRange(Vector3.Distance(ninja.Object.Position, landing), 0, 0.32f);

            Driver.Step(2);
            Assert.Equal(landing.X, ninja.Object.Position.X, 0.01f);
            Assert.Equal((NinjaBehavior.NinjaState.Running, endsOnLeft), (ninja.m_state, ninja.onLeftWall()));
            Assert.Equal(1, Clock.TimeScale);
            Driver.StepSeconds(3);
            Assert.Empty(Loops);
            Assert.Equal(parts, ninja.Object.Children.Count);
            // A smaller pool than before would mean that the boost kept something; a larger one is
            // accepted.
            Assert.InRange(ObjectPool.CountAllPooled(), resting, int.MaxValue);
        });
    }
}
