using System.Text.Json;

namespace Tovarin.Native;

/// <summary>A scheduled notification. It is due at a number of seconds since 1970.</summary>
internal sealed record Reminder(
    string Id, string Message, string Action, string LaunchUrl, string Category, string Channel, long Badge, long Due)
{
    /// <summary>The fields in the order of their JSON keys. The last is for our own file; callers pass over it.</summary>
    public object?[] Fields => [Id, Message, Action, LaunchUrl, Category, Channel, Badge, Due];

    public static Reminder Parse(JsonElement record)
    {
        string At(string key) => record.GetProperty(key).GetString() ?? "";
        return new Reminder(At("1"), At("2"), At("3"), At("4"), At("5"), At("6"),
            Engine.WholeNumbers.Int32(record.GetProperty("7")), Engine.WholeNumbers.Int64(record.GetProperty("8")));
    }
}

/// <summary>The stored list of scheduled notifications. A desktop build never delivers them.</summary>
internal sealed class Reminders(DataFolder folder)
{
    private readonly Saved<List<Reminder>> _saved = folder.Open<List<Reminder>>(
        "reminders.json",
        root => [.. root.EnumerateArray().Select(Reminder.Parse)],
        (json, reminders) => Json.WriteRecords(json, reminders.Select(reminder => reminder.Fields)));

    public byte[] Listing => Json.Records(_saved.Value.Select(reminder => reminder.Fields));

    // Nothing depends on a reminder, so one that cannot be saved is still listed until the game closes.
    public void Schedule(Reminder reminder)
    {
        _saved.Value.Add(reminder);
        _saved.Save();
    }

    /// <summary>Cancels one reminder, or all of them when no id is given.</summary>
    public void Cancel(string? id = null)
    {
        if (_saved.Value.RemoveAll(reminder => id is null || reminder.Id == id) > 0)
        {
            _saved.Save();
        }
    }
}
