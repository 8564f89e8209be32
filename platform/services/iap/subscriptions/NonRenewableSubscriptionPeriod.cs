namespace Tovarin.Platform;

public sealed class NonRenewableSubscriptionPeriod : SubscriptionPeriod;
