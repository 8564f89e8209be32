/*
 * Lists the outcomes of store calls. Unlike the Game Center and Google enums, it names 0, as
 * Success, so a default value reads as success and not as an unknown code.
 */
namespace Corvane.Platform.IAP;

public enum IAPResponseCode
{
    Invalid = -1,
    Success = 0,
    ProductNotFound = 1,
    DeferredPurchase = 2,
    InvalidProductId = 3,
    RemoteVerificationFailed = 4,
    RemoteVerificationError = 5,
    LocalVerificationFailed = 6,
    LocalVerificationError = 7,
    RequestInFlight = 8,
    UserCancelled = 9,
    HollithRestoreFailed = 10,
    ItemAlreadyOwned = 11,
    ProductDescriptionNotSet = 12,
    PurchasingUnavailable = 13,
    NotSupported = 14,
    ReceiptForSubscriptionsNotAvailable = 15,
    PendingAppstorePurchaseNotAvaialble = 16,
    InternalError = 17,
    PlatformError = 18,
}
