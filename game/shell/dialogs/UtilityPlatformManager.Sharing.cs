/*
 * Sends the player out to e-mail, a Facebook post or a web page. The e-mail and post methods start
 * a coroutine and return at once, while executeWebView gives its enumerator to the caller to run.
 * Each flow yields the service's response first and reads its Error only afterwards. A failed
 * e-mail is shown to the player, but a failed post is only logged.
 */
using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Game;

// E-mail, the social post and web pages.
public static partial class UtilityPlatformManager
{
    /// <summary>
    /// The texts are put together during this call, before the coroutine waits for anything, so a
    /// later change of theme does not alter the mail.
    /// </summary>
    public static void openShareEmail(int score) => CoroutineManager.AddCoroutine(executeEmail(new()
    {
        m_subject = getResolvedText("email_subject", getProductName(), $"{score}"),
        m_body = getResolvedText("email_body",
            $"{score}", LevelManager.s_current_theme, getProductName(), getPlatformName(), SocialDetails.getStoreURL()),
        m_isBodyHtml = true,
    }));

    public static void openSupportMailInterface(string recipient, string special_product_code) =>
        CoroutineManager.AddCoroutine(executeEmail(new()
        {
            m_recipients = [recipient],
            m_subject = $"[Support][{getPlatformName()}] {getProductName()} {special_product_code}",
            m_body = $"\n\n\n app_version: {getApplicationVersion()} \nDevice: {getDeviceName()} \nOS: {getOperatingSystem()}"
                + $" \nhollith_id: {IAPManager.getHollithID()}",
        }));

    public static void attemptFacebookPost(int score) => CoroutineManager.AddCoroutine(executeFacebookPost(score));

    /// <summary>
    /// Returns the response without waiting for it, so the caller must yield it before reading
    /// Error. It does not check for a login; executeFacebookPost does that first.
    /// </summary>
    public static ServiceResponse<FacebookResponseCode> postToFacebook(IFacebookService fb, int score)
    {
        var theme = getResolvedText(LevelManager.s_current_theme);
        var link = new FacebookShareLinkContent
        {
            m_title = getProductName(),
            m_quote = getResolvedText("post_to_facebook", $"{score}", theme, getProductName()),
            m_description = "",
            m_contentUrl = SocialDetails.getStoreURL(),
            m_imageUrl = SocialDetails.getImageURL(),
        };
        return fb.ShareLinkContent(link, FacebookShareLinkContentMode.ShareDialog);
    }

    public static void attemptShowPrivacyPolicy() => Host.OpenUrl(GameSettings.Current.PrivacyPolicyUrl);

    public static IEnumerator executeWebView(string url)
    {
        // Without the information service the check is skipped and the page is tried anyway. With
        // it, a failed query counts as offline, just like an answer of false.
        if (Information is { } information && !(information.Query("net.connected", out bool connected) && connected))
        {
            showFeatureUnavilablePopup();
        }
        else if (UI is { } service)
        {
            var response = service.ShowWebView(url, WebViewOrientation.Portrait);
            yield return response;
            logFailure("Web view error: ", response.Error);
        }
    }

    private static IEnumerator executeEmail(ComposeEmailParams email)
    {
        if (UI is not { } service)
        {
            yield break;
        }

        var response = service.ShowComposeEmailDialog(email);
        yield return response;
        if (response.Error is not { } error)
        {
            yield break;
        }

        Log.Info("Email error: " + error.Code);
        // Only a missing mail setup gets its own explanation; any other code shows the general
        // popup.
        if (error.Code == UIResponseCode.MailNotConfigured)
        {
            attemptShowInformativePrompt("no_email_title", "no_email_body", "ok");
        }
        else
        {
            showFeatureUnavilablePopup();
        }
    }

    private static IEnumerator executeFacebookPost(int score)
    {
        if (Services.Require<IFacebookService>("Facebook service not found!") is not { } service)
        {
            yield break;
        }

        // Carries the failure of either the login or the post, so one check at the end covers
        // both.
        PlatformError<FacebookResponseCode>? error = null;
        // A person who is already logged in skips this step, which leaves error null and leads
        // straight to the post.
        if (service.GetLoggedInPerson() is null)
        {
            var login = service.Login(false);
            yield return login;
            error = login.Error;
        }

        if (error is null)
        {
            var post = postToFacebook(service, score);
            yield return post;
            error = post.Error;
        }

        // The pattern does not match null, so success and a cancelled dialog both end without a
        // log entry.
        if (error is { Code: not FacebookResponseCode.Cancelled })
        {
            Log.Error("Facebook post error: " + error.Code);
        }
    }
}
