using System.Text.Json.Nodes;
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class ErrorReportTests : ScriptedModuleTest
{
    private string _sent = "";
    private string _timestamp = "";

    public ErrorReportTests()
    {
        Table[nameof(ZRErrorReportingGetAuthenticatedSocialServicesShortIds)] = Nothing;
        On(ZRErrorReportingGetApplicationId, (void* _) => Allocate("app"));
        On(ZRErrorReportingGetUuid, (void* _) => Allocate("id"));
        On(ZRErrorReportingCompressAndBase64EncodeData, (byte* text, int length) => Allocate($"{Text((nint)text)}/{length}"));
        On(ZRErrorReportingReportError, (void* _, nint timestamp, nint _, nint json) =>
        {
            (_timestamp, _sent) = (Text(timestamp), Text(json));
        });
        CorvaneApplication.RegisterIncludedServices();
        Announce("error_reporting");
    }

    [IsolatedFact]
    public void A_logged_exception_is_sent_as_one_document()
    {
        On(ZRInformationQueryString, (void* _, nint key) => Allocate(Text(key) == "system.name" ? "Linux" : null));
        On(ZRInformationQueryULong, (nint _, nint _, ulong* value) =>
        {
            *value = (1UL << 32) + 5;
            return 1;
        });
        On(ZRInformationGetAdvertisingInformationSynchronous, (void* _, nint context, nint callback) =>
            ((delegate* unmanaged<nint, nint, nint, int, void>)callback)(context, 0, Allocate("ad"), 1));
        Announce("information");

        new ExceptionReport("Oops: it broke ", "A.B (int c) (at A.cs:12)\n", ErrorLevel.Critical).Send();

        var expected = $$$"""
            {"app_id":"app","uuid":"id","error_level":"Critical","api":1,"timestamp":{{{_timestamp}}},"language":"csharp",
            "client_info":{"storefront":null,"os_version":null,"os_name":"Linux","device":null,"code_version":null,
            "client_version":null,"client_version_short":null,"language_code":null,"up_time":5,"session_time":5,"hw_uuid":null,
            "hw_advertisingid":"ad"},"exception_payload":{"top_trace":{"frames":[
            {"method":"A.B (int c)","filename":"A.cs","lineno":12}],
            "exception_data":{"type":"Oops","message":"it broke","data":null}}
            }}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), _sent);
        Assert.InRange(long.Parse(_timestamp) - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -600, 600);
    }

    // A NULL list says nothing, which differs from a list of none.
    [IsolatedTheory]
    [InlineData(-1, null)]
    [InlineData(0, "[]")]
    [InlineData(2, """["fb","gg"]""")]
    public void A_report_names_the_social_services_that_are_logged_in_unless_the_module_sends_no_list(int count, string? sent)
    {
        On(ZRErrorReportingGetAuthenticatedSocialServicesShortIds, (void* _, nint context, nint callback) =>
        {
            var names = stackalloc[] { Allocate("fb"), Allocate("gg") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, Math.Max(count, 0), count < 0 ? null : names);
        });

        new ExceptionReport("Oops: it broke", "", ErrorLevel.Critical).Send();

        Assert.Equal(sent, JsonNode.Parse(_sent)!["client_info"]!["active_social_services"]?.ToJsonString());
    }

    [IsolatedFact]
    public void Inner_exceptions_and_product_data_are_in_every_report()
    {
        var service = ServiceRegistry.GetService<IErrorReportingService>()!;
        service.RegisterDataProvider(new Provider());
        Assert.Throws<InvalidOperationException>(() => service.RegisterDataProvider(new Provider()));
        var exception = new Exception("top", new("outer", new("inner", new("base")))) { Data = { ["odd"] = typeof(int) } };

        new ExceptionReport(exception, ErrorLevel.Critical).Send();
        new ExceptionReport(exception, ErrorLevel.Inconsequential).Send();

        var report = JsonNode.Parse(_sent)!;
        var chain = report["exception_payload"]!;
        JsonNode?[] traces = [chain["top_trace"], .. chain["inner_traces"]!.AsArray(), chain["base_trace"]];
        Assert.Equal(["top", "outer", "inner", "base"], traces.Select(trace => (string?)trace!["exception_data"]!["message"]));
        Assert.Equal("""{"run":{"height":3,"compressed":{"log":"[1,2]/5"}}}""", report["product"]!.ToJsonString());
    }

    [IsolatedFact]
    public void A_provider_value_with_no_JSON_form_stays_out_of_a_report_that_still_goes_out_and_the_log_names_it()
    {
        var service = ServiceRegistry.GetService<IErrorReportingService>()!;
        service.RegisterDataProvider(new Provider(odd: typeof(int)));

        new ExceptionReport("Oops: it broke", "", ErrorLevel.Critical).Send();

        Assert.Equal(
            """{"run":{"height":3,"compressed":{"log":"[1,2]/5"}}}""", JsonNode.Parse(_sent)!["product"]!.ToJsonString());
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
        Assert.Equal(("Oops", " a  b "), (report.GetTopExceptionType(), report.GetTopExceptionMessage()));
    }

    [IsolatedFact]
    public void A_burst_of_reports_is_cut_off()
    {
        var made = 0;

        Assert.Throws<RateLimitException>(() =>
        {
            for (; made < 100; made++)
            {
                _ = new ExceptionReport("Oops", "", ErrorLevel.Critical);
            }
        });

        // A stalled machine may have earned one more.
        Assert.InRange(made, 3, 4);
    }

    [IsolatedFact]
    public void Tokens_come_back_with_time_up_to_the_capacity()
    {
        var clock = new ManualClock();
        var bucket = new TokenBucket(1.0 / 6, 3, 3, clock);

        foreach (var (seconds, tokens) in new[] { (0, 3), (5, 0), (7, 1), (-100, 0), (8, 0), (1000, 3) })
        {
            clock.Seconds = seconds;
            Assert.Equal(tokens, Enumerable.Range(0, 10).Count(_ => bucket.ConsumeTokens(1)));
        }
    }

    private sealed class ManualClock : TimeProvider
    {
        public int Seconds { get; set; }

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddSeconds(Seconds);
    }

    /// <summary>Hands out the same dictionary for every report, with the odd value, if any, under "type" in both.</summary>
    private sealed class Provider : IErrorReportingDataProvider
    {
        private readonly Dictionary<string, object?> _data = new() { ["height"] = 3 };
        private readonly Dictionary<string, object?> _toCompress = new() { ["log"] = new[] { 1, 2 } };

        public Provider(object? odd = null)
        {
            if (odd is not null)
            {
                (_data["type"], _toCompress["type"]) = (odd, odd);
            }
        }

        public string DataIdentifier => "run";

        public Dictionary<string, object?> GetData(Exception? exception, ErrorLevel errorLevel) => _data;

        public Dictionary<string, object?> GetDataToCompress(Exception? exception, ErrorLevel errorLevel) => _toCompress;
    }
}
