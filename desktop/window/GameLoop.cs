namespace Tovarin.Desktop;

/// <summary>Plays a game in a window until either ends.</summary>
public sealed class GameLoop(GameHost game, GameWindow window)
{
    /// <summary>A signal to quit does not wake SDL, so even a suspended game looks up now and then.</summary>
    private const int NapMilliseconds = 250;

    private readonly WindowEvents events = new(window, game.Runtime.Input);
    private readonly FramePacer pacer = new(window.Renderer);

    public void Run()
    {
        game.Step(0);
        window.Show(game.Runtime);
        events.Read();
        events.AssumePresent();
        pacer.TakeElapsed();
        while (!events.IsClosed && !game.WantsExit)
        {
            // Input is read after the wait, so that a press takes effect in the very next picture.
            pacer.Wait(window.RefreshRate, Clock.TargetFrameRate);
            events.Read();
            if (events.IsAway)
            {
                SleepWhileAway();
            }

            game.Step(pacer.TakeElapsed());
            window.Show(game.Runtime);
        }
    }

    private void SleepWhileAway()
    {
        game.SetSuspended(true);
        while (events.IsAway && !events.IsClosed)
        {
            events.Read(NapMilliseconds);
            if (events.NeedsRedraw)
            {
                window.Show(game.Runtime);
            }
        }

        // The time away passes for the native module's clock; the suspended engine takes none of it.
        game.Step(pacer.TakeElapsed());
        game.SetSuspended(events.IsAway);
    }
}
