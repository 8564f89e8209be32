namespace Tovarin.Game;

public static partial class LocalizationManager
{
    /// <summary>A key with its arguments, to be resolved when it is shown.</summary>
    public sealed class LocalizedString(string localization_key, params string[] args)
    {
        public string Key => localization_key;

        public string[] Args => args;

        public void setArgs(string[] new_args) => args = new_args;
    }
}
