/*
 * Checks the two journals in the test's folder, events.jsonl and errors.jsonl, which hold one JSON
 * object per line. Tests write through the services and then read the files directly, including
 * files that were damaged or linked elsewhere beforehand.
 */
using System.Text.Json.Nodes;
using Corvane.Platform;

namespace Tovarin.Tests.Native.Records;

public sealed class RecordTests : ModuleTest
{
    [IsolatedFact]
    public void Events_are_json_lines_of_bounded_size_that_keep_the_newest()
    {
        var analytics = Service<IAnalyticsService>();
        // 300 events of over 5,000 characters come to more than 1.5 million bytes, about three
        // times the upper bound below, so old ones must be dropped.
        for (var number = 1; number <= 300; number++)
        {
            var happening = new AnalyticsEvent($"RUN_{number}");
            // The line break has to be escaped in the file, or the event would spread over two
            // lines and neither would parse.
            happening.Add("NOTE", "two\nlines" + new string('x', 5000));
            analytics.SendEvent(happening);
        }

        var last = File.ReadLines(Folder["events.jsonl"]).Select(line => JsonNode.Parse(line)!).Last();
        Assert.Equal("RUN_300", (string?)last["name"]);
        Assert.StartsWith("two\nlines", (string?)last["parameters"]!["NOTE"]);
        // Adds up the files directly in the folder. The lower bound catches a journal that throws
        // away too much when it makes room.
        Assert.InRange(Directory.GetFiles(Folder.Path).Sum(file => new FileInfo(file).Length), 250_000, 512 * 1024);
    }

    [IsolatedFact]
    public void A_line_that_was_cut_short_does_not_spoil_the_next()
    {
        // The fragment has no line end, so an event appended right after it would become part of
        // the same unreadable line.
        File.WriteAllText(Folder["events.jsonl"], """{"time": "20""");

        Service<IAnalyticsService>().SendEvent("NEXT");

        Assert.Equal("NEXT", (string?)JsonNode.Parse(File.ReadLines(Folder["events.jsonl"]).Last())!["name"]);
    }

    [IsolatedTheory]
    [InlineData("events.jsonl")]
    [InlineData("errors.jsonl")]
    public void A_journal_that_is_a_hard_link_to_a_file_elsewhere_is_set_aside_and_never_written_to(string journal)
    {
        var elsewhere = Path.Combine(Directory.CreateDirectory(Folder["elsewhere"]).FullName, "notes.txt");
        File.WriteAllText(elsewhere, "someone's own notes\n");
        // Without -s, ln makes a second name for the same file, so writing through the journal's
        // name would change the notes.
        System.Diagnostics.Process.Start("ln", [elsewhere, Folder[journal]])!.WaitForExit();

        Service<IAnalyticsService>().SendEvent("NEXT");
        // Asked for before the report is sent, although the result is not used, because Send is
        // not given a service.
        Service<IErrorReportingService>();
        new ExceptionReport("InvalidOperationException: boom", "", ErrorLevel.Critical).Send();

        Assert.Equal("someone's own notes\n", File.ReadAllText(elsewhere));
        Assert.Equal("someone's own notes\n", File.ReadAllText(Folder[journal + ".damaged"]));
        // Each journal receives just one of the two entries, "NEXT" or "boom", so the same check
        // fits both cases.
        Assert.Single(File.ReadLines(Folder[journal]), line => line.Contains("NEXT") || line.Contains("boom"));
    }

    [IsolatedFact]
    public void An_error_report_is_kept_whole_with_the_facts_of_the_machine()
    {
        Service<IErrorReportingService>();
        new ExceptionReport("InvalidOperationException: boom", "Run () (at Ninja.cs:12)", ErrorLevel.Critical).Send();

        var report = JsonNode.Parse(Assert.Single(File.ReadLines(Folder["errors.jsonl"])))!["report"]!;
        Assert.Contains("boom", report["exception_payload"]!.ToJsonString());
        Assert.StartsWith("Desktop", (string?)report["client_info"]!["device"]);
    }
}
