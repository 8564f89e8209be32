/*
 * Holds the texts and addresses of a link for ShareLinkContent, each of which may be null.
 */
namespace Corvane.Platform.Facebook;

/// <summary>A link to share.</summary>
public sealed class FacebookShareLinkContent
{
    public string? m_title;
    public string? m_description;
    public string? m_quote;
    public string? m_contentUrl;
    public string? m_imageUrl;

    public FacebookShareLinkContent()
    {
    }

    /// <summary>
    /// Strings are immutable, so copying the references gives an independent object. A new field
    /// must be added here too, or copies lose it. A null argument throws.
    /// </summary>
    public FacebookShareLinkContent(FacebookShareLinkContent other)
    {
        m_title = other.m_title;
        m_description = other.m_description;
        m_quote = other.m_quote;
        m_contentUrl = other.m_contentUrl;
        m_imageUrl = other.m_imageUrl;
    }

    public override string ToString() =>
        $"Title: {m_title}\nDescription: {m_description}\nQuote: {m_quote}\n"
        + $"Content Url: {m_contentUrl}\nImage Url: {m_imageUrl}\n";
}
