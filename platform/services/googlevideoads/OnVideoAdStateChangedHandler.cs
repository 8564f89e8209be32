namespace Tovarin.Platform;

public delegate void OnVideoAdStateChangedHandler(string? adUnitId, AdState adState);
