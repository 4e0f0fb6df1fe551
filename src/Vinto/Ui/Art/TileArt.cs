using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The tile styles: one picture and one text colour for each entry of <see cref="TileStyleRules"/>.</summary>
public static class TileArt
{
    /// <summary>Width and height of a tile picture in pixels.</summary>
    public const int SpriteSize = 160;

    private static readonly Lazy<Sprite[]> _pictures = new(() => DrawPictures(TilePalette.Picture, "tile"));
    private static readonly Lazy<Sprite[]> _highContrastPictures =
        new(() => DrawPictures(HighContrastTilePalette.Picture, "tile_hc"));
    private static readonly Lock _scratchGate = new();
    private static SpriteCanvas? _scratch;

    /// <summary>
    /// The face inside a tile picture as fractions of its size (left, top, width, height; top down); the rest is
    /// the soft shadow. Slot pictures use the same box, so a tile sits exactly on its slot.
    /// </summary>
    public static (float X, float Y, float W, float H) FaceBox => TileFacePainter.Face;

    /// <summary>Draws the tile pictures drawn with the set now (in parallel), if they are not drawn yet.</summary>
    public static void Preload() => _ = _pictures.Value;

    /// <summary>
    /// Fresh styles for a scene, indexed as <see cref="TileStyleRules"/> resolves them. The pictures are drawn once
    /// and shared; an entry whose picture no number uses carries the picture its own number resolves to.
    /// </summary>
    public static TileStyle[] CreateStyles() => CreateStyles(highContrast: false);

    /// <summary>
    /// Fresh styles of either set: the usual one, or the high-contrast one whose numbers stay apart without colour.
    /// Both are drawn by the same painter.
    /// </summary>
    public static TileStyle[] CreateStyles(bool highContrast)
    {
        var pictures = highContrast ? _highContrastPictures.Value : _pictures.Value;
        var styles = new TileStyle[TileStyleRules.StyleCount];
        for (var i = 0; i < styles.Length; i++)
        {
            var text = highContrast ? HighContrastTilePalette.Text(i) : TilePalette.Text(i);
            styles[i] = new TileStyle { TextColor = text, sprite = pictures[i] };
        }
        return styles;
    }

    private static Sprite[] DrawPictures(Func<int, TileLook> look, string prefix)
    {
        var own = new Sprite?[TileStyleRules.StyleCount];
        var now = new List<int>();
        foreach (var entry in PictureEntries())
        {
            if (IsDrawnAtOnce(entry))
                now.Add(entry);
            else
                own[entry] = new Sprite($"{prefix}_{entry}", SpriteSize, SpriteSize, () => PaintAlone(look(entry)));
        }
        Parallel.ForEach(now, AssetWorkers.Options, () => new SpriteCanvas(SpriteSize, SpriteSize), (entry, _, canvas) =>
        {
            own[entry] = new Sprite($"{prefix}_{entry}", SpriteSize, SpriteSize, Paint(canvas, look(entry)));
            return canvas;
        }, _ => { });
        var all = new Sprite[own.Length];
        for (var i = 0; i < all.Length; i++)
            all[i] = own[i] ?? own[PictureOf(i)] ?? throw new InvalidOperationException($"Tile entry {i} has no picture.");
        return all;
    }

    /// <summary>
    /// The pictures of numbers 1 to 24 (most of every game) and of the locked tile are drawn with the set; the
    /// others when a tile first shows them, which saves start-up time and memory for pictures many games never reach.
    /// </summary>
    internal static bool IsDrawnAtOnce(int entry) => entry < 12 || entry == TileStyleRules.LockedStyle;

    /// <summary>Paints one picture on the shared scratch canvas (one at a time).</summary>
    private static byte[] PaintAlone(TileLook look)
    {
        lock (_scratchGate)
            return Paint(_scratch ??= new SpriteCanvas(SpriteSize, SpriteSize), look);
    }

    private static byte[] Paint(SpriteCanvas canvas, TileLook look)
    {
        canvas.Clear();
        TileFacePainter.Draw(canvas, look);
        return canvas.ToPixels();
    }

    /// <summary>The entries some number draws its picture from, in order.</summary>
    internal static List<int> PictureEntries()
    {
        var used = new bool[TileStyleRules.StyleCount];
        for (var n = -1; n <= 100; n++)
            if (TileStyleRules.Resolve(n, false) is { } r)
                used[r.Picture] = true;
        var entries = new List<int>();
        for (var entry = 0; entry < used.Length; entry++)
            if (used[entry]) entries.Add(entry);
        return entries;
    }

    private static int PictureOf(int entry) =>
        entry == TileStyleRules.LockedStyle
            ? entry
            : TileStyleRules.Resolve(entry + 1, false)?.Picture ?? entry;
}
