/*
 * GetPhoto sends this as an int, so keep the numbers unchanged.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookPhotoSize
{
    Square = 0,
    Small = 1,
    Normal = 2,
    Large = 3,
}
