/*
 * Checks when the $type tag of a cached person can be resolved: a short tag such as gg works only
 * after its service has been constructed, and one unknown tag fails the whole refresh.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Social;

public sealed unsafe class SerializedTypeBinderTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void A_person_tag_names_a_type_only_once_its_service_has_registered_it()
    {
        var json = """[{"1":"7","4":"Ada","$type":"fb"},{"$type":"gg","2":"Bo"}]""";
        // The lambda captures the variable json, not its value, so the later assignment changes
        // what the next Refresh receives.
        On(ZRSocialPersonCacheRefresh, (void* _, nint context, nint callback) => AnswerBytes(callback, context, 0, json));
        Table[nameof(ZRFacebookRegisterAuthenticationStateChangeCallback)] = Nothing;
        Table[nameof(ZRGoogleGameRegisterAuthenticationStateChangeCallback)] = Nothing;
        var cache = new SocialPersonCacheService(ServicePointer);
        _ = new FacebookService(ServicePointer);
        Assert.Equal(SocialPersonCacheResponseCode.InternalError, cache.Refresh(false).Error?.Code);

        _ = new GoogleGameService(ServicePointer);

        Assert.Equal(
            ["Facebook.Person - ID: 7 | Alias:  | First: Ada | Last: ", "GoogleGame.Person - PersonId:  | Alias: Bo"],
            cache.Refresh(false).Value.Select(person => person.ToString()));
        // A real type's full name is no registered tag, so it must be refused too.
        json = $$"""[{"$type":"{{typeof(Corvane.Platform.GameCenter.Person).AssemblyQualifiedName}}"}]""";
        Assert.NotNull(cache.Refresh(false).Error);
    }
}
