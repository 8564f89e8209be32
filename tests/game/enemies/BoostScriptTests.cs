/*
 * Compares the player's path during each boost with a table of expected marks. A script gives the
 * shield's scale, the boost's duration and the marks, all worked out from a Geometry that mirrors
 * them for the wall on which the boost begins. The main test activates a boost, Follow records a
 * Frame on every step until the boost ends, and Reach then looks for the marks in order of time,
 * each from the frame where the one before was found. Coordinates that a mark leaves as NaN are
 * not compared. The arrow boost has a further test that follows the arrows it shoots.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Enemies;

/// <summary>Each boost followed frame by frame, through the points, poses and sizes that its script passes.</summary>
public sealed class BoostScriptTests : ThemeTest
{
    // Each step of a script starts on the frame after the one before it ended, so a script falls behind by a frame a step.
    private const float StepsBehindPerSecond = 0.09f;

    /// <summary>
    /// The key is the enemy's name, and a matchable kind without an entry fails the test at the
    /// lookup. The duration is what the level shows at activation and need not be the time of the
    /// last mark: the frog has 3.95 s but a mark at 6.05, the beetle 15 s but its last at 4.4. Arcs
    /// are checked at 0.6 of their time: the boulder flies from 0.3 to 2.5, so its peak is at 0.3 +
    /// 0.6 × 2.2 = 1.62. The climb is then at 3 × 0.36 − 2 × 0.216 = 0.648 of its way.
    /// </summary>
    private static readonly Dictionary<string, Func<Geometry, Script>> Scripts = new()
    {
        ["bird"] = Bird,
        ["parrot"] = Bird,
        ["squirrel"] = g => new(2.1f, 3.95f, [
            .. Hops(g, 4, (hop, dir) => g.Point(0.8f + hop * 1.05f, g.Inset(dir, 10), g.L.Y, left: dir < 0)),
            g.Height(0.4f, g.L.Y + U(80)), g.Height(1.45f, g.L.Y + U(80)),
            g.Point(3.95f, g.Wall(-g.D), g.L.Y)]),
        ["frog"] = g => new(2.1f, 3.95f, [
            .. Hops(g, 6, (hop, dir) => g.Point(0.8f + hop * 1.05f, g.Inset(dir, 18), g.L.Y, left: dir < 0)),
            g.Point(6.05f, g.Wall(-g.D), g.L.Y)]),
        ["troll"] = Swing,
        ["hooker"] = Swing,
        ["swinger"] = g => new(2.3f, 3.5f, [
            .. Enumerable.Range(0, 6).Select(leg => g.Across(0.5f * (leg + 1), U(50 * g.D * Flip(leg)), left: g.Own)),
            g.Height(1.5f, U(200)),
            g.Point(3.5f, g.Wall(g.D), g.L.Y, left: g.Own)]),
        ["beetle"] = g => new(2.3f, 15, [
            g.Point(0, 0, U(-320), left: g.Own),
            g.Point(3, 0, 0, left: g.Own),
            g.Size(3.25f, 0.8f), g.Size(3.5f, 1), g.Size(3.75f, 0.6f), g.Size(4, 1.2f), g.Size(4.4f, 0),
            g.Point(4.4f, g.Wall(g.D), g.L.Y) with { Scale = 0 }]),
        ["gargoyle"] = Orbit,
        ["tentacle"] = Orbit,
        ["kraken"] = g => new(2.2f, 5.6f, [
            g.Point(0.4f, 0, U(-204), left: !g.Own) with { Z = U(-100) },
            g.Point(0.8f, 0, U(-84)),
            g.Height(1.1f, U(-144)), g.Height(1.4f, U(-84)), g.Height(5.3f, U(-144)),
            g.Point(6.2f, g.Wall(g.D), g.L.Y, left: !g.Own) with { Z = g.L.Z }]),
        ["star"] = Zigzag,
        ["bee"] = Zigzag,
        ["dart"] = g => new(2.3f, 4.7f, [
            .. Enumerable.Range(0, 5).Select(dash =>
                g.Point(0.7f + 0.8f * dash, U(275 * g.D * Flip(dash)), g.L.Y + U(70 * dash), left: g.D * Flip(dash) > 0)),
            g.Point(4.7f, g.Wall(-g.D), g.L.Y, left: !g.Own)]),
        ["arrow"] = g => new(2.1f, 4.7f, [
            .. Enumerable.Range(0, 5).Select(jump =>
                g.Point(0.74f * (jump + 1), U(60 * g.D * Flip(jump)), g.L.Y + U(35 * (jump + 1)), left: g.D * Flip(jump) > 0)),
            g.Height(3.33f, g.L.Y + U(210)),
            g.Point(4.7f, g.Wall(-g.D), g.L.Y + U(35) - 0.8f, left: !g.Own)]),
        ["bomb"] = g => Bobbing(g, lift: 0.3f),
        ["honeypot"] = g => Bobbing(g, lift: 0),
        ["boulder"] = g => new(2, 2.5f, [
            g.Point(0, g.Wall(-g.D) + U(60 * g.D), -(g.HalfScreen + 0.8f)) with { Z = 5 },
            g.Point(0.3f, g.Wall(-g.D) + U(60 * g.D), -(g.HalfScreen + 0.8f) + U(90)),
            g.Height(1.62f, Peak(-(g.HalfScreen + 0.8f) + U(90), g.L.Y, U(350))),
            g.Point(2.5f, g.Wall(g.D), g.L.Y) with { Z = g.L.Z }]),
        ["cannonball"] = g => new(2, 2.5f, [
            g.Point(0, g.Wall(g.D) + U(20 * g.D), U(-320), left: !g.Own) with { Z = g.L.Z, Scale = 0.15f },
            g.Size(0.3f, 0.15f),
            g.Height(1.62f, Peak(U(-320), g.L.Y, U(420))) with { Scale = 1 },
            g.Point(2.5f, g.Wall(-g.D), g.L.Y, left: !g.Own)]),
        ["fireball"] = g => new(3.8f, 8, [
            g.Point(0, g.Wall(-g.D), U(-400), left: g.Own),
            g.Point(4, g.Wall(-g.D), U(410), left: g.Own),
            g.Point(4, g.Wall(g.D), U(410)),
            g.Point(8, g.Wall(g.D), U(-400), left: !g.Own)]),
    };

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_boost_passes_the_points_of_its_script_with_its_poses_sizes_and_sounds(string theme)
    {
        var climb = Begin(theme);
        var ninja = climb.Ninja;
        Assert.All(climb.Matchable.SelectMany(kind => new[] { (kind, left: true), (kind, left: false) }), start =>
        {
            climb.JumpTo(start.left);
            var kind = climb.Cast.First(enemy => enemy.enemy_name == start.kind);
            // The geometry is taken after the jump. A start on the left gives +1, so that
            // multiplying by it points towards the far wall.
            var script = Scripts[start.kind](new(ninja.left_wall_position, start.left ? 1 : -1, climb.Level.m_game_camera));
            var started = Driver.Runtime.Mixer.TimesPlayed(kind.boost_start_sound);

            kind.activateBoost(ninja);
            // The duration is read before any step, as the remaining time starts to fall once
            // frames pass.
            Assert.Equal(script.Duration, climb.Level.boost_time_remaining);
            var trace = Follow(climb);

            // By one second the shield must have its full scale, and the time left must have
            // fallen by just the time recorded in the frame.
            var second = trace.First(frame => frame.At >= 1);
            Assert.Equal((script.ShieldScale, script.Duration - second.At), (second.Shield, second.TimeLeft), Close);
            // The sound is counted against the number taken before the start, because the mixer's
            // count carries on from boost to boost. The hooker plays it four times, and its script
            // has four swings.
            Assert.Equal(start.kind == "hooker" ? 4 : 1, Driver.Runtime.Mixer.TimesPlayed(kind.boost_start_sound) - started);
            var reached = 0;
            // Marks may be written out of order, as the single heights often are. The sort is
            // stable, so two marks at the same time keep their written order: the fireball must be
            // seen at the near wall before the far one, both at 4 s.
            foreach (var mark in script.Marks.OrderBy(mark => mark.At))
            {
                reached = Reach(trace, reached, mark, $"{start.kind} from the {(start.left ? "left" : "right")}");
            }

            Driver.Step(2);
        });
    }

    [IsolatedFact]
    public void The_arrow_boost_shoots_back_and_down_at_the_start_of_every_jump()
    {
        var climb = Begin("castle");
        var arrow = (ArrowBehavior)climb.Cast.First(enemy => enemy.enemy_name == "arrow");
        Assert.All(new[] { true, false }, fromLeft =>
        {
            climb.JumpTo(fromLeft);
            // The dictionary leads from an arrow in flight to its entry in the list of shots, so
            // that its end point can be updated on every frame.
            var (shots, flying) = (new List<(float Tilt, Vector3 From, Vector3 To)>(), new Dictionary<SceneObject, int>());
            arrow.activateBoost(climb.Ninja);
            Driver.RunUntil(
                () =>
                {
                    var now = ObjectPool.GetSpawned(arrow.m_boost_arrow, null, false);
                    foreach (var shot in now)
                    {
                        if (!flying.TryGetValue(shot, out var index))
                        {
                            flying[shot] = index = shots.Count;
                            // For a turn about z alone, the quaternion holds the sine and cosine
                            // of half the angle in Z and W. At 30 degrees these are 0.259 and
                            // 0.966, and twice their arctangent gives 30 again.
                            var tilt = MathF.Round(2 * MathF.Atan2(shot.Rotation.Z, shot.Rotation.W) * 180 / MathF.PI);
                            shots.Add((tilt, shot.Position, default));
                        }

                        // The end is overwritten while the arrow is out, which leaves the last
                        // place where it was seen.
                        shots[index] = shots[index] with { To = shot.Position };
                    }

                    // An arrow that has gone must be forgotten, because the pool may hand out the
                    // same object for a later shot, which has to count as a new one.
                    flying.Keys.Except(now).ToList().ForEach(gone => flying.Remove(gone));
                    // The last arrows can outlive the boost, so both must be over before the end
                    // points are final.
                    return flying.Count == 0 && !climb.IsBoosting;
                },
                seconds: 10);

            // Each flies back against its jump, and the jumps start from alternate walls.
            var back = Enumerable.Range(0, 6).Select(jump => (jump % 2 == 0) == fromLeft ? -1 : 1).ToList();
            // From the left the directions are −1, 1, −1, 1, −1, 1, so the tilts alternate between
            // 30 and 150, and there must be exactly six shots.
            Assert.Equal(back.Select(way => way < 0 ? 30f : 150f), shots.Select(shot => shot.Tilt));
            Assert.All(shots.Zip(back), shot =>
                Near.Equal(new(100 * shot.Second, -100, 0), (shot.First.To - shot.First.From) / LevelManager.CONVERSION_FACTOR, 3));
        });
    }

    /// <summary>
    /// Scripts are written in design units, while positions in the scene are in world units. A
    /// number that does not go through here, such as the 0.8 below the screen, is already in world
    /// units.
    /// </summary>
    private static float U(float design) => design * LevelManager.CONVERSION_FACTOR;

    private static bool Close((float, float) expected, (float, float) actual) =>
        MathF.Abs(expected.Item1 - actual.Item1) < 0.001f && MathF.Abs(expected.Item2 - actual.Item2) < 0.001f;

    /// <summary>
    /// Multiplied by the geometry's D, this alternates the side from step to step and begins with
    /// the far one.
    /// </summary>
    private static int Flip(int step) => step % 2 == 0 ? 1 : -1;

    // The height of a smooth climb's arc at 0.6 of the way, where it is at its peak.
    private static float Peak(float from, float to, float height) => from + (to - from) * 0.648f + height;

    /// <summary>
    /// The bird ends on the wall opposite its start but shows the starting wall's pose as it lands.
    /// </summary>
    private static Script Bird(Geometry g) => new(2.3f, 5, [
        g.Point(1, 0, U(-90), left: g.Own),
        g.Point(2, U(80 * g.D), 0, left: g.Own),
        g.Point(3, U(-80 * g.D), 0, left: !g.Own),
        g.Point(4, 0, U(-90), left: g.Own),
        g.Point(5, g.Wall(g.D), g.L.Y, left: g.Own)]);

    /// <summary>
    /// Four swings of 0.76 s make up the 3.04 s. The upper mark of a swing comes at 0.6 of it,
    /// 0.456 s, where the player is already above the point on which the swing will end.
    /// </summary>
    private static Script Swing(Geometry g) => new(2.5f, 3.04f, [
        g.Point(0, U(-98 * g.D), g.L.Y),
        .. Enumerable.Range(0, 4).SelectMany(swing => new[]
        {
            g.Point(0.456f + 0.76f * swing, U(98 * g.D * Flip(swing)), g.L.Y + U(160), left: g.D * Flip(swing) < 0),
            g.Point(0.76f * (swing + 1), U(98 * g.D * Flip(swing)), g.L.Y),
        })]);

    /// <summary>
    /// The player circles the wall on which it started: outside is 140 units beyond that wall and
    /// inside 60 units before it. A lap takes 1.4 s, with a mark at each quarter of the first one:
    /// largest on the way in, smallest on the way out. Later marks leave out what the climb makes
    /// vary, and the boost ends on the wall where it began.
    /// </summary>
    private static Script Orbit(Geometry g)
    {
        var (outside, inside) = (g.Wall(-g.D) - U(140 * g.D), g.Wall(-g.D) + U(60 * g.D));
        return new(2.4f, 7, [
            g.Point(0.7f, outside, g.L.Y, left: !g.Own) with { Z = g.L.Z + 3, Scale = 1 },
            g.Size(1.05f, 1.5f),
            g.Across(1.4f, inside, left: g.Own) with { Z = g.L.Z, Scale = 1 },
            g.Size(1.75f, 0.5f),
            g.Across(2.1f, outside, left: !g.Own) with { Z = g.L.Z + 3 },
            g.Height(3.5f, g.L.Y + U(320)),
            g.Across(6.3f, outside, left: !g.Own) with { Z = g.L.Z + 3 },
            g.Point(7, g.Wall(-g.D), g.L.Y, left: g.Own) with { Z = g.L.Z, Scale = 1 }]);
    }

    /// <summary>
    /// Four legs of 0.7 s give the 2.8 s. The first goes back towards the starting side, and the
    /// last lands on the far wall.
    /// </summary>
    private static Script Zigzag(Geometry g) => new(1.7f, 2.8f, [
        g.Point(0.7f, U(-80 * g.D), U(-70), left: !g.Own),
        g.Point(1.4f, U(80 * g.D), U(-70), left: g.Own),
        g.Point(2.1f, U(-80 * g.D), U(-70), left: !g.Own),
        g.Point(2.8f, g.Wall(g.D), g.L.Y, left: g.Own)]);

    /// <summary>
    /// Six hops of 0.8 s end at 4.8 s, and another 0.8 s takes the player to the far wall. The
    /// height at 1.2 s is the middle of the second hop. The lift is added to the landing height in
    /// world units.
    /// </summary>
    private static Script Bobbing(Geometry g, float lift) => new(3.2f, 5.6f, [
        .. Enumerable.Range(0, 6).Select(hop =>
            g.Point(0.8f * (hop + 1), U(70 * g.D * Flip(hop)), g.L.Y + U(30), left: g.D * Flip(hop) < 0)),
        g.Height(1.2f, g.L.Y + U(80)),
        g.Point(5.6f, g.Wall(g.D), g.L.Y + lift, left: g.D < 0)]);

    /// <summary>
    /// The direction given to each hop is the side that it lands on: from the left +1, −1, +1 and
    /// so on, and the reverse from the right.
    /// </summary>
    private static IEnumerable<Mark> Hops(Geometry g, int hops, Func<int, int, Mark> hop) =>
        Enumerable.Range(0, hops).Select(index => hop(index, g.D * Flip(index)));

    /// <summary>Steps the boost to its end, noting each frame.</summary>
    private List<Frame> Follow(Climb climb)
    {
        var (ninja, began, trace) = (climb.Ninja, Clock.UnscaledTime, new List<Frame>());
        Driver.RunUntil(() =>
        {
            // The frame is noted before the end is tested, so the trace also holds the one on
            // which the boost is over, where the player may first stand at the last mark. Times
            // come from the unscaled clock, so a change of time scale does not stretch them.
            trace.Add(new(
                Clock.UnscaledTime - began, ninja.Object.Position, ninja.onLeftWall(), ninja.Object.LocalScale.X,
                ninja.m_shield.m_shield_root.Object.LocalScale.X, climb.Level.boost_time_remaining));
            return !climb.IsBoosting;
        });
        return trace;
    }

    /// <summary>The first frame from the given one on that is at the mark, in the time that the mark allows.</summary>
    private static int Reach(List<Frame> trace, int from, Mark mark, string boost)
    {
        // The allowance grows with time, as the delay adds up: a mark at 4 s may be met until 4 +
        // 0.05 + 0.36 = 4.41 s, but no earlier than 3.98 s.
        var late = mark.At + 0.05f + (StepsBehindPerSecond * mark.At);
        for (var index = from; index < trace.Count && trace[index].At <= late; index++)
        {
            var frame = trace[index];
            if (frame.At >= mark.At - 0.02f && mark.Fits(frame))
            {
                // The pose is judged only on the first frame that fits, and a mark without a side
                // accepts either. A wrong pose fails at once, without a search for a later frame.
                Assert.True(
                    mark.Left is not { } left || left == frame.Left,
                    $"{boost}: at {mark} the player shows the {(frame.Left ? "left" : "right")} wall's pose");
                return index;
            }
        }

        // The message shows a tenth of a second more on either side, so that a near miss in time
        // can be told from a wrong place.
        var window = trace.Skip(from).Where(frame => frame.At >= mark.At - 0.1f && frame.At <= late + 0.1f);
        Assert.Fail($"{boost} misses {mark}. Near then:\n{string.Join('\n', window.Select(frame => frame.ToString()))}");
        // Assert.Fail throws, so this is not reached; the compiler still asks for a value.
        return from;
    }

    private sealed record Script(float ShieldScale, float Duration, Mark[] Marks);

    private sealed record Frame(float At, Vector3 Position, bool Left, float Scale, float Shield, float TimeLeft)
    {
        public override string ToString() => $"{At:0.000} {Position / LevelManager.CONVERSION_FACTOR:0} {Left} {Scale:0.00}";
    }

    /// <summary>Where the player is at a moment of its script. What is not a number is not looked at.</summary>
    private sealed record Mark(float At, float X, float Y, bool? Left)
    {
        public float Z { get; init; } = float.NaN;

        public float Scale { get; init; } = float.NaN;

        /// <summary>
        /// Each axis and the scale are compared on their own, and all must fit in the same frame.
        /// The side is left out, so that Reach can report a wrong pose by itself.
        /// </summary>
        public bool Fits(Frame frame) =>
            Near(X, frame.Position.X) && Near(Y, frame.Position.Y) && Near(Z, frame.Position.Z) && Near(Scale, frame.Scale);

        public override string ToString() =>
            $"{At} s: ({X / LevelManager.CONVERSION_FACTOR:0}, {Y / LevelManager.CONVERSION_FACTOR:0}) u, Z {Z}, scale {Scale}";

        /// <summary>
        /// NaN must be asked for first, since a comparison with it is false and would make an open
        /// coordinate fail.
        /// </summary>
        private static bool Near(float expected, float actual) => float.IsNaN(expected) || MathF.Abs(expected - actual) < 0.03f;
    }

    /// <param name="L">The left landing point.</param>
    /// <param name="D">+1 when the boost begins on the left wall, -1 on the right.</param>
    private sealed record Geometry(Vector3 L, int D, Camera Camera)
    {
        /// <summary>
        /// True for a start on the left. A mark given this therefore asks for the pose of the
        /// starting wall, and one given its negation for the other.
        /// </summary>
        public bool Own => D > 0;

        /// <summary>
        /// An orthographic size is half the height of the view, so the boulder's start lies 0.8
        /// below the bottom edge of a view centred on zero.
        /// </summary>
        public float HalfScreen => Camera.OrthographicSize;

        /// <summary>The x of the landing point on the left (-1) or right (+1) wall.</summary>
        public float Wall(int side) => MathF.Abs(L.X) * side;

        /// <summary>
        /// The distance is taken off before the side is applied, so the point lies between the
        /// walls on either side.
        /// </summary>
        public float Inset(int side, float inset) => (MathF.Abs(L.X) - U(inset)) * side;

        public Mark Point(float at, float x, float y, bool? left = null) => new(at, x, y, left);

        public Mark Across(float at, float x, bool? left = null) => new(at, x, float.NaN, left);

        public Mark Height(float at, float y) => new(at, float.NaN, y, null);

        public Mark Size(float at, float scale) => new(at, float.NaN, float.NaN, null) { Scale = scale };
    }
}
