/*
 * Looks the service up again on each read, so LoggedInPerson is null while no service is
 * registered.
 */
namespace Corvane.Platform.Facebook;

internal sealed class FacebookSocialServiceProvider : SocialServiceProvider
{
    public override Person? LoggedInPerson => Service?.GetLoggedInPerson();

    protected override IFacebookService? Service => ServiceRegistry.GetService<IFacebookService>();
}
