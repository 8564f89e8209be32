/*
 * Reads the one resource inside Inter.bin into a table of files by name, and opens two weights
 * from it as typefaces that callers share. Drawings get the same two through FromFamilyName, which
 * goes by weight alone and ignores family, width and slant.
 */
using System.Reflection;
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Tovarin.Bake;

/// <summary>The game's text face, read out of the package that carries it. Drawings are set in it too.</summary>
public sealed class Inter : ITypefaceProvider
{
    /// <summary>
    /// Must stand above Body and Display: static initializers run in textual order, and both of
    /// them read this table.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Files = ReadFiles();

    public static SKTypeface Body { get; } = Open("Medium");

    public static SKTypeface Display { get; } = Open("Bold");

    public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
        weight >= SKFontStyleWeight.SemiBold ? Display : Body;

    private static SKTypeface Open(string weight) => SKTypeface.FromData(SKData.CreateCopy(Files[$"/Assets/Inter-{weight}.ttf"]));

    private static Dictionary<string, byte[]> ReadFiles()
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "Inter.bin"));
        using var reader = new BinaryReader(package.GetManifestResourceStream(package.GetManifestResourceNames().Single())!);
        var dataStart = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32(); // The index's version.
        // ToList reads the whole index before the first seek below; left lazy, later entries would
        // be read from wherever the last file ended.
        var index = Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => (Name: reader.ReadString(), Offset: reader.ReadInt32(), Size: reader.ReadInt32())).ToList();
        return index.ToDictionary(file => file.Name, file =>
        {
            reader.BaseStream.Position = dataStart + file.Offset;
            return reader.ReadBytes(file.Size);
        });
    }
}
