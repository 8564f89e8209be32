/*
 * Looks the service up afresh on each read, so LoggedInPerson is null without one.
 */
namespace Corvane.Platform.GoogleGame;

internal sealed class GoogleGameSocialServiceProvider : SocialServiceProvider
{
    public override Person? LoggedInPerson => Service?.GetLoggedInPerson();

    protected override IGoogleGameService? Service => ServiceRegistry.GetService<IGoogleGameService>();
}
