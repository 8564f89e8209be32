/*
 * Stores the analytics dimensions one by one and gives them back as one array in a fixed order,
 * with a fallback for each empty value. setCustomDimension writes only to the store. The two
 * record methods keep their value under a key of its own and also pass it to AnalyticsManager.
 */
using System.Globalization;

namespace Tovarin.Game;

// The texts that describe the player to the analytics providers, which know them by their place in the list.
public static partial class UserdataManager
{
    /// <summary>
    /// This order is also the order of getCustomDimensions. A new name inserted in the middle would
    /// shift all later values to another place.
    /// </summary>
    public static readonly string[] custom_dimension_names =
    [
        CustomDimensionFields.ads_removed,
        CustomDimensionFields.iap_count,
        CustomDimensionFields.iap_amount,
        CustomDimensionFields.ab_test_group,
        CustomDimensionFields.first_level,
        CustomDimensionFields.aim_assist,
        CustomDimensionFields.tutorial_complete,
        CustomDimensionFields.time_to_complete_tutorial,
        CustomDimensionFields.report_toss_events,
        CustomDimensionFields.swipe_arrow_visible,
        CustomDimensionFields.missions_completed,
    ];

    /// <summary>
    /// Paired with the names by index: the fourth, "NO_TEST_GROUP", belongs to ab_test_group. Zip
    /// stops at the shorter list, so a name without a default here would drop out of the result.
    /// </summary>
    public static readonly string[] custom_dimension_default_values =
        ["False", "0", "0", "NO_TEST_GROUP", "UNKNOWN", "0", "False", "0", "False", "False", "0"];

    public static void setCustomDimension(string key, string value) =>
        Store.SetString(StorageFields.custom_dimension + key, value);

    /// <summary>
    /// A stored "" or the literal text "null" gives the default, so "null" for first_level comes
    /// back as "UNKNOWN", while "3" stays "3".
    /// </summary>
    public static string[] getCustomDimensions() =>
    [
        .. custom_dimension_names
            .Select(name => Store.GetString(StorageFields.custom_dimension + name))
            .Zip(custom_dimension_default_values, (stored, fallback) => stored is "" or "null" ? fallback : stored),
    ];

    public static void recordABTestGroup(string ab_group)
    {
        Store.SetString(StorageFields.ab_test_group, ab_group);
        AnalyticsManager.setCustomDimension(CustomDimensionFields.ab_test_group, ab_group, push_to_localytics: true);
    }

    public static void recordAimAssist(float aa)
    {
        // Only a changed value is stored and sent, so repeated calls with the same number cause no
        // analytics traffic.
        if (Store.GetFloat(StorageFields.aim_assist) != aa)
        {
            Store.SetFloat(StorageFields.aim_assist, aa);
            AnalyticsManager.setCustomDimension(
                CustomDimensionFields.aim_assist, aa.ToString(CultureInfo.InvariantCulture), push_to_localytics: true);
        }
    }

    /// <summary>
    /// Each text serves both as the dimension's name and as the tail of its storage key, as in
    /// custom_dimension_iap_count. Changing one leaves the saved value behind under the old key.
    /// </summary>
    public static class CustomDimensionFields
    {
        public const string ads_removed = "ads_removed";
        public const string iap_count = "iap_count";
        public const string iap_amount = "iap_amount";
        public const string ab_test_group = "ab_test_group";
        public const string first_level = "first_level";
        public const string aim_assist = "aim_assist";
        public const string tutorial_complete = "tutorial_complete";
        public const string time_to_complete_tutorial = "time_to_complete_tutorial";
        public const string report_toss_events = "report_toss_events";
        public const string swipe_arrow_visible = "swipe_arrow_visible";
        public const string missions_completed = "missions_completed";
    }
}
