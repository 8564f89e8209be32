/*
 * Tests the plans that steer a playtest's random draws, and the dice that play a plan back. A plan
 * has one level from 0 to 1 for each draw. One test checks which combinations of levels the plans
 * contain, the other how Dice turns levels into results and returns to its seed.
 */
using Tovarin.Playtest;

namespace Tovarin.Tests.Tools.Playtest;

// These need no game, so they build none: a driver in the shared statics would hear the errors of every test beside it.
public sealed class PlanTests
{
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
        // With no draws every plan passes as a corner, and 1 << 0 allows exactly one plan.
        var corners = plans.Count(plan => plan.All(at => at is 0 or 1));
        Assert.True(draws > 6 || corners == 1 << draws, $"{corners} corners of {draws} draws");
    }

    [Fact]
    public void The_dice_answer_as_the_seed_would_until_a_plan_puts_each_draw_in_its_place()
    {
        var (dice, seeded) = (new Dice(36315), new Random(36315));

        Assert.Equal([seeded.Next(1000), seeded.Next(5, 9)], [dice.Next(1000), dice.Next(5, 9)]);
        dice.Follow([0, 1, 0.25f]);
        // A level spans 0 to the bound less one: 1 of 21 gives 20, and 0.25 of 101 gives 25. The
        // fourth draw is past the end of the plan and gets the middle, 50.
        Assert.Equal([0, 20, 25, 50], [dice.Next(11), dice.Next(21), dice.Next(101), dice.Next(101)]);
        Assert.Equal([11, 21, 101, 101], dice.Drawn);
        dice.Forget();
        // This is the seed's third number: the four planned draws used up none.
        Assert.Equal(seeded.Next(1000), dice.Next(1000));
    }
}
