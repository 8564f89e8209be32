/*
 * Kills enemies while their pose is changed, sends the same kind until the very same object
 * returns from the pool, and checks that it looks and strikes as it did when new. Send puts one
 * enemy into play and returns it, and SendUntilBack repeats that until it gets the copy under
 * test. An enemy has to be out of play before it can come back, which takes a cut kraken some
 * time.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Enemies;

/// <summary>Kinds that change their own pose, and must not bring it back from the pool.</summary>
public sealed class ComebackTests : ThemeTest
{
    [IsolatedFact]
    public void A_gargoyle_killed_while_it_changes_comes_back_whole()
    {
        var climb = Begin("castle");
        var gargoyle = Send(climb, "gargoyle");
        // The kill has to land while the scale is well away from one, or the check below would
        // prove nothing.
        Driver.RunUntil(() => gargoyle.Object.LocalScale.X < 0.5f);

        KillAndSendAgain(climb, gargoyle);

        Assert.Equal(Vector3.One, gargoyle.Object.LocalScale);
    }

    [IsolatedFact]
    public void A_dragon_killed_in_mid_beat_comes_back_with_its_wing_in_place()
    {
        var climb = Begin("castle");
        var dragon = (DragonBehavior)Send(climb, "dragon");
        // The resting pose is read before any step, since the beat moves the wing away from it.
        var atRest = dragon.m_wing.ToPlane;
        Driver.StepSeconds(1.1f);

        KillAndSendAgain(climb, dragon);

        Assert.Equal(atRest, dragon.m_wing.ToPlane);
    }

    [IsolatedTheory]
    [InlineData("kraken")]
    [InlineData("tentacle")]
    public void A_cut_kraken_sweeps_on_harmlessly_and_comes_back_armed(string part)
    {
        var climb = Begin("pirates");
        var kraken = (KrakenBehavior)Send(climb, "kraken");
        Driver.StepSeconds(3);
        Assert.Equal(-52, kraken.m_top_tentacle.Position.X / LevelManager.CONVERSION_FACTOR, 2f);

        (part == "kraken" ? kraken : kraken.m_top_tentacle.Get<EnemyBehavior>()).kill(false);
        Assert.True(kraken.Object.IsActive);
        Assert.Empty(Armed());

        // The cut kraken is still active and finishes its sweep, so it can only be sent again
        // after this wait.
        Driver.RunUntil(() => !kraken.Object.IsActive);
        SendUntilBack(climb, kraken);
        Assert.Equal(["kraken", "tentacle"], Armed());
        Assert.Same(kraken.normal_face, kraken.m_renderer.Sprite);

        // Names the kinds that own a collider, by walking up from each collider to its nearest
        // enemy. OfType drops the colliders that belong to no enemy, and sorting makes the result
        // independent of their order.
        IEnumerable<string> Armed() => Driver.Runtime.Colliders
            .Select(collider => collider.Object.FindUpward<EnemyBehavior>()?.enemy_name).OfType<string>().Distinct().Order();
    }

    private static EnemyBehavior Send(Climb climb, string kind)
    {
        climb.Ghost();
        climb.Send(new(kind, command: "easy"));
        // The enemy just sent is taken to be the last in the list.
        return climb.Enemies.active_enemies[^1];
    }

    private static void KillAndSendAgain(Climb climb, EnemyBehavior enemy)
    {
        enemy.kill(false);
        SendUntilBack(climb, enemy);
    }

    // The pool hands out its other copies first.
    private static void SendUntilBack(Climb climb, EnemyBehavior enemy)
    {
        while (Send(climb, enemy.enemy_name) != enemy)
        {
            climb.Clear();
        }
    }
}
