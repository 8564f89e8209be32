using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Reads the remote configuration. Without the service a read gives the empty text, 0 or false.</summary>
public static class SwrveManager
{
    private static ISwrveService? Service => ServiceRegistry.GetService<ISwrveService>();

    public static void startSession() => Service?.StartSession();

    public static void populateDefaultResources()
    {
        foreach (var (resource, attributes) in RemoteDefaults.Resources())
        {
            setDefaults(resource, attributes);
        }

        refreshResources();
    }

    public static void setDefaults(string resource_name, Dictionary<string, string> resource_dictionary) =>
        Services.Require<ISwrveService>("No swrve service to set default resources")
            ?.SetResourceDefaults(resource_name, resource_dictionary);

    public static void refreshResources() =>
        Services.Require<ISwrveService>("No swrve service to refresh resources")?.RefreshResources();

    public static string getResourceAttributeString(string resource_name, string attribute_name)
    {
        string? value = null;
        reader()?.GetResourceAttributeAsString(resource_name, attribute_name, out value);
        return value ?? "";
    }

    public static float getResourceAttributeFloat(string resource_name, string attribute_name)
    {
        var value = 0f;
        reader()?.GetResourceAttributeAsFloat(resource_name, attribute_name, out value);
        return value;
    }

    public static int getResourceAttributeInt(string resource_name, string attribute_name)
    {
        var value = 0;
        reader()?.GetResourceAttributeAsInt(resource_name, attribute_name, out value);
        return value;
    }

    public static bool getResourceAttributeBool(string resource_name, string attribute_name)
    {
        var value = false;
        reader()?.GetResourceAttributeAsBool(resource_name, attribute_name, out value);
        return value;
    }

    private static ISwrveService? reader() => Services.Require<ISwrveService>("Swrve service not found");
}
