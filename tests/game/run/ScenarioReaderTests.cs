/*
 * Gives the importer scenario XML through Texts and checks the scenarios it reads, the place its
 * errors name, and the weighted draw of a scenario from a group.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class ScenarioReaderTests : EngineTest
{
    private const string Resource = "ScenarioData/test/Scenarios";

    [Fact]
    public void Scenarios_are_read_wherever_they_stand_and_what_is_missing_is_empty()
    {
        // The two blocks stand at different depths and their scenarios have different tags, yet
        // both are read in document order. A missing delay becomes 0, and the padded, upper-case
        // TRUE still counts as true.
        Texts[Resource] = """
            <ROOT><DEEP><SCENARIOS>
              <ANY><NAME>a&amp;b</NAME><DELAY>1.5</DELAY><NOTE>ignored</NOTE>
                <ELEMENT><TYPE>bird</TYPE><OFFSET>-20.5</OFFSET><COMMAND>easy</COMMAND><REVERSED> TRUE </REVERSED></ELEMENT>
                <ELEMENT><TYPE>balcony</TYPE></ELEMENT>
              </ANY>
            </SCENARIOS></DEEP><SCENARIOS><!-- more --><S><NAME>empty</NAME></S></SCENARIOS></ROOT>
            """;
        var scenarios = ScenarioImporter.LoadScenarioData("test");

        Assert.Equal([("a&amp;b", 1.5f), ("empty", 0)], scenarios.Select(scenario => (scenario.name, scenario.delay)));
        Assert.Equal([new("bird", -20.5f, "easy", true), new("balcony")], scenarios[0].elements);
    }

    [Theory]
    [InlineData("<S><NAME>a</NAME><DELAY>1,5</DELAY></S>", "S[1]/DELAY")]
    [InlineData("<S><NAME>a</NAME><ELEMENT><REVERSED>yes</REVERSED></ELEMENT></S>", "S[1]/ELEMENT[1]/REVERSED")]
    [InlineData("<S><DELAY>1</DELAY></S>", "S[1]/NAME")]
    [InlineData("<S><NAME>a</NAME></S><S><NAME>a</NAME></S>", "S[2]/NAME")]
    [InlineData("<S><NAME>&outside;</NAME></S>", "outside")]
    public void Malformed_data_fails_with_the_resource_and_the_element(string scenarios, string place)
    {
        // Each case carries the doctype, and the others still get as far as their own element, so
        // only using the outside entity fails. Places count from 1: a name used twice is reported
        // at S[2].
        Texts[Resource] = $"""<!DOCTYPE SCENARIOS [<!ENTITY outside SYSTEM "secret.txt">]><SCENARIOS>{scenarios}</SCENARIOS>""";
        var error = Assert.Throws<InvalidDataException>(() => ScenarioImporter.LoadScenarioData("test"));

        Assert.StartsWith(Resource, error.Message);
        Assert.Contains(place, error.Message);
    }

    [Theory]
    [InlineData(0, null, "bird")]
    [InlineData(0.25f, null, "shieldpack")]
    [InlineData(1, null, "shieldpack")]
    [InlineData(1, "shieldpack", "bird")]
    public void A_draw_goes_by_weight_and_passes_over_the_weightless_and_the_barred(float roll, string? barred, string expected)
    {
        // The weights add up to 4. A roll of 0.25 gives 1, just past bird's share, and so
        // shieldpack; a roll of 1 gives 4 and must not slip on to the weightless last entry. With
        // shieldpack barred only bird's 1 is left.
        var group = new ScenariosByHeight(0, [new(1, "bird"), new(0, "never"), new(3, "shieldpack"), new(0, "nor this")]);

        Assert.Equal(expected, group.draw(roll, barred));
        Assert.Null((group with { scenario_weights = [new(3, "shieldpack")] }).draw(roll, "shieldpack"));
    }
}
