using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Native;

/// <summary>The game's start-up against a module written in C, which knows nothing of ours but the C signatures.</summary>
public sealed unsafe class CModuleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [IsolatedFact]
    public void A_module_in_c_gets_the_start_up_calls_in_order_with_their_arguments()
    {
        // Building a module takes a C compiler, which only some machines have.
        if (!TryCompile(Repository.PathOf("tests/native/c/game.c"), _folder["libgame.so"]))
        {
            return;
        }

        var module = NativeLibrary.Load(_folder["libgame.so"]);
        var entryPoints = new Dictionary<string, nint>();
        foreach (var name in Enum.GetNames<EntryPoint>())
        {
            if (NativeLibrary.TryGetExport(module, name, out var address))
            {
                entryPoints[name] = address;
            }
        }

        using (var game = new GameDriver(new() { DataFolder = _folder["data"] }, scene =>
        {
            NativeModule.Use(entryPoints);
            StartupScene.Build(scene);
        }))
        {
            game.RunToMenu();
            game.Step(3);
            Assert.Empty(game.Logged(LogKind.Exception));
            Assert.Equal((321, 5), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalShields()));
        }

        var journal = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)NativeLibrary.GetExport(module, "journal_text"))());
        // The module answers no remote value, so the game goes by "banners" being unset: no banners, as if ads were bought.
        Assert.Equal(
        [
            "ZRCoreRegisterForManagedServiceCreationCallback",
            "ZRApplicationBypassAgeGate",
            "ZRKochavaIntegrate kochava 0 NULL",
            "ZRNotificationCancelScheduledLocalNotifications notification",
            "ZRSwrveStartSession swrve",
            "ZRSwrveSetResourceDefaults swrve cohort_info 4 cohort_number=-1,cohort_name=unset,test_number=-1,test_name=uns",
            "ZRSwrveSetResourceDefaults swrve feature_info 4 preroll_feature=start_boost,preroll_trigger=incent_ad,postroll",
            "ZRSwrveSetResourceDefaults swrve start_boost_info 8 duration=3,height_min=1000,height_max=1000,frequency=1.0,c",
            "ZRSwrveSetResourceDefaults swrve fall_recovery_info 7 duration=4,frequency=1.0,copy=save_me,within_percent=0.4",
            "ZRSwrveSetResourceDefaults swrve ad_info 6 interstitials=on,interstitials_ad_unit=standard,post_incent_delay=1",
            "ZRSwrveSetResourceDefaults swrve holiday_promotion 1 holiday=no_holiday",
            "ZRSwrveSetResourceDefaults swrve promo_button 1 button_type=quorlith_button",
            "ZRSwrveSetResourceDefaults swrve tsundoku 26 enabled=true,green_rocket_1=1,green_rocket_2=3,green_rocket_3=5,g",
            "ZRSwrveRefreshResources swrve",
            "ZRLocalyticsSetCustomDimensions localytics 11 False,0,0,NO_TEST_GROUP,UNKNOWN,0,False,0,False,False,0",
            "ZRAnalyticsStartSession analytics",
            "ZR_TV_GetLevelHighScore high_score",
            "ZR_TV_GetPurchasedShields",
            "ZRAnalyticsSendEventParams analytics SESSION_START 5 REMOVED_ADS=TRUE,TOTAL_TIME=0,SESSION_COUNT=1,COHORT_NUMB",
        ],
        journal!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line[..Math.Min(line.Length, 110)]));
    }

    private static bool TryCompile(string source, string library)
    {
        try
        {
            using var compiler = Process.Start(new ProcessStartInfo("cc", ["-shared", "-fPIC", "-Wall", "-o", library, source])
            {
                RedirectStandardError = true,
            })!;
            var output = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            Assert.True(compiler.ExitCode == 0, output);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
