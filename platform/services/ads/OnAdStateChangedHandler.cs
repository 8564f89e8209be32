namespace Tovarin.Platform;

public delegate void OnAdStateChangedHandler(string? adId, AdState adState, AdType adType);
