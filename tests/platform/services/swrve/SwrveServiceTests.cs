/*
 * Checks SwrveService against scripted native entries in a single pass over its calls. Most
 * scripts go through Note, which records the arguments in Seen and returns the error pointer the
 * entry gives back; attribute reads also write a value through a slot. The returned errors and
 * values are gathered in one array in call order, then compared together with the recorded calls.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Swrve;

public sealed unsafe class SwrveServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void Each_remote_configuration_call_sends_its_own_values_and_reads_its_own_answer()
    {
        // The error comes back as the return value instead of through a callback; 7 reads as
        // UserSessionAlreadyActive.
        On(ZRSwrveStartSession, (void* _) => Error(7));
        On(ZRSwrveStartSessionForUser, (void* _, nint user) => Note($"user {Text(user)}"));
        // Any confusion of a non-zero answer with exactly 1 would show, since 7 must read as true.
        On(ZRSwrveIsSessionActive, (void* _) => 7);
        On(ZRSwrveSetResourceDefaults, (void* _, nint resource, int count, nint* keys, nint* values) =>
            Note($"defaults {Text(resource)} {count} {Texts(keys)} {Texts(values)}"));
        // This entry reports through its callback, so the code 8, read as Timeout, comes from the
        // response's Error.
        On(ZRSwrveRefreshResources, (void* _, nint context, nint callback) => AnswerNone(callback, context, Error(8)));
        On(ZRSwrveGetResourceAttributeAsFloat, (void* _, nint resource, nint name, float* slot) =>
        {
            *slot = 2.5f;
            return Note($"float {Text(resource)} {Text(name)}");
        });
        On(ZRSwrveGetResourceAttributeAsInt, (void* _, nint resource, nint name, int* slot) =>
        {
            *slot = -40;
            return Note($"int {Text(resource)} {Text(name)}");
        });
        // The first read gets 2, which must become true, and the second gets 0, for which the
        // script also returns error 5.
        var flags = new Queue<int>([2, 0]);
        On(ZRSwrveGetResourceAttributeAsBool, (void* _, nint resource, nint name, int* slot) =>
        {
            *slot = flags.Dequeue();
            return Note($"bool {Text(resource)} {Text(name)}", *slot == 0 ? Error(5) : 0);
        });
        On(ZRSwrveSendEvent, (void* _, nint name) => Note($"event {Text(name)}", Error(1)));
        On(ZRSwrveSendEventWithPayload, (void* _, nint name, int count, nint* keys, nint* values) =>
            Note($"event {Text(name)} {count} {Texts(keys)} {Texts(values)}"));
        // The amounts 1.5 and 2.25 are exact in binary, so the recorded text carries no rounding.
        On(ZRSwrveSendPurchasedItemEvent, (void* _, nint item, nint currency, float cost, int quantity) =>
            Note($"item {Text(item)} {Text(currency)} {cost} {quantity}"));
        On(ZRSwrveSendCurrencyGivenEvent, (void* _, nint currency, float quantity) =>
            Note($"given {Text(currency)} {quantity}"));
        On(ZRSwrveFlushEvents, (void* _) => Note("flush"));
        On(ZRSwrveAssociateCustomerId, (void* _, nint customer) => Note($"customer {Text(customer)}"));
        On(ZRSwrveAssociateUserInformation, (void* _, int count, nint* keys, nint* values) =>
            Note($"user {count} {Texts(keys)} {Texts(values)}"));
        On(ZRSwrveDisassociateUserInformation, (void* _, int count, nint* keys) => Note($"forget {count} {Texts(keys)}"));
        var swrve = new SwrveService(ServicePointer);

        // Elements are evaluated from top to bottom, so an out variable is read just after the
        // call that sets it and its value follows that call's error in the list. Adding a call
        // shifts the expected results from there on.
        var results = new object?[]
        {
            swrve.StartSession()?.Code,
            swrve.StartSessionForUser(null),
            swrve.IsSessionActive(),
            swrve.SetResourceDefaults(null, new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }),
            swrve.RefreshResources().Error?.Code,
            swrve.GetResourceAttributeAsFloat("r", "f", out var number),
            number,
            swrve.GetResourceAttributeAsInt("r", null, out var whole),
            whole,
            swrve.GetResourceAttributeAsBool(null, "b", out var on),
            on,
            swrve.GetResourceAttributeAsBool("r", "b", out var off)?.Code,
            off,
            swrve.SendEvent("E")?.Code,
            swrve.SendEvent("P", new Dictionary<string, string> { ["k"] = "v" }),
            swrve.SendPurchasedItemEvent("sword", "gold", 1.5f, 4),
            swrve.SendCurrencyGivenEvent("gems", 2.25f),
            swrve.FlushEvents(),
            swrve.AssociateCustomerId(null),
            swrve.AssociateUserInformation(new ParameterSet().Add("age", 9)),
            swrve.DisassociateUserInformation(["age", "town"]),
        };

        // A null user, resource, attribute name or customer arrives as an empty text, not as NULL,
        // hence the gaps in these lines. StartSession, IsSessionActive and RefreshResources are
        // absent because their scripts record nothing; their results are checked below.
        Assert.Equal(
        [
            "user ", "defaults  2 [a,b] [1,2]", "float r f", "int r ", "bool  b", "bool r b", "event E", "event P 1 [k] [v]",
            "item sword gold 1.5 4", "given gems 2.25", "flush", "customer ", "user 1 [age] [9]", "forget 2 [age,town]",
        ],
            Seen);
        Assert.Equal(
            [
                SwrveResponseCode.UserSessionAlreadyActive, null, true, null, SwrveResponseCode.Timeout, null, 2.5f, null,
                -40, null, true, SwrveResponseCode.BadAttributeRequestType, false, SwrveResponseCode.SessionNotStarted,
                null, null, null, null, null, null, null,
            ],
            results);
    }

    /// <summary>
    /// An error of 0 is the null pointer and reads as success, so scripts pass one only when the
    /// call has to fail.
    /// </summary>
    private nint Note(string call, nint error = 0)
    {
        Seen.Add(call);
        return error;
    }
}
