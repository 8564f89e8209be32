namespace Tovarin.Game;

/// <summary>Spawns enemies by name, and keeps the list of those in play.</summary>
public sealed class EnemyManager : Component
{
    public required SceneObject dynamic_object_root;

    /// <summary>Each is named for the <c>enemy_name</c> of its copies.</summary>
    public required IReadOnlyList<Template> enemy_prefabs;

    private static EnemyManager? s_instance;

    private readonly List<EnemyBehavior> m_active_enemies = new(64);
    private Dictionary<string, Template> enemy_dictionary = [];

    /// <summary>The enemies and projectiles in play, oldest first.</summary>
    public IReadOnlyList<EnemyBehavior> active_enemies => m_active_enemies;

    public static EnemyManager? getInstance() => s_instance.OrNull();

    public void spawnEnemyWithCommand(string enemy, string command, float vertical_offset, bool reversed, string scenario)
    {
        if (!enemy_dictionary.TryGetValue(enemy, out var template))
        {
            Log.Error("Enemy named " + enemy + " not found in dictionary");
            return;
        }

        var spawned = template.Spawn<EnemyBehavior>(dynamic_object_root);
        spawned.issueCommand(command, reversed, vertical_offset);
        spawned.reportSpawningScenario(scenario);
        m_active_enemies.Add(spawned);
    }

    public void registerProjectile(ProjectileBehavior projectile) => m_active_enemies.Add(projectile);

    public void enemyRecycled(EnemyBehavior enemy) => m_active_enemies.Remove(enemy);

    /// <summary>Tells everything in play that the player is falling.</summary>
    public void reverseStaticEnemies()
    {
        foreach (var enemy in m_active_enemies.ToArray())
        {
            enemy.reverseForFall();
        }
    }

    protected override void OnStart()
    {
        s_instance = this;
        enemy_dictionary = enemy_prefabs.ToDictionary(template => template.Name);
    }
}
