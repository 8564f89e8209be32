using System.Text.Json.Serialization;

namespace Corvane.Platform;

/// <summary>An incoming URL, taken apart. Nothing in it is decoded.</summary>
public sealed class Url
{
    [JsonPropertyName("1")]
    public string? RawUrl { get; set; }

    [JsonPropertyName("2")]
    public string? Scheme { get; set; }

    [JsonPropertyName("3")]
    public string? Host { get; set; }

    [JsonPropertyName("4")]
    public string? Path { get; set; }

    [JsonPropertyName("5")]
    public List<string> PathComponents { get; set; } = [];

    [JsonPropertyName("6")]
    public string? QueryString { get; set; }

    [JsonPropertyName("7")]
    public Dictionary<string, string> QueryParameters { get; set; } = [];

    [JsonPropertyName("8")]
    public string? Fragment { get; set; }

    /// <summary>Fails on anything but an absolute URL whose query parameters each have a value and a key of their own.</summary>
    public static Url ParseUrl(string rawUrl)
    {
        var uri = new Uri(rawUrl, UriKind.Absolute);
        var url = new Url
        {
            RawUrl = rawUrl,
            Scheme = uri.Scheme,
            Host = uri.Host,
            Path = uri.AbsolutePath,
            PathComponents = uri.Segments is ["/", .. var rest] ? [.. rest] : [.. uri.Segments],
            QueryString = uri.Query,
            Fragment = uri.Fragment,
        };
        foreach (var piece in uri.Query.Length > 0 ? uri.Query[1..].Split('&') : [])
        {
            // Only the first "=" separates: Base64 values end in more of them.
            if (piece.Split('=', 2) is not [var key, var value] || !url.QueryParameters.TryAdd(key, value))
            {
                throw new UriFormatException("A query parameter has no value, or is given twice");
            }
        }

        return url;
    }

    public override string ToString() => $"url: {RawUrl}\nscheme: {Scheme}\nhost: {Host}\npath: {Path}\n"
        + string.Concat(PathComponents.Select(component => $"path component: {component}\n"))
        + $"query string: {QueryString}\n"
        + string.Concat(QueryParameters.Select(pair => $"parameter: {pair.Key} -> {pair.Value}\n"));
}
