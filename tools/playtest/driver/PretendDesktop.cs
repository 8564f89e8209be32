namespace Tovarin.Playtest;

/// <summary>A clipboard and a browser that only remember what they were given.</summary>
public sealed class PretendDesktop : IDesktop
{
    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
