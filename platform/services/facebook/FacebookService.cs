/*
 * Exposes the native Facebook module: login, profile, sharing, app requests, scores and event
 * logging. The methods differ in how they answer: Send gives nothing back, Try returns an error or
 * null at once, Request returns a response to wait on, and the Ask and Collect calls read a value
 * directly. Arguments are passed on by position, so their order must fit the native entry point.
 * The constructor binds the person type and registers for login state changes, which go to the
 * social service provider held here.
 */
using System.Diagnostics.CodeAnalysis;
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Facebook;

/// <inheritdoc cref="IFacebookService"/>
public sealed class FacebookService : NativeService<FacebookResponseCode>, IFacebookService
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the provider exists when its
    /// context is handed to the module.
    /// </summary>
    private readonly FacebookSocialServiceProvider m_socialServiceProvider = new();

    public FacebookService(nint nativeServicePtr)
        : base(nativeServicePtr)
    {
        // Bound before the callback is registered, so the type is known even if the module reports
        // a state at once.
        SerializedTypeBinder.RegisterType(ServiceIdentifierShort, typeof(Person));
        Send(
            ZRFacebookRegisterAuthenticationStateChangeCallback,
            m_socialServiceProvider.MakeContext(), SocialServiceProvider.StateCallback);
    }

    public static string ServiceId => "facebook";

    public string ServiceIdentifier => ServiceId;

    /// <summary>
    /// Also the key under which the constructor registers Person, so changing it changes how
    /// serialized records find their type.
    /// </summary>
    public string ServiceIdentifierShort => "fb";

    public ISocialServiceProvider GetSocialServiceProvider() => m_socialServiceProvider;

    public Person? GetLoggedInPerson() => CollectRecord<Person>(ZRFacebookGetLoggedInPerson);

    public ServiceResponse<FacebookResponseCode> Login(bool silent) => Request(ZRFacebookLogin, silent);

    public void Logout() => Send(ZRFacebookLogout);

    /// <summary>
    /// Starts from null and keeps it while the module delivers no bytes, so null means that no
    /// profile came. Bytes that read as no record still give a blank PersonExtended. The error
    /// argument is ignored.
    /// </summary>
    public PersonExtended? GetMeExtended() =>
        Collect(
            ZRFacebookGetMeExtended, Callbacks.Records, (PersonExtended?)null,
            (held, _, json) => json.Length > 0 ? json.ToRecord<PersonExtended>() ?? new() : held);

    /// <summary>
    /// The held value starts as null and an error leaves it so, which makes the method return
    /// false. An answer without an error gives a non-null text even if ToText finds none, so it
    /// counts as success.
    /// </summary>
    public bool GetAccessToken([NotNullWhen(true)] out string? accessToken)
    {
        accessToken = Collect(
            ZRFacebookGetAccessToken, Callbacks.BytesResponse, (string?)null,
            (held, error, token) => error is null ? token.ToText() ?? "" : held);
        return accessToken is not null;
    }

    public bool HasPermissionBeenDeclined(FacebookPermissions permission) =>
        AskFlag(ZRFacebookHasPermissionBeenDeclined, (int)permission);

    /// <summary>
    /// The list must cover all modes of the enum; SetPriorities throws on a shorter one, while the
    /// module's own errors are returned.
    /// </summary>
    public PlatformError<FacebookResponseCode>? SetiOSShareDialogModePriorities(
        PrioritySet<FacebookiOSShareDialogMode> shareDialogModePriorityList) =>
        SetPriorities(ZRFacebookSetiOSDialogModePriorities, shareDialogModePriorityList);

    public PlatformError<FacebookResponseCode>? SetAndroidShareDialogModePriorities(
        PrioritySet<FacebookAndroidShareDialogMode> shareDialogModePriorityList) =>
        SetPriorities(ZRFacebookSetAndroidDialogModePriorities, shareDialogModePriorityList);

    /// <summary>
    /// Title, description and quote go through Counted, while the two addresses are passed as plain
    /// strings and the mode as its number.
    /// </summary>
    public ServiceResponse<FacebookResponseCode> ShareLinkContent(
        FacebookShareLinkContent content, FacebookShareLinkContentMode mode) =>
        Request(
            ZRFacebookShareLinkContent, Counted(content.m_title), Counted(content.m_description), Counted(content.m_quote),
            content.m_contentUrl, content.m_imageUrl, (int)mode);

    public bool IsShareLinkContentModeSupported(FacebookShareLinkContentMode mode) =>
        AskFlag(ZRFacebookIsShareLinkContentModeSupported, (int)mode);

    /// <summary>
    /// The type of the first argument picks the overload and its entry point: a filter, one id, or
    /// an array of ids.
    /// </summary>
    public ServiceResponse<FacebookResponseCode> SendAppRequest(AppRequestFilter filter, string? message, string? data) =>
        Request(ZRFacebookSendAppRequestFiltered, (int)filter, Counted(message), Counted(data));

    public ServiceResponse<FacebookResponseCode> SendAppRequest(string? facebookId, string? message, string? data) =>
        Request(ZRFacebookSendAppRequestToID, facebookId, Counted(message), Counted(data));

    /// <summary>
    /// The length follows the array, as the module cannot tell it from the array alone. A null
    /// array fails here, before a request is made.
    /// </summary>
    public ServiceResponse<FacebookResponseCode> SendAppRequest(string[] facebookIds, string? message, string? data) =>
        Request(ZRFacebookSendAppRequestToListOfIDs, facebookIds, facebookIds.Length, Counted(message), Counted(data));

    public ServiceResponse<FacebookResponseCode> PostScore(long score) => Request(ZRFacebookPostScore, score);

    /// <summary>
    /// The score already arrives as a long, so the converter passes it through unchanged.
    /// </summary>
    public ServiceResponse<FacebookResponseCode, long> GetScore() =>
        Request(ZRFacebookGetScore, Callbacks.Int64Response, score => score);

    public ServiceResponse<FacebookResponseCode> DeleteScore() => Request(ZRFacebookDeleteScore);

    /// <summary>
    /// The answer is JSON, read into a list when it arrives; the list is null if the JSON gives no
    /// record. The flag comes last because native arguments follow the converter.
    /// </summary>
    public ServiceResponse<FacebookResponseCode, List<Person>?> GetFriends(bool requestPermissionsIfPreviouslyDeclined) =>
        Request(
            ZRFacebookGetFriends, Callbacks.BytesResponse, json => json.ToRecord<List<Person>>(),
            requestPermissionsIfPreviouslyDeclined);

    /// <summary>
    /// ToArray copies the bytes, so the photo does not depend on the buffer the callback received.
    /// </summary>
    public ServiceResponse<FacebookResponseCode, byte[]?> GetPhoto(string? facebookId, FacebookPhotoSize size) =>
        Request(ZRFacebookGetPhoto, Callbacks.BytesResponse, photo => photo.ToArray(), facebookId, (int)size);

    public void SetLimitEventAndDataUsage(bool shouldLimit) => Send(ZRFacebookSetLimitEventAndDataUsage, shouldLimit);

    public bool GetLimitEventAndDataUsage() => AskFlag(ZRFacebookGetLimitEventAndDataUsage);

    /// <summary>
    /// Reports no error to the caller, unlike the overload with parameters, which goes through Try.
    /// </summary>
    public void LogPurchase(double purchaseAmount, string? currencyCode) =>
        Send(ZRFacebookLogPurchase, purchaseAmount, currencyCode);

    public PlatformError<FacebookResponseCode>? LogPurchase(
        double purchaseAmount, string? currencyCode, ParameterSet parameters) =>
        Try(ZRFacebookLogPurchaseWithParameters, purchaseAmount, currencyCode, Pairs(parameters));

    /// <summary>
    /// The four LogEvent overloads have an entry point for each mix of value and parameters, so
    /// leaving the value out is not the same call as sending 0.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogEvent(string? eventName) => Try(ZRFacebookLogEvent, eventName);

    public PlatformError<FacebookResponseCode>? LogEvent(string? eventName, ParameterSet parameters) =>
        Try(ZRFacebookLogEventWithParameters, eventName, Pairs(parameters));

    public PlatformError<FacebookResponseCode>? LogEvent(string? eventName, double valueToSum) =>
        Try(ZRFacebookLogEventWithValueToSum, eventName, valueToSum);

    public PlatformError<FacebookResponseCode>? LogEvent(string? eventName, double valueToSum, ParameterSet parameters) =>
        Try(ZRFacebookLogEventWithValueToSumAndParameters, eventName, valueToSum, Pairs(parameters));

    public PlatformError<FacebookResponseCode>? LogAchievedLevelEvent(
        string? level) => Try(ZRFacebookLogAchievedLevelEvent, level);

    public PlatformError<FacebookResponseCode>? LogActivatedAppEvent() => Try(ZRFacebookLogActivatedAppEvent);

    public PlatformError<FacebookResponseCode>? LogAddedPaymentInfoEvent(bool success) =>
        Try(ZRFacebookLogAddedPaymentInfoEvent, success);

    /// <summary>
    /// Here the content id comes before the content type. Both are strings, so the compiler does
    /// not notice a swap.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogAddedToCartEvent(
        string? contentId, string? contentType, string? currency, double price) =>
        Try(ZRFacebookLogAddedToCartEvent, contentId, contentType, currency, price);

    public PlatformError<FacebookResponseCode>? LogAddedToWishlistEvent(
        string? contentId, string? contentType, string? currency, double price) =>
        Try(ZRFacebookLogAddedToWishlistEvent, contentId, contentType, currency, price);

    public PlatformError<FacebookResponseCode>? LogCompletedRegistrationEvent(string? registrationMethod) =>
        Try(ZRFacebookLogCompletedRegistrationEvent, registrationMethod);

    public PlatformError<FacebookResponseCode>? LogCompletedTutorialEvent(string? contentId, bool success) =>
        Try(ZRFacebookLogCompletedTutorialEvent, contentId, success);

    /// <summary>
    /// The item count and the payment flag stand between the content type and the currency, unlike
    /// in the cart and wishlist events.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogInitiatedCheckoutEvent(
        string? contentId, string? contentType, int numItems, bool paymentInfoAvailable, string? currency, double totalPrice) =>
        Try(ZRFacebookLogInitiatedCheckoutEvent, contentId, contentType, numItems, paymentInfoAvailable, currency, totalPrice);

    /// <summary>
    /// Content type comes first here, then the id: the reverse of the cart, wishlist and checkout
    /// events. Named arguments help callers to keep them apart.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogRatedEvent(
        string? contentType, string? contentId, int maxRatingValue, double ratingGiven) =>
        Try(ZRFacebookLogRatedEvent, contentType, contentId, maxRatingValue, ratingGiven);

    public PlatformError<FacebookResponseCode>? LogSearchedEvent(string? contentType, string? searchString, bool success) =>
        Try(ZRFacebookLogSearchedEvent, contentType, searchString, success);

    /// <summary>
    /// Takes a total but no currency, unlike the purchase and cart calls.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogSpentCreditsEvent(
        string? contentId, string? contentType, double totalValue) =>
        Try(ZRFacebookLogSpentCreditsEvent, contentId, contentType, totalValue);

    public PlatformError<FacebookResponseCode>? LogUnlockedAchievementEvent(string? description) =>
        Try(ZRFacebookLogUnlockedAchievementEvent, description);

    /// <summary>
    /// Type before id again, as in LogRatedEvent, although the rest of the list looks like that of
    /// LogAddedToCartEvent.
    /// </summary>
    public PlatformError<FacebookResponseCode>? LogViewedContentEvent(
        string? contentType, string? contentId, string? currency, double price) =>
        Try(ZRFacebookLogViewedContentEvent, contentType, contentId, currency, price);

    public void FlushEvents() => Send(ZRFacebookFlushEvents);

    public ServiceResponse<FacebookResponseCode> RefreshLoggedInPerson() => Request(ZRFacebookRefreshLoggedInPerson);

    /// <summary>
    /// Shared by the iOS and Android setters, which differ in the enum and the entry point.
    /// </summary>
    private PlatformError<FacebookResponseCode>? SetPriorities<T>(EntryPoint entry, PrioritySet<T> priorities)
        where T : unmanaged, Enum
    {
        // Compares counts before anything is sent: for an enum with four values, a list of three
        // throws ArgumentException, and a list of four goes to the module as numbers followed by
        // the count 4.
        var modes = priorities.GetPriorityList();
        return modes.Count == Enum.GetValues<T>().Length
            ? Try(entry, Numbers(modes.ToArray()), modes.Count)
            : throw new ArgumentException($"Not all values of {typeof(T).Name} specified");
    }
}
