using static Tovarin.Game.UserdataManager.StorageFields;

namespace Tovarin.Game;

/// <summary>The only reader and writer of what is kept about the player.</summary>
public static partial class UserdataManager
{
    private static KeyValueStore Store => Host.Store;

    /// <summary>Counts the session. On the first start it also sets the defaults and imports from the older edition.</summary>
    public static void initializeUserdata()
    {
        incrementSessionCount();
        if (hasBeenInitialized())
        {
            return;
        }

        setFlag(initialized, true);
        setFlag(sound_volume, true);
        setFlag(music_volume, true);
        UserdataMigrationManager.importUserdataFromTovarinBrevin();
    }

    public static bool hasBeenInitialized() => getFlag(initialized);

    public static bool getSoundOn() => getFlag(sound_volume);

    public static void setSoundOn(bool on)
    {
        setFlag(sound_volume, on);
        setAudio();
    }

    public static bool getMusicOn() => getFlag(music_volume);

    public static void setMusicOn(bool on)
    {
        setFlag(music_volume, on);
        setAudio();
    }

    /// <summary>Applies the two stored switches to the audio.</summary>
    public static void setAudio()
    {
        Audio.SetBusVolume("SFX", getSoundOn() ? 1 : 0);
        Audio.PlaylistVolume = getMusicOn() ? 1 : 0;
    }

    public static int getHighScore(string theme) => Store.GetInt(hi_score + theme);

    /// <summary>Stores the score only when it beats the stored one.</summary>
    public static void setHighScore(string theme, int score)
    {
        if (score > getHighScore(theme))
        {
            Store.SetInt(hi_score + theme, score);
        }
    }

    /// <summary>Puts what is kept on disk now, before the game calls out to code that could take the process down.</summary>
    public static void saveNow() => Store.Flush();

    public static void setHighScoreForLevelFromMigration(string level, int score) => setHighScore(level, score);

    public static int getTotalDistanceRun() => Store.GetInt(total_distance);

    public static void incrementTotalDistance(int addition) => add(total_distance, addition);

    public static int getCompletedRuns() => Store.GetInt(run_count);

    public static void incrementCompletedRuns() => add(run_count, 1);

    /// <summary>The shields that every run starts with, however many the last one used: those bought, and one more.</summary>
    public static int getTotalShields() => int.CreateSaturating(Store.GetInt(purchased_shields) + 1L);

    public static void setPurchasedShields(int count) => Store.SetInt(purchased_shields, count);

    // A count written by hand may sit at the top already, and more shields must not turn it negative.
    public static void incrementPurchasedShields(int amount) =>
        Store.SetInt(purchased_shields, int.CreateSaturating((long)Store.GetInt(purchased_shields) + amount));

    /// <summary>How many packs of this product the purchased shields include.</summary>
    public static int getPacksAwarded(string product) => Store.GetInt(packs_awarded + product);

    /// <summary>Says that the purchased shields include no pack at all, as after an import from the older edition.</summary>
    public static void forgetPacksAwarded()
    {
        foreach (var product in GameInformation.getIAPs())
        {
            Store.SetInt(packs_awarded + product.iap_name, 0);
        }
    }

    public static void setPacksAwarded(string product, int count) => Store.SetInt(packs_awarded + product, count);

    public static bool getSeenTutorial() => getFlag(tutorial_completed);

    public static void setSeenTutorial(bool seen) => setFlag(tutorial_completed, seen);

    public static bool getSeenShieldsInfo() => getFlag(shield_info_completed);

    public static void setSeenShieldsInfo(bool seen) => setFlag(shield_info_completed, seen);

    public static bool getFirstPurchaseRestorationCompleted() => getFlag(android_purchase_restored);

    public static void setFirstPurchaseRestorationCompleted() => setFlag(android_purchase_restored, true);

    public static int getLifetimeMatches(string enemy_type) => Store.GetInt(lifetime_matches + enemy_type);

    public static void setLifetimeMatches(string enemy_type, int val) => Store.SetInt(lifetime_matches + enemy_type, val);

    public static void incrementLifetimeMatches(string enemy_type, int amount) => add(lifetime_matches + enemy_type, amount);

    public static bool hasRecievedBoostPayout(string enemy, string reward) => Store.GetInt(payoutKey(enemy, reward)) > 0;

    public static void recordBoostPayout(string enemy, string reward) => add(payoutKey(enemy, reward), 1);

    public static int getSessionCount() => Store.GetInt(session_count);

    public static void incrementSessionCount() => add(session_count, 1);

    public static int getSecondsPlayed() => Store.GetInt(seconds_played);

    public static void incrementSecondsPlayed(int seconds) => add(seconds_played, seconds);

    public static int getMinutesPlayed() => Store.GetInt(minutes_played);

    public static void incrementMinutesPlayed()
    {
        add(minutes_played, 1);
        add(minutes_since_last_hiscore, 1);
        add(minutes_since_last_throwable_purchased, 1);
    }

    public static int getIncentAdOffers() => Store.GetInt(incent_ads_offered);

    public static void incentAdOffered() => add(incent_ads_offered, 1);

    public static int getIncentAdViews() => Store.GetInt(incent_ads_viewed);

    public static void incentAdViewed() => add(incent_ads_viewed, 1);

    public static int getInterstitialsServed() => Store.GetInt(interstitial_ads_served);

    public static void incrementInterstitialAdsServed() => add(interstitial_ads_served, 1);

    public static string getLastVersion() => Store.GetString(most_recent_version);

    public static void setLastVersion(string version) => Store.SetString(most_recent_version, version);

    public static int getIAPCount() => Store.GetInt(iap_purchases);

    public static float getIAPDollarsSpent() => Store.GetFloat(iap_dollars_spent);

    public static int getGenericIntField(string parameter) => Store.GetInt(parameter);

    public static void setGenericIntField(string parameter, int value) => Store.SetInt(parameter, value);

    /// <summary>Adds one, and gives the new value.</summary>
    public static int incrementGenericIntField(string parameter)
    {
        add(parameter, 1);
        return Store.GetInt(parameter);
    }

    private static string payoutKey(string enemy, string reward) => $"{boost_payout_count}{enemy}_{reward}";

    private static bool getFlag(string key) => Store.GetInt(key) != 0;

    private static void setFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static void add(string key, int amount) => Store.SetInt(key, Store.GetInt(key) + amount);
}
