/*
 * Checks how a comma-separated string table is split, which column a language gets, and how keys
 * become text. Two tests call the parsing and column lookup directly; the last starts a Runtime
 * that reads the table below and then resolves keys through LocalizationManager.
 */
using Tovarin.Game;
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Tests.Game.Ui;

public sealed class LocalizationTests
{
    // With no information service the language is "en", which here is not the fallback.
    private const string Table = """"
        key,de,en-US
        score,Punkte: %1,Score: %1
        twice,,%1 and %1 or %2

        quoted,,"Well, ""hello"""
        untranslated,Nur deutsch
        score,,Again
        late,,Too late

        """";

    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData("a,b\r", "a|b|")]
    [InlineData("\"x,y\",z", "x,y|z")]
    [InlineData("\"ab\"cd", "ab|cd")]
    public void A_line_splits_into_plain_quoted_and_empty_cells(string line, string cells) =>
        Assert.Equal(cells.Split('|'), CSVReader.SplitCsvLine(line));

    [IsolatedFact]
    public void A_language_takes_the_first_column_that_starts_with_its_code_or_else_the_fallback()
    {
        var grid = CSVReader.SplitCsvGrid("key,en,fr-FR,de,ke");

        // The lookup runs from the left, so "ke" meets the header "key" first and ends at the
        // fallback, column 1, not at column 4.
        Assert.Equal([2, 3, 1, 1], "fr de pt ke".Split(' ').Select(language => getLanguageIndex(grid, language)));
    }

    [IsolatedTheory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Keys_resolve_with_their_arguments_up_to_the_first_duplicate(string lineEnd)
    {
        using var engine = new Runtime(new() { ReadText = _ => Table.ReplaceLineEndings(lineEnd) });

        Assert.Equal("Score: 42", getResolvedText("score", "42"));
        Assert.Equal("Score: %1", getResolvedText("score"));
        Assert.Equal("x and x or ", getResolvedText("twice", "x", null));
        Assert.Equal("Well, \"hello\"", getResolvedText("quoted"));
        Assert.Equal("Nur deutsch", getResolvedText("untranslated", "42"));
        // The table is read only up to the repeated "score" row, so a key below it does not exist.
        Assert.Equal("!!! STRING NOT FOUND !!!", getResolvedText("late"));
        Assert.Equal("(EMPTY)", getResolvedText(null));
    }
}
