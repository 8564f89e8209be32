/*
 * Selects the recipients of an app request; None is the default value.
 */
namespace Corvane.Platform.Facebook;

public enum AppRequestFilter
{
    None = 0,
    RecognizedUsers = 1,
    NonRecognizedUsers = 2,
}
