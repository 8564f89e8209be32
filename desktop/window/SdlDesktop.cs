/*
 * Passes clipboard, link and language requests to SDL at each call and keeps no state of its own.
 */
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>The real clipboard, browser and language.</summary>
public sealed unsafe class SdlDesktop : IDesktop
{
    /// <summary>The user's first language, such as "de" or "pt-BR".</summary>
    public static string Language
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            // Fails for null as well as for an empty list, so the first entry exists below.
            if (locales is not { Count: > 0 })
            {
                return "en";
            }

            // Copied into managed strings before the list that owns them is freed; the country may
            // be null.
            var (language, country) = (PtrToStringUTF8(locales[0].language)!, PtrToStringUTF8(locales[0].country));
            return country is null ? language : $"{language}-{country}";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// A relative address throws, as AbsoluteUri needs an absolute one.
    /// </summary>
    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
