/*
 * Tests the fairness judge and the pilot against a real climb. Each test calls Begin and then
 * either asks Fairness for a verdict on one scenario or on two in a row, or lets a Pilot play on.
 * In these cases a verdict is null when there is nothing to report, and otherwise a sentence about
 * the scenario or the pair.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Tools.Playtest;

public sealed class BalanceTests : ThemeTest
{
    [IsolatedFact]
    public void Fairness_tells_a_way_through_from_a_tight_one_and_from_none()
    {
        var fairness = new Fairness(Begin());
        ScenarioData balcony = new("one", 1, [new("balcony")]), hasty = balcony with { delay = 0 };

        string? JudgeFacing(params float[] offsets) => fairness.Judge(
            new("gate", 1, [new("balcony"), .. offsets.Select(at => new ScenarioElement("balcony", at, mirrored: true))]));

        Assert.Null(JudgeFacing(300));
        Assert.Contains("ms of slack", JudgeFacing(35));
        Assert.Equal("gate: no way through", JudgeFacing(-60, 0, 60));
        Assert.Null(fairness.Judge(balcony, balcony));
        // The same pair passes above with the delay left as it was, so the zero delay of the first
        // scenario alone brings this verdict about.
        Assert.StartsWith("one then one", fairness.Judge(hasty, balcony));
    }

    // Two climbers that run alike keep their distance; one at its slowest and the other at its fastest close it.
    [IsolatedFact]
    public void Fairness_plays_each_draw_at_its_ends_against_the_others_whatever_the_seed()
    {
        var fairness = new Fairness(Begin());

        Assert.Contains("ms of slack", fairness.Judge(new("relay", 1, [new("climber"), new("climber", 30, mirrored: true)])));
        Assert.Null(fairness.Judge(new("relay", 1, [new("climber"), new("climber", 60, mirrored: true)])));
    }

    [IsolatedTheory]
    [InlineData(0, true)]
    [InlineData(-520, false)]
    public void The_pilot_dodges_what_it_sees_coming_and_not_what_is_upon_it_within_its_reaction_time(float offset, bool survives)
    {
        var climb = Begin();
        climb.Send(new("balcony", offset));

        // The goal counts from the score of the moment. The outcome is read from the ninja
        // afterwards, since a fall ends the climb short of it.
        new Pilot(climb).PlayUntil(climb.Level.m_score + 100);

        Assert.Equal(survives, !climb.Ninja.isFalling());
    }
}
