/*
 * Gives the status that UIService responses carry, with or without a value beside it; Success is
 * zero, and the reasons for ending otherwise have numbers of their own.
 */
namespace Corvane.Platform.UI;

public enum UIResponseCode
{
    Invalid = -1,
    Success = 0,
    Canceled = 1,
    RatingsDialogNotConfigured = 2,
    RatingsDialogExpired = 3,
    MailNotConfigured = 4,
    NoApplicationUpdateAvailable = 5,
    ApplicationPromptExpired = 6,
    NoImplementation = 7,
    InvalidParameters = 8,
    RequestInFlight = 9,
    NoInternetConnection = 10,
    InternalError = 11,
    PlatformError = 12,
}
