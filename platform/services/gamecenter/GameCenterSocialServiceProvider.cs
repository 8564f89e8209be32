/*
 * Looks the service up afresh on each read, so LoggedInPerson is null without one.
 */
namespace Corvane.Platform.GameCenter;

internal sealed class GameCenterSocialServiceProvider : SocialServiceProvider
{
    public override Person? LoggedInPerson => Service?.GetLoggedInPerson();

    protected override IGameCenterService? Service => ServiceRegistry.GetService<IGameCenterService>();
}
