namespace Tovarin.Game;

/// <summary>A text that shows a key. It resolves when it starts and whenever it is set, never by itself.</summary>
public sealed class LocalizedText : UiText
{
    public string localization_key = "";
    public string[] args = [];
    public string resolved_text = "";

    public void setTextArguments(params string[] new_args) => show(localization_key, new_args);

    public void setLocalizedString(string lstring_entry) => show(lstring_entry, []);

    public void setLocalizedString(LocalizationManager.LocalizedString lstring) => show(lstring.Key, lstring.Args);

    public void setEmpty() => show("wildcard", [""]);

    protected override void OnStart() => show(localization_key, args);

    private void show(string key, string[] arguments)
    {
        (localization_key, args) = (key, arguments);
        Text = resolved_text = LocalizationManager.getResolvedText(key, arguments);
    }
}
