/*
 * Runs the built Tovarin.dll as a process of its own and judges it by its exit code and by what it
 * prints. Start puts the test's data folder ahead of the options and takes the display away, so
 * those runs end by themselves. The last test needs a game that goes on running, so it sets dummy
 * video and audio drivers instead and watches the journal. xUnit makes a new instance for each
 * case, so no two cases share a folder.
 */
using System.Diagnostics;
using Tovarin.Content;

namespace Tovarin.Tests.Desktop;

/// <summary>Starts the real executable, mostly where it cannot play.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first three patterns are anchored at both ends, so a complaint about an accepted
    /// language code would fail them. The usage patterns need (?s) to let .* run over the line
    /// breaks of the usage text ahead of the reason.
    /// </summary>
    [Theory]
    [InlineData("", @"^Cannot open a window, as there is no display[^\n]*\n$")]
    [InlineData("--language pt-BR", @"^Cannot open a window, as there is no display[^\n]*\n$")]
    [InlineData("--language de_AT.UTF-8", @"^Cannot open a window, as there is no display[^\n]*\n$")]
    [InlineData("--language german", "(?s)Usage:.*\n'german' is not a language code such as en, de, [^\n]+ or [a-z]+\n")]
    [InlineData("--language @@", "(?s)Usage:.*\n'@@' is not a language code")]
    [InlineData("--device watch", "(?s)Usage:.*'watch'")]
    [InlineData("--device @watch", "(?s)Usage:.*'@watch'")]
    [InlineData("--seed many", "(?s)Usage:.*\n--seed takes a whole number, not 'many'\n")]
    [InlineData("--seed 2.5", "(?s)Usage:.*\n--seed takes a whole number, not '2.5'\n")]
    public void It_says_why_it_will_not_start(string options, string message)
    {
        var (exitCode, output) = Start(options);

        Assert.NotEqual(0, exitCode);
        Assert.Matches(message, output);
    }

    [Fact]
    public void Its_help_lists_the_languages_of_the_strings_table()
    {
        var (exitCode, output) = Start("--help");

        Assert.Equal(0, exitCode);
        // The help sets the last language off with "or": a table of en, de and fr would have to
        // read "en, de or fr,".
        var (last, others) = (GameContent.Languages[^1], GameContent.Languages.SkipLast(1));
        Assert.Matches($"--language <CODE> +The device language: {string.Join(", ", others)} or {last},", output);
    }

    [Theory]
    [InlineData("")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link")]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits(string inTheWay)
    {
        var lockFile = _folder["lock"];
        if (inTheWay == "folder")
        {
            // The inner folder keeps this one from being empty, so a plain delete of it would
            // fail.
            Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
        }
        else if (inTheWay == "pipe")
        {
            System.Diagnostics.Process.Start("mkfifo", lockFile).WaitForExit();
        }
        else if (inTheWay == "link")
        {
            File.CreateSymbolicLink(lockFile, "/dev/zero");
        }

        // The test's own process holds the folder until the method ends. A null Refusal shows that
        // the obstacle did not hinder the first lock.
        using var first = DataFolderLock.TryAcquire(_folder.Path);
        Assert.Null(first!.Refusal);

        var (exitCode, output) = Start("");

        Assert.NotEqual(0, exitCode);
        Assert.StartsWith("Tovarin is already running", output);
    }

    [Fact]
    public void A_normal_start_writes_nothing_that_reads_as_a_fault()
    {
        // The start-up asks for an update in the frames after its first session event; two seconds on, it has long done so.
        var journal = _folder["events.jsonl"];
        // Elapsed stays at zero until the journal shows a session, so the two seconds below cannot
        // run out before there is one.
        var session = new Stopwatch();
        var (started, errors) = Command.RunUntil(
            Path.Combine(AppContext.BaseDirectory, "Tovarin.dll"),
            ["--data-dir", _folder.Path, "--seed", "1"],
            () =>
            {
                if (!session.IsRunning && File.Exists(journal) && File.ReadAllText(journal).Contains("SESSION_START"))
                {
                    session.Start();
                }

                return session.Elapsed > TimeSpan.FromSeconds(2);
            },
            TimeSpan.FromSeconds(60),
            ("SDL_VIDEO_DRIVER", "dummy"), ("SDL_AUDIO_DRIVER", "dummy"));

        Assert.True(started, errors);
        Assert.Equal("", errors);
    }

    // Linux is left to find out for itself that there is no display; the others always have one.
    private (int ExitCode, string Output) Start(string options) => Command.Run(
        Path.Combine(AppContext.BaseDirectory, "Tovarin.dll"),
        ["--data-dir", _folder.Path, .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
        OperatingSystem.IsLinux() ? [("DISPLAY", ""), ("WAYLAND_DISPLAY", "")] : [("SDL_VIDEO_DRIVER", "none")]);
}
