namespace Tovarin.Game;

/// <summary>Builds a level bar, or a level button, under its object for each kind that has match levels.</summary>
public sealed class MiniLevelReadout : Component
{
    private const float FirstWait = 1;
    private const float LevelUpTime = 0.8f;

    public bool no_bar_fill_transitions;

    /// <summary>Builds the buttons of the boost information, in place of bars.</summary>
    public bool access_buttons;

    public bool xp_bars_are_buttons;
    public required Template display_element_prefab;
    public float element_scale = 1;

    protected override void OnStart()
    {
        // The boost information is about every kind that has levels, whichever theme was played last.
        var wait = FirstWait;
        foreach (var kind in LevelManager.getMatchableEnemies(access_buttons ? "brevin" : ""))
        {
            var state = MatchXPManager.getMatchLevelState(kind);
            var element = display_element_prefab.Instantiate(Object);
            element.LocalScale = new(element_scale);
            if (access_buttons)
            {
                element.Get<BoostLevelAccess>().setReadout(state.current_level, kind);
                continue;
            }

            var bar = element.Get<BoostLevelDisplay>();
            wait += show(bar, kind, state, wait);
            if (!xp_bars_are_buttons)
            {
                bar.disableButtonFunctionality();
            }
        }
    }

    /// <summary>Returns how long the bar's animation takes, so that the bars can take turns.</summary>
    private float show(BoostLevelDisplay bar, string kind, MatchXPManager.MatchState state, float wait)
    {
        var (before, now) = (state.previous_matches_toward_next_level, state.matches_toward_next_level);
        var levelup = state.current_level != state.previous_level;
        if (no_bar_fill_transitions || (!levelup && (before == now || state.current_level == BoostLevelDisplay.TopLevel)))
        {
            bar.setReadout(kind, state);
            return 0;
        }

        var required = state.previous_matches_required_for_next_level;
        bar.transitionReadout(before, now, required, kind, levelup, state.current_level, wait);
        var fill = (float)((levelup ? required : now) - before) / required;
        return fill * BoostLevelDisplay.FILL_SPEED + (levelup ? LevelUpTime : 0);
    }
}
