/*
 * The entry points of the module "game", one declaration each. The game calls exactly these, and its own desktop module is
 * built against them, so a module written in C that includes this header is checked by its compiler the same way.
 *
 * Texts are NUL-terminated UTF-8, or NULL. A text that is returned, or left in an out slot, is allocated with malloc and
 * freed by the game. A parameter given as a pointer and a 32-bit count of UTF-16 code units is the text's own, and is not
 * terminated. Booleans are 32-bit integers, 0 for false. An entry point of a service takes the pointer that the service was
 * announced with as its first parameter.
 */
#ifndef GAME_ENTRY_POINTS_H
#define GAME_ENTRY_POINTS_H

#include <stdint.h>

#ifdef __cplusplus
extern "C" {
#endif

/* A failure: NULL is success. The game copies and frees the two texts; the record stays the module's. */
typedef struct zr_error {
  char *domain;
  char *message;
  int32_t code;
} zr_error;

/*
 * A function of the game's that the module calls back, with the context that it was given as its first argument. Its real
 * parameters are those of the entry point's service (an announcement takes a service id and pointer, a reply takes the
 * context, an error and the result), so the module casts it to that shape before it calls it.
 */
typedef void (*zr_callback)(void);

/* Banners, interstitials and video ads. */
void ZRAdsRegisterAdStateChangedCallback(void *service, zr_callback callback);
void ZRAdsShowInterstitial(void *service, void *context, zr_callback callback, const char *tag, float timeout,
                           int32_t count, const char **keys, const char **values);
void ZRAdsShowBanner(void *service, const char *tag);
void ZRAdsRefreshBanner(void *service, const char *tag);
void ZRAdsHideBanner(void *service, const char *tag);
void ZRAdsHideAllBanners(void *service);
void ZRAdsDisable(void *service);
void ZRAdsSetBackgroundInterstitialEnabled(void *service, int32_t enabled);
void ZRGoogleVideoAdsRegisterAdStateChangedCallback(void *service, zr_callback callback);
uint32_t ZRGoogleVideoAdsGetTotalNumberSuccessfulViews(void *service);
void ZRGoogleVideoAdsPreload(void *service, void *context, zr_callback callback, const char *unit);
void ZRGoogleVideoAdsShow(void *service, void *context, zr_callback callback, const char *unit);
int32_t ZRGoogleVideoAdsIsReady(void *service, const char *unit);
zr_error *ZRGoogleVideoAdsCancelPreload(void *service);

/* Start-up, the application and its age gate. */
void ZRCoreRegisterForManagedServiceCreationCallback(zr_callback callback);
void ZRPlatformUpdate(void);
void ZRApplicationExit(void);
void ZRApplicationAbort(void);
void ZRApplicationEnableService(const char *id);
void ZRCoreRegisterForUrlReceivedCallback(zr_callback callback);
void ZRApplicationBypassAgeGate(void);
int32_t ZRApplicationGetAgeGateBypassStatus(void);
void ZRApplciationSetUserAge(int32_t age);
int32_t ZRApplicationGetUserAge(void);
int32_t ZRApplicationGetUserAgeStatus(void);
int32_t ZRApplicationSetParentalConsent(int32_t consent);
void ZRApplicationGetSystemUsageStatus(int32_t *usage, int32_t *age, int32_t *consent, int32_t *bypass);
int32_t ZR_TV_GetLevelHighScore(const char *key);
int32_t ZR_TV_GetPurchasedShields(void);

/* Remote configuration. */
zr_error *ZRSwrveStartSession(void *service);
zr_error *ZRSwrveStartSessionForUser(void *service, const char *user);
int32_t ZRSwrveIsSessionActive(void *service);
zr_error *ZRSwrveSetResourceDefaults(void *service, const char *resource, int32_t count, const char **keys,
                                     const char **values);
void ZRSwrveRefreshResources(void *service, void *context, zr_callback callback);
zr_error *ZRSwrveGetResourceAttributeAsString(void *service, const char *resource, const char *attribute,
                                              char **value);
zr_error *ZRSwrveGetResourceAttributeAsFloat(void *service, const char *resource, const char *attribute, float *value);
zr_error *ZRSwrveGetResourceAttributeAsInt(void *service, const char *resource, const char *attribute, int32_t *value);
zr_error *ZRSwrveGetResourceAttributeAsBool(void *service, const char *resource, const char *attribute, int32_t *value);
zr_error *ZRSwrveSendEvent(void *service, const char *name);
zr_error *ZRSwrveSendEventWithPayload(void *service, const char *name, int32_t count, const char **keys,
                                      const char **values);
zr_error *ZRSwrveSendPurchasedItemEvent(void *service, const char *item, const char *currency, float cost,
                                        int32_t quantity);
zr_error *ZRSwrveSendCurrencyGivenEvent(void *service, const char *currency, float quantity);
zr_error *ZRSwrveSendUnvalidatedIAPEvent(void *service, int32_t rewardCount, const char **rewardKeys, int64_t *rewards,
                                         int32_t currencyCount, const char **currencyKeys, int64_t *currencies,
                                         double cost, const char *currency, const char *product, int32_t quantity);
zr_error *ZRSwrveFlushEvents(void *service);
zr_error *ZRSwrveAssociateCustomerId(void *service, const char *id);
zr_error *ZRSwrveAssociateUserInformation(void *service, int32_t count, const char **keys, const char **values);
zr_error *ZRSwrveDisassociateUserInformation(void *service, int32_t count, const char **keys);

/* Sheets, dialogs, links and the clipboard. */
void ZRPlatformUIShowDialogMultiButton(void *service, void *context, zr_callback callback, const uint16_t *title,
                                       int32_t titleLength, const uint16_t *message, int32_t messageLength,
                                       const uint16_t **labels, int32_t labelCount, int32_t *labelLengths);
void ZRPlatformUIShowAlert(void *service, void *context, zr_callback callback, const uint16_t *title,
                           int32_t titleLength, const uint16_t *message, int32_t messageLength, const uint16_t *yes,
                           int32_t yesLength, const uint16_t *no, int32_t noLength, const uint16_t *neutral,
                           int32_t neutralLength, int32_t cancelable);
void ZRPlatformUIShowRatingsDialog(void *service, void *context, zr_callback callback, const uint16_t *title,
                                   int32_t titleLength, const uint16_t *message, int32_t messageLength,
                                   const uint16_t *yes, int32_t yesLength, const uint16_t *no, int32_t noLength);
int32_t ZRPlatformUIGetComposeMailAvailabilitySate(void *service);
void ZRPlatformUIShowComposeEmailDialog(void *service, void *context, zr_callback callback, const char **to,
                                        int32_t toCount, const char **cc, int32_t ccCount, const char **bcc,
                                        int32_t bccCount, const uint16_t *subject, int32_t subjectLength,
                                        const uint16_t *body, int32_t bodyLength, const char **mimeTypes,
                                        const char **fileNames, uint8_t *attachments, int32_t *attachmentLengths,
                                        int32_t attachmentCount, int32_t isHtml);
void ZRPromptForTextInput(void *service, void *context, zr_callback callback, const uint16_t *start,
                          int32_t startLength, const uint16_t *placeholder, int32_t placeholderLength,
                          const uint16_t *confirm, int32_t confirmLength, const uint16_t *cancel, int32_t cancelLength);
void ZRPromptForApplicationUpdate(void *service, void *context, zr_callback callback, const uint16_t *title,
                                  int32_t titleLength, const uint16_t *message, int32_t messageLength,
                                  const uint16_t *yes, int32_t yesLength, const uint16_t *no, int32_t noLength,
                                  const uint16_t *later, int32_t laterLength);
void ZRPlatformUIShowWebView(void *service, void *context, zr_callback callback, const char *url, int32_t orientation);
void ZRPlatformUIPlayLocalVideo(void *service, void *context, zr_callback callback, const char *path,
                                int32_t orientation);
char *ZRGetAppRatingURL(void *service);
void ZRLaunchExternalUrl(void *service, const char *url);
void ZRCopyStringToClipboard(void *service, void *context, zr_callback callback, const uint16_t *text, int32_t length);
void ZRPasteStringFromClipboard(void *service, void *context, zr_callback callback);

/* Requests over HTTP. */
void ZRHttpDo(void *service, void *context, zr_callback callback, const char *url, const char *method,
              const char *contentType, int32_t download, int32_t headerCount, const char **headerNames,
              const char **headerValues, int32_t queryCount, const char **queryNames, const char **queryValues,
              int32_t bodyLength, uint8_t *body, int32_t synchronous, int32_t waitMilliseconds);

/* What the device is and what it can tell. */
void ZRInformationGetAdvertisingInformation(void *service, void *context, zr_callback callback);
void ZRInformationGetAdvertisingInformationSynchronous(void *service, void *context, zr_callback callback);
void ZRInformationQueryUISafeAreaInsets(void *service, float *left, float *right, float *top, float *bottom);
char *ZRInformationQueryString(void *service, const char *key);
int32_t ZRInformationQueryBool(void *service, const char *key, int32_t *value);
int32_t ZRInformationQueryInt(void *service, const char *key, int32_t *value);
int32_t ZRInformationQueryULong(void *service, const char *key, uint64_t *value);
int32_t ZRInformationQueryFloat(void *service, const char *key, float *value);
int32_t ZRInformationQueryDouble(void *service, const char *key, double *value);

/* Reminders and notifications. */
void ZRNotificationRegisterForNotifications(void *service, void *context, zr_callback callback, int32_t type);
int32_t ZRNotificationUserAllowsLocalNotifications(void *service);
char *ZRNotificationScheduleLocalNotificationAt(void *service, uint32_t due, const uint16_t *message,
                                                int32_t messageLength, const uint16_t *action, int32_t actionLength,
                                                const char *category, const char *channel, const char *launchUrl,
                                                uint32_t badge, zr_error **error);
void ZRNotificationGetScheduledLocalNotifications(void *service, void *context, zr_callback callback);
void ZRNotificationCancelScheduledLocalNotification(void *service, const char *id);
void ZRNotificationCancelScheduledLocalNotifications(void *service);
void ZRNotificationSetBadgeCount(void *service, uint32_t count);
uint32_t ZRNotificationGetBadgeCount(void *service);
int32_t ZRNotificationUserAllowsRemoteNotifications(void *service);
int32_t ZRNotificationAreRemoteNotificationsAvailable(void *service);
int32_t ZRNotificationsIsRegisteredForRemoteNotifications(void *service);
char *ZRNotificationGetPushToken(void *service);
char *ZRNotificationGetPushType(void *service);
void ZRNotificationGetNotificationChannelIds(void *service, void *context, zr_callback callback);
zr_error *ZRNotificationDeleteNotificationChannel(void *service, const char *channel);

/* Play statistics. */
void ZRAnalyticsStartSession(void *service);
void ZRAnalyticsStopSession(void *service);
int32_t ZRAnalyticsIsSessionActive(void *service);
void ZRAnalyticsFlushEvents(void *service);
void ZRAnalyticsGetProviders(void *service, void *context, zr_callback callback);
void ZRAnalyticsAssociateCustomerId(void *service, const char *provider, const char *id);
void ZRAnalyticsAssociateUserInformation(void *service, const char *provider, int32_t count, const char **keys,
                                         const char **values);
void ZRAnalyticsDisassociateUserInformation(void *service, const char *provider, int32_t count, const char **keys);
void ZRAnalyticsSendEvent(void *service, const char *name);
void ZRAnalyticsSendEventParams(void *service, const char *name, int32_t count, const char **keys, const char **values);
void ZRAnalyticsSendEventProviderParams(void *service, const char *provider, const char *name, int32_t count,
                                        const char **keys, const char **values);
void ZRAnalyticsSendError(void *service, const char *name, const char *message);
void ZRAnalyticsSendErrorProvider(void *service, const char *provider, const char *name, const char *message);
void ZRLocalyticsSendRevenueEvent(void *service, const char **keys, const char **values, int32_t count, float revenue);
void ZRLocalyticsSetCustomDimensions(void *service, const char **dimensions, int32_t count);

/* Install attribution. */
zr_error *ZRKochavaIntegrate(void *service, int32_t count, const char **keys, const char **values);
int32_t ZRKochavaHasBeenIntegrated(void *service);
void ZRKochavaGetKochavaDeviceId(void *service, void *context, zr_callback callback);
zr_error *ZRKochavaLinkIdentities(void *service, int32_t count, const char **keys, const char **values);
zr_error *ZRKochavaAnalyticsSendEvent(void *service, const char *name, const char *value);
zr_error *ZRKochavaAnalyticsSendRevenueEvent(void *service, float revenue);

/* Error reports. */
char *ZRErrorReportingGetApplicationId(void *service);
char *ZRErrorReportingGetUuid(void);
void ZRErrorReportingGetAuthenticatedSocialServicesShortIds(void *service, void *context, zr_callback callback);
void ZRErrorReportingReportError(void *service, const char *timestamp, const char *id, const char *report);
char *ZRErrorReportingCompressAndBase64EncodeData(const char *text, int32_t length);
void ZRHockeyAppForcePlatformCrash(void *service);
void ZRHockeyAppForceNativeCrash(void *service);

/* Events for the sharing network. */
void ZRFacebookSetLimitEventAndDataUsage(void *service, int32_t limit);
int32_t ZRFacebookGetLimitEventAndDataUsage(void *service);
void ZRFacebookFlushEvents(void *service);
void ZRFacebookLogPurchase(void *service, double amount, const char *currency);
zr_error *ZRFacebookLogPurchaseWithParameters(void *service, double amount, const char *currency, int32_t count,
                                              const char **keys, const char **values);
zr_error *ZRFacebookLogEvent(void *service, const char *name);
zr_error *ZRFacebookLogEventWithParameters(void *service, const char *name, int32_t count, const char **keys,
                                           const char **values);
zr_error *ZRFacebookLogEventWithValueToSum(void *service, const char *name, double sum);
zr_error *ZRFacebookLogEventWithValueToSumAndParameters(void *service, const char *name, double sum, int32_t count,
                                                        const char **keys, const char **values);
zr_error *ZRFacebookLogAchievedLevelEvent(void *service, const char *level);
zr_error *ZRFacebookLogActivatedAppEvent(void *service);
zr_error *ZRFacebookLogAddedPaymentInfoEvent(void *service, int32_t success);
zr_error *ZRFacebookLogAddedToCartEvent(void *service, const char *id, const char *type, const char *currency,
                                        double price);
zr_error *ZRFacebookLogAddedToWishlistEvent(void *service, const char *id, const char *type, const char *currency,
                                            double price);
zr_error *ZRFacebookLogCompletedRegistrationEvent(void *service, const char *method);
zr_error *ZRFacebookLogCompletedTutorialEvent(void *service, const char *id, int32_t success);
zr_error *ZRFacebookLogInitiatedCheckoutEvent(void *service, const char *id, const char *type, int32_t items,
                                              int32_t hasPaymentInfo, const char *currency, double total);
zr_error *ZRFacebookLogRatedEvent(void *service, const char *type, const char *id, int32_t best, double rating);
zr_error *ZRFacebookLogSearchedEvent(void *service, const char *type, const char *search, int32_t success);
zr_error *ZRFacebookLogSpentCreditsEvent(void *service, const char *id, const char *type, double total);
zr_error *ZRFacebookLogUnlockedAchievementEvent(void *service, const char *description);
zr_error *ZRFacebookLogViewedContentEvent(void *service, const char *type, const char *id, const char *currency,
                                          double price);

/* Photos and scores of friends. */
void ZRPhotoCacheClearCache(void *service);
void ZRPhotoCacheClearCacheForProvider(void *service, const char *provider);
int32_t ZRPhotoCacheIsValidProvider(void *service, const char *provider);
int32_t ZRPhotoCacheGetProviders(void *service, void *context, zr_callback callback);
void ZRPhotoCacheRefreshAllPhotos(void *service, void *context, zr_callback callback);
void ZRPhotoCacheRefreshPhotosForProvider(void *service, void *context, zr_callback callback, const char *provider);
void ZRPhotoCacheRefreshPhoto(void *service, void *context, zr_callback callback, const char *friend, int32_t size,
                              const char *provider);
void ZRPhotoCacheGetPhoto(void *service, void *context, zr_callback callback, const char *friend, int32_t size,
                          const char *provider);
void ZRScoreCacheRefreshScoresForProvider(void *service, void *context, zr_callback callback, const char *provider,
                                          const char *board);
void ZRScoreCacheGetScores(void *service, void *context, zr_callback callback, const char *provider, const char *board);

/* Leaderboards and achievements. */
void ZRGoogleGameRegisterAuthenticationStateChangeCallback(void *service, void *context, zr_callback callback);
void ZRGoogleGameGetLoggedInPerson(void *service, void *context, zr_callback callback);
void ZRGoogleGameLogin(void *service, void *context, zr_callback callback, int32_t silent);
void ZRGoogleGameLogout(void *service);
void ZRGoogleGamePostScore(void *service, void *context, zr_callback callback, int64_t score, const char *key);
void ZRGoogleGameGetLeaderboardScores(void *service, void *context, zr_callback callback, int32_t timeScope,
                                      int32_t playerScope, uint32_t most, const char *key);
void ZRGoogleGameGetMyScore(void *service, void *context, zr_callback callback, int32_t timeScope, const char *key);
void ZRGoogleGameDisplayLeaderboardsUI(void *service, void *context, zr_callback callback, const char *key);
void ZRGoogleGameDisplayAllLeaderboardsUI(void *service, void *context, zr_callback callback);
void ZRGoogleGameLoadAchievements(void *service, void *context, zr_callback callback);
void ZRGoogleGameUnlockAchievement(void *service, void *context, zr_callback callback, const char *key);
void ZRGoogleGameIncrementAchievementProgress(void *service, void *context, zr_callback callback, const char *key,
                                              int32_t steps);
void ZRGoogleGameSetAchievementProgress(void *service, void *context, zr_callback callback, const char *key,
                                        int32_t progress);
void ZRGoogleGameRevealAchievement(void *service, void *context, zr_callback callback, const char *key);
void ZRGoogleGameDisplayAchievementsUI(void *service, void *context, zr_callback callback);

/* People known to the social networks. */
void ZRSocialPersonCacheClearAllOwnerCaches(void *service);
void ZRSocialPersonCacheClearAllOwnerCachesForProvider(void *service, const char *provider);
void ZRSocialPersonCacheClear(void *service);
void ZRSocialPersonCacheClearForProvider(void *service, const char *provider);
void ZRSocialPersonCacheActivateProvider(void *service, const char *provider);
void ZRSocialPersonCacheDeactivateProvider(void *service, const char *provider);
int32_t ZRSocialPersonCacheGetActiveProviders(void *service, void *context, zr_callback callback);
int32_t ZRSocialPersonCacheGetProviders(void *service, void *context, zr_callback callback);
void ZRSocialPersonCacheRefresh(void *service, void *context, zr_callback callback, int32_t askAgain);
void ZRSocialPersonCacheRefreshForProvider(void *service, void *context, zr_callback callback, const char *provider,
                                           int32_t askAgain);
void ZRSocialPersonCacheQueryAll(void *service, void *context, zr_callback callback, int32_t sort);
void ZRSocialPersonCacheQueryAllForOwner(void *service, void *context, zr_callback callback, const char *owner,
                                         int32_t sort);
void ZRSocialPersonCacheQueryById(void *service, void *context, zr_callback callback, const char *person, int32_t sort);
void ZRSocialPersonCacheQueryByIdForOwner(void *service, void *context, zr_callback callback, const char *owner,
                                          const char *person, int32_t sort);
void ZRSocialPersonCacheQueryByIdAndProvider(void *service, void *context, zr_callback callback, const char *person,
                                             const char *provider, int32_t sort);
void ZRSocialPersonCacheQueryByIdAndProviderAndOwner(void *service, void *context, zr_callback callback,
                                                     const char *owner, const char *person, const char *provider,
                                                     int32_t sort);
void ZRSocialPersonCacheQueryAllForProvider(void *service, void *context, zr_callback callback, const char *provider,
                                            int32_t sort);
void ZRSocialPersonCacheQueryAllForProviderAndOwner(void *service, void *context, zr_callback callback,
                                                    const char *owner, const char *provider, int32_t sort);
void ZRSocialPersonCacheQueryOwners(void *service, void *context, zr_callback callback, int32_t sort);
void ZRSocialPersonCacheQueryOwnersForProvider(void *service, void *context, zr_callback callback, const char *provider,
                                               int32_t sort);
int32_t ZRSocialPersonCacheGetProviderRefreshToken(void *service, const char *provider);
int64_t ZRSocialPersonCacheGetNumberCachedPersonsForOwnerAndProvider(void *service, const char *owner,
    const char *provider);
int64_t ZRSocialPersonCacheGetNumberCachedPersonsForProvider(void *service, const char *provider);
int64_t ZRSocialPersonCacheGetNumberCachedPersonsForOwner(void *service, const char *owner);
int64_t ZRSocialPersonCacheGetNumberCachedPersons(void *service);

/* The sharing network: its account, friends, requests and scores. */
void ZRFacebookRegisterAuthenticationStateChangeCallback(void *service, void *context, zr_callback callback);
void ZRFacebookGetLoggedInPerson(void *service, void *context, zr_callback callback);
void ZRFacebookLogin(void *service, void *context, zr_callback callback, int32_t silent);
void ZRFacebookLogout(void *service);
void ZRFacebookRefreshLoggedInPerson(void *service, void *context, zr_callback callback);
void ZRFacebookShareLinkContent(void *service, void *context, zr_callback callback, const uint16_t *title,
                                int32_t titleLength, const uint16_t *description, int32_t descriptionLength,
                                const uint16_t *quote, int32_t quoteLength, const char *link, const char *image,
                                int32_t mode);
int32_t ZRFacebookIsShareLinkContentModeSupported(void *service, int32_t mode);
void ZRFacebookGetMeExtended(void *service, void *context, zr_callback callback);
void ZRFacebookGetAccessToken(void *service, void *context, zr_callback callback);
int32_t ZRFacebookHasPermissionBeenDeclined(void *service, int32_t permission);
zr_error *ZRFacebookSetiOSDialogModePriorities(void *service, int32_t *modes, int32_t count);
zr_error *ZRFacebookSetAndroidDialogModePriorities(void *service, int32_t *modes, int32_t count);
void ZRFacebookSendAppRequestFiltered(void *service, void *context, zr_callback callback, int32_t filter,
                                      const uint16_t *message, int32_t messageLength, const uint16_t *data,
                                      int32_t dataLength);
void ZRFacebookSendAppRequestToID(void *service, void *context, zr_callback callback, const char *id,
                                  const uint16_t *message, int32_t messageLength, const uint16_t *data,
                                  int32_t dataLength);
void ZRFacebookSendAppRequestToListOfIDs(void *service, void *context, zr_callback callback, const char **ids,
                                         int32_t count, const uint16_t *message, int32_t messageLength,
                                         const uint16_t *data, int32_t dataLength);
void ZRFacebookPostScore(void *service, void *context, zr_callback callback, int64_t score);
void ZRFacebookGetScore(void *service, void *context, zr_callback callback);
void ZRFacebookDeleteScore(void *service, void *context, zr_callback callback);
void ZRFacebookGetFriends(void *service, void *context, zr_callback callback, int32_t askAgain);
void ZRFacebookGetPhoto(void *service, void *context, zr_callback callback, const char *id, int32_t size);

/* The store. */
void ZRIAPSetPlatformProductDescription(void *service, void *context, zr_callback callback, const char *json);
void ZRIAPPurchaseProduct(void *service, void *context, zr_callback callback, const char *name);
void ZRIAPConsumeOutstandingPurchases(void *service, void *context, zr_callback callback, int32_t state);
void ZRIAPConsumePurchase(void *service, void *context, zr_callback callback, const char *name, int32_t state);
void ZRIAPConsumePurchases(void *service, void *context, zr_callback callback, const char *name, int32_t state);
void ZRIAPGetUnconsumedPurchases(void *service, void *context, zr_callback callback, int32_t state);
int32_t ZRIAPGetProductNames(void *service, void *context, zr_callback callback);
int32_t ZRIAPGetProduct(void *service, void *context, zr_callback callback, const char *name);
int32_t ZRIAPGetProducts(void *service, void *context, zr_callback callback);
int32_t ZRIAPNumberPurchasedForProduct(void *service, const char *name, int32_t state);
int32_t ZRIAPTotalNumberOfProductPurchased(void *service, int32_t state);
void ZRIAPHasPurchasesThatNeedProcessing(void *service, void *context, zr_callback callback);
void ZRIAPProcessPurchases(void *service, void *context, zr_callback callback);
int32_t ZRIAPCanPurchase(void *service);
int32_t ZRIAPHasProducts(void *service);
void ZRIAPClearPurchaseHistory(void *service);
void ZRIAPRestorePurchases(void *service, void *context, zr_callback callback);
void ZRIAPRefreshProducts(void *service, void *context, zr_callback callback);
char *ZRIAPGetRestoreKey(void *service);
void ZRIAPGetSubscriptions(void *service, void *context, zr_callback callback);
int32_t ZRIAPHasPendingAppstorePurchase(void *service);
char *ZRIAPGetPendingAppstorePurchaseProductName(void *service);
uint64_t ZRIAPGetPendingAppstoreProductArrivalTimeInMillisecondsSinceEpoch(void *service);
void ZRIAPCompletePendingAppstorePurchase(void *service, void *context, zr_callback callback);
void ZRIAPInvalidatePendingAppstorePurchase(void *service);
zr_error *ZRIAPUpdateAppstoreIapOrder(void *service, const char **names, int32_t count);
zr_error *ZRIAPGetAppstoreProductVisibility(void *service, const char *name, int32_t *visibility);
zr_error *ZRIAPSetAppstoreProductVisibility(void *service, const char *name, int32_t visibility);

#ifdef __cplusplus
}
#endif

#endif
