/*
 * Handlers must accept a null id, which a null pointer yields.
 */
namespace Corvane.Platform.GoogleVideoAds;

public delegate void OnVideoAdStateChangedHandler(string? adUnitId, AdState adState);
