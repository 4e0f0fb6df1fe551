using Vinto.Engine;

namespace Vinto.Ui.Type;

/// <summary>
/// The game's typeface, Noto Sans in a regular and a bold weight (SIL Open Font License, beside the files), built into
/// the program so that every platform draws the same letters. Only Latin, Latin Extended-A, Cyrillic and a few signs
/// are kept (scripts/subset-fonts.sh).
/// </summary>
public static class GameTypeface
{
    public const string Name = "Noto Sans";
    private const string ResourcePrefix = "Vinto.Fonts.";

    /// <summary>The font file of a weight; null when the program was built without it.</summary>
    public static byte[]? Read(FontWeight weight)
    {
        var file = weight == FontWeight.Bold ? "NotoSans-Bold.ttf" : "NotoSans-Regular.ttf";
        using var stream = typeof(GameTypeface).Assembly.GetManifestResourceStream(ResourcePrefix + file);
        if (stream is null) return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }
}
