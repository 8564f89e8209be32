/*
 * Handles OnAdStateChanged; adId is null when the module passes a null pointer.
 */
namespace Corvane.Platform.Ads;

public delegate void OnAdStateChangedHandler(string? adId, AdState adState, AdType adType);
