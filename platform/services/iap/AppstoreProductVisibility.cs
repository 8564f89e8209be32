/*
 * Crosses to and from the module as an int.
 */
namespace Corvane.Platform.IAP;

public enum AppstoreProductVisibility
{
    Default = 0,
    Hidden = 1,
    Visible = 2,
}
