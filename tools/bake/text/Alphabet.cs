namespace Tovarin.Bake;

/// <summary>The characters that the game can show.</summary>
public static class Alphabet
{
    /// <summary>The countdown and the final score are the largest texts of all.</summary>
    public const string Digits = "0123456789";

    /// <summary>What titles, buttons and scores are made of, in the game's seven languages.</summary>
    public static string Common { get; } = Digits + Range('A', 'Z') + Range('a', 'z') + Range('А', 'я') + "Ёё"
        + "ÀÁÂÃÄÇÈÉÊÌÍÑÒÓÔÕÖÙÚÜßàáâãäçèéêìíîñòóôõöùúûüœ" + "!?¡¿.,:'’-+×%$€/…";

    public static string All { get; } = string.Concat(
        (Common + Range(' ', '~') + Range('\u00a0', 'ÿ') + "ŒŸ‘‚“”„‹›–—−•№™₽\u202f").Where(c => c != '\u00ad').Distinct());

    private static string Range(char first, char last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(c => (char)c));
}
