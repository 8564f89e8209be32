/*
 * Films a theme's attacks and boosts in an empty climb, then lets a Pilot play a normal one and
 * takes it at set heights. The concrete classes only supply the theme, which is also the series
 * name. Strip rehearses each action to learn which frames show something, and repeats it for the
 * pictures, so its start action must play out alike both times.
 */
namespace Tovarin.Playtest;

public sealed class BrevinSeries() : ThemeSeries("brevin");

public sealed class JungleSeries() : ThemeSeries("jungle");

public sealed class CastleSeries() : ThemeSeries("castle");

public sealed class PiratesSeries() : ThemeSeries("pirates");

/// <summary>A theme in motion: strips of every attack, with colliders, and of every boost, and play at three heights.</summary>
public abstract class ThemeSeries(string theme) : PictureSeries
{
    private const int StripFrames = 12;

    /// <summary>
    /// Rising order is needed, since one climb passes through them all.
    /// </summary>
    private static readonly int[] Heights = [250, 2000, 6000];

    public override string Name => theme;

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        var bare = Climb.BeginEmpty(game, theme);
        foreach (var attack in bare.Attacks)
        {
            // An attack without a command would leave a dash at the end of its name.
            Strip($"attack-{attack.type}-{attack.command}".TrimEnd('-'), colliders: true, () =>
            {
                bare.Ghost();
                bare.Send(attack);
            });
        }

        foreach (var kind in bare.Matchable)
        {
            Strip($"boost-{kind}", colliders: false, () =>
            {
                // Starting from the same wall both times keeps the frame numbers of the rehearsal
                // valid.
                bare.JumpTo(leftWall: true);
                bare.StartBoost(kind);
            });
        }

        Play(shoot, Climb.Begin(game, theme));

        // Played once to find when there is something to see, and again for the pictures.
        void Strip(string name, bool colliders, Action start)
        {
            start();
            List<bool> showing = [];
            game.RunUntil(() =>
            {
                showing.Add(bare.IsBoosting || AnyoneInView(bare));
                return !bare.IsBoosting && bare.Enemies.active_enemies.Count == 0;
            });

            // If something showed from frame 30 to 150, the strip starts at 30 and takes every
            // tenth frame. If nothing ever showed, the indices are 0 and -1, and it steps one
            // frame at a time.
            var (first, last) = (Math.Max(0, showing.IndexOf(true)), showing.LastIndexOf(true));
            start();
            game.Step(first);
            shoot.SnapStrip(name, StripFrames, () => game.Step(Math.Max(1, (last - first) / StripFrames)), colliders);
            game.RunUntil(() => !bare.IsBoosting);
            bare.Clear();
        }
    }

    /// <summary>
    /// Compares only the height, and takes the camera to be centred on y 0.
    /// </summary>
    private static bool AnyoneInView(Climb climb) =>
        climb.Enemies.active_enemies.Any(enemy => Math.Abs(enemy.Object.Position.Y) < Camera.Main!.OrthographicSize);

    private static void Play(Shoot shoot, Climb climb)
    {
        climb.Ninja.debugInvincible();
        var pilot = new Pilot(climb);
        foreach (var height in Heights)
        {
            pilot.PlayUntil(height);
            // The pilot steers inside the condition, so the climb goes on while it waits for an
            // attacker near the middle of the screen.
            climb.Game.RunUntil(() =>
            {
                pilot.Steer();
                return !climb.IsBoosting && climb.Enemies.active_enemies.Any(enemy =>
                    enemy is Game.CommandedEnemy and not Game.WallFixture
                    && enemy.Object.Position is { X: > -3 and < 3, Y: > -1 and < 1 });
            }, seconds: 60);
            shoot.Snap($"play-{height}");
        }
    }
}
