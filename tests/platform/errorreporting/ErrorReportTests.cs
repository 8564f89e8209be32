/*
 * Sends exception reports into a scripted native module and checks the JSON that arrives. The
 * constructor scripts the error reporting entry points, registers the services and announces the
 * module; the ReportError script then stores its three texts in fields that the tests parse or
 * compare. Those fields hold the last report sent, so an assertion must follow the send that it is
 * about. Other tests cover trace parsing and the limit on reports, both through the static limit
 * shared by all reports and on a TokenBucket with a clock set by hand.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.ErrorReporting;

public sealed unsafe class ErrorReportTests : ScriptedModuleTest
{
    /// <summary>
    /// The JSON of the latest report; the next send overwrites it.
    /// </summary>
    private string _sent = "";
    private string _timestamp = "";
    private string _uuid = "";

    public ErrorReportTests()
    {
        Table[nameof(ZRErrorReportingGetAuthenticatedSocialServicesShortIds)] = Nothing;
        On(ZRErrorReportingGetApplicationId, (void* _) => Allocate("app"));
        On(ZRErrorReportingGetUuid, (void* _) => Allocate("id"));
        // Answers with the text and the length it was told, so that a test can check both: [1,2]
        // comes back as "[1,2]/5".
        On(ZRErrorReportingCompressAndBase64EncodeData, (byte* text, int length) => Allocate($"{Text((nint)text)}/{length}"));
        On(ZRErrorReportingReportError, (void* _, nint timestamp, nint uuid, nint json) =>
        {
            (_timestamp, _uuid, _sent) = (Text(timestamp), Text(uuid), Text(json));
        });
        CorvaneApplication.RegisterIncludedServices();
        Announce("error_reporting");
    }

    [IsolatedFact]
    public void A_logged_exception_is_sent_as_one_document()
    {
        // Every query has an answer of its own, so that one read under another's key shows.
        On(ZRInformationQueryString, (void* _, nint key) => Allocate(Text(key) == "system.name" ? "Linux" : "q:" + Text(key)));
        // Both times lie above 32 bits. The document expects 5 and 7, so the report keeps the low
        // 32 bits: 4294967301 becomes 5.
        On(ZRInformationQueryULong, (nint _, nint key, ulong* value) =>
        {
            *value = (1UL << 32) + (Text(key).EndsWith("launch") ? 5UL : 7UL);
            return 1;
        });
        On(ZRInformationGetAdvertisingInformationSynchronous, (void* _, nint context, nint callback) =>
            ((delegate* unmanaged<nint, nint, nint, int, void>)callback)(context, 0, Allocate("ad"), 1));
        On(ZRErrorReportingGetAuthenticatedSocialServicesShortIds, (void* _, nint context, nint callback) =>
        {
            var names = stackalloc nint[] { Allocate("fb"), Allocate("gg") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 2, names);
        });
        // Announced after the queries above are scripted, so that whatever the service asks for
        // finds its answer.
        Announce("information");

        // Late in a second, where rounding and cutting off part ways.
        while (DateTimeOffset.UtcNow.Millisecond is < 600 or > 900)
        {
            Thread.Sleep(10);
        }

        // Between .6 and .9 of a second rounding goes up. At 100.7 the earliest valid timestamp is
        // 101, and a timestamp that was cut to 100 falls out of the range.
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1;
        new ExceptionReport("Oops: it broke ", "A.B (int c) (at A.cs:12)\n", ErrorLevel.Critical).Send();
        var after = (long)Math.Round(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0);

        // With three dollar signs a value needs three braces, which leaves the braces of the JSON
        // as plain text. The timestamp is taken from the separate argument, so the document and
        // that argument must agree. Line breaks are layout and are removed before comparing.
        var expected = $$$"""
            {"app_id":"app","uuid":"id","error_level":"Critical","api":1,"timestamp":{{{_timestamp}}},"language":"csharp",
            "client_info":{"storefront":"q:application.storefront","os_version":"q:system.version","os_name":"Linux",
            "device":"q:hw.description","code_version":"q:application.code_version","client_version":"q:application.version",
            "client_version_short":"q:application.version_short","language_code":"q:locale.language_code","up_time":5,
            "session_time":7,"hw_uuid":"q:hw.uuid","hw_advertisingid":"ad","active_social_services":["fb","gg"]},
            "exception_payload":{"top_trace":{"frames":[
            {"method":"A.B (int c)","filename":"A.cs","lineno":12}],
            "exception_data":{"type":"Oops","message":"it broke","data":null}}
            }}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), _sent);
        Assert.Equal("id", _uuid);
        Assert.InRange(long.Parse(_timestamp), before, after);
    }

    // A NULL list says nothing, which differs from a list of none.
    [IsolatedTheory]
    [InlineData(-1, null)]
    [InlineData(0, "[]")]
    [InlineData(2, """["fb","gg"]""")]
    public void A_report_names_the_social_services_that_are_logged_in_unless_the_module_sends_no_list(int count, string? sent)
    {
        // A count of -1 sends a null pointer with length 0, while 0 sends a real pointer with
        // length 0. Only the pointer tells the two cases apart.
        On(ZRErrorReportingGetAuthenticatedSocialServicesShortIds, (void* _, nint context, nint callback) =>
        {
            var names = stackalloc[] { Allocate("fb"), Allocate("gg") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, Math.Max(count, 0), count < 0 ? null : names);
        });

        new ExceptionReport("Oops: it broke", "", ErrorLevel.Critical).Send();

        // Reads as null both when the key is absent and when it holds a JSON null.
        Assert.Equal(sent, JsonNode.Parse(_sent)!["client_info"]!["active_social_services"]?.ToJsonString());
    }

    [IsolatedFact]
    public void Inner_exceptions_and_product_data_are_in_every_report()
    {
        var service = ServiceRegistry.GetService<IErrorReportingService>()!;
        service.RegisterDataProvider(new Provider());
        // The second provider is another object with the same DataIdentifier, so it is the key
        // "run" that collides, not the instance.
        Assert.Throws<InvalidOperationException>(() => service.RegisterDataProvider(new Provider()));
        // Four levels give a top, two inner traces and a base. A System.Type in Data is something
        // System.Text.Json refuses to serialize, yet the report must still be readable JSON.
        var exception = new Exception("top", new("outer", new("inner", new("base")))) { Data = { ["odd"] = typeof(int) } };

        new ExceptionReport(exception, ErrorLevel.Critical).Send();
        // Overwrites the first report, so the assertions below look at the one of the lowest
        // importance, which must be just as complete.
        new ExceptionReport(exception, ErrorLevel.Inconsequential).Send();

        var report = JsonNode.Parse(_sent)!;
        var chain = report["exception_payload"]!;
        // Puts the chain back in order from outside in; the base has a place of its own and is not
        // repeated among the inner traces.
        JsonNode?[] traces = [chain["top_trace"], .. chain["inner_traces"]!.AsArray(), chain["base_trace"]];
        Assert.Equal(["top", "outer", "inner", "base"], traces.Select(trace => (string?)trace!["exception_data"]!["message"]));
        Assert.Equal("""{"run":{"height":3,"compressed":{"log":"[1,2]/5"}}}""", report["product"]!.ToJsonString());

    }

    [IsolatedFact]
    public void A_provider_leaves_reports_once_it_is_unregistered_and_only_once()
    {
        var service = ServiceRegistry.GetService<IErrorReportingService>()!;
        // The JSON text includes its quotes: five characters, but six bytes in UTF-8, where ë
        // takes two.
        service.RegisterDataProvider(new Provider(compressed: "Zoë"));
        new ExceptionReport("Oops", "", ErrorLevel.Critical).Send();

        // The module is told the length of the text in bytes, not in letters.
        Assert.Equal("\"Zoë\"/6", (string?)JsonNode.Parse(_sent)!["product"]!["run"]!["compressed"]!["log"]);

        // A new instance can unregister the first, since providers are matched by DataIdentifier.
        // The second call finds the key gone and throws.
        service.UnregisterDataProvider(new Provider());
        var twice = Assert.Throws<InvalidOperationException>(() => service.UnregisterDataProvider(new Provider()));
        Assert.Equal("Provider for data key run not registered", twice.Message);
        new ExceptionReport("Oops", "", ErrorLevel.Critical).Send();
        Assert.Null(JsonNode.Parse(_sent)!["product"]);
    }

    [IsolatedFact]
    public void A_provider_value_with_no_JSON_form_stays_out_of_a_report_that_still_goes_out_and_the_log_names_it()
    {
        var service = ServiceRegistry.GetService<IErrorReportingService>()!;
        // The type goes into both dictionaries. Each copy is left out by itself, and the height
        // and log beside it stay.
        service.RegisterDataProvider(new Provider(odd: typeof(int)));

        new ExceptionReport("Oops: it broke", "", ErrorLevel.Critical).Send();

        Assert.Equal(
            """{"run":{"height":3,"compressed":{"log":"[1,2]/5"}}}""", JsonNode.Parse(_sent)!["product"]!.ToJsonString());
        // The path in the log starts with the provider's key, and "compressed" marks the value
        // from the second dictionary.
        Assert.Equal(
            ["Error report: left out run/type, a System.RuntimeType with no JSON form",
             "Error report: left out run/compressed/type, a System.RuntimeType with no JSON form"],
            Logged.Where(line => line.StartsWith("Error report")));
    }

    [IsolatedFact]
    public void Lines_of_a_trace_are_read_as_far_as_they_go()
    {
        var trace = "A.B () (at C:/x.cs:7\nA.C (f) (at <ab>:99999999999)\nA.D (x) y (z) tail\nno frame";

        var report = new ExceptionReport("Oops: a: b", trace, ErrorLevel.Critical);

        Assert.Equal(
            ["A.B () C:/x.cs:7", "A.C (f) <ab>:0", "A.D (x) y (z) <unknown>:0", "<unknown> <unknown>:0"],
            report.GetTopExceptionStrackFrameDescriptions());
        // The text is split at every colon. The parts after the type, " a" and " b", are each
        // followed by a space, which gives " a  b ".
        Assert.Equal(("Oops", " a  b "), (report.GetTopExceptionType(), report.GetTopExceptionMessage()));
    }

    [IsolatedFact]
    public void The_reports_of_a_process_come_three_at_once_and_then_one_every_six_seconds()
    {
        // The shared limit keeps the time of its last refill: moving that back stands in for the seconds that pass.
        var limit = typeof(ExceptionReport).Assembly.GetType("Corvane.Platform.ErrorReporting.Internal.ErrorPayload")!
            .GetField("m_reportRateLimit", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var lastUpdate = limit.GetType().GetField("m_lastUpdate", BindingFlags.NonPublic | BindingFlags.Instance)!;

        // Refill is one token in six seconds. After the first three, 4.5 seconds give 0.75 and no
        // report; 3 more make 1.25, so one report and 0.25 left over; 1000 seconds fill up to 3
        // and no further.
        foreach (var (secondsAgo, made) in new[] { (double.NaN, 3), (4.5, 0), (3, 1), (1000, 3) })
        {
            // A last refill in the far future means that no time has passed, so the first row
            // counts just the tokens that the limit starts with.
            lastUpdate.SetValue(limit, double.IsNaN(secondsAgo) ? DateTimeOffset.MaxValue : DateTimeOffset.UtcNow.AddSeconds(-secondsAgo));
            Assert.Equal(made, Enumerable.Range(0, 10).Count(_ => Made()));
        }

        // Making the report is what takes a token; it is not sent here.
        static bool Made()
        {
            try
            {
                _ = new ExceptionReport("Oops", "", ErrorLevel.Critical);
                return true;
            }
            catch (RateLimitException exception)
            {
                Assert.Equal("The rate limit for error reports has been reached.", exception.Message);
                return false;
            }
        }
    }

    [IsolatedFact]
    public void Tokens_come_back_with_time_up_to_the_capacity()
    {
        var clock = new ManualClock();
        var bucket = new TokenBucket(1.0 / 6, 3, 3, clock);

        // At 5 seconds there is 0.83 of a token, at 7 there is 1.17, so one is spent. Going back
        // to -100 must not move the last refill back, or 8 would look like 108 seconds later and
        // fill the bucket.
        foreach (var (seconds, tokens) in new[] { (0, 3), (5, 0), (7, 1), (-100, 0), (8, 0), (1000, 3) })
        {
            clock.Seconds = seconds;
            Assert.Equal(tokens, Enumerable.Range(0, 10).Count(_ => bucket.ConsumeTokens(1)));
        }

        clock.Seconds = 2000;
        // Starts from 3 tokens. Asking for 4 fails and takes nothing, 2 leaves 1, another 2 fails,
        // and 1 takes the last.
        Assert.Equal([false, true, false, true], new long[] { 4, 2, 2, 1 }.Select(bucket.ConsumeTokens));
    }

    private sealed class ManualClock : TimeProvider
    {
        public int Seconds { get; set; }

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddSeconds(Seconds);
    }

    /// <summary>Hands out the same dictionaries for every report: the odd value, if any, under "type" in both.</summary>
    private sealed class Provider : IErrorReportingDataProvider
    {
        private readonly Dictionary<string, object?> _data = new() { ["height"] = 3 };
        private readonly Dictionary<string, object?> _toCompress = new() { ["log"] = new[] { 1, 2 } };

        public Provider(object? odd = null, object? compressed = null)
        {
            // Without an argument the default [1, 2] stays, which is where "[1,2]/5" comes from.
            _toCompress["log"] = compressed ?? _toCompress["log"];
            if (odd is not null)
            {
                (_data["type"], _toCompress["type"]) = (odd, odd);
            }
        }

        /// <summary>
        /// The same for all instances, which is why two of them collide and why one can unregister
        /// another.
        /// </summary>
        public string DataIdentifier => "run";

        public Dictionary<string, object?> GetData(Exception? exception, ErrorLevel errorLevel) => _data;

        public Dictionary<string, object?> GetDataToCompress(Exception? exception, ErrorLevel errorLevel) => _toCompress;
    }
}
