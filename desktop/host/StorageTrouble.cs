using System.Collections.Concurrent;
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Desktop;

/// <summary>
/// Hears what goes wrong in the data folder, from the player's data and from the module, on any thread. The player is told of
/// each kind of trouble once, however many files have it.
/// </summary>
internal sealed class StorageTrouble
{
    private readonly ConcurrentQueue<(string Title, string Body)> _notices = new();
    private bool _wasDamaged;
    private bool _couldNotSave;

    public void Damaged(string message)
    {
        // Each of these says where its own file was set aside, so the log gets them all.
        Log.Warning(message);
        if (!Interlocked.Exchange(ref _wasDamaged, true))
        {
            _notices.Enqueue(("save_damaged_title", "save_damaged_body"));
        }
    }

    public void CannotSave(string message)
    {
        if (!Interlocked.Exchange(ref _couldNotSave, true))
        {
            Log.Warning(message);
            _notices.Enqueue(("cannot_save_title", "cannot_save_body"));
        }
    }

    /// <summary>Shows a notice that is due. It waits for the menu, because a sheet in a run would cost the run.</summary>
    public void TellPlayer()
    {
        if (!_notices.IsEmpty && Scenes.Newest == MainMenuScene.Name && _notices.TryDequeue(out var notice))
        {
            UtilityPlatformManager.attemptShowInformativePrompt(notice.Title, notice.Body, "ok");
        }
    }
}
