namespace Tovarin.Game;

/// <summary>Keeps its label at the number of shields: those left in this run, or those that a run starts with.</summary>
public sealed class MatchToShieldCount : Component
{
    public bool within_game_context;

    private int last_shield_count;
    private LocalizedText m_text = null!;
    private LevelManager? m_level_manager;

    private int Count => m_level_manager?.available_shields ?? UserdataManager.getTotalShields();

    protected override void OnStart()
    {
        m_level_manager = within_game_context ? Scenes.Find<LevelManager>() : null;
        m_text = Object.Get<LocalizedText>();
        show(Count);
    }

    protected override void OnFrame()
    {
        if (Count != last_shield_count)
        {
            show(Count);
        }
    }

    private void show(int count)
    {
        last_shield_count = count;
        m_text.setTextArguments(count.ToString());
    }
}
