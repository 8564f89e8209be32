using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

public sealed class BalanceTests : ThemeTest
{
    [IsolatedFact]
    public void Fairness_tells_a_way_through_from_a_tight_one_and_from_none()
    {
        var fairness = new Fairness(Begin());

        string? Judge(float gap) => fairness.Judge(new("pair", 1, [new("balcony"), new("balcony", gap, mirrored: true)]));
        string? JudgeRepeat(float delay) => fairness.Judge(new("one", delay, [new("balcony")]), new("two", 1, [new("balcony")]));

        Assert.Null(Judge(300));
        Assert.Contains("ms of slack", Judge(35));
        Assert.Contains("no way through", Judge(0));
        Assert.Null(JudgeRepeat(1));
        Assert.Equal("one then two: no way through", JudgeRepeat(0));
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
}
