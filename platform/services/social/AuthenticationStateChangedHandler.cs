/*
 * Gives the signature of log-in events: the sender is the provider whose state changed.
 */
namespace Corvane.Platform.Social;

public delegate void AuthenticationStateChangedHandler(object sender, SocialServiceState state);
