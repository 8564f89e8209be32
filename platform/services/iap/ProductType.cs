/*
 * Sent as part of ProductDescription; the default is Consumable.
 */
namespace Corvane.Platform.IAP;

public enum ProductType
{
    Consumable = 0,
    Durable = 1,
    Subscription = 2,
}
