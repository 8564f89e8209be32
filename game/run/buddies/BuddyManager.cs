/*
 * Spawns a buddy by name, passes the player's wall changes on to it and retires it. The active
 * buddy is the only state that changes in play: it is set by spawnBuddy and cleared when the buddy
 * is consumed or the player falls, and calls made without one do nothing.
 */
namespace Tovarin.Game;

/// <summary>Keeps the one buddy that follows the player and stands in for a hit on its kind.</summary>
public sealed class BuddyManager : Component
{
    public required SceneObject dynamic_object_root;

    /// <summary>Each is named for its kind.</summary>
    public required IReadOnlyList<Template> buddy_prefabs;

    /// <summary>Shown where a buddy completes a match.</summary>
    public required Template consume_effect;

    private static BuddyManager? s_instance;

    private Dictionary<string, Template> buddy_dictionary = [];
    private BuddyBehavior? m_active_buddy;

    public static BuddyManager? getInstance() => s_instance.OrNull();

    public void spawnBuddy(string buddy, NinjaBehavior ninja)
    {
        // An unknown name is logged and leaves the active buddy as it was.
        if (!buddy_dictionary.TryGetValue(buddy, out var template))
        {
            Log.Error("BuddyBehavior named " + buddy + " not found in dictionary");
            return;
        }

        m_active_buddy = template.Spawn<BuddyBehavior>(dynamic_object_root);
        m_active_buddy.attachToNinja(ninja);
        Audio.Play("info_panel_opened");
    }

    public void consumeBuddy(bool used_for_match)
    {
        if (m_active_buddy is not null)
        {
            m_active_buddy.consume(used_for_match);
            m_active_buddy = null;
            Audio.Play("buddy_consumed");
        }
    }

    /// <summary>
    /// Like consumeBuddy without a match, but it plays no sound.
    /// </summary>
    public void ninjaFalls()
    {
        m_active_buddy?.ninjaFell();
        m_active_buddy = null;
    }

    public void ninjaJumpComplete(bool left_wall) => m_active_buddy?.ninjaRelocated(left_wall);

    protected override void OnStart()
    {
        s_instance = this;
        // Names must be unique, since ToDictionary throws on a duplicate key. Until this has run,
        // the dictionary is empty and each spawnBuddy call ends in the error above.
        buddy_dictionary = buddy_prefabs.ToDictionary(template => template.Name);
    }
}
