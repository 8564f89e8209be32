/*
 * Puts chosen enemies on a chosen wall at the press of a button. Each public method fixes a kind,
 * a command and a wall, and all of them end in spawn, which hands these to the EnemyManager.
 */
namespace Tovarin.Game;

/// <summary>One test spawn for each debug button.</summary>
public sealed class EnemyManagerDebug : Component
{
    public void spawnBirdLeft() => spawn("bird", "easy", false);

    public void spawnBirdRight() => spawn("bird", "easy", true);

    public void spawnHardBirdLeft() => spawn("bird", "hard", false);

    public void spawnLaundryLeft() => spawn("laundry", "", false);

    public void spawnLaundryRight() => spawn("laundry", "", true);

    public void spawnShieldLeft() => spawn("shieldpack", "", false);

    public void spawnShieldRight() => spawn("shieldpack", "", true);

    public void spawnSquirrelLeft() => spawnSquirrel("easy", false);

    public void spawnSquirrelRight() => spawnSquirrel("easy", true);

    public void spawnSquirrelLeftHard() => spawnSquirrel("hard", false);

    // The throwers stand on the right wall, and throw to the left.
    public void spawnThrowerLeft() => spawn("thrower", "easy", true);

    /// <summary>
    /// ThrowerBehavior maps its commands to weapons, not just to pace: medium throws two stars and
    /// hard throws the bomb.
    /// </summary>
    public void spawnThrowerLeftDouble() => spawn("thrower", "medium", true);

    public void spawnThrowerLeftBomb() => spawn("thrower", "hard", true);

    public void spawnBalconyLeft() => spawn("balcony", "", false);

    public void spawnBalconyRight() => spawn("balcony", "", true);

    public void spawnOverhangLeft() => spawn("overhang", "", false);

    public void spawnOverhangRight() => spawn("overhang", "", true);

    public void spawnClimberLeft() => spawn("climber", "", false);

    public void spawnClimberRight() => spawn("climber", "", true);

    /// <summary>
    /// The laundry line goes up with the squirrel, on the same wall setting, because it is what a
    /// crosser runs on.
    /// </summary>
    private void spawnSquirrel(string command, bool right_wall)
    {
        spawn("squirrel", command, right_wall);
        spawn("laundry", "", right_wall);
    }

    /// <summary>
    /// The EnemyManager must sit on the same object as this component, because Get looks there. The
    /// false or true that the buttons pass means left or right wall, and the scenario name is the
    /// same for all.
    /// </summary>
    private void spawn(string enemy, string command, bool right_wall) =>
        Object.Get<EnemyManager>().spawnEnemyWithCommand(enemy, command, 0, right_wall, "debug");
}
