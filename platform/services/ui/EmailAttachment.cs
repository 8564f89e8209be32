/*
 * Describes one attached file, which UIService splits over parallel arrays, so Data must not be
 * null.
 */
namespace Corvane.Platform.UI;

public sealed class EmailAttachment
{
    public string? Filename { get; set; }

    public string? Mime { get; set; }

    public List<byte> Data { get; set; } = [];
}
