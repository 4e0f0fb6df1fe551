namespace Vinto.Engine.Raylib;

/// <summary>The letters the game's languages need: Latin (with Turkish and the other Latin-1/Extended-A letters), Cyrillic, and common signs.</summary>
internal static class FontCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x017F), // Latin Extended-A: ğ ş ı İ ł ő ...
        (0x0400, 0x0482), // Cyrillic letters (without the combining marks 0483-0489)
        (0x048A, 0x04FF),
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

    public static int[] All { get; } = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
