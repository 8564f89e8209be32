using System.Text.Json.Nodes;

namespace Tovarin.Tests.Desktop;

/// <summary>What the built game sets up for its own process, which the tests' process cannot stand in for.</summary>
public sealed class StartupSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_game_sets_up_the_C_librarys_heap_before_it_even_reads_its_options()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The dynamic linker says which C functions the process looked up, and in what order, whatever runtime it has. Help
        // is the shortest way through the game's start: it ends before the game reads its data or opens anything.
        var trace = _folder["bindings"];
        var (exitCode, output) = Command.Run(
            Path.Combine(AppContext.BaseDirectory, "Tovarin.dll"),
            ["--help"],
            ("LD_DEBUG", "bindings"),
            ("LD_DEBUG_OUTPUT", trace));

        Assert.True(exitCode == 0, output);
        var bindings = Directory.GetFiles(_folder.Path, "bindings.*").SelectMany(File.ReadLines).ToList();
        Assert.NotEmpty(bindings);
        Assert.Contains(bindings, line => line.Contains("libc.so") && line.EndsWith("normal symbol `mallopt'"));
    }

    [Theory]
    [InlineData("System.Runtime.TieredPGO", false)]
    [InlineData("System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported", false)]
    public void The_game_runs_with_the_runtime_settings_that_its_play_depends_on(string setting, bool value)
    {
        // The tests' own process runs with other settings, so only the game's configuration can tell.
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Tovarin.runtimeconfig.json")))!;

        Assert.Equal(value, config["runtimeOptions"]?["configProperties"]?[setting]?.GetValue<bool>());
    }
}
