using System.Runtime.InteropServices;

namespace Tovarin.Desktop;

/// <summary>Plays a game in a window until either ends.</summary>
public sealed class GameLoop(GameHost game, GameWindow window)
{
    private readonly WindowEvents events = new(window, game.Runtime.Input);
    private readonly FramePacer pacer = new(window.Renderer);
    private bool wasSignalled;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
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

    // A second signal is left to kill the process, in case the game is stuck.
    private void CloseInGoodOrder(PosixSignalContext signal)
    {
        (signal.Cancel, wasSignalled) = (!wasSignalled, true);
        WindowEvents.AskToClose();
    }

    private void SleepWhileAway()
    {
        game.SetSuspended(true);
        while (events.IsAway && !events.IsClosed)
        {
            WindowEvents.Await();
            events.Read();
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
