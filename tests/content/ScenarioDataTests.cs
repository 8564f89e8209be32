/*
 * Checks the scenario data of each shipped theme from two sides. One test compares the names that
 * the transition groups ask for with the scenarios that the climb has. The other sends the
 * elements of each scenario into a running climb, and watches that the enemies start out of view
 * and then show themselves.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Content;

public sealed class ScenarioDataTests : ThemeTest
{
    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void The_groups_rise_and_name_exactly_the_scenarios_that_there_are(string theme)
    {
        var names = Begin(theme).Scenarios.Select(scenario => scenario.name).ToList();
        var groups = ScenarioTransition.LoadTransitionData(theme);
        // Only brevin has these four, which are expected whether or not a group names them.
        string[] lessons = theme == "brevin" ? ["thrower_single", "squirrel_easy", "bird_easy", "thrower_bomb"] : [];
        var wanted = groups.SelectMany(group => group.scenario_weights).Select(entry => entry.scenario_name)
            .Union(["empty", "shieldpack", .. lessons]);

        // Union has dropped repeats from wanted but names keeps its own, so a scenario that is
        // there twice fails.
        Assert.Equal(wanted.Order(), names.Order());
        Assert.True(names.Count >= 30 && groups.Count >= 5);
        // OrderBy is stable, so neighbours of equal height pass and only a descent fails.
        Assert.Equal(groups.OrderBy(group => group.height), groups);
    }

    // An offset can be so great that the enemy is recycled on its way down, or so small that it appears in plain view.
    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_element_enters_unseen_and_comes_into_view_and_every_crosser_has_its_line(string theme)
    {
        var climb = Begin(theme);
        climb.Ghost();
        var top = Camera.Main!.OrthographicSize;
        Assert.All(climb.Scenarios, scenario =>
        {
            climb.Clear();
            scenario.elements.ToList().ForEach(element => climb.Send(element));
            // A copy, so an enemy that is recycled before it was seen still counts as unseen.
            var unseen = climb.Enemies.active_enemies.ToList();
            var lines = unseen.OfType<LaundryBehavior>().Select(line => line.Object.Position.Y);
            // Compared in list order, so each crosser needs a line at exactly its own height, and
            // no line may be left over.
            Assert.Equal(unseen.OfType<WallCrosser>().Select(crosser => crosser.Object.Position.Y), lines);
            Assert.DoesNotContain(unseen, enemy => enemy is not ScreenEnemy && enemy.Object.Position.Y < top + 1);

            // RemoveAll never returns less than zero; it stands in the condition to strike off, at
            // each check, the enemies now in view. They need not all be in view at once.
            Driver.TryRunUntil(() => unseen.RemoveAll(InView) >= 0 && unseen.Count == 0, seconds: 6);
            Assert.Empty(unseen);
        });

        static bool InView(EnemyBehavior enemy) =>
            enemy.Object is { IsActive: true, Position: { X: > -3.3f and < 3.3f, Y: > -5 and < 5 } };
    }
}
