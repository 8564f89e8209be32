using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using Tovarin.Engine;

namespace Tovarin.Bake;

/// <summary>Synthesises recipes and scores into the compressed files and the index that the mixer reads.</summary>
public static class AudioBaker
{
    /// <summary>
    /// Bakes what has changed, and removes what has no source any more. With <paramref name="masters"/>, each file also gets
    /// its master beside it as a wave file, so that a person can listen to what the compression changed.
    /// </summary>
    /// <exception cref="BakeException">A source has a mistake; the message gives its file and line.</exception>
    public static void Bake(string sourceDir, string outDir, bool masters = false)
    {
        var instruments = Path.Combine(sourceDir, "instruments.txt");
        var orchestra = new Orchestra(instruments);
        var shared = typeof(AudioBaker).Module.ModuleVersionId + File.ReadAllText(instruments);
        List<Job> jobs = [.. Tunes(sourceDir, orchestra, shared), .. Sounds(sourceDir, orchestra, shared)];

        var stampFile = Path.Combine(Directory.CreateDirectory(outDir).FullName, "stamps.txt");
        HashSet<string> stamps = File.Exists(stampFile) ? [.. File.ReadLines(stampFile)] : [];
        var stale = jobs.FindAll(job => !stamps.Contains(job.Stamp) || !File.Exists(Path.Combine(outDir, job.File))
            || (masters && !File.Exists(Path.Combine(outDir, job.Master))));

        // Should this bake be cut short, no half-written file may pass for a finished one.
        File.WriteAllLines(stampFile, jobs.Except(stale).Select(job => job.Stamp));
        Run(stale, outDir, masters);
        RemoveOrphans(jobs, outDir);
        File.WriteAllLines(Path.Combine(outDir, "index.txt"), jobs.Select(job => job.IndexLine));
        File.WriteAllLines(stampFile, jobs.Select(job => job.Stamp));
    }

    private static IEnumerable<Job> Tunes(string sourceDir, Orchestra orchestra, string shared) =>
        from path in FilesIn(sourceDir, "music")
        let name = Path.GetFileNameWithoutExtension(path)
        let inputs = shared + File.ReadAllText(path)
        select new Job($"music/{name}.sound", $"tune {name}", inputs, () => new Score(path, orchestra).Render());

    private static IEnumerable<Job> Sounds(string sourceDir, Orchestra orchestra, string shared)
    {
        var files = FilesIn(sourceDir, "sounds");
        var inputs = shared + string.Concat(files.Select(File.ReadAllText));
        Dictionary<string, SourceLine> blocks = [];
        foreach (var block in files.SelectMany(SourceLine.ReadFile))
        {
            if (block.Words is not ["sound" or "loop" or "part", var name, ..] || !blocks.TryAdd(name, block))
            {
                throw new BakeException(block.Place, "expected sound, loop or part, and a name that is not taken");
            }
        }

        var parts = blocks.Where(pair => pair.Value[0] == "part").ToDictionary();
        return
            from block in blocks.Values
            where block[0] != "part"
            let recipe = block.Read(() => new Recipe(block))
            select new Job($"sounds/{recipe.Name}.sound", recipe.IndexLine, inputs, () => recipe.Render(orchestra, parts));
    }

    private static string[] FilesIn(string sourceDir, string folder) => Directory.Exists(Path.Combine(sourceDir, folder))
        ? [.. Directory.GetFiles(Path.Combine(sourceDir, folder), "*.txt").Order(StringComparer.Ordinal)]
        : [];

    private static void Run(List<Job> jobs, string outDir, bool masters)
    {
        try
        {
            // One job at a time to each thread, or the tunes, which come first and take longest, would share one.
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
            {
                var path = Path.Combine(outDir, job.File);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var master = job.Render();
                File.WriteAllBytes(path, PackedSound.Pack(master.Samples, master.Loops));

                // A master from an older bake would no longer be what this file was made from.
                var wave = Path.Combine(outDir, job.Master);
                if (masters)
                {
                    WaveWriter.Write(wave, master.Samples);
                }
                else
                {
                    File.Delete(wave);
                }
            });
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
    }

    private static void RemoveOrphans(List<Job> jobs, string outDir)
    {
        var wanted = jobs.SelectMany(job => new[] { job.File, job.Master }).Select(file => Path.GetFullPath(Path.Combine(outDir, file)));
        var baked = from folder in new[] { "music", "sounds" }
                    let path = Path.GetFullPath(Path.Combine(outDir, folder))
                    where Directory.Exists(path)
                    from file in Directory.GetFiles(path, "*", SearchOption.AllDirectories)
                    select file;

        // Files of an older kind go too, so that nothing stale is copied beside the game.
        foreach (var orphan in baked.Except(wanted))
        {
            File.Delete(orphan);
        }
    }

    private sealed record Job(string File, string IndexLine, string Inputs, Func<Master> Render)
    {
        public string Master => Path.ChangeExtension(File, ".wav");

        public string Stamp { get; } = $"{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Inputs)))} {File}";
    }
}
