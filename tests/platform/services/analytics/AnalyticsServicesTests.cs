/*
 * Checks how the analytics and attribution services marshal their calls, with scripts in place of
 * the native entry points and the services built directly on ServicePointer. Key and value lists
 * arrive as two parallel native arrays with a count, which Texts turns into bracketed text, so
 * that Seen shows their content and order. The first test covers calls without an error result,
 * the second compares both Seen and a list of returned errors, and the third covers an id that is
 * handed over through a callback but read synchronously. Scripts that return errors or replies
 * draw them from queues, so the order of the service calls decides which answer each one gets.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Analytics;

public sealed unsafe class AnalyticsServicesTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void Each_analytics_call_names_its_provider_or_none_and_sends_its_own_values()
    {
        On(ZRAnalyticsStartSession, (void* _) => Seen.Add("start"));
        On(ZRAnalyticsStopSession, (void* _) => Seen.Add("stop"));
        // Returns 5 so that only a non-zero test, not a comparison with 1, gives the true expected
        // at the end.
        On(ZRAnalyticsIsSessionActive, (void* _) => 5);
        On(ZRAnalyticsFlushEvents, (void* _) => Seen.Add("flush"));
        // The calls with and without a provider share this entry point. Without one the provider
        // pointer is null, which Text shows as NULL, so "customer NULL c1" differs from "customer
        // p c2".
        On(ZRAnalyticsAssociateCustomerId, (void* _, nint provider, nint customer) =>
            Seen.Add($"customer {Text(provider)} {Text(customer)}"));
        On(ZRAnalyticsAssociateUserInformation, (void* _, nint provider, int count, nint* keys, nint* values) =>
            Seen.Add($"user {Text(provider)} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRAnalyticsDisassociateUserInformation, (void* _, nint provider, int count, nint* keys) =>
            Seen.Add($"forget {Text(provider)} {count} {Texts(keys)}"));
        On(ZRAnalyticsSendEvent, (void* _, nint name) => Seen.Add($"event {Text(name)}"));
        // Events have three entry points: name only, name with parameters, and provider with name
        // and parameters. The prefix "event" is the same in all three, so the number of fields in
        // Seen tells which one was reached.
        On(ZRAnalyticsSendEventParams, (void* _, nint name, int count, nint* keys, nint* values) =>
            Seen.Add($"event {Text(name)} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRAnalyticsSendEventProviderParams, (void* _, nint provider, nint name, int count, nint* keys, nint* values) =>
            Seen.Add($"event {Text(provider)} {Text(name)} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRAnalyticsSendError, (void* _, nint name, nint message) => Seen.Add($"error {Text(name)} {Text(message)}"));
        On(ZRAnalyticsSendErrorProvider, (void* _, nint provider, nint name, nint message) =>
            Seen.Add($"error {Text(provider)} {Text(name)} {Text(message)}"));
        var analytics = new AnalyticsService(ServicePointer);
        // Numbers are added as int but arrive as text, so 9 is expected as "9" beside "Brevin".
        // The keys keep the order in which they were added.
        var user = new ParameterSet().Add("age", 9).Add("town", "Brevin");
        var jumped = new AnalyticsEvent("JUMPED");
        jumped.Add("SIDE", "left").Add("HEIGHT", 12);

        analytics.StartSession();
        analytics.StopSession();
        analytics.FlushEvents();
        analytics.AssociateCustomerId("c1");
        analytics.AssociateCustomerIdForProvider("p", "c2");
        analytics.AssociateUserInformation(user);
        analytics.AssociateUserInformationForProvider("p", user);
        analytics.DisassociateUserInformation(["age", "town"]);
        analytics.DisassociateUserInformationForProvider("p", ["town"]);
        analytics.SendEvent("PLAIN");
        analytics.SendEvent(jumped);
        // An event object without parameters still takes the parameter entry point, with count 0
        // and two empty lists, whereas the plain string "PLAIN" above goes to the one that takes
        // only a name.
        analytics.SendEvent(new AnalyticsEvent("BARE"));
        analytics.SendEventForProvider("p", jumped);
        analytics.SendError("name", "message");
        // Ends at the same entry point as the call with two strings, so an error object must be
        // split into name and message in that order.
        analytics.SendError(new AnalyticsError("name2", "message2"));
        analytics.SendErrorForProvider("p", new AnalyticsError("name3", "message3"));

        Assert.Equal(
        [
            "start", "stop", "flush", "customer NULL c1", "customer p c2", "user NULL 2 [age,town] [9,Brevin]",
            "user p 2 [age,town] [9,Brevin]", "forget NULL 2 [age,town]", "forget p 1 [town]", "event PLAIN",
            "event JUMPED 2 [SIDE,HEIGHT] [left,12]", "event BARE 0 [] []", "event p JUMPED 2 [SIDE,HEIGHT] [left,12]",
            "error name message", "error name2 message2", "error p name3 message3",
        ],
            Seen);
        // Checked apart from Seen because its script records nothing.
        Assert.True(analytics.IsSessionActive());
    }

    [IsolatedFact]
    public void Attribution_sends_its_links_and_events_and_reports_its_own_errors()
    {
        // One answer for each Integrate call, in order. 0 comes back as a null error, 1 as
        // UsageError and 3 as PlatformError, so a success that follows a failure shows that no
        // earlier error is kept.
        var answers = new Queue<nint>([0, Error(1), 0, Error(3)]);
        On(ZRKochavaIntegrate, (void* _, int count, nint* keys, nint* values) =>
        {
            Seen.Add($"integrate {count} {Texts(keys)} {Texts(values)}");
            return answers.Dequeue();
        });
        On(ZRKochavaLinkIdentities, (void* _, int count, nint* keys, nint* values) =>
        {
            Seen.Add($"link {count} {Texts(keys)} {Texts(values)}");
            return Error(2);
        });
        On(ZRKochavaHasBeenIntegrated, (void* _) => 3);
        // Error 1 is read here through the enum of the analytics service, not that of
        // KochavaService: the same number must give KochavaAnalyticsResponseCode.UsageError.
        On(ZRKochavaAnalyticsSendEvent, (void* _, nint name, nint value) =>
        {
            Seen.Add($"event {Text(name)} {Text(value)}");
            return Error(1);
        });
        On(ZRKochavaAnalyticsSendRevenueEvent, (void* _, float revenue) =>
        {
            Seen.Add($"revenue {revenue}");
            // The cast makes the lambda return a pointer-sized value; a bare 0 would make its
            // return type int.
            return (nint)0;
        });
        // Here the arrays come before the count, unlike in the Kochava entry points, and the
        // revenue comes last.
        On(ZRLocalyticsSendRevenueEvent, (void* _, nint* keys, nint* values, int count, float revenue) =>
            Seen.Add($"localytics revenue {Texts(keys)} {Texts(values)} {count} {revenue}"));
        On(ZRLocalyticsSetCustomDimensions, (void* _, nint* dimensions, int count) =>
            Seen.Add($"dimensions {Texts(dimensions)} {count}"));
        var kochava = new KochavaService(ServicePointer);
        var events = new KochavaAnalyticsService(ServicePointer);
        var links = new Dictionary<string, string> { ["fb"] = "1", ["gg"] = "2" };

        // The initializer runs from top to bottom, and that order has to match both the answers
        // queue and the expected lists. Calling Integrate without a dictionary sends null arrays,
        // while an empty dictionary sends arrays that exist but hold nothing, so Seen shows NULL
        // NULL for one and [] [] for the other.
        var errors = new object?[]
        {
            kochava.Integrate(),
            kochava.Integrate(new Dictionary<string, string>())?.Code,
            kochava.Integrate(links),
            kochava.Integrate(links)?.Code,
            kochava.LinkIdentities(links)?.Code,
            events.SendEvent("level", "3")?.Code,
            events.SendRevenueEvent(2.75f),
        };
        new LocalyticsService(ServicePointer).SendRevenueEvent(new ParameterSet().Add("item", "pack").Add("n", 2), 1.25f);
        new LocalyticsService(ServicePointer).SetCustomDimensions(["a", "b", "c"]);

        Assert.Equal(
        [
            "integrate 0 NULL NULL", "integrate 0 [] []", "integrate 2 [fb,gg] [1,2]", "integrate 2 [fb,gg] [1,2]",
            "link 2 [fb,gg] [1,2]", "event level 3", "revenue 2.75", "localytics revenue [item,n] [pack,2] 2 1.25",
            "dimensions [a,b,c] 3",
        ],
            Seen);
        Assert.Equal(
            [
                null, KochavaResponseCode.UsageError, null, KochavaResponseCode.PlatformError,
                KochavaResponseCode.InternalError, KochavaAnalyticsResponseCode.UsageError, null,
            ],
            errors);
        Assert.True(kochava.HasBeenIntegrated());
    }

    [IsolatedFact]
    public void The_attribution_id_is_read_at_once_and_is_empty_after_an_error()
    {
        // Three replies for three reads: a normal id, no id and no error, and an id together with
        // an error. The second leaves the out value null, while the third replaces "stale" with an
        // empty string, so the caller does not get the id that came with the failure.
        var replies = new Queue<(nint Error, string? Id)>([(0, "dev-1"), (0, null), (Error(2), "stale")]);
        On(ZRKochavaGetKochavaDeviceId, (void* _, nint context, nint callback) =>
        {
            // Once the queue is empty the callback is not run at all, which stands for a native
            // side that has not answered by the time the entry point returns.
            if (replies.TryDequeue(out var reply))
            {
                ((delegate* unmanaged<nint, nint, nint, void>)callback)(context, reply.Error, Allocate(reply.Id));
            }
        });
        var kochava = new KochavaService(ServicePointer);

        // Tuple items are evaluated from left to right, so the call has set id before id is read.
        // ToArray runs the three reads now, before the fourth one below needs an empty queue.
        var read = Enumerable.Range(0, 3).Select(_ => (kochava.GetKochavaDeviceId(out var id)?.Code, id)).ToArray();

        Assert.Equal([(null, "dev-1"), (null, null), (KochavaResponseCode.InternalError, "")], read);
        // The fourth read gets no callback, and since the method has to return its id at once, it
        // throws instead of waiting.
        Assert.Contains(
            "User must yeild", Assert.Throws<InvalidOperationException>(() => kochava.GetKochavaDeviceId(out _)).Message);
    }
}
