/*
 * Plays a long climb in each shipped theme, then a boost of each matchable kind, and checks that
 * no pool had to grow: the copies pooled and spawned must together still equal the pool's set
 * size.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Content;

public sealed class PoolSizeTests : ThemeTest
{
    // Nothing is cut at first, so everything lives its longest; then the boosts cut all that they meet.
    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void A_busy_climb_through_every_group_builds_no_new_copy(string theme)
    {
        var climb = Climb.Begin(Driver, theme);
        TakeErrors();
        var kinds = climb.Matchable;
        // The height of the last group but one; the climb goes more than 1000 beyond it.
        var summit = ScenarioTransition.LoadTransitionData(theme)[^2].height;
        climb.Ghost();
        Driver.RunUntil(() => climb.Level.m_distance_traveled_on_foot > summit + 1000, seconds: 300);
        foreach (var kind in kinds)
        {
            climb.StartBoost(kind);
            Driver.RunUntil(() => !climb.IsBoosting);
            climb.Ghost();
            Driver.StepSeconds(3);
        }

        // The template's name stands on both sides only so that a failure tells which pool it was.
        Assert.All(ObjectPool.instance.startupPools, pool => Assert.Equal(
            (pool.template.Name, pool.size),
            (pool.template.Name, ObjectPool.CountPooled(pool.template) + ObjectPool.CountSpawned(pool.template))));
    }
}
