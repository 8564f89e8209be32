namespace Tovarin.Bake;

/// <summary>The characters that the game can show.</summary>
public static class Alphabet
{
    /// <summary>What titles, buttons and scores are made of, in the game's seven languages.</summary>
    public static string Common { get; } = Range('0', '9') + Range('A', 'Z') + Range('a', 'z') + Range('А', 'я') + "Ёё"
        + "ÀÁÂÃÄÇÈÉÊÌÍÑÒÓÔÕÖÙÚÜßàáâãäçèéêìíîñòóôõöùúûüœ" + "!?¡¿.,:'’-+×%$€/…";

    public static string All { get; } = string.Concat(
        (Common + Range(' ', '~') + Range('\u00a0', 'ÿ') + "ŒŸ‘‚“”„‹›–—−•№™₽\u202f").Where(c => c != '\u00ad').Distinct());

    private static string Range(char first, char last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(c => (char)c));
}
