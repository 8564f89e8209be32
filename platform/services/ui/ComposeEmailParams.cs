/*
 * Holds a mail draft that UIService.ShowComposeEmailDialog flattens into arrays and counts; its
 * lists must not be null, while subject and body may be.
 */
namespace Corvane.Platform.UI;

/// <summary>What the e-mail composer opens with.</summary>
public sealed class ComposeEmailParams
{
    public List<string> m_recipients = [];
    public List<string> m_ccRecipients = [];
    public List<string> m_bccRecipients = [];
    public string? m_subject;
    public string? m_body;
    public List<EmailAttachment> m_attachments = [];
    public bool m_isBodyHtml;
}
