using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tovarin.Playtest;

/// <summary>
/// What a player, an editor or another program may leave in the data folder between two lives of the game. None of it may
/// cost the player anything, or bring a word of trouble.
/// </summary>
public static partial class Tampering
{
    /// <summary>The kinds, one of which is picked before each life. Most lives get none.</summary>
    public static readonly string[] Kinds = ["none", "none", "none", "marks", "links", "pipes", "owed"];

    private const string Theirs = "someone else's file\n";

    // Far below what the ledger takes as damage, but far more than a start may pay out one by one.
    private const int OwedPacks = 20_000;

    private static readonly string[] Saves = ["player.json", "purchases.json", "scores.json", "device.json", "reminders.json"];

    /// <summary>Tampers with a folder, and returns what to check once the life is over.</summary>
    /// <param name="elsewhere">A folder outside the data folder, for the files that links lead to.</param>
    public static Func<IEnumerable<string>> Apply(string kind, string folder, string elsewhere, Random random)
    {
        var victim = Path.Combine(elsewhere, "theirs");
        switch (kind)
        {
            case "marks":
                // A whole number written as a decimal, and the mark that some editors put in front.
                foreach (var file in Saves.Select(name => Path.Combine(folder, name)).Where(IsPlainFile))
                {
                    var edited = WholeNumber().Replace(File.ReadAllText(file), "$1.0");
                    File.WriteAllText(file, edited, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
                }

                break;
            case "links":
                File.WriteAllText(victim, Theirs);
                foreach (var name in WrittenNames())
                {
                    Replace(Path.Combine(folder, name), path => File.CreateSymbolicLink(path, victim));
                }

                return () => File.ReadAllText(victim) == Theirs ? [] : ["the game wrote through a link in its folder"];
            case "pipes":
                foreach (var name in WrittenNames())
                {
                    Replace(Path.Combine(folder, name), path => Process.Start("mkfifo", path).WaitForExit());
                }

                break;
            case "owed":
                // As if the game had died after each of many sales, before it could pay one of them out.
                var ledger = Path.Combine(folder, "purchases.json");
                if (IsPlainFile(ledger) && JsonNode.Parse(File.ReadAllText(ledger)) is JsonObject accounts
                    && accounts.Select(account => account.Value).OfType<JsonObject>().ToArray() is [_, ..] packs)
                {
                    var pack = packs[random.Next(packs.Length)];
                    var bought = (int)pack["bought"]!.GetValue<double>();
                    if (bought < OwedPacks)
                    {
                        pack["bought"] = bought + OwedPacks;
                        File.WriteAllText(ledger, accounts.ToJsonString());
                    }
                }

                break;
        }

        return () => [];
    }

    private static IEnumerable<string> WrittenNames() => Saves.Select(name => name + ".tmp").Append("events.jsonl");

    private static bool IsPlainFile(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null;

    private static void Replace(string path, Action<string> make)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        File.Delete(path);
        make(path);
    }

    [GeneratedRegex(@"(?<=[:\[,]\s*)(\d+)(?=\s*[,}\]])")]
    private static partial Regex WholeNumber();
}
