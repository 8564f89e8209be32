/*
 * Sends the attacks of each shipped theme into a running climb and checks their timing, what they
 * throw, and that they leave nothing behind. A test begins a climb, calls Ghost on it, sends an
 * attack and lets the driver step until the list of active enemies is empty. One climb serves all
 * the attacks of a test in turn, so each must have left the list before the next is sent. One more
 * test sets a hovering bird against a diving one when a fall begins.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Enemies;

public sealed class AttackTests : ThemeTest
{
    // The wind-ups are drawn to end at these times.
    private static readonly Dictionary<string, (float Release, string Thrown)> Volleys = new()
    {
        ["thrower easy"] = (0.5f, "star"),
        ["thrower medium"] = (0.6f, "star star"),
        ["thrower hard"] = (0.75f, "bomb star star star star"),
        ["witch easy"] = (0.3f, "dart"),
        ["witch hard"] = (0.5f, "dart"),
        ["monkey easy"] = (0.7f, "honeypot bee bee bee bee"),
        ["archer easy"] = (0.25f, "arrow"),
        ["archer hard"] = (0.45f, "arrow arrow"),
        ["catapult easy"] = (0.3f, "boulder"),
        ["catapult hard"] = (0.55f, "boulder"),
        ["dragon easy"] = (2, "fireball"),
        ["dragon hard"] = (1.3f, "fireball"),
        ["cannon easy"] = (0.3f, "cannonball"),
        ["cannon hard"] = (0.65f, "cannonball"),
    };

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_attack_comes_from_its_own_side_and_throws_its_volley_across(string theme)
    {
        var climb = Begin(theme);
        climb.Ghost();
        Assert.All(climb.Attacks.SelectMany(attack => new[] { (attack, side: -1), (attack, side: 1) }), sent =>
        {
            climb.Send(sent.attack, reversed: sent.side > 0);
            var enemy = climb.Enemies.active_enemies.Single();
            // Side −1 is the left and +1 the right, as is the sign of x. Laundry is the exception
            // and must start exactly in the middle.
            Assert.Equal(enemy is LaundryBehavior ? 0 : sent.side, Math.Sign(enemy.Object.Position.X));

            // The order of insertion matters: the sender is seen first, and the keys after it are
            // its volley in the order of appearance.
            var furthest = new OrderedDictionary<EnemyBehavior, float>();
            var (began, release) = (Clock.Time, 0f);
            Driver.RunUntil(() =>
            {
                // This runs before the new enemies are noted, so the time is last written on the
                // frame that shows the second enemy. If nothing is thrown, it keeps running until
                // the attack is over.
                release = furthest.Count < 2 ? Clock.Time - began : release;
                foreach (var seen in climb.Enemies.active_enemies)
                {
                    // The sign turns x into progress towards the opposite wall: from the left x =
                    // 2 counts as 2, and from the right x = −2 does.
                    furthest[seen] = Math.Max(furthest.GetValueOrDefault(seen, -9), -sent.side * seen.Object.Position.X);
                }

                return climb.Enemies.active_enemies.Count == 0;
            });

            // An attack without an entry is given its own measured time as the due time, so the
            // range check passes by itself, and it must throw nothing. For the easy thrower the
            // range is 0.49 to 0.56 s.
            var (due, volley) = Volleys.GetValueOrDefault($"{sent.attack.type} {sent.attack.command}", (release, ""));
            Assert.InRange(release, due - 0.01f, due + 0.06f);
            Assert.Equal(volley, string.Join(' ', furthest.Keys.Skip(1).Select(thrown => thrown.enemy_name)));

            // Whatever threatens the other wall gets past the middle.
            var crosses = volley != "" || enemy is WallCrosser or (ScreenEnemy and not KrakenBehavior);
            // The first thrown enemy is judged if there is one, otherwise the sender. The check
            // works both ways, so an enemy that is not meant to cross must not get past 0.5.
            Assert.Equal(crosses, furthest.GetAt(volley == "" ? 0 : 1).Value > 0.5f);
            Assert.Empty(Loops);
        });
    }

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Everything_goes_back_to_its_pool_wherever_a_fall_or_a_cut_catches_it(string theme)
    {
        var climb = Begin(theme);
        climb.Ghost();
        var foliage = climb.Level.Object.Get<ScenarioManager>().foliage_prefab_names.Select(name => new ScenarioElement(name));
        var cases =
            from attack in climb.Attacks.Concat(foliage)
            from moment in new[] { 0.1f, 1.2f, 2.4f }
            from falls in new[] { true, false }
            select (attack, moment, falls);
        Assert.All(cases, sent =>
        {
            // A fall in the case before has reversed the scrolling of this same level, so each
            // case sets it going again.
            climb.Level.m_wall_manager.startScrolling();
            climb.Send(sent.attack);
            Driver.StepSeconds(sent.moment);
            // The copy is needed twice: kill may alter the active list while it is being walked,
            // and the pool check comes when that list is empty.
            var inPlay = climb.Enemies.active_enemies.ToList();
            if (sent.falls)
            {
                climb.Level.reverseScrolling();
                climb.Level.reverseStaticEnemies();
            }
            else
            {
                inPlay.ForEach(enemy => enemy.kill(false));
            }

            // The slowest is the hard horse, which runs for up to five seconds and then waits two.
            Driver.RunUntil(() => climb.Enemies.active_enemies.Count == 0, seconds: 8);
            Driver.StepSeconds(0.2f);
            // Leaving the active list is not enough; the object must also hang under the pool
            // again.
            Assert.All(inPlay, enemy => Assert.Same(ObjectPool.instance.Object, enemy.Object.Parent));
            Assert.Empty(Loops);
        });
    }

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void An_unknown_command_is_refused_by_kinds_that_take_commands_and_they_still_leave(string theme)
    {
        var climb = Begin(theme);
        climb.Ghost();
        Assert.All(climb.Attacks, attack =>
        {
            climb.Send(attack with { command = "Easy" });
            Driver.RunUntil(() => climb.Enemies.active_enemies.Count == 0, seconds: 6);
            // Commands are told apart by case, so "Easy" is unknown to kinds that know "easy".
            // Kinds whose own command is empty ignore it and log nothing.
            Assert.Equal(attack.command == "" ? [] : ["Command Easy not recognized"], TakeErrors());
        });
    }

    [IsolatedFact]
    public void A_fall_sends_a_hovering_bird_away_and_lets_a_diving_one_finish()
    {
        var climb = Begin();
        climb.Ghost();
        climb.Send(new("bird", command: "easy"));
        var diving = (DivingBird)climb.Enemies.active_enemies[0];
        // The second bird is sent only once the first is in its swoop, so that the fall meets one
        // in each state.
        Driver.RunUntil(() => diving.swooping_in_progress);
        climb.Send(new("bird", command: "easy"));
        var hovering = climb.Enemies.active_enemies[1];

        climb.Level.reverseStaticEnemies();
        Driver.StepSeconds(1.1f);

        Assert.False(hovering.Object.IsActive);
        Assert.True(diving.Object is { IsActive: true, Position.Y: < 0 });
    }
}
