using System.Text.RegularExpressions;
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Tests.Content;

public sealed class StringsTableTests : ShellTest
{
    private static readonly string[][] Lines =
        [.. GameContent.ReadText("Localization/lstrings")!.TrimEnd('\n').Split('\n').Select(CSVReader.SplitCsvLine)];

    // The ways in which a key is written into the sources.
    private static readonly string[] KeyPatterns =
    [
        """\b(getResolvedText|setLocalizedString|LocalizedString|Label|Title|ModalPanel)\(\s*"(?<key>\w+)"[,)]""",
        """\b(Main|Secondary)Button\(\s*[^,()]+,\s*"(?<key>\w+)",""",
        """\blocalization_key = "(?<key>\w+)"[,\s]""",
        """\battemptShow\w+Prompt\(([\s,\[]*"(?<key>\w+)")+""",
        """\("(?<key>(tip|notification)_\w+)",""",
    ];

    [Fact]
    public void Every_key_comes_once_with_a_text_in_each_language_and_the_markers_of_the_English()
    {
        // The first language is the one to fall back on.
        Assert.Equal(["key", "en", .. GameContent.Languages.Skip(1)], Lines[0]);
        Assert.All(GameContent.Languages, code => Assert.Matches("^[a-z]{2}(-[A-Z]{2})?$", code));
        Assert.Equal(GameContent.Languages.Distinct(), GameContent.Languages);
        Assert.Empty(Lines.CountBy(line => line[0]).Where(key => key.Value > 1).Select(key => key.Key).ToList());
        Assert.All(Lines, line =>
        {
            Assert.Equal(Lines[0].Length, line.Length);
            Assert.DoesNotContain("", line);
            Assert.All(line[2..], text => Assert.Equal(Markers(line[1]), Markers(text)));
        });

        static IEnumerable<string> Markers(string text) => Regex.Matches(text, @"%\d").Select(marker => marker.Value).Order();
    }

    /// <summary>
    /// A line breaks only at a plain space, so a space that would leave a mark alone at the start or the end of a line
    /// must be a no-break one: before a closing mark or a percent sign (not a marker such as %1), after an opening mark.
    /// French also sets one before its tall marks and inside its quotes.
    /// </summary>
    public static TheoryData<string> Languages => [.. GameContent.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_can_wrap_a_mark_away_from_its_word(string language)
    {
        var column = Array.IndexOf(Lines[0], language);
        var rule = @" (?:[!?:;»…)]|%(?!\d))|[«¡¿„(] " + (language == "fr" ? @"|[^\u00a0\u202f][!?:;»]|«[^\u00a0\u202f]" : "");

        Assert.Empty(Lines.Skip(1).Where(line => Regex.IsMatch(line[column], rule)).Select(line => line[0]));
    }

    [Fact]
    public void Both_weights_of_the_text_face_have_every_character()
    {
        var characters = Lines.SelectMany(line => line[1..]).SelectMany(text => text).ToHashSet();

        Assert.All([Art.BodyFace, Art.DisplayFace], face => Assert.Empty(characters.Except(face.Sheets[0].Glyphs.Keys)));
    }

    [IsolatedFact]
    public void Every_key_in_use_is_in_the_table()
    {
        Start(new() { Debug = true });
        string[] used = [.. KeysInSources(), .. KeysPutTogetherInPlay(), .. KeysInScenes()];

        Assert.Contains("quit_body", used);
        Assert.Empty(used.Except(Lines.Select(line => line[0])).ToList());
    }

    private static IEnumerable<string> KeysInSources() =>
        from folder in (string[])["game", "content"]
        from file in Directory.EnumerateFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories)
        let source = File.ReadAllText(file)
        from pattern in KeyPatterns
        from match in Regex.Matches(source, pattern)
        from key in match.Groups["key"].Captures
        select key.Value;

    private static IEnumerable<string> KeysPutTogetherInPlay()
    {
        var kinds = LevelManager.getMatchableEnemies("brevin").ToList();
        MatchXPManager.Initialize();
        kinds.ForEach(kind => UserdataManager.setLifetimeMatches(kind, 1000));
        return
        [
            .. kinds,
            .. GameInformation.getThemes().Select(theme => theme.name),
            .. from kind in kinds
               from bonus in MatchXPManager.getMatchBonuses(kind).match_bonus_dictionary.Keys
               from ending in (string[])["_next_level", "_description"]
               select bonus + ending,
            .. from offer in (string[])["start_boost_info", "fall_recovery_info"]
               from label in (string[])["copy", "cancel_copy"]
               select SwrveManager.getResourceAttributeString(offer, label),
        ];
    }

    /// <summary>Builds every scene, and every template that one of them can spawn, with what is hidden in them.</summary>
    private HashSet<string> KeysInScenes()
    {
        var (keys, templates) = (new HashSet<string>(), new HashSet<string>());
        foreach (var scene in GameContent.Scenes.Keys.Except([GameContent.FirstScene, StartupScene.Name, "HUD"]))
        {
            // A theme's scene brings the HUD along in its first frames.
            Scenes.Load(scene);
            Game.Step(4);
            Scenes.Roots.ToList().ForEach(Collect);
        }

        keys.Remove("");
        return keys;

        void Collect(SceneObject root)
        {
            var components = root.Family().SelectMany(part => part.Components).ToList();
            keys.UnionWith(components.OfType<LocalizedText>().Select(text => text.localization_key));
            var spawned = components.SelectMany(part => part.GetType().GetFields().Select(field => field.GetValue(part)));
            foreach (var template in spawned.OfType<Template>().Where(template => templates.Add(template.Name)))
            {
                Collect(template.Instantiate(active: false));
            }
        }
    }
}
