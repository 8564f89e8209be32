using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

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

        new Pilot(climb).PlayUntil(climb.Level.m_score + 100);

        Assert.Equal(survives, !climb.Ninja.isFalling());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(83)]
    public void The_plans_meet_every_two_draws_at_both_ends_and_the_middle_and_few_draws_at_every_corner(int draws)
    {
        var plans = Plans.For(draws);
        float[] levels = [0, 0.5f, 1];

        Assert.All(plans, plan => Assert.Equal(draws, plan.Length));
        Assert.Equal(Enumerable.Repeat(0.5f, draws), plans[0]);
        for (var one = 0; one < draws; one++)
        {
            for (var other = 0; other < draws; other++)
            {
                var (a, b) = (one, other);
                Assert.All(
                    from x in levels from y in levels where a != b || x == y select (x, y),
                    pair => Assert.Contains(plans, plan => plan[a] == pair.x && plan[b] == pair.y));
            }
        }

        Assert.All([0.125f, 0.25f, 0.875f], level => Assert.Contains(plans, plan => plan.All(at => at == level)));
        var corners = plans.Count(plan => plan.All(at => at is 0 or 1));
        Assert.True(draws > 6 || corners == 1 << draws, $"{corners} corners of {draws} draws");
    }

    [Fact]
    public void The_dice_answer_as_the_seed_would_until_a_plan_puts_each_draw_in_its_place()
    {
        var (dice, seeded) = (new Dice(36315), new Random(36315));

        Assert.Equal([seeded.Next(1000), seeded.Next(5, 9)], [dice.Next(1000), dice.Next(5, 9)]);
        dice.Follow([0, 1, 0.25f]);
        Assert.Equal([0, 20, 25, 50], [dice.Next(11), dice.Next(21), dice.Next(101), dice.Next(101)]);
        Assert.Equal([11, 21, 101, 101], dice.Drawn);
        dice.Forget();
        Assert.Equal(seeded.Next(1000), dice.Next(1000));
    }
}
