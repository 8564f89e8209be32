using Corvane.Platform;

namespace Tovarin.Game;

internal static class Services
{
    /// <summary>Looks a platform service up, and logs this error when it is absent.</summary>
    public static T? Require<T>(string error)
        where T : class
    {
        var service = ServiceRegistry.GetService<T>();
        if (service is null)
        {
            Log.Error(error);
        }

        return service;
    }
}
