/*
 * Defines the baker's command line and runs it. Each of the four commands, art, audio, preview and
 * listen, has an action that hands the parsed values to the class that does the work. Failures of
 * that work surface at the end, where they become lines on the error stream and exit code 1.
 */
using System.CommandLine;
using SkiaSharp;
using Tovarin.Bake;

var picture = new Argument<FileInfo>("OUT.png");
var drawings = new Argument<FileSystemInfo[]>("FILE_OR_FOLDER") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
var zoom = new Option<float>("--zoom") { Description = "1 is the size on the phone", DefaultValueFactory = _ => 1 };
var back = new Option<string>("--back") { Description = "The colour behind the frames", DefaultValueFactory = _ => "#8fa3b0" };
var shapes = new Option<bool>("--shapes") { Description = "Shows the pivot, the marked shapes and the nine-slice border" };
var preview = new Command("preview", "Writes a labelled sheet of every frame") { picture, drawings, zoom, back, shapes };
// The full path matters: PreviewSheet creates the picture's folder, and a bare file name would
// give it an empty one.
preview.SetAction(given => new PreviewSheet(given.GetValue(zoom), SKColor.Parse(given.GetValue(back)), given.GetValue(shapes))
    .Write(given.GetRequiredValue(picture).FullName, given.GetRequiredValue(drawings).Select(entry => entry.FullName)));

// The art and audio commands share these two argument objects, so a change to either shows in
// both.
var source = new Argument<string>("SOURCE");
var output = new Argument<string>("OUT");
var cache = new Argument<string>("CACHE");
var version = new Argument<string>("VERSION") { Description = "What is in the cache from another version is baked again" };
var art = new Command("art", "Bakes the drawings and the text face into atlases") { source, output, cache, version };
art.SetAction(given => new ArtBaker(
    given.GetRequiredValue(source), given.GetRequiredValue(output),
    given.GetRequiredValue(cache), given.GetRequiredValue(version)).Bake());

var masters = new Option<bool>("--masters") { Description = "Also writes each file's master beside it, as NAME.wav" };
var audio = new Command("audio", "Synthesises the sounds and the music into compressed files") { source, output, masters };
audio.SetAction(given =>
    AudioBaker.Bake(given.GetRequiredValue(source), given.GetRequiredValue(output), given.GetValue(masters)));

var sound = new Argument<FileInfo>("NAME.sound").AcceptExistingOnly();
var wave = new Argument<FileInfo>("OUT.wav");
var listen = new Command("listen", "Decodes a baked sound into a wave file, one pass of a loop and its seam") { sound, wave };
listen.SetAction(given => WaveWriter.Write(given.GetRequiredValue(wave).FullName, given.GetRequiredValue(sound).FullName));

try
{
    // The library's own handler would swallow exceptions before the catch below could see them.
    // Mistakes in the arguments throw nothing; Invoke reports them and returns their exit code.
    return new RootCommand("Turns Tovarin's sources into what the game loads") { art, audio, preview, listen }
        .Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is BakeException or AggregateException)
{
    // Parallel work wraps its failures, sometimes in several layers. Flattening them gives every
    // bad source its own line, and a lone BakeException becomes a list of one. Only unexpected
    // errors are printed with their stack trace.
    foreach (var cause in (error as AggregateException)?.Flatten().InnerExceptions.ToArray() ?? [error])
    {
        Console.Error.WriteLine(cause is BakeException ? cause.Message : cause.ToString());
    }

    return 1;
}
