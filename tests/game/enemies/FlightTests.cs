/*
 * Sends attacks one at a time, records where each enemy and projectile goes, and compares the
 * paths with a table of expected shapes. Follow steps the game until nothing is in play and
 * returns Flights, which groups one Flight per appearance by kind. Flight turns positions into
 * design units and mirrors them for reversed attacks, so one set of numbers serves both walls. The
 * second test sends each attack at two frame rates and compares only the times.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Enemies;

/// <summary>The paths of attacks and of what they throw, with the walls standing still, seen from the attacker's wall.</summary>
public sealed class FlightTests : ThemeTest
{
    // An angle in degrees toward the other wall and upward, and a distance in design units, each between two bounds.
    private static readonly Dictionary<string, (string Theme, Action<Flights> Check)> Attacks = new()
    {
        ["thrower easy"] = ("brevin", f => f.Straight("star", 0, 10, 350, 350)),
        ["thrower medium"] = ("brevin", StarsAboveAndBelow),
        ["thrower hard"] = ("brevin", BombAndItsStars),
        ["witch hard"] = ("jungle", f => f.Straight("dart", 0, 0, 350, 350)),
        ["monkey easy"] = ("jungle", f => f.Straight("honeypot", 10, 20, 160, 170)),
        ["archer easy"] = ("castle", f => f.Straight("arrow", 0, 0, 350, 350)),
        ["archer hard"] = ("castle", ArrowsThatFanOut),
        ["catapult hard"] = ("castle", f => f.Lobbed("boulder", seconds: 2.1f, rising: 0.3f)),
        ["cannon hard"] = ("pirates", f => f.Lobbed("cannonball", seconds: float.NaN, rising: 0.4f)),
        ["dragon easy"] = ("castle", f => Near.Equal(new(416, -448, 0), f["fireball"][0].Travel, 8)),
        ["gargoyle hard"] = ("castle", GargoyleSwoop),
        ["bird hard"] = ("brevin", f => Near.Equal(
            (2 * NinjaBehavior.LuaRightPosition - new Vector3(0, 75, 0)) with { Z = 0 }, f["bird"][0].Last, 2)),
        ["swinger easy"] = ("pirates", f => Near.Equal(new(880, -280, 0), f["swinger"][0].Travel, 2)),
        ["beetle hard"] = ("jungle", f => Assert.Equal(400, f["beetle"][0].Highest.Y - f["beetle"][0].First.Y, 2)),
    };

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Attacks_and_what_they_throw_follow_their_paths_from_either_wall(string theme)
    {
        var climb = StillWalls(theme);
        Assert.All(AttacksIn(theme).SelectMany(attack => new[] { (attack, reversed: false), (attack, reversed: true) }), sent =>
        {
            climb.Send(Order(sent.attack), sent.reversed);
            // Follow returns once nothing is in play, so attacks do not overlap, and each check
            // gets a new Flights whose count of checked flights starts afresh.
            Attacks[sent.attack].Check(Follow(climb, sent.reversed));
        });
    }

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Attacks_keep_to_their_times_when_frames_come_half_as_often(string theme)
    {
        var climb = StillWalls(theme);
        Assert.All(AttacksIn(theme), attack =>
        {
            // The lists are built at once because the passes have side effects: a lazy query would
            // send the attack again each time a result was read.
            var timings = new[] { 60, 30 }.Select(framesPerSecond =>
            {
                // Every draw in the middle of its range, so that both go the same way.
                Driver.FrameSeconds = 1f / framesPerSecond;
                Driver.Dice.Follow([]);
                climb.Send(Order(attack));
                var flights = Follow(climb, reversed: false).All.ToList();
                // Times count from the first appearance, since the clock runs on between the two
                // passes and their absolute times differ.
                var sent = flights.Min(flight => flight.Start);
                return flights.Select(flight => (Since: flight.Start - sent, flight.Seconds)).ToList();
            }).ToList();

            // A frame more or less at each step of a choreography, and no more.
            Assert.Equal(timings[0].Count, timings[1].Count);
            // Zip stops at the end of the shorter list, so the comparison of counts before it is
            // what catches a missing flight.
            Assert.All(timings[0].Zip(timings[1]), pair =>
            {
                // A tenth of a second is three frames at 30 frames a second and six at 60.
                Assert.Equal(pair.First.Since, pair.Second.Since, 0.1f);
                Assert.Equal(pair.First.Seconds, pair.Second.Seconds, 0.1f);
            });
        });
    }

    private static IEnumerable<string> AttacksIn(string theme) =>
        Attacks.Where(attack => attack.Value.Theme == theme).Select(attack => attack.Key);

    /// <summary>
    /// A key is the kind and its command with one space between: "thrower easy" sends a thrower
    /// with the command easy.
    /// </summary>
    private static ScenarioElement Order(string attack) => new(attack.Split(' ')[0], command: attack.Split(' ')[1]);

    private static void StarsAboveAndBelow(Flights f)
    {
        f.Straight("star", 10, 15, 350, 350);
        f.Straight("star", -15, -10, 350, 350);
        // Both stars cover the same distance, so equal times mean equal speeds.
        Assert.Equal(f["star"][0].Seconds, f["star"][1].Seconds, 0.001f);
    }

    private static void BombAndItsStars(Flights f)
    {
        f.Straight("bomb", 10, 20, 175, 185);
        // The stars are matched to these angles in the order they appear, so the order of the list
        // matters. Two of them fly back toward the attacker's wall, at 150 and -150 degrees.
        foreach (var angle in new[] { 30, 150, -150, -30 })
        {
            // The path is measured from where the bomb was last seen, not from where the star was
            // first noted.
            f.Straight("star", angle - 2.5f, angle + 2.5f, 500, 500, from: f["bomb"][0].Last);
        }

        Assert.InRange(f["star"][0].Seconds, 1, 1.2f + 0.02f);
        Assert.All(f["star"], star => Assert.Equal(f["star"][0].Seconds, star.Seconds, 0.001f));
    }

    private static void ArrowsThatFanOut(Flights f)
    {
        var (one, other) = (f["arrow"][0].Travel, f["arrow"][1].Travel);
        Assert.Equal(350, one.X, 8);
        Assert.Equal(350, other.X, 8);
        Assert.InRange(one.Y, 25, 35);
        // The arrows mirror each other: if the first climbs 30 units the second drops 30. The
        // first in the list has to be the climbing one.
        Assert.Equal(-one.Y, other.Y, 0.01f);
    }

    private static void GargoyleSwoop(Flights f)
    {
        var gargoyle = f["gargoyle"][0];
        // Both offsets count from the place where the swoop began, which leaves out the gargoyle's
        // way there.
        Near.Equal(new(64, -420, 0), gargoyle.Lowest - gargoyle.Awake, 2);
        Near.Equal(new(320, -260, 0), gargoyle.Last - gargoyle.Awake, 2);
    }

    /// <summary>A run in the theme in which nothing touches the player and the walls stand still.</summary>
    private Climb StillWalls(string theme)
    {
        var climb = Begin(theme);
        climb.Ghost();
        climb.Level.m_wall_manager.stopScrolling();
        return climb;
    }

    /// <summary>Steps until everything is gone, noting where each thing was while it was in play.</summary>
    private Flights Follow(Climb climb, bool reversed)
    {
        var seen = new List<(EnemyBehavior Enemy, Flight Flight)>();
        Driver.RunUntil(
            () =>
            {
                foreach (var enemy in climb.Enemies.active_enemies)
                {
                    // Enemies are pooled, so one object can appear more than once. A new flight
                    // begins when the object has none yet, in which case FindLast gives an empty
                    // pair, or when its latest flight is over.
                    if (seen.FindLast(entry => entry.Enemy == enemy) is not { Flight.Gone: false } entry)
                    {
                        seen.Add(entry = (enemy, new(reversed)));
                    }

                    entry.Flight.Note(enemy, Clock.Time);
                }

                // Closing the flights of whatever has left play lets the same object start a new
                // one if it comes back.
                foreach (var (enemy, flight) in seen.Where(entry => !climb.Enemies.active_enemies.Contains(entry.Enemy)))
                {
                    flight.Gone = true;
                }

                // An empty list ends the recording, so the attack has to be sent before Follow is
                // called.
                return climb.Enemies.active_enemies.Count == 0;
            },
            seconds: 10);
        // Grouping keeps the order of appearance within a kind, so index 0 is the first of that
        // kind to be seen.
        return new(seen.GroupBy(entry => entry.Enemy.enemy_name)
            .ToDictionary(group => group.Key, group => group.Select(entry => entry.Flight).ToList()));
    }

    private sealed class Flights(Dictionary<string, List<Flight>> byKind)
    {
        /// <summary>
        /// The index of the flight that Straight checked last, for each kind.
        /// </summary>
        private readonly Dictionary<string, int> _checked = [];

        /// <summary>
        /// A kind that never appeared throws here, which fails the check.
        /// </summary>
        public List<Flight> this[string kind] => byKind[kind];

        /// <summary>Every flight, kind by kind in the order of their names, and each kind's in the order they came.</summary>
        public IEnumerable<Flight> All => byKind.OrderBy(kind => kind.Key, StringComparer.Ordinal).SelectMany(kind => kind.Value);

        /// <summary>The next flight of a kind went straight, at an angle and over a distance between the bounds.</summary>
        public void Straight(string kind, float lowest, float highest, float shortest, float longest, Vector3? from = null)
        {
            // The default of -1 makes the first call for a kind take flight 0 and the next take
            // flight 1, so repeated calls walk through the flights. Asking for more than appeared
            // throws.
            var flight = byKind[kind][_checked[kind] = _checked.GetValueOrDefault(kind, -1) + 1];
            var travel = flight.TravelFrom(from);
            // Atan2 gives -180 to 180 degrees: 0 is straight toward the other wall, positive is
            // upward, and beyond 90 either way is backward.
            Assert.InRange(MathF.Atan2(travel.Y, travel.X) * 180 / MathF.PI, lowest - 0.01f, highest + 0.01f);
            // The last position is noted on a whole frame, so a path may end a little short: for
            // 350 units, 343 to 350.5 pass.
            Assert.InRange(travel.Length(), shortest * 0.98f, longest + 0.5f);
        }

        /// <summary>A lob crosses 350 units and lands at its own height, after rising 60 units for part of its time.</summary>
        public void Lobbed(string kind, float seconds, float rising)
        {
            // Looks at the first flight of the kind only and does not move the count that Straight
            // keeps.
            var flight = byKind[kind][0];
            Near.Equal(new(350, 0, 0), flight.Travel, 2);
            Assert.Equal(60, flight.Highest.Y - flight.First.Y, 1);
            // The rise is a share of the whole flight: 0.3 of a boulder's 2.1 s puts the peak near
            // 0.63 s.
            Assert.Equal(rising, (flight.PeakAt - flight.Start) / flight.Seconds, 0.03f);
            // NaN means that no flight time is expected. It needs its own test, because any
            // comparison with NaN is false.
            Assert.True(float.IsNaN(seconds) || MathF.Abs(seconds - flight.Seconds) < 0.05f, $"It flew {flight.Seconds} s");
        }
    }

    /// <summary>Positions in design units, with x toward the other wall.</summary>
    private sealed class Flight(bool reversed)
    {
        public bool Gone { get; set; }

        public Vector3 First { get; private set; }

        public Vector3 Last { get; private set; }

        /// <summary>
        /// Starts below any real height, so the first position noted replaces it; Lowest does the
        /// same from above.
        /// </summary>
        public Vector3 Highest { get; private set; } = new(0, float.MinValue, 0);

        public Vector3 Lowest { get; private set; } = new(0, float.MaxValue, 0);

        /// <summary>Where it was when it began to swoop.</summary>
        public Vector3 Awake { get; private set; }

        /// <summary>
        /// NaN until the first position is noted, which is how Note knows that the flight is new.
        /// </summary>
        public float Start { get; private set; } = float.NaN;

        public float PeakAt { get; private set; }

        /// <summary>
        /// The time from the first frame noted to the last, so something seen in a single frame
        /// lasted 0 s.
        /// </summary>
        public float Seconds => Ends - Start;

        public Vector3 Travel => Last - First;

        private float Ends { get; set; }

        public Vector3 TravelFrom(Vector3? from) => Last - (from ?? First);

        public void Note(EnemyBehavior enemy, float time)
        {
            var at = enemy.Object.Position / LevelManager.CONVERSION_FACTOR;
            // For a reversed attack x changes sign: a path from 300 to -50 is noted as -300 to 50,
            // again toward the other wall.
            at = at with { X = reversed ? -at.X : at.X, Z = 0 };
            if (float.IsNaN(Start))
            {
                (Start, First) = (time, at);
            }

            // Moves along with a swooping enemy until its swoop starts and then stays put. For
            // other enemies the first position is kept.
            if (enemy is SwoopingEnemy { swooping_in_progress: false } || Awake == default)
            {
                Awake = at;
            }

            (Ends, Last) = (time, at);
            // Only a greater height counts, so PeakAt is the first moment at the top even if the
            // flight stays level there.
            if (at.Y > Highest.Y)
            {
                (Highest, PeakAt) = (at, time);
            }

            Lowest = at.Y < Lowest.Y ? at : Lowest;
        }
    }
}
