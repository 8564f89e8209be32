/*
 * The module "game" as a C programmer would write it for another system: it offers five services and notes down every
 * call that the game makes of it, one line a call, with its arguments. Its entry points are those of the game's header, so
 * the compiler refuses any that differs from what the game calls.
 */
#include "game.h"

#include <stdarg.h>
#include <stddef.h>
#include <stdint.h>
#include <stdio.h>
#include <string.h>

#define EXPORT __attribute__((visibility("default")))

/* The shapes that the two callbacks used here have. */
typedef void (*announcer)(const char *id, void *service);
typedef void (*responder)(void *context, zr_error *error);

static const char *const services[] = {"kochava", "notification", "swrve", "analytics", "localytics"};
static char journal[1 << 16];
static size_t used;

static void note(const char *format, ...) {
  va_list arguments;
  va_start(arguments, format);
  int length = vsnprintf(journal + used, sizeof journal - used - 1, format, arguments);
  va_end(arguments);
  if (length > 0 && used + length < sizeof journal - 2) {
    used += length;
    journal[used++] = '\n';
    journal[used] = 0;
  }
}

/* Each service's pointer is one past its place in the list, so that a call shows which one it was given. */
static const char *service(void *pointer) {
  uintptr_t place = (uintptr_t)pointer - 1;
  return place < sizeof services / sizeof *services ? services[place] : "?";
}

static const char *text(const char *t) { return t ? t : "NULL"; }

/* Writes "key=value,key=value", or without values "key,key", into a buffer that lasts until the next call. */
static const char *pairs(int count, const char **keys, const char **values) {
  static char written[1 << 14];
  if (keys == NULL) {
    return "NULL";
  }
  size_t at = 0;
  written[0] = 0;
  for (int i = 0; i < count && at < sizeof written - 1; i++) {
    at += snprintf(written + at, sizeof written - at, "%s%s%s%s", i ? "," : "", text(keys[i]), values ? "=" : "",
                   values ? text(values[i]) : "");
  }
  return keys[count] == NULL ? written : "(no NULL after the last key)";
}

EXPORT const char *journal_text(void);
EXPORT const char *journal_text(void) { return journal; }

EXPORT void ZRCoreRegisterForManagedServiceCreationCallback(zr_callback callback) {
  announcer announce = (announcer)callback;
  note("ZRCoreRegisterForManagedServiceCreationCallback");
  for (size_t i = 0; i < sizeof services / sizeof *services; i++) {
    announce(services[i], (void *)(i + 1));
  }
}

EXPORT void ZRPlatformUpdate(void) {}

EXPORT void ZRApplicationBypassAgeGate(void) { note("ZRApplicationBypassAgeGate"); }

EXPORT int ZR_TV_GetLevelHighScore(const char *key) {
  note("ZR_TV_GetLevelHighScore %s", text(key));
  return 321;
}

EXPORT int ZR_TV_GetPurchasedShields(void) {
  note("ZR_TV_GetPurchasedShields");
  return 4;
}

EXPORT zr_error *ZRKochavaIntegrate(void *kochava, int32_t count, const char **keys, const char **values) {
  note("ZRKochavaIntegrate %s %d %s", service(kochava), count, pairs(count, keys, values));
  return NULL;
}

EXPORT void ZRNotificationCancelScheduledLocalNotifications(void *notification) {
  note("ZRNotificationCancelScheduledLocalNotifications %s", service(notification));
}

EXPORT zr_error *ZRSwrveStartSession(void *swrve) {
  note("ZRSwrveStartSession %s", service(swrve));
  return NULL;
}

EXPORT zr_error *ZRSwrveSetResourceDefaults(void *swrve, const char *resource, int32_t count, const char **keys,
                                            const char **values) {
  note("ZRSwrveSetResourceDefaults %s %s %d %s", service(swrve), text(resource), count, pairs(count, keys, values));
  return NULL;
}

EXPORT void ZRSwrveRefreshResources(void *swrve, void *context, zr_callback callback) {
  note("ZRSwrveRefreshResources %s", service(swrve));
  ((responder)callback)(context, NULL);
}

/* Remote values are read all the time, so they are answered and not noted: nothing has come from the server. */
EXPORT zr_error *ZRSwrveGetResourceAttributeAsString(void *swrve, const char *resource, const char *name, char **value) {
  return NULL;
}

EXPORT zr_error *ZRSwrveGetResourceAttributeAsInt(void *swrve, const char *resource, const char *name, int32_t *value) {
  return NULL;
}

EXPORT zr_error *ZRSwrveGetResourceAttributeAsFloat(void *swrve, const char *resource, const char *name, float *value) {
  return NULL;
}

EXPORT zr_error *ZRSwrveGetResourceAttributeAsBool(void *swrve, const char *resource, const char *name, int32_t *value) {
  return NULL;
}

EXPORT void ZRLocalyticsSetCustomDimensions(void *localytics, const char **dimensions, int32_t count) {
  note("ZRLocalyticsSetCustomDimensions %s %d %s", service(localytics), count, pairs(count, dimensions, NULL));
}

EXPORT void ZRAnalyticsStartSession(void *analytics) { note("ZRAnalyticsStartSession %s", service(analytics)); }

EXPORT void ZRAnalyticsSendEventParams(void *analytics, const char *name, int32_t count, const char **keys,
                                       const char **values) {
  note("ZRAnalyticsSendEventParams %s %s %d %s", service(analytics), text(name), count, pairs(count, keys, values));
}
