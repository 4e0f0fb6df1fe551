using System.Text;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Sets of letters for the font: <see cref="Basic"/> (Basic Latin, Latin-1 and common signs) and <see cref="All"/>
/// (also Latin Extended-A and Cyrillic, for Turkish, Polish, Russian and the like).
/// </summary>
public static class FontCodepoints
{
    private static readonly (int First, int Last)[] Wide =
    [
        (0x0100, 0x017F), // Latin Extended-A: ğ ş ı İ ł ő ...
        (0x0400, 0x0482), // Cyrillic letters (without the combining marks 0483-0489)
        (0x048A, 0x04FF),
    ];

    private static readonly (int First, int Last)[] BasicRanges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201E), // quotation marks
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x20AC, 0x20AC), // euro
        (0x20BA, 0x20BA), // lira
        (0x20BD, 0x20BD), // rouble
        (0x2190, 0x2193), // arrows
        (0x2212, 0x2212), // minus
        (0x2605, 0x2606), // stars
    ];

    public static IReadOnlyList<int> Basic { get; } = Expand(BasicRanges);

    public static IReadOnlyList<int> All { get; } = Expand([.. BasicRanges, .. Wide]);

    /// <summary>The basic set and the letters of the texts, each once, in order.</summary>
    public static IReadOnlyList<int> BasicWith(IEnumerable<string> texts)
    {
        var letters = new List<int>(Basic);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune)) letters.Add(rune.Value);
        }
        letters.Sort();
        var distinct = new List<int>(letters.Count);
        foreach (var letter in letters)
            if (distinct.Count == 0 || distinct[^1] != letter) distinct.Add(letter);
        return distinct;
    }

    private static int[] Expand(IEnumerable<(int First, int Last)> ranges) =>
        [.. ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).Order()];
}
