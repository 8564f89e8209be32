namespace Tovarin.Platform;

public delegate void AuthenticationStateChangedHandler(object sender, SocialServiceState state);
