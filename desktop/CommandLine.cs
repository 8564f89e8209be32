/*
 * Turns the arguments into a GameOptions and passes it to the play callback, whose result becomes
 * the exit code. The options are declared first, with checks of their own, and the action reads
 * them back once parsing has succeeded. A usage error or a request for help ends in Invoke without
 * play being called.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using Tovarin.Content;

namespace Tovarin.Desktop;

/// <summary>The executable's options.</summary>
internal static partial class CommandLine
{
    /// <summary>Plays with the options given, or prints the help or a usage error. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<GameOptions, int> play)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Where everything is stored [default: the user's application-data folder]",
            HelpName = "DIR",
        };
        var device = new Option<string>("--device") { Description = "The screen that the game sees [default: phone]" }
            .AcceptOnlyFromAmong("phone", "tablet", "notched");
        var language = new Option<string>("--language")
        {
            Description = $"The device language: {Spoken}, and English for any other [default: the system's]",
            HelpName = "CODE",
        };
        language.Validators.Add(result =>
        {
            // Only the shape is checked here: "english" is refused, while a well-formed code that
            // the game has no texts for passes.
            if (result.GetValueOrDefault<string>() is { } code && !LanguageCode().IsMatch(code))
            {
                result.AddError($"'{code}' is not a language code such as {Spoken}");
            }
        });
        var seed = new Option<int?>("--seed")
        {
            Description = "The random seed",
            HelpName = "N",
            CustomParser = result =>
            {
                // Exactly one token must parse as an int. The invariant culture keeps the system's
                // locale out of it, and 3000000000 overflows, so it is refused too.
                if (result.Tokens is [{ } token] && int.TryParse(token.Value, CultureInfo.InvariantCulture, out var number))
                {
                    return number;
                }

                result.AddError($"--seed takes a whole number, not '{string.Join(' ', result.Tokens)}'");
                // The error above stops the action from running, so this null never turns into a
                // random seed.
                return null;
            },
        };
        var debug = new Option<bool>("--debug") { Description = "Shows the debug controls" };

        var command = new RootCommand("Tovarin: run up the walls, jump the gap, and cut three of a kind.")
        {
            dataFolder, device, language, seed, debug,
        };
        // Defaults are filled in here, where an option left out reads as null. The seed is an int?
        // so that "--seed 0" stays 0 and isn't taken for a missing one.
        command.SetAction(given => play(new GameOptions
        {
            DataFolder = given.GetValue(dataFolder)?.FullName ?? UsualDataFolder(),
            Device = Enum.Parse<DeviceKind>(given.GetValue(device) ?? "phone", ignoreCase: true),
            Language = given.GetValue(language) ?? SdlDesktop.Language,
            Seed = given.GetValue(seed) ?? Random.Shared.Next(),
            Debug = given.GetValue(debug),
        }));
        // A word that starts with "@" is a word like any other: a language or a folder may be named so.
        return command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null }).Invoke();
    }

    private static string Spoken => $"{string.Join(", ", GameContent.Languages.SkipLast(1))} or {GameContent.Languages[^1]}";

    // As a system names its languages: de, pt-BR, or de_AT.UTF-8.
    [GeneratedRegex(@"^[A-Za-z]{2,3}([-_][A-Za-z0-9]+)*(\.[-\w]+)?(@\w+)?$")]
    private static partial Regex LanguageCode();

    /// <summary>
    /// DoNotVerify returns the path even when the folder doesn't exist yet. Without it the result
    /// could be empty, and the data would land in a folder relative to the working directory.
    /// </summary>
    private static string UsualDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tovarin");
}
