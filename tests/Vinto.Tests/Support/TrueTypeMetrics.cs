using System.Buffers.Binary;
using System.Text;

namespace Vinto.Tests.Support;

/// <summary>
/// The metrics of a TrueType file, read from its tables (head, hhea, OS/2, hmtx, cmap), and text widths as the
/// window measures them: raylib keeps each glyph's advance as a whole number of pixels at the size the face is
/// rasterised at, scaled by the pixel height over ascender minus descender, and adds no kerning.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly ushort[] _advances;
    private readonly Dictionary<int, int> _glyphOf;
    private readonly int _height;
    private readonly int _ascender;
    private readonly int _capHeight;
    private readonly int _unitsPerEm;

    private TrueTypeMetrics(ushort[] advances, Dictionary<int, int> glyphOf, int height, int ascender, int capHeight, int unitsPerEm)
    {
        _advances = advances;
        _glyphOf = glyphOf;
        _height = height;
        _ascender = ascender;
        _capHeight = capHeight;
        _unitsPerEm = unitsPerEm;
    }

    /// <summary>The em of a text drawn at a pixel height of 1: raylib's size is the ascender minus the descender.</summary>
    public float EmPerSize => (float)_unitsPerEm / _height;

    public static TrueTypeMetrics Read(byte[] file)
    {
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        var count = U16(file, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            tables[Encoding.ASCII.GetString(file, record, 4)] = (int)U32(file, record + 8);
        }
        var hhea = tables["hhea"];
        var height = I16(file, hhea + 4) - I16(file, hhea + 6);
        var metrics = U16(file, hhea + 34);
        var glyphs = U16(file, tables["maxp"] + 4);
        var hmtx = tables["hmtx"];
        var advances = new ushort[glyphs];
        for (var g = 0; g < glyphs; g++)
            advances[g] = U16(file, hmtx + Math.Min(g, metrics - 1) * 4);
        // OS/2 keeps the height of capitals and figures from its version 2 on.
        var os2 = tables["OS/2"];
        var capHeight = U16(file, os2) >= 2 ? I16(file, os2 + 88) : I16(file, hhea + 4);
        return new TrueTypeMetrics(advances, ReadCmap(file, tables["cmap"]), height, I16(file, hhea + 4), capHeight, U16(file, tables["head"] + 18));
    }

    /// <summary>
    /// Where figures stand in a line drawn at <paramref name="size"/> pixels: the top of the figures and the baseline,
    /// below the line's top. Raylib scales the face so that ascender minus descender fills the size.
    /// </summary>
    public (float Top, float Baseline) FigureSpan(float size)
    {
        var scale = size / _height;
        return ((_ascender - _capHeight) * scale, _ascender * scale);
    }

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>The width of one line at the size, as the window draws it from a face rasterised at <paramref name="rasterSize"/> pixels.</summary>
    public float Width(string text, float size, int rasterSize)
    {
        var scale = (float)rasterSize / _height;
        var pixels = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = _glyphOf.GetValueOrDefault(rune.Value);
            pixels += (int)(_advances[glyph] * scale);
        }
        return pixels * size / rasterSize;
    }

    /// <summary>The Unicode (3,1) or (0,x) subtable of format 4: every character of the Basic Multilingual Plane.</summary>
    private static Dictionary<int, int> ReadCmap(byte[] file, int cmap)
    {
        var map = new Dictionary<int, int>();
        var subtables = U16(file, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(file, record);
            var encoding = U16(file, record + 2);
            var table = cmap + (int)U32(file, record + 4);
            if (U16(file, table) != 4 || !(platform == 0 || (platform == 3 && encoding == 1))) continue;
            var segments = U16(file, table + 6) / 2;
            var ends = table + 14;
            var starts = ends + segments * 2 + 2;
            var deltas = starts + segments * 2;
            var rangeOffsets = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                int start = U16(file, starts + s * 2), end = U16(file, ends + s * 2);
                var delta = I16(file, deltas + s * 2);
                var rangeAt = rangeOffsets + s * 2;
                var rangeOffset = U16(file, rangeAt);
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(file, rangeAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0 && rangeOffset != 0) glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0) map[c] = glyph;
                }
            }
            return map;
        }
        throw new InvalidDataException("the font has no Unicode character map of format 4");
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    private static short I16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
