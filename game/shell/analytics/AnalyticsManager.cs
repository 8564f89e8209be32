/*
 * Passes events and custom dimensions to two separate platform services, each looked up at the
 * time of use. An event gets its core parameters just before it is sent, so senders add only their
 * own. Custom dimensions are stored in the user data, and a push sends the whole stored set.
 */
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Sends the analytics events. Without the service they are dropped.</summary>
public static partial class AnalyticsManager
{
    public static void startSession()
    {
        if (ServiceRegistry.GetService<IAnalyticsService>() is { } service)
        {
            // The dimensions go out first, so that they are in place when the session starts.
            pushCustomDimensionsToLocalytics();
            service.StartSession();
        }
    }

    public static void reportAnalyticsEvent(AnalyticsEvent a_event)
    {
        if (ServiceRegistry.GetService<IAnalyticsService>() is { } service)
        {
            Log.Info("Analytics Service exists, FIRING EVENT");
            // This writes into the caller's event, so build a new one for each report rather than
            // send one twice.
            appendCoreParameters(a_event);
            service.SendEvent(a_event);
        }
    }

    /// <summary>Adds the five parameters that every event ends with.</summary>
    public static void appendCoreParameters(AnalyticsEvent a_event)
    {
        a_event.Add("REMOVED_ADS", IAPManager.adBuyoutPurchased() ? "TRUE" : "FALSE");
        // Buckets of 3 minutes: 7 played minutes are sent as 6, and 2 as 0.
        a_event.Add("TOTAL_TIME", PlaceInBucket(UserdataManager.getMinutesPlayed(), 3));
        a_event.Add("SESSION_COUNT", UserdataManager.getSessionCount());
        a_event.Add("COHORT_NUMBER", SwrveManager.getResourceAttributeInt("cohort_info", "cohort_number"));
        a_event.Add("COHORT_NAME", SwrveManager.getResourceAttributeString("cohort_info", "cohort_name"));
    }

    /// <summary>Rounds down to a multiple of the bucket's size.</summary>
    public static int PlaceInBucket(int rawScore, int bucketSize) => (int)Math.Floor((double)rawScore / bucketSize) * bucketSize;

    /// <summary>
    /// The limits apply after the rounding, so a limit that is no multiple of the bucket can itself
    /// be returned: 14 in buckets of 5, with a least value of 12, gives 10 and then 12. The least
    /// value must not exceed the greatest, or Math.Clamp throws.
    /// </summary>
    public static int PlaceInBucket(int rawScore, int bucketSize, int min_val, int max_val) =>
        Math.Clamp(PlaceInBucket(rawScore, bucketSize), min_val, max_val);

    public static void setCustomDimension(string key, string value, bool push_to_localytics)
    {
        if (UserdataManager.custom_dimension_names.Contains(key))
        {
            UserdataManager.setCustomDimension(key, value);
        }
        else
        {
            Log.Error($"Custom Dimension {key} not recognized");
        }

        // An unknown key is not stored, but a requested push still happens and sends the stored
        // values.
        if (push_to_localytics)
        {
            pushCustomDimensionsToLocalytics();
        }
    }

    public static void pushCustomDimensionsToLocalytics() => setCustomDimensions(UserdataManager.getCustomDimensions());

    public static void setCustomDimensions(string[] custom_dimensions_array) =>
        ServiceRegistry.GetService<ILocalyticsService>()?.SetCustomDimensions(custom_dimensions_array);
}
