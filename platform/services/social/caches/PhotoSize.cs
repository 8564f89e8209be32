/*
 * Names the picture sizes; the number itself is sent to the module.
 */
namespace Corvane.Platform.Social;

public enum PhotoSize
{
    Square = 0,
    Small = 1,
    Normal = 2,
    Large = 3,
}
