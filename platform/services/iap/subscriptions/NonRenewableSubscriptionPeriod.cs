/*
 * Adds nothing to the base period, so it carries no expiry date.
 */
namespace Corvane.Platform.IAP;

public sealed class NonRenewableSubscriptionPeriod : SubscriptionPeriod;
