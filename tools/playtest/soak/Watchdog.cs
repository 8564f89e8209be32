using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Looks out for what no player should ever meet: a game that is stuck, and a sound that nothing owns.</summary>
internal sealed class Watchdog(GameDriver game)
{
    private const float Patience = 15;

    private float _lastSignOfLife;
    private float _lastScore;
    private string[] _suspects = [];

    public List<string> Stalls { get; } = [];

    public SortedSet<string> StrayLoops { get; } = [];

    private static bool IsAtMenu => Scenes.Newest == "MainMenu_Brevin" && Scenes.Find<ModalMenuBehavior>() is null
        && Controls.Reachable().Any(control => control.Button.Object.Name == "Play");

    public void Look()
    {
        // A loop may outlast its owner by a frame, so it has to be seen twice.
        var unowned = game.Runtime.Mixer.SoundingLoops().CountBy(loop => loop)
            .Where(loop => loop.Value > OwnersOf(loop.Key)).Select(loop => loop.Key).ToArray();
        StrayLoops.UnionWith(unowned.Intersect(_suspects));
        _suspects = unowned;

        // The jump area and the HUD's own buttons are always there; in a run that stands still they lead nowhere.
        var score = LevelManager.getInstance()?.m_score ?? 0;
        if (score != _lastScore
            || Controls.Reachable().Any(control => control.Button.Object.Name is not ("Jump" or "Shield" or "Pause")))
        {
            (_lastScore, _lastSignOfLife) = (score, Clock.UnscaledTime);
        }
        else if (Clock.UnscaledTime - _lastSignOfLife > Patience)
        {
            Stall("nothing moves and nothing can be pressed");
        }
    }

    /// <summary>Finds the way to the menu as a lost player would, by "Quit" and Escape. Having none is a stall.</summary>
    public void GoHome()
    {
        for (var attempt = 0; attempt < 60; attempt++)
        {
            game.StepSeconds(1);
            if (IsAtMenu && !game.TryRunUntil(() => !IsAtMenu, seconds: 1))
            {
                _lastSignOfLife = Clock.UnscaledTime;
                if (Clock.TimeScale != 1)
                {
                    Stall($"the menu runs at {Clock.TimeScale} times its speed");
                }

                return;
            }

            if (Controls.Reachable().FirstOrDefault(control => control.Button.Object.Name == "Quit") is { Button: not null } quit)
            {
                game.ClickAt(quit.Point);
            }
            else
            {
                game.Press(Key.Escape);
            }
        }

        Stall("there is no way back to the menu");
    }

    private static int OwnersOf(string loop) => loop switch
    {
        "footsteps" => Scenes.FindAll<NinjaBehavior>().Count(ninja => ninja.m_state == NinjaBehavior.NinjaState.Running),
        "fuse" => Scenes.FindAll<BurstingProjectile>().Count,
        "level_bar" => Scenes.FindAll<BoostLevelDisplay>().Count,
        _ => Scenes.FindAll<NinjaBehavior>().Count(ninja => ninja.m_state == NinjaBehavior.NinjaState.Boosting),
    };

    private void Stall(string what) => Stalls.Add(
        $"at {Clock.UnscaledTime:0} s in {Scenes.Newest}, {what} (time scale {Clock.TimeScale}; controls: "
        + string.Join(", ", Controls.Reachable().Select(control => Controls.PathOf(control.Button.Object))) + ")");
}
