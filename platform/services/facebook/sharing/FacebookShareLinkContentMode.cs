/*
 * Chooses how ShareLinkContent shows a link; support varies by mode.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookShareLinkContentMode
{
    ShareDialog = 0,
    MessageDialog = 1,
    NoUI = 2,
}
