/*
 * Gives the game its remotely configured values, looked up by a resource name and an attribute
 * name. populateDefaultResources hands the built-in defaults to the service and then refreshes, so
 * it belongs before the reads that rely on them. Text and bool reads return what the service left
 * in the out variable, while float and int reads also pass through sound, which swaps an
 * unreasonable number for its default.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Reads the remote configuration. Without the service a read gives the empty text, 0 or false.</summary>
public static class SwrveManager
{
    /// <summary>
    /// The pairs that have already caused a warning. Nothing removes them, so a pair warns once for
    /// as long as the process lives.
    /// </summary>
    private static readonly HashSet<(string, string)> s_warned_of = [];

    private static ISwrveService? Service => ServiceRegistry.GetService<ISwrveService>();

    public static void startSession() => Service?.StartSession();

    public static void populateDefaultResources()
    {
        foreach (var (resource, attributes) in RemoteDefaults.Resources())
        {
            setDefaults(resource, attributes);
        }

        // Refreshes once, after the loop, when the service holds all the defaults.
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
        // Without a service the plain zero goes back directly, so neither the range check nor the
        // default from RemoteDefaults applies.
        if (reader() is not { } service)
        {
            return value;
        }

        service.GetResourceAttributeAsFloat(resource_name, attribute_name, out value);
        return sound(resource_name, attribute_name, value);
    }

    public static int getResourceAttributeInt(string resource_name, string attribute_name)
    {
        var value = 0;
        if (reader() is not { } service)
        {
            return value;
        }

        service.GetResourceAttributeAsInt(resource_name, attribute_name, out value);
        return sound(resource_name, attribute_name, value);
    }

    public static bool getResourceAttributeBool(string resource_name, string attribute_name)
    {
        var value = false;
        reader()?.GetResourceAttributeAsBool(resource_name, attribute_name, out value);
        return value;
    }

    // A remote number that would size, count or time something beyond reason reads as its default, with one warning.
    private static T sound<T>(string resource_name, string attribute_name, T value)
        where T : INumber<T>
    {
        // An int or a float converts to double exactly, so the check sees the very number that was
        // read. A null answer means that the number may stand.
        if (RemoteDefaults.DefaultInPlaceOf(resource_name, attribute_name, double.CreateSaturating(value), out var range)
            is not { } fallback)
        {
            return value;
        }

        // Add is false for a pair seen before, which silences the repeat but still lets the
        // default apply.
        if (s_warned_of.Add((resource_name, attribute_name)))
        {
            Log.Warning($"The remote {resource_name}.{attribute_name} of {value} lies outside {range.Least} to {range.Most}, "
                + $"so its default of {fallback} applies.");
        }

        // The default is kept as text. The invariant culture reads "0.5" alike on a device that
        // writes decimals with a comma, and an attribute read as int needs a default that parses
        // as a whole number.
        return T.Parse(fallback, CultureInfo.InvariantCulture);
    }

    private static ISwrveService? reader() => Services.Require<ISwrveService>("Swrve service not found");
}
