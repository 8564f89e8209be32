/*
 * Names the button that closed an alert; UIService casts a native integer straight to it, so the
 * numbers must stay as they are.
 */
namespace Corvane.Platform.UI;

public enum AlertResponse
{
    Yes = 0,
    No = 1,
    Neutral = 2,
}
