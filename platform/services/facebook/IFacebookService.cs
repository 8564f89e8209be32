/*
 * Sets out what the game can ask of Facebook, with three kinds of answer. Calls that take time
 * return a ServiceResponse, which carries a FacebookResponseCode error and, in some cases, a
 * value. Event logging and the dialog priorities answer at once with a nullable PlatformError,
 * where null means there is no error to report. Plain getters and void methods have no error
 * channel, so a caller learns nothing from them about a failure.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Platform.Facebook;

/// <summary>Facebook: log-in, sharing, friends and app events.</summary>
public interface IFacebookService : ISocialService
{
    /// <summary>Null when nobody is logged in.</summary>
    Person? GetLoggedInPerson();

    ServiceResponse<FacebookResponseCode> Login(bool silent);

    void Logout();

    /// <summary>
    /// Null is a possible answer, so check it before reading Data.
    /// </summary>
    PersonExtended? GetMeExtended();

    /// <summary>
    /// The attribute ties the two results together: after true the compiler treats the token as
    /// non-null, after false it must be taken as possibly null.
    /// </summary>
    bool GetAccessToken([NotNullWhen(true)] out string? accessToken);

    bool HasPermissionBeenDeclined(FacebookPermissions permission);

    /// <summary>The set must hold every mode.</summary>
    PlatformError<FacebookResponseCode>? SetiOSShareDialogModePriorities(
        PrioritySet<FacebookiOSShareDialogMode> shareDialogModePriorityList);

    /// <summary>The set must hold every mode.</summary>
    PlatformError<FacebookResponseCode>? SetAndroidShareDialogModePriorities(
        PrioritySet<FacebookAndroidShareDialogMode> shareDialogModePriorityList);

    ServiceResponse<FacebookResponseCode> ShareLinkContent(
        FacebookShareLinkContent content, FacebookShareLinkContentMode mode);

    /// <summary>
    /// Ask this before ShareLinkContent, with the same mode.
    /// </summary>
    bool IsShareLinkContentModeSupported(FacebookShareLinkContentMode mode);

    ServiceResponse<FacebookResponseCode> SendAppRequest(AppRequestFilter filter, string? message, string? data);

    /// <summary>
    /// A bare null as first argument doesn't compile, since it fits both this overload and the
    /// array one. Cast it to string or string[] to choose.
    /// </summary>
    ServiceResponse<FacebookResponseCode> SendAppRequest(string? facebookId, string? message, string? data);

    ServiceResponse<FacebookResponseCode> SendAppRequest(string[] facebookIds, string? message, string? data);

    ServiceResponse<FacebookResponseCode> PostScore(long score);

    ServiceResponse<FacebookResponseCode, long> GetScore();

    ServiceResponse<FacebookResponseCode> DeleteScore();

    /// <summary>The value is null when the module sends no list.</summary>
    ServiceResponse<FacebookResponseCode, List<Person>?> GetFriends(bool requestPermissionsIfPreviouslyDeclined);

    /// <summary>The value is the bytes of an image file, or null.</summary>
    ServiceResponse<FacebookResponseCode, byte[]?> GetPhoto(string? facebookId, FacebookPhotoSize size);

    void SetLimitEventAndDataUsage(bool shouldLimit);

    bool GetLimitEventAndDataUsage();

    /// <summary>
    /// Returns nothing, so a rejected purchase event goes unnoticed here. The overload with a
    /// ParameterSet reports its error.
    /// </summary>
    void LogPurchase(double purchaseAmount, string? currencyCode);

    PlatformError<FacebookResponseCode>? LogPurchase(
        double purchaseAmount, string? currencyCode, ParameterSet parameters);

    PlatformError<FacebookResponseCode>? LogEvent(string? eventName);

    PlatformError<FacebookResponseCode>? LogEvent(string? eventName, ParameterSet parameters);

    PlatformError<FacebookResponseCode>? LogEvent(string? eventName, double valueToSum);

    PlatformError<FacebookResponseCode>? LogEvent(string? eventName, double valueToSum, ParameterSet parameters);

    PlatformError<FacebookResponseCode>? LogAchievedLevelEvent(string? level);

    PlatformError<FacebookResponseCode>? LogActivatedAppEvent();

    /// <summary>
    /// The success flag lets a failed attempt be logged as well as a completed one.
    /// </summary>
    PlatformError<FacebookResponseCode>? LogAddedPaymentInfoEvent(bool success);

    PlatformError<FacebookResponseCode>? LogAddedToCartEvent(
        string? contentId, string? contentType, string? currency, double price);

    PlatformError<FacebookResponseCode>? LogAddedToWishlistEvent(
        string? contentId, string? contentType, string? currency, double price);

    PlatformError<FacebookResponseCode>? LogCompletedRegistrationEvent(string? registrationMethod);

    PlatformError<FacebookResponseCode>? LogCompletedTutorialEvent(string? contentId, bool success);

    PlatformError<FacebookResponseCode>? LogInitiatedCheckoutEvent(
        string? contentId, string? contentType, int numItems, bool paymentInfoAvailable, string? currency, double totalPrice);

    /// <summary>
    /// Takes contentType before contentId, as LogViewedContentEvent does, while the cart, wishlist,
    /// checkout and credits events take contentId first. Both are strings, so swapped arguments
    /// still compile.
    /// </summary>
    PlatformError<FacebookResponseCode>? LogRatedEvent(
        string? contentType, string? contentId, int maxRatingValue, double ratingGiven);

    PlatformError<FacebookResponseCode>? LogSearchedEvent(string? contentType, string? searchString, bool success);

    PlatformError<FacebookResponseCode>? LogSpentCreditsEvent(
        string? contentId, string? contentType, double totalValue);

    PlatformError<FacebookResponseCode>? LogUnlockedAchievementEvent(string? description);

    PlatformError<FacebookResponseCode>? LogViewedContentEvent(
        string? contentType, string? contentId, string? currency, double price);

    void FlushEvents();

    /// <summary>
    /// The response holds just the outcome. Read the person through GetLoggedInPerson once it has
    /// completed.
    /// </summary>
    ServiceResponse<FacebookResponseCode> RefreshLoggedInPerson();
}
