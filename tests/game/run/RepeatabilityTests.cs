/*
 * Plays the same climb from a seed several times over and compares the text logged after each tap,
 * so that randomness outside the seed would show as a difference.
 */
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Run;

public sealed class RepeatabilityTests
{
    [Fact]
    public void One_seed_and_one_list_of_taps_give_the_same_run()
    {
        Assert.Equal(Isolation.Run(Play, 7), Isolation.Run(Play, 7));
        Assert.NotEqual(Isolation.Run(Play, 7), Isolation.Run(Play, 8));
    }

    private static string Play(int seed)
    {
        using var game = new GameDriver(new() { Seed = seed });
        var climb = Climb.Begin(game, "brevin");
        climb.Ninja.debugInvincible();
        // The join runs the lazy taps here, while the game is not yet disposed.
        return string.Join('\n', Enumerable.Range(0, 40).Select(tap =>
        {
            game.Press(Key.Space);
            game.Step(25 + tap);
            var places = climb.Enemies.active_enemies.Select(enemy => enemy.Object.Position);
            return $"{climb.Level.m_score} {climb.Ninja.match_count} {string.Join(' ', places)}";
        }));
    }
}
