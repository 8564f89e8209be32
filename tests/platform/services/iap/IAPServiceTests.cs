/*
 * Checks the store service against scripted entry points, covering the three ways in which answers
 * reach it: direct return values, callbacks with a plain value or error, and callbacks with JSON,
 * whose records use numbered keys. The first test runs the store calls inside one array
 * initializer, then compares the recorded arguments and the results as two whole lists, so a new
 * call needs its place in both. The second test covers the subscriptions payload, where no payload
 * and an empty list mean different things.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Iap;

public sealed unsafe class IAPServiceTests : ScriptedModuleTest
{
    /// <summary>
    /// Key "1" holds the product name. With two records, a method that returns one purchase must
    /// pick the first, and one that returns a list must keep both.
    /// </summary>
    private const string TwoPurchases = """[{"1":"first"},{"1":"second"}]""";

    [IsolatedFact]
    public void Each_store_call_sends_its_own_arguments_and_reads_its_own_answer()
    {
        On(ZRIAPPurchaseProduct, (void* _, nint context, nint callback, nint name) =>
        {
            Seen.Add($"buy {Text(name)}");
            AnswerNone(callback, context, Error(9));
        });
        // The state VerificationFailure crosses as the int 1, which is why "outstanding 1" is
        // expected in Seen; the other calls that take a state follow the same form.
        On(ZRIAPConsumeOutstandingPurchases, (void* _, nint context, nint callback, int state) =>
            Collect(callback, context, $"outstanding {state}", """[{"1":"late"}]"""));
        On(ZRIAPConsumePurchase, (void* _, nint context, nint callback, nint name, int state) =>
            Collect(callback, context, $"consume {Text(name)} {state}", TwoPurchases));
        On(ZRIAPGetUnconsumedPurchases, (void* _, nint context, nint callback, int state) =>
            Collect(callback, context, $"unconsumed {state}", TwoPurchases));
        // Sends two products although one was asked for. GetProduct gives back the first, whose
        // key "3" supplies the price 1.5; the second has no price at all.
        On(ZRIAPGetProduct, (void* _, nint context, nint callback, nint name) =>
            Collect(callback, context, $"product {Text(name)}", """[{"1":"one","3":1.5},{"1":"two"}]"""));
        On(ZRIAPNumberPurchasedForProduct, (void* _, nint name, int state) =>
        {
            Seen.Add($"number {Text(name)} {state}");
            return 7;
        });
        On(ZRIAPTotalNumberOfProductPurchased, (void* _, int state, void* _) =>
        {
            Seen.Add($"total {state}");
            return 9;
        });
        // One flag for each of the two calls: 2 must read as true and 0 as false. The -1 and 4
        // returned by other scripts below test the same rule, that any non-zero int is true.
        var flags = new Queue<int>([2, 0]);
        On(ZRIAPHasPurchasesThatNeedProcessing, (void* _, nint context, nint callback) =>
            AnswerInt(callback, context, 0, flags.Dequeue()));
        On(ZRIAPCanPurchase, (void* _) => -1);
        On(ZRIAPHasProducts, (void* _) => 0);
        On(ZRIAPHasPendingAppstorePurchase, (void* _) => 4);
        On(ZRIAPGetRestoreKey, (void* _) => Allocate("key"));
        On(ZRIAPGetPendingAppstorePurchaseProductName, (void* _) => Allocate("pack"));
        // Milliseconds, not seconds: the trailing 123 must survive as .1230000 in the "O" format,
        // and the Z at the end of the expected text appears only for a DateTime of kind UTC.
        On(ZRIAPGetPendingAppstoreProductArrivalTimeInMillisecondsSinceEpoch, (void* _) => 1_700_000_000_123UL);
        On(ZRIAPUpdateAppstoreIapOrder, (void* _, nint* names, int count) =>
        {
            Seen.Add($"order {Texts(names)} {count}");
            return Error(12);
        });
        // The pointer is read before it is written, so "visible? pack 0" shows that the slot holds
        // 0 on entry. The script then both writes 2 and returns an error, and the test expects the
        // caller to get Visible as well as ProductNotFound.
        On(ZRIAPGetAppstoreProductVisibility, (void* _, nint name, int* visibility) =>
        {
            Seen.Add($"visible? {Text(name)} {*visibility}");
            *visibility = 2;
            return Error(1);
        });
        On(ZRIAPSetAppstoreProductVisibility, (void* _, nint name, int visibility) =>
        {
            Seen.Add($"visible {Text(name)} {visibility}");
            // A null error pointer means success. The cast gives the lambda a pointer-sized return
            // type rather than int.
            return (nint)0;
        });
        var store = new IAPService(ServicePointer);

        // Evaluation runs from top to bottom, which fixes the order of Seen, the flag that each
        // HasPurchasesThatNeedProcessing call takes, and the assignment of visibility before the
        // next line reads it.
        var results = new object?[]
        {
            store.PurchaseProduct("pack").Error?.Code,
            string.Join(',', store.ConsumeOutstandingPurchases(ProductState.VerificationFailure).Select(p => p.ProductName)),
            store.ConsumePurchase("pack", ProductState.VerificationFailure)?.ProductName,
            store.GetUnconsumedPurchases(ProductState.VerificationFailure).Count,
            store.GetProduct("one")?.Price,
            store.NumberPurchasedForProduct("pack", ProductState.VerificationFailure),
            store.TotalNumberOfProductsPurchased(ProductState.VerificationFailure),
            store.HasPurchasesThatNeedProcessing().Value,
            store.HasPurchasesThatNeedProcessing().Value,
            store.CanPurchase(),
            store.HasProducts(),
            store.HasPendingAppstorePurchase(),
            store.GetRestoreKey(),
            store.GetPendingAppstorePurchaseProductName(),
            store.GetPendingAppstorePurchaseArrivalTimeUTC().ToString("O"),
            store.UpdateAppstoreIapOrder(["b", "a"])?.Code,
            store.GetAppstoreProductVisibility("pack", out var visibility)?.Code,
            visibility,
            store.SetAppstoreProductVisibility("pack", AppstoreProductVisibility.Hidden),
        };

        Assert.Equal(
        [
            "buy pack", "outstanding 1", "consume pack 1", "unconsumed 1", "product one", "number pack 1", "total 1",
            "order [b,a] 2", "visible? pack 0", "visible pack 1",
        ],
            Seen);
        Assert.Equal(
            [
                IAPResponseCode.UserCancelled, "late", "first", 2, 1.5f, 7, 9, true, false, true, false, true, "key", "pack",
                "2023-11-14T22:13:20.1230000Z", IAPResponseCode.ProductDescriptionNotSet, IAPResponseCode.ProductNotFound,
                AppstoreProductVisibility.Visible, null,
            ],
            results);
    }

    [IsolatedFact]
    public void Subscriptions_without_a_payload_have_no_lists_and_with_one_have_both()
    {
        // The first payload is empty with no error, the second has one entry under "1" and an
        // empty list under "2", and the third is empty with an error.
        var payloads = new Queue<string>(["", """{"1":[{"1":"year"}],"2":[]}""", ""]);
        // Arguments are evaluated from left to right, so Count is read before Dequeue removes the
        // entry. It is 3, 2 and then 1, so only the third call gets error 15.
        On(ZRIAPGetSubscriptions, (void* _, nint context, nint callback) =>
            AnswerBytes(callback, context, payloads.Count == 1 ? Error(15) : 0, payloads.Dequeue()));
        var store = new IAPService(ServicePointer);

        var none = store.GetSubscriptions().Value;
        var some = store.GetSubscriptions().Value;
        var failed = store.GetSubscriptions();

        // Without a payload both lists are null, while an empty list in the payload gives a list
        // with count 0. Callers can tell the two cases apart.
        Assert.Equal((null, null), (none.NonRenewable, none.AutoRenewable));
        Assert.Equal(("year", 0), (Assert.Single(some.NonRenewable!).ProductName, some.AutoRenewable?.Count));
        Assert.Equal(IAPResponseCode.ReceiptForSubscriptionsNotAvailable, failed.Error?.Code);
    }

    /// <summary>
    /// Shared by the scripts that answer with records: it notes the call first, then runs the
    /// callback, so the answer is in place before the entry point returns.
    /// </summary>
    private void Collect(nint callback, nint context, string seen, string json)
    {
        Seen.Add(seen);
        AnswerRecords(callback, context, json);
    }
}
