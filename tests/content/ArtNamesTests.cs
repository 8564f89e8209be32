using System.Text.RegularExpressions;
using Tovarin.Game;

namespace Tovarin.Tests.Content;

/// <summary>
/// There is no fallback picture. A missing drawing or state throws as its scene is built, and a missing trigger logs an error
/// when it fires; these tests go after the names that could slip past both.
/// </summary>
public sealed partial class ArtNamesTests : ThemeTest
{
    [IsolatedFact]
    public void Every_drawing_that_the_source_names_in_full_has_been_baked()
    {
        var sets = Art.Names.Select(name => name.Split('/')[0]).ToHashSet();
        var named = (
            from project in new[] { "content", "game", "desktop" }
            from file in Directory.EnumerateFiles(Repository.PathOf(project), "*.cs", SearchOption.AllDirectories)
            from literal in QuotedPath().Matches(File.ReadAllText(file))
            where sets.Contains(literal.Groups["set"].Value)
            select literal.Value.Trim('"')).ToList();

        Assert.Contains("common/ninja/run", named);
        Assert.Empty(named.Except(Art.Names));
    }

    [IsolatedTheory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_attack_that_cues_a_pose_has_one(string theme)
    {
        // A cue that the art lacks is passed over in silence.
        var climb = Begin(theme);
        climb.Ghost();
        Assert.All(climb.Attacks, attack =>
        {
            climb.Send(attack);
            var enemy = climb.Enemies.active_enemies.Single();
            var pose = enemy switch
            {
                WallThrower or DragonBehavior => attack.command,
                DivingBird => "dive",
                GargoyleBehavior => "awake",
                _ => null,
            };
            Driver.RunUntil(() => pose is null || enemy.m_animator?.State == pose, seconds: 6);
            climb.Clear();
        });
    }

    [IsolatedFact]
    public void Every_buddy_has_the_poses_to_follow_a_jump()
    {
        var climb = Begin();
        var buddies = BuddyManager.getInstance()!;
        Assert.All(climb.Matchable, kind =>
        {
            buddies.spawnBuddy(kind, climb.Ninja);
            climb.JumpTo(!climb.Ninja.onLeftWall());
            Driver.StepSeconds(2);
            buddies.consumeBuddy(used_for_match: true);
            Assert.Empty(TakeErrors());
        });
    }

    [GeneratedRegex("""
        "(?<set>\w+)(/\w+)+"
        """)]
    private static partial Regex QuotedPath();
}
