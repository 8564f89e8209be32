namespace Tovarin.Native;

/// <summary>Dialogs, the rating prompt, and what is handed to the browser and the mail program.</summary>
internal sealed class Dialogs(IModuleHost host, SheetQueue sheets, Preferences preferences, string? ratingUrl)
{
    private const string RatingShown = "rating_shown";
    private const int MailSaved = 1;

    /// <summary>Replies with the index of the button. Escape is the last one: "cancel", or a notice's only one.</summary>
    public void Ask(Reply reply, string title, string message, string[] buttons)
    {
        if (buttons.Length == 0)
        {
            reply.Fail(DialogFailures.NoButtons);
            return;
        }

        sheets.Show(new DialogSheet(title, message, buttons), reply, DialogFailures.Cancelled,
            button => reply.Succeed(button >= 0 && button < buttons.Length ? button : buttons.Length - 1));
    }

    /// <summary>Replies with the place of the answer among yes, no and neutral. One with no label is left out.</summary>
    public void Alert(Reply reply, string title, string message, string[] labels, bool cancelable)
    {
        var answers = Enumerable.Range(0, labels.Length).Where(answer => labels[answer] != "").ToArray();
        if (answers.Length == 0)
        {
            reply.Fail(DialogFailures.NoButtons);
            return;
        }

        var sheet = new DialogSheet(title, message, Array.ConvertAll(answers, answer => labels[answer]), cancelable);
        sheets.Show(sheet, reply, DialogFailures.Cancelled, button =>
        {
            if (button == Sheet.Dismissed)
            {
                reply.Fail(DialogFailures.Cancelled);
            }
            else
            {
                reply.Succeed(answers[button]);
            }
        });
    }

    public void AskForRating(Reply reply, string title, string message, string yes, string no)
    {
        if (preferences[RatingShown] != 0)
        {
            reply.Fail(DialogFailures.RatingExpired);
            return;
        }

        preferences[RatingShown] = 1;
        sheets.Show(new DialogSheet(title, message, [yes, no]), reply, DialogFailures.Cancelled, button =>
        {
            if (button == Sheet.Accepted && ratingUrl is not null)
            {
                Open(ratingUrl, allowMail: false);
            }

            reply.Succeed(button == Sheet.Accepted ? 0 : 1);
        });
    }

    /// <summary>Hands a draft to the mail program. Whether it is ever sent cannot be known, so it counts as saved.</summary>
    public void Compose(Reply reply, MailDraft draft)
    {
        if (host.OpenUrl(draft.ToLink()))
        {
            reply.Succeed(MailSaved);
        }
        else
        {
            reply.Fail(DialogFailures.NoMail);
        }
    }

    /// <summary>Opens a web link. Anything else, a path above all, could start a program.</summary>
    public Failure? Open(string url, bool allowMail)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link)
            || !(link.Scheme is "http" or "https" || (allowMail && link.Scheme == "mailto")))
        {
            return DialogFailures.BadLink;
        }

        return host.OpenUrl(link.AbsoluteUri) ? null : DialogFailures.NoBrowser;
    }
}
