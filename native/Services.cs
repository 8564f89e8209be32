namespace Tovarin.Native;

/// <summary>Everything behind the entry points. No file is read until its service needs it.</summary>
internal sealed class Services
{
    public Services(IModuleHost host, ModuleOptions options)
    {
        var folder = new DataFolder(options.DataFolder, host, options.ReadOnly);
        Host = host;
        Options = options;
        Sheets = new SheetQueue(host);
        Preferences = new Preferences(folder);
        Machine = new Machine(host, options, Preferences);
        Dialogs = new Dialogs(host, Sheets, Preferences, options.RatingUrl);
        Ledger = new Ledger(folder);
        Store = new Store(Ledger, Sheets, options.ListPrices);
        Ads = new Ads(host, Sheets, Preferences);
        RemoteConfiguration = new RemoteConfiguration(folder.PathOf(RemoteConfiguration.FileName), host.Warn);
        Events = new Journal(folder.WritablePathOf("events.jsonl"), host);
        ErrorReports = new Journal(folder.WritablePathOf("errors.jsonl"), host);
        Leaderboards = new Leaderboards(folder);
        Reminders = new Reminders(folder);
        AgeGate = new AgeGate(Preferences);
    }

    public IModuleHost Host { get; }

    public ModuleOptions Options { get; }

    public SheetQueue Sheets { get; }

    public Preferences Preferences { get; }

    public Machine Machine { get; }

    public Dialogs Dialogs { get; }

    public Ledger Ledger { get; }

    public Store Store { get; }

    public Ads Ads { get; }

    public RemoteConfiguration RemoteConfiguration { get; }

    public Journal Events { get; }

    public Journal ErrorReports { get; }

    public Leaderboards Leaderboards { get; }

    public Reminders Reminders { get; }

    public AgeGate AgeGate { get; }

    public HttpTransport Http => field ??= new();

    /// <summary>The ids of the measuring services whose session is open.</summary>
    public HashSet<string> Sessions { get; } = [];

    public LocalAccount SharingAccount { get; } = new("facebook", loggedIn: false);

    // Logged in from the start, so that no score is lost for want of a log-in.
    public LocalAccount LeaderboardAccount { get; } = new("google_game", loggedIn: true);
}
