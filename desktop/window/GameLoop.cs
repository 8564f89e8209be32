using System.Runtime;
using System.Runtime.InteropServices;
using Tovarin.Game;

namespace Tovarin.Desktop;

/// <summary>Plays a game in a window until either ends.</summary>
public sealed class GameLoop(GameHost game, GameWindow window)
{
    private readonly WindowEvents _events = new(window, game.Runtime.Input);
    private readonly FramePacer _pacer = new(window.Renderer);
    private bool _wasLoading;
    private int _wholeLoads;
    private bool _wasSignalled;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
        game.Runtime.Input.DoublePressSeconds = WindowEvents.DoubleClickSeconds();
        window.Show(game.Runtime);
        _events.Read();
        _events.AssumePresent();
        _pacer.TakeElapsed();
        while (!_events.IsClosed && !game.WantsExit)
        {
            // Input is read after the wait, so that a press takes effect in the very next picture.
            _pacer.Wait(window.RefreshRate, Clock.TargetFrameRate);
            _events.Read();
            if (_events.IsAway)
            {
                SleepWhileAway();
            }

            game.Step(_pacer.TakeElapsed());
            ShowFrame();
        }
    }

    /// <summary>Shows the frame that the game has just run.</summary>
    public void ShowFrame()
    {
        window.Show(game.Runtime, _events.NeedsRedraw);

        // Loading leaves large buffers behind, which would make the next collection a full one in the middle of play, and
        // would hold the memory of the scene before until then. A run's first frame is still all white, and a menu has
        // only just appeared, so that is where nobody sees the pause.
        var loading = LevelLoader.isLoadingInProgress();
        if ((_wasLoading && !loading) || (!loading && Scenes.WholeLoads != _wholeLoads))
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }

        (_wasLoading, _wholeLoads) = (loading, Scenes.WholeLoads);
    }

    // A second signal is left to kill the process, in case the game is stuck.
    private void CloseInGoodOrder(PosixSignalContext signal)
    {
        (signal.Cancel, _wasSignalled) = (!_wasSignalled, true);
        WindowEvents.AskToClose();
    }

    private void SleepWhileAway()
    {
        game.SetSuspended(true);
        while (_events.IsAway && !_events.IsClosed)
        {
            WindowEvents.Await();
            _events.Read();
            if (_events.NeedsRedraw)
            {
                window.Show(game.Runtime, redraw: true);
            }
        }

        // The time away passes for the native module's clock; the suspended engine takes none of it.
        game.Step(_pacer.TakeElapsed());
        game.SetSuspended(_events.IsAway);
    }
}
