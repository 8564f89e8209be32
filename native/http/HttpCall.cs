namespace Tovarin.Native;

/// <summary>A request, copied out of the caller's memory.</summary>
internal sealed record HttpCall(
    string Url,
    string Method,
    string ContentType,
    KeyValuePair<string, string>[] Headers,
    KeyValuePair<string, string>[] Query,
    byte[] Body,
    bool Download)
{
    /// <summary>The message to send, or null when the URL is not a web one or a header could smuggle in another.</summary>
    public HttpRequestMessage? ToMessage()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        {
            return null;
        }

        var added = Query.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        var query = string.Join('&', added.Prepend(url.Query.TrimStart('?')).Where(part => part != ""));
        var message = new HttpRequestMessage(new HttpMethod(Method), new UriBuilder(url) { Query = query }.Uri)
        {
            Content = Method == "GET" ? null : new ByteArrayContent(Body),
        };
        var headers = ContentType == "" ? Headers : [.. Headers, new("Content-Type", ContentType)];
        return headers.All(header => TryAdd(message, header.Key, header.Value)) ? message : null;
    }

    private static bool TryAdd(HttpRequestMessage message, string name, string value) =>
        !value.AsSpan().ContainsAny('\r', '\n')
        && (message.Headers.TryAddWithoutValidation(name, value)
            || (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value));
}
