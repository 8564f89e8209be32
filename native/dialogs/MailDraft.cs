using System.Net;
using System.Text.RegularExpressions;

namespace Tovarin.Native;

/// <summary>An e-mail for the player's own mail program to finish.</summary>
internal sealed partial record MailDraft(string[] To, string[] Cc, string[] Bcc, string Subject, string Body, bool IsHtml)
{
    /// <summary>The draft as a mailto link. Every part is escaped, so none can add a recipient or a header.</summary>
    public string ToLink()
    {
        (string Name, string Value)[] fields =
        [
            ("cc", Addresses(Cc)),
            ("bcc", Addresses(Bcc)),
            ("subject", Uri.EscapeDataString(Subject.ReplaceLineEndings(" "))),
            ("body", Uri.EscapeDataString((IsHtml ? PlainText(Body) : Body).ReplaceLineEndings("\r\n"))),
        ];
        var query = fields.Where(field => field.Value != "").Select(field => $"{field.Name}={field.Value}");
        return $"mailto:{Addresses(To)}?{string.Join('&', query)}";
    }

    private static string Addresses(string[] addresses) =>
        string.Join(',', addresses.Select(address => Uri.EscapeDataString(address.ReplaceLineEndings("")).Replace("%40", "@")));

    private static string PlainText(string html)
    {
        var linked = Anchor().Replace(html, anchor => anchor.Groups[1].Value == anchor.Groups[2].Value
            ? anchor.Groups[1].Value
            : anchor.Result("$2 ($1)"));
        return WebUtility.HtmlDecode(Tag().Replace(LineBreak().Replace(linked, "\n"), "")).Trim();
    }

    [GeneratedRegex("""<a\s[^>]*?href=["']?([^"'\s>]*)[^>]*>(.*?)</a>""", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Anchor();

    [GeneratedRegex(@"<br\s*/?>|</p>", RegexOptions.IgnoreCase)]
    private static partial Regex LineBreak();

    [GeneratedRegex("</?[a-zA-Z][^>]*>")]
    private static partial Regex Tag();
}
