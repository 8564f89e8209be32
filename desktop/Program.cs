using Tovarin.Desktop;

NativeHeap.KeepLargeBlocksApart();
Log.Message += (message, stackTrace, kind) =>
{
    if (kind >= LogKind.Warning && !ExpectedErrors.Contains(message))
    {
        ErrorStream.Write($"{kind}: {message}\n{stackTrace}");
    }
};

return CommandLine.Run(args, options =>
{
    using var folderLock = DataFolderLock.TryAcquire(options.DataFolder!);
    if (folderLock is null)
    {
        ErrorStream.Write($"Tovarin is already running with its data in {options.DataFolder}\n");
        return 1;
    }

    try
    {
        // Opening a window is mostly waiting, so the game gets its first frame ready meanwhile.
        var booting = Task.Run(() => GameHost.Boot(options with { LockRefused = folderLock.Refusal }, new SdlDesktop()));
        using var window = new GameWindow(options.ScreenSize);
        using var game = booting.Result;

        // The game opens on a silent picture, so the sound device, which takes a while to open, waits until it shows.
        window.Show(game.Runtime);
        using var audio = AudioDevice.Open(game.Runtime.Mixer);
        new GameLoop(game, window).Run();
        return 0;
    }
    catch (SdlException error)
    {
        ErrorStream.Write(error.Message + "\n");
        return 1;
    }
});
