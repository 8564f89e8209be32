/*
 * Checks the managed side of the native bridge against shared libraries that the tests compile
 * from C with cc. Each test loads its library, hands a table of exported addresses to
 * NativeModule.Use, makes calls, and then reads the module's journal through its journal_text
 * export to compare it with the expected lines. The first test runs the game's start-up against a
 * handwritten module; the second generates one from the header and calls every entry point. On a
 * machine without a compiler both return early and pass.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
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
            // A name that the library does not export is left out of the table instead of failing
            // here, so this module may implement only some of the entry points.
            if (NativeLibrary.TryGetExport(module, name, out var address))
            {
                entryPoints[name] = address;
            }
        }

        using (var game = new GameDriver(new() { DataFolder = _folder["data"] }, scene =>
        {
            // The table has to be in place before the start-up scene is built, because the journal
            // below expects calls from the very start.
            NativeModule.Use(entryPoints);
            StartupScene.Build(scene);
        }))
        {
            game.RunToMenu();
            game.Step(3);
            Assert.Empty(game.Logged(LogKind.Exception));
            Assert.Equal((321, 5), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalShields()));
        }

        // Read after the driver is disposed, so calls made while the game closes would count too.
        // The lines are compared in order, and each is cut to 110 characters, which is why the
        // long expected ones stop in the middle of a word.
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

    // Each entry point is given values that differ from parameter to parameter and from type to type, and a module made
    // from the header writes down what it received, in its own C types. A value out of place or cut short shows here.
    [IsolatedFact]
    public void Every_entry_point_reaches_a_c_module_with_each_argument_in_its_place_and_width()
    {
        File.WriteAllText(_folder["echo.c"], EchoModule(File.ReadAllText(Repository.PathOf("platform/core/bridge/game.h"))));
        if (!TryCompile(_folder["echo.c"], _folder["libecho.so"]))
        {
            return;
        }

        var module = NativeLibrary.Load(_folder["libecho.so"]);
        // GetExport throws for a missing name, unlike TryGetExport, so each name in EntryPoint
        // must have come out of the header as a compiled function.
        var table = Enum.GetNames<EntryPoint>().ToDictionary(name => name, name => NativeLibrary.GetExport(module, name));
        var lacking = new Dictionary<string, nint>(table);
        lacking.Remove(nameof(EntryPoint.ZRAdsDisable));
        NativeModule.Use(lacking);
        // Use accepts a table with a gap; the gap shows only when the missing entry point is
        // called, and the message names it.
        var missing = Assert.Throws<NotSupportedException>(() => Bridge.Call(EntryPoint.ZRAdsDisable, (nint)1));
        Assert.Contains(nameof(EntryPoint.ZRAdsDisable), missing.Message);

        // Found at the next call, once the module has it; and a call of another shape than the header's never reaches C.
        NativeModule.Use(table);
        // The int 5 makes the call's shape I>v, while the entry point takes a pointer, P>v.
        var misshapen = Assert.Throws<NotSupportedException>(() => Bridge.Call(EntryPoint.ZRAdsDisable, 5));
        Assert.Equal("ZRAdsDisable is declared as P>v, and was called as I>v", misshapen.Message);
        // Here the argument is right, but an int is asked of an entry point that returns nothing.
        Assert.Throws<NotSupportedException>(() => Bridge.Call<int>(EntryPoint.ZRAdsDisable, (nint)1));
        // The list starts empty after the three refused calls, so a line that one of them left in
        // the journal would break the final comparison.
        var expected = new List<string>();
        foreach (var entry in Enum.GetValues<EntryPoint>())
        {
            // A signature has one letter for each parameter, then '>', then one letter for the
            // result, with v for none: P>v takes a pointer and returns nothing.
            var signature = Bridge.SignatureOf(entry);
            var parameters = signature[..signature.IndexOf('>')];
            // The position i is part of each value, so two swapped parameters of one type are
            // noticed. For the letters PIF the values are 0x10000, 101 and 2.5. A long starts at
            // 1L << 40, which does not fit in 32 bits, so one cut to an int would lose all but i.
            var arguments = parameters.Select((letter, i) => letter switch
            {
                'I' => (Argument)(100 + i),
                'L' => (1L << 40) + i,
                'F' => i + 0.5f,
                'D' => i + 0.25,
                _ => (Argument)(nint)(0x10000 + i),
            }).ToArray();
            // Each arm ends up as a double so that one variable can hold any result; the pointer
            // needs the cast because the other types widen by themselves.
            var result = signature[^1] switch
            {
                'I' => Bridge.Call<int>(entry, arguments),
                'L' => Bridge.Call<long>(entry, arguments),
                'F' => Bridge.Call<float>(entry, arguments),
                'D' => Bridge.Call<double>(entry, arguments),
                'P' => (double)Bridge.Call<nint>(entry, arguments),
                _ => Call(entry, arguments),
            };
            // The generated C bodies return 7 whatever their result type, and the Call helper
            // gives 0 for those that return nothing.
            Assert.True(result == (signature[^1] == 'v' ? 0 : 7), $"{entry} returned {result}");
            // Builds the line the C side should have written: the name, then each value after a
            // space. The letters PIF give the name followed by " 10000 101 2.5". Pointers are in
            // hexadecimal without a prefix, as PRIxPTR prints them, and the invariant culture
            // keeps the decimal point that %g writes.
            expected.Add(string.Concat(parameters.Select((letter, i) => letter switch
            {
                'I' => $" {100 + i}",
                'L' => $" {(1L << 40) + i}",
                'F' => FormattableString.Invariant($" {i + 0.5}"),
                'D' => FormattableString.Invariant($" {i + 0.25}"),
                _ => $" {0x10000 + i:x}",
            }).Prepend(entry.ToString())));
        }

        var journal = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)NativeLibrary.GetExport(module, "journal_text"))());
        Assert.Equal(expected, journal!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A void call cannot be an arm of a switch expression, so this wraps it and returns 0 as its
    /// result.
    /// </summary>
    private static double Call(EntryPoint entry, Argument[] arguments)
    {
        Bridge.Call(entry, arguments);
        return 0;
    }

    // Every declaration of the header, given a body that notes its name and its parameters and returns 7.
    private static string EchoModule(string header)
    {
        // SHOW picks a writer by the C type of the parameter, so the journal shows the width the
        // module really declared. Its inner _Generic turns anything but the listed number types
        // into uintptr_t for the pointer writer. journal_text is declared before it is defined
        // because -Wmissing-prototypes is an error in TryCompile. Each entry starts with a
        // newline, and the empty piece this leaves at the front is dropped when the journal is
        // split.
        var module = new StringBuilder("""
            #include "game.h"
            #include <inttypes.h>
            #include <stdio.h>

            static char journal[1 << 20];
            static size_t used;
            const char *journal_text(void);
            const char *journal_text(void) { return journal; }
            static void i32(int32_t v) { used += snprintf(journal + used, sizeof journal - used, " %" PRId32, v); }
            static void u32(uint32_t v) { used += snprintf(journal + used, sizeof journal - used, " %" PRIu32, v); }
            static void i64(int64_t v) { used += snprintf(journal + used, sizeof journal - used, " %" PRId64, v); }
            static void u64(uint64_t v) { used += snprintf(journal + used, sizeof journal - used, " %" PRIu64, v); }
            static void real(double v) { used += snprintf(journal + used, sizeof journal - used, " %g", v); }
            static void pointer(uintptr_t v) { used += snprintf(journal + used, sizeof journal - used, " %" PRIxPTR, v); }
            static void entry(const char *v) { used += snprintf(journal + used, sizeof journal - used, "\n%s", v); }
            #define SHOW(x) _Generic((x), int32_t: i32, uint32_t: u32, int64_t: i64, uint64_t: u64, float: real, \
                double: real, default: pointer)(_Generic((x), float: (x), double: (x), int32_t: (x), uint32_t: (x), \
                int64_t: (x), uint64_t: (x), default: (uintptr_t)(x)))

            """);
        // Comments go first, across line ends, since one inside a parameter list would hide the
        // parameter's name from the pattern below.
        var text = Regex.Replace(header, @"/\*.*?\*/", "", RegexOptions.Singleline);
        // A declaration must start its line, and its parameter list may span lines but not contain
        // a closing parenthesis. One that does not match gets no body, and the lookup of its
        // export then throws.
        foreach (Match declaration in Regex.Matches(text, @"^(?<result>[\w ]+?\**)\s*(?<name>ZR\w+)\((?<parameters>[^)]*)\);", RegexOptions.Multiline))
        {
            // The name is the last word of each part: "const char *key" gives key. An empty list
            // and a lone void give no names.
            var names = declaration.Groups["parameters"].Value.Split(',').Select(part => Regex.Match(part, @"\w+\s*$").Value.Trim())
                .Where(name => name is not ("" or "void"));
            var result = declaration.Groups["result"].Value.Trim();
            // For "int32_t ZRX(int32_t a);" the three appends write: int32_t ZRX(int32_t a) {
            // entry("ZRX"); SHOW(a); return (int32_t)(intptr_t)7; }. Going through intptr_t lets
            // the same text serve pointer and number results.
            module.Append(CultureInfo.InvariantCulture, $"{declaration.Value.TrimEnd(';')} {{ entry(\"{declaration.Groups["name"]}\");");
            module.AppendJoin("", names.Select(name => $" SHOW({name});"));
            module.AppendLine(result == "void" ? " }" : $" return ({result})(intptr_t)7; }}");
        }

        return module.ToString();
    }

    /// <summary>
    /// False means only that cc could not be started, which Process.Start reports as a
    /// Win32Exception. Source that does not compile fails the test with the compiler's own
    /// messages.
    /// </summary>
    private static bool TryCompile(string source, string library)
    {
        try
        {
            // The game's header is included, so an entry point that differs from it in any type does not compile.
            var header = Repository.PathOf("platform/core/bridge");
            using var compiler = Process.Start(new ProcessStartInfo(
                "cc", ["-shared", "-fPIC", "-Wall", "-Werror", "-Wmissing-prototypes", "-I", header, "-o", library, source])
            {
                RedirectStandardError = true,
            })!;
            // The error stream is read to its end before the wait; the other way round, a compiler
            // with much to say would block on a full pipe and never exit.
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
