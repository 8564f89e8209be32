/*
 * Writes the steps of start-up, suspending and resuming into s_steps and compares them with the
 * expected order. Watch starts a game whose first scene installs a StepWatch as the table of
 * native entry points. A lookup in it adds the engine settings that have changed and then the
 * entry's name, and the scripted entry points add steps of their own with their arguments. Tests
 * of the later hooks clear the list once start-up is over. The fields are static, so each test
 * relies on having them to itself.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Native;

namespace Tovarin.Tests.Game.Shell.Startup;

/// <summary>Follows the start-up and the suspend hooks step by step, through what reaches the native module.</summary>
public sealed unsafe class StartupOrderTests : ShellTest
{
    // The scripted entry points are C functions, which can reach no instance.
    private static readonly List<string> s_steps = [];
    /// <summary>
    /// What HoldUpdatePrompt was given, kept so that a test can close the prompt later. The context
    /// has to go back to the callback unchanged.
    /// </summary>
    private static (nint Context, nint Callback) s_updatePrompt;
    /// <summary>
    /// How many reminders go through before one is refused. At -1 none is, because the count moves
    /// further below zero with each call.
    /// </summary>
    private static int s_refusedReminder = -1;
    private static ErrorRecord* s_refusal;

    [IsolatedFact]
    public void A_first_start_takes_every_step_in_its_order()
    {
        Watch(answerUpdatePrompt: true);
        Game.Step(3);

        // The seven settings come first because the watch starts with an empty state, so its first
        // lookup reports them in full. After that a setting appears just when it has changed, and
        // an entry point's name when it is looked up.
        string[] routine =
        [
            "frame rate 60", "audio False", "log hook False", "multi-touch True", "rotation Portrait", "theme ",
            "scene Splash",

            // The registry comes up with the first registration, and builds each service that the module has announced.
            "ZRCoreRegisterForManagedServiceCreationCallback", "ZRFacebookRegisterAuthenticationStateChangeCallback",
            "ZRAdsRegisterAdStateChangedCallback", "ZRGoogleVideoAdsRegisterAdStateChangedCallback",
            "ZRGoogleGameRegisterAuthenticationStateChangeCallback",
            "ZRApplicationBypassAgeGate", "ZRKochavaIntegrate", "ZRNotificationCancelScheduledLocalNotifications",
            "cancel all", "ZRIAPSetPlatformProductDescription", "log hook True", "ZRSwrveStartSession", "ZRSwrveSetResourceDefaults",
            "ZRSwrveRefreshResources", "frame rate 30",

            // The audio scene takes a frame to load, and the module is pumped meanwhile.
            "ZRPlatformUpdate", "audio True", "scene Audio", "ZRLocalyticsSetCustomDimensions", "ZRAnalyticsStartSession",
            "multi-touch False", "ZRSwrveGetResourceAttributeAsString", "rotation Portrait, PortraitUpsideDown",
            "ZR_TV_GetLevelHighScore high_score", "ZR_TV_GetPurchasedShields", "theme brevin",

            // The core parameters of the session's first event.
            "ZRIAPNumberPurchasedForProduct", "ZRSwrveGetResourceAttributeAsInt", "ZRAnalyticsSendEventParams",
            "ZRIAPConsumePurchases",
        ];
        // Just the beginning is compared line by line. What follows is filtered below to the steps
        // whose order matters there.
        Assert.Equal(routine, s_steps.Take(routine.Length));

        // What the routine started runs on from the next frame: the interstitial, and the pop-ups one after the other.
        Assert.Equal(
            ["interstitial startup_interstitial 1", "ZRPromptForApplicationUpdate", "log in silently 1"],
            s_steps.Skip(routine.Length).Where(step => step.StartsWith("interstitial ") || step.StartsWith("log in")
                || step == "ZRPromptForApplicationUpdate"));
    }

    [IsolatedFact]
    public void The_silent_log_in_waits_until_the_update_prompt_is_closed()
    {
        Watch(answerUpdatePrompt: false);
        // Thirty frames are far more than the three in which the log-in appears when the prompt is
        // answered, so its absence here shows that it is waiting.
        Game.Step(30);
        Assert.Contains("ZRPromptForApplicationUpdate", s_steps);
        Assert.DoesNotContain("log in silently 1", s_steps);

        ((delegate* unmanaged<nint, nint, void>)s_updatePrompt.Callback)(s_updatePrompt.Context, 0);
        Game.Step(3);

        Assert.Contains("log in silently 1", s_steps);
    }

    [IsolatedTheory]
    [InlineData("on", 1)]
    [InlineData("off", 0)]
    public void Suspending_schedules_the_reminders_and_sets_idle_interstitials_as_the_remote_switch_says(
        string interstitials, int idle)
    {
        // The remote setting must be in place before the game starts. With two dollar signs,
        // single braces belong to the JSON and double ones insert the value.
        Remotely($$"""{ "ad_info": { "interstitials": "{{interstitials}}" } }""");
        Watch(answerUpdatePrompt: true);
        Game.Step(3);
        Assert.Equal(idle == 1, s_steps.Contains("interstitial startup_interstitial 1"));
        s_steps.Clear();

        // The second suspend must give the same steps as the first, since resuming has cancelled
        // the reminders in between.
        Game.Suspend();
        Game.Resume();
        Game.Suspend();

        string[] suspend =
        [
            .. Reminders,
            $"idle interstitials {idle}",
        ];
        // Entry point names are dropped because they come with the first binding, so they would
        // appear in one suspend and not in the other.
        Assert.Equal([.. suspend, "cancel all", .. suspend], s_steps.Where(step => !step.StartsWith("ZR")));
    }

    [IsolatedFact]
    public void A_reminder_that_the_module_refuses_is_logged_and_the_later_ones_are_still_scheduled()
    {
        Watch(answerUpdatePrompt: true);
        Game.Step(3);
        s_steps.Clear();
        // The record lies in native memory because its address is read after ScheduleReminder has
        // returned. Its code 4 must come out as InvalidChannelId in the log.
        s_refusal = (ErrorRecord*)NativeMemory.AllocZeroed((nuint)sizeof(ErrorRecord));
        *s_refusal = new(0, 0, 4);
        // Counted from 0, this is the second reminder, due in three days. The third and fourth
        // must still be scheduled after it.
        s_refusedReminder = 1;

        Game.Suspend();

        Assert.Equal(Reminders, s_steps.Where(step => step.StartsWith("schedule")));
        Assert.Single(Game.Logged(), "Notification sheduling error! code = InvalidChannelId");
    }

    [IsolatedFact]
    public void The_player_is_asked_to_allow_local_notifications_only()
    {
        Watch(answerUpdatePrompt: true);
        Game.Step(3);

        NotificationsManager.RequestNotificationPermissionsFromUser();

        // The lookup adds the entry's name first and the call then adds its own step, so the last
        // entry is the one with the argument.
        Assert.Equal("permission 0", s_steps[^1]);
    }

    [IsolatedFact]
    public void A_first_start_imports_the_older_editions_high_score_and_shields_and_a_later_one_does_not()
    {
        Watch(answerUpdatePrompt: true);
        Game.Step(3);

        // The older score is asked for under "high_score" and belongs to brevin here, so nothing
        // may be left under the old key. The 7 older shields and the one more in the total make 8.
        Assert.Equal((321, 8), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalShields()));
        Assert.Equal((0, 0), (UserdataManager.getHighScore("jungle"), UserdataManager.getHighScore("high_score")));

        // The new values differ from the older edition's, so a second import would show: it would
        // bring the total back to 8, where LaterStart expects 3.
        UserdataManager.setHighScore("brevin", 500);
        UserdataManager.setPurchasedShields(2);
        Quit();
        Isolation.Run(LaterStart, Folder.Path);
    }

    /// <summary>
    /// Installs the same watch in the second session, so a lookup of either import entry would
    /// appear in the steps.
    /// </summary>
    private static void LaterStart(string folder)
    {
        using var game = StartIn(folder, firstScene: Watched(answerUpdatePrompt: true));
        game.Step(3);

        Assert.DoesNotContain(s_steps, step => step.StartsWith("ZR_TV_"));
        Assert.Equal((500, 3), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalShields()));
    }

    /// <summary>The four reminders in their order, each with the hours until it is due.</summary>
    private static IEnumerable<string> Reminders =>
        new[] { 1, 3, 7, 14 }.Select((days, i) =>
            $"schedule {24 * days} {LocalizationManager.getResolvedText($"notification_{i + 1}")}");

    private void Watch(bool answerUpdatePrompt) => Start(firstScene: Watched(answerUpdatePrompt));

    /// <summary>
    /// The table has to be swapped before StartupScene.Build, or the first lookups of start-up
    /// would go unrecorded. Start-up is built straight into the first scene, which is why the steps
    /// still call it Splash.
    /// </summary>
    private static Action<Scene> Watched(bool answerUpdatePrompt) => scene =>
    {
        NativeModule.Use(new StepWatch(answerUpdatePrompt));
        StartupScene.Build(scene);
    };

    [UnmanagedCallersOnly]
    private static void SetIdleInterstitials(nint service, int enabled) => s_steps.Add($"idle interstitials {enabled}");

    /// <summary>
    /// The parameters must match the function pointer type in StepWatch in number, order and size.
    /// The cast to nint hides the signature, so a mismatch would not be caught when compiling.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint ScheduleReminder(nint service, uint due, char* message, int length, char* action, int actionLength,
        nint category, nint channel, nint url, uint badge, nint* error)
    {
        // A reminder sets its message and nothing else. It is due a number of days ahead on the device's own clock.
        var others = action is not null || actionLength != 0 || category != 0 || channel != 0 || url != 0 || badge != 0;
        // Rounding to whole hours takes up the moments since scheduling, so a reminder for three
        // days ahead reads 72.
        var hours = Math.Round((DateTimeExtensions.FromUnixTime(due).ToLocalTime() - DateTime.Now).TotalHours);
        s_steps.Add($"schedule {hours} {new string(message, 0, length)}{(others ? " and more" : "")}");
        // The comparison uses the value before the decrement. From 1, the first call sees 1 and
        // passes, the second sees 0 and refuses, and the third sees -1 and passes.
        if (s_refusedReminder-- == 0)
        {
            *error = (nint)s_refusal;
        }

        return 0;
    }

    [UnmanagedCallersOnly]
    private static void AskPermission(nint service, nint context, nint callback, int type) =>
        s_steps.Add($"permission {type}");

    [UnmanagedCallersOnly]
    private static void ShowInterstitial(nint service, nint context, nint callback, nint tag, float timeout)
    {
        // The step is written before the callback is called, so it precedes whatever the answer
        // sets off. Answering at once, with 0, lets start-up go on without waiting.
        s_steps.Add($"interstitial {Marshal.PtrToStringUTF8(tag)} {timeout}");
        ((delegate* unmanaged<nint, nint, void>)callback)(context, 0);
    }

    // The answer never comes, which is all that a silent log-in that finds nobody does.
    [UnmanagedCallersOnly]
    private static void LogIn(nint service, nint context, nint callback, int silent) => s_steps.Add($"log in silently {silent}");

    [UnmanagedCallersOnly]
    private static void CancelReminders(nint service) => s_steps.Add("cancel all");

    [UnmanagedCallersOnly]
    private static int OlderHighScore(byte* key)
    {
        // Adds the key to the step that the lookup has just written, giving
        // "ZR_TV_GetLevelHighScore high_score". It relies on no other step coming between the
        // lookup and the call.
        s_steps[^1] += " " + Marshal.PtrToStringUTF8((nint)key);
        return 321;
    }

    [UnmanagedCallersOnly]
    private static int OlderShields() => 7;

    /// <summary>
    /// Returns without calling back, which leaves the prompt open until the test calls the stored
    /// callback.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HoldUpdatePrompt(nint service, nint context, nint callback) => s_updatePrompt = (context, callback);

    private static nint Record(string step)
    {
        s_steps.Add(step);
        return 0;
    }

    /// <summary>
    /// Read as raw memory by the caller, so the order and sizes of the fields are part of its
    /// meaning: two pointers and then the code.
    /// </summary>
    private readonly record struct ErrorRecord(nint Domain, nint Message, int Code);

    /// <summary>Sees each entry point bound at its first call, and what the start-up has changed in the engine since the last.</summary>
    private sealed class StepWatch : Dictionary<string, nint>, IReadOnlyDictionary<string, nint>
    {
        /// <summary>
        /// The settings as they were at the previous lookup, empty before the first.
        /// </summary>
        private string[] _state = [];

        public StepWatch(bool answerUpdatePrompt)
            : base(DesktopModule.EntryPoints)
        {
            this[nameof(EntryPoint.ZRAdsSetBackgroundInterstitialEnabled)] =
                (nint)(delegate* unmanaged<nint, int, void>)&SetIdleInterstitials;
            this[nameof(EntryPoint.ZRNotificationScheduleLocalNotificationAt)] =
                (nint)(delegate* unmanaged<nint, uint, char*, int, char*, int, nint, nint, nint, uint, nint*, nint>)&ScheduleReminder;
            this[nameof(EntryPoint.ZRNotificationCancelScheduledLocalNotifications)] =
                (nint)(delegate* unmanaged<nint, void>)&CancelReminders;
            this[nameof(EntryPoint.ZRNotificationRegisterForNotifications)] =
                (nint)(delegate* unmanaged<nint, nint, nint, int, void>)&AskPermission;
            this[nameof(EntryPoint.ZRAdsShowInterstitial)] =
                (nint)(delegate* unmanaged<nint, nint, nint, nint, float, void>)&ShowInterstitial;
            this[nameof(EntryPoint.ZRGoogleGameLogin)] = (nint)(delegate* unmanaged<nint, nint, nint, int, void>)&LogIn;
            this[nameof(EntryPoint.ZR_TV_GetLevelHighScore)] = (nint)(delegate* unmanaged<byte*, int>)&OlderHighScore;
            this[nameof(EntryPoint.ZR_TV_GetPurchasedShields)] = (nint)(delegate* unmanaged<int>)&OlderShields;
            // When the prompt is to be answered, the desktop module's own entry stays in place.
            if (!answerUpdatePrompt)
            {
                this[nameof(EntryPoint.ZRPromptForApplicationUpdate)] =
                    (nint)(delegate* unmanaged<nint, nint, nint, void>)&HoldUpdatePrompt;
            }
        }

        bool IReadOnlyDictionary<string, nint>.TryGetValue(string key, out nint value)
        {
            var state = State();
            // Except keeps the lines that were not there last time, so a frame rate going from 60
            // to 30 adds just "frame rate 30". A setting that changes and changes back between two
            // lookups leaves no trace.
            s_steps.AddRange(state.Except(_state));
            _state = state;
            s_steps.Add(key);
            // This is the dictionary's own method, not the interface's, so it does not come back
            // here.
            return TryGetValue(key, out value);
        }

        private static string[] State()
        {
            // The subscribers can be read just through the private field behind the event, which
            // has the same name. It is null while nobody listens, and the comparison with true
            // below turns that into False.
            var hooks = (Delegate?)typeof(Log).GetField(nameof(Log.Message), BindingFlags.NonPublic | BindingFlags.Static)!
                .GetValue(null);
            return
            [
                $"frame rate {Clock.TargetFrameRate}",
                $"audio {Scenes.Find<AudioManager>() is not null}",
                $"log hook {hooks?.GetInvocationList().Any(hook => hook.Target is ServiceManager) == true}",
                $"multi-touch {Input.MultiTouch}",
                $"rotation {Screen.AutoRotation}",
                $"theme {LevelManager.s_current_theme}",
                $"scene {Scenes.Newest}",
            ];
        }
    }
}
