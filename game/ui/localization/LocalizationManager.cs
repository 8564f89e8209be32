namespace Tovarin.Game;

/// <summary>Turns keys into texts in the device's language. The first lookup loads the table and fixes the language.</summary>
public static partial class LocalizationManager
{
    private const string TABLE = "Localization/lstrings";
    private const int FALLBACK_COLUMN = 1;

    private static Dictionary<string, string> s_localized_text_dictionary = [];
    private static bool s_initialized;
    private static string s_language_key = "en";

    /// <summary>The text of a key, with the arguments in place of its markers %1, %2 and so on.</summary>
    public static string getResolvedText(string? key, params string?[]? arg)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "(EMPTY)";
        }

        initialize();
        if (!s_localized_text_dictionary.TryGetValue(key, out var text))
        {
            Log.Error("String not found for key " + key);
            return "!!! STRING NOT FOUND !!!";
        }

        for (var i = 0; i < arg?.Length; i++)
        {
            text = text.Replace($"%{i + 1}", arg[i]);
        }

        return text;
    }

    public static void initialize()
    {
        if (!s_initialized)
        {
            s_language_key = getLanguageKey();
            s_initialized = true;
            populateLocalizationDictionary();
        }
    }

    /// <summary>The device's language code, whether or not the table has that language.</summary>
    public static string getLanguageKey()
    {
        var language = UtilityPlatformManager.query("locale.language_code");
        if (language is not null)
        {
            Log.Info("Device language is " + language);
        }

        if (string.IsNullOrEmpty(language))
        {
            Log.Error("No device language detected, falling back to English");
            return "en";
        }

        return language;
    }

    /// <summary>The first column whose header starts with the language code, or the fallback language's.</summary>
    public static int getLanguageIndex(string?[,] parsed_csv, string language_key)
    {
        var column = Enumerable.Range(0, parsed_csv.GetLength(0))
            .FirstOrDefault(x => parsed_csv[x, 0]?.StartsWith(language_key, StringComparison.Ordinal) ?? false);
        if (column > 0)
        {
            return column;
        }

        Log.Error($"Language key not found: {language_key}, falling back to English");
        return FALLBACK_COLUMN;
    }

    public static void populateLocalizationDictionary()
    {
        s_localized_text_dictionary = [];
        addEntries(TABLE, log_each: false);
    }

    public static void addLocalizationEntriesByFilename(string filename) => extendLocalizationDictionary(filename);

    /// <summary>Adds the entries of another table, once the main one has loaded.</summary>
    public static void extendLocalizationDictionary(string filename) => addEntries(filename, log_each: true);

    private static void addEntries(string resource, bool log_each)
    {
        // A carriage return reads as one more, empty cell, which would hide that a text is missing.
        var grid = CSVReader.SplitCsvGrid(Host.ReadText(resource).Replace("\r\n", "\n"));
        var column = getLanguageIndex(grid, s_language_key);
        for (var y = 1; y < grid.GetLength(1); y++)
        {
            if (grid[0, y] is not { Length: > 0 } key)
            {
                continue;
            }

            if (!s_localized_text_dictionary.TryAdd(key, grid[column, y] ?? grid[FALLBACK_COLUMN, y] ?? ""))
            {
                Log.Error($"Duplicate key {key} on line {y + 1} of {resource}: the rest of the table is not loaded");
                return;
            }

            if (log_each)
            {
                Log.Info("Adding entry by extension: " + key);
            }
        }
    }
}
