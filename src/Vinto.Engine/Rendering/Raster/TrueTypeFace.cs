/*
 * Parses a font held in memory and turns glyph outlines into polylines. Read indexes the table
 * directory and calls the private constructor, which loads the line metrics, advances and
 * character map once. Outlines stay undecoded in the byte array until Contours asks for a glyph.
 * AddGlyph then finds the record through loca and sends it to AddSimple, which decodes points and
 * flattens them, or to AddComposite, which calls AddGlyph again for each component. All of them
 * append to one shared contour list, passing down a transform that carries nested placement.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Vinto.Engine.Raster;

/// <summary>
/// The outlines and horizontal metrics of a TrueType file (tables head, hhea, maxp, hmtx, cmap, loca and glyf), for
/// drawing text without a window. Sizes are in font units; <see cref="UnitsPerLine"/> is ascender minus descender,
/// the height a pixel size stands for, as the window's font loader counts it.
/// </summary>
public sealed class TrueTypeFace
{
    /// <summary>
    /// Kept by reference, not copied, and read again on every Contours call, so its contents must
    /// not change while the face is in use.
    /// </summary>
    private readonly byte[] _file;
    private readonly Dictionary<int, int> _glyphOf;
    private readonly ushort[] _advances;
    private readonly int _glyf;
    private readonly int _loca;
    private readonly bool _longLoca;
    private readonly int _glyphCount;

    private TrueTypeFace(byte[] file, Dictionary<string, int> tables)
    {
        // Must be assigned first, because the U16, I16 and U32 helpers used below read from it.
        _file = file;
        var hhea = tables["hhea"];
        Ascender = I16(hhea + 4);
        // The stored descender is signed and normally negative, so subtracting adds it: 1900 and
        // -500 give 2400.
        UnitsPerLine = Ascender - I16(hhea + 6);
        _glyphCount = U16(tables["maxp"] + 4);
        var metrics = U16(hhea + 34);
        _advances = new ushort[_glyphCount];
        // Only the first "metrics" glyphs have a four-byte entry of their own; later ones share
        // the last advance. With 3 entries, glyph 5 reads entry 2.
        for (var g = 0; g < _glyphCount; g++)
            _advances[g] = U16(tables["hmtx"] + Math.Min(g, metrics - 1) * 4);
        _longLoca = I16(tables["head"] + 50) != 0;
        _loca = tables["loca"];
        _glyf = tables["glyf"];
        _glyphOf = ReadCmap(tables["cmap"]);
    }

    public int Ascender { get; }
    public int UnitsPerLine { get; }

    /// <summary>Reads a face; null when the bytes are not a TrueType file with outlines.</summary>
    public static TrueTypeFace? Read(byte[]? file)
    {
        if (file is null || file.Length < 12) return null;
        try
        {
            var tables = new Dictionary<string, int>(StringComparer.Ordinal);
            int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
            for (var i = 0; i < count; i++)
            {
                var record = 12 + i * 16;
                // A directory record is 16 bytes: tag, checksum, offset, length. Only the offset,
                // counted from the start of the file, is kept; a repeated tag keeps its last
                // record.
                tables[Encoding.ASCII.GetString(file, record, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            }
            string[] needed = ["head", "hhea", "maxp", "hmtx", "cmap", "loca", "glyf"];
            return needed.All(tables.ContainsKey) ? new TrueTypeFace(file, tables) : null;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The glyph of a character; 0, the face's "missing" glyph, when it has none.</summary>
    public int GlyphOf(int codepoint) => _glyphOf.GetValueOrDefault(codepoint);

    /// <summary>
    /// The unsigned cast turns a negative glyph into a huge number, so one comparison rejects both
    /// ends of the range.
    /// </summary>
    public int Advance(int glyph) => (uint)glyph < (uint)_glyphCount ? _advances[glyph] : 0;

    /// <summary>
    /// The glyph's closed contours in font units (y up), its quadratic curves flattened into lines fine enough for
    /// drawing at <paramref name="unitsPerPixel"/>.
    /// </summary>
    public List<List<Vector2>> Contours(int glyph, float unitsPerPixel)
    {
        var contours = new List<List<Vector2>>();
        AddGlyph(glyph, Matrix3x2.Identity, unitsPerPixel, contours, depth: 0);
        return contours;
    }

    private void AddGlyph(int glyph, Matrix3x2 transform, float unitsPerPixel, List<List<Vector2>> contours, int depth)
    {
        // The depth limit ends the recursion when composites nest too deeply or refer to
        // themselves.
        if ((uint)glyph >= (uint)_glyphCount || depth > 8) return;
        var start = GlyphOffset(glyph);
        var end = GlyphOffset(glyph + 1);
        // Equal offsets mark a glyph with no outline, such as a space; its record must not be
        // read, since those bytes belong to the next glyph.
        if (end <= start) return;
        var at = _glyf + start;
        int contourCount = I16(at);
        // A negative count marks a composite. The header is 10 bytes, the count and four bounding
        // box values; AddSimple skips it itself, while AddComposite is handed the position after
        // it.
        if (contourCount >= 0) AddSimple(at, contourCount, transform, unitsPerPixel, contours);
        else AddComposite(at + 10, transform, unitsPerPixel, contours, depth);
    }

    /// <summary>
    /// The short table stores half the offset, hence the doubling. One entry more than the glyph
    /// count is expected, so that glyph + 1 gives the last glyph's end.
    /// </summary>
    private int GlyphOffset(int glyph) => _longLoca ? (int)U32(_loca + glyph * 4) : U16(_loca + glyph * 2) * 2;

    private void AddSimple(int at, int contourCount, Matrix3x2 transform, float unitsPerPixel, List<List<Vector2>> contours)
    {
        var ends = new int[contourCount];
        for (var i = 0; i < contourCount; i++) ends[i] = U16(at + 10 + i * 2);
        // Each entry is the index of its contour's last point: ends of 3 and 7 mean 8 points,
        // split into 0 to 3 and 4 to 7.
        var pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        var p = at + 10 + contourCount * 2;
        // Skips the hinting instructions, a two-byte length and that many bytes, to reach the
        // flags.
        p += 2 + U16(p);
        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount;)
        {
            var flag = _file[p++];
            flags[i++] = flag;
            // Bit 8 says the next byte counts extra copies of this flag: a count of 3 fills four
            // entries in all.
            if ((flag & 8) == 0) continue;
            for (int repeat = _file[p++]; repeat > 0 && i < pointCount; repeat--) flags[i++] = flag;
        }
        var xs = new int[pointCount];
        var ys = new int[pointCount];
        // All x values are stored before the first y, so the second call must start where this one
        // stopped.
        p = ReadCoordinates(p, flags, xs, shortBit: 2, sameBit: 16);
        ReadCoordinates(p, flags, ys, shortBit: 4, sameBit: 32);
        var first = 0;
        foreach (var last in ends)
        {
            var points = new List<(Vector2 Point, bool OnCurve)>();
            for (var i = first; i <= last; i++)
                points.Add((Vector2.Transform(new Vector2(xs[i], ys[i]), transform), (flags[i] & 1) != 0));
            // Flatten needs at least two points, so a lone point is dropped.
            if (points.Count > 1) contours.Add(Flatten(points, unitsPerPixel));
            first = last + 1;
        }
    }

    private int ReadCoordinates(int p, byte[] flags, int[] values, int shortBit, int sameBit)
    {
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var flag = flags[i];
            // Values are stored as differences from the previous point. A short one is an unsigned
            // byte whose sign is sameBit; otherwise sameBit means "unchanged" and takes no bytes,
            // and with neither bit a signed 16-bit difference follows. From 100, a short 20 with
            // sameBit clear gives 80.
            if ((flag & shortBit) != 0)
            {
                var delta = _file[p++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += I16(p);
                p += 2;
            }
            values[i] = value;
        }
        return p;
    }

    private void AddComposite(int p, Matrix3x2 transform, float unitsPerPixel, List<List<Vector2>> contours, int depth)
    {
        while (true)
        {
            var flags = U16(p);
            var glyph = U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & 1) != 0)
            {
                (dx, dy) = (I16(p), I16(p + 2));
                p += 4;
            }
            else
            {
                (dx, dy) = ((sbyte)_file[p], (sbyte)_file[p + 1]);
                p += 2;
            }
            // Components placed by matching points, rare in practice, are drawn unmoved.
            if ((flags & 2) == 0) (dx, dy) = (0, 0);
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0)
            {
                a = d = F2Dot14(p);
                p += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                (a, d) = (F2Dot14(p), F2Dot14(p + 2));
                p += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                (a, b, c, d) = (F2Dot14(p), F2Dot14(p + 2), F2Dot14(p + 4), F2Dot14(p + 6));
                p += 8;
            }
            // Row vectors apply the left matrix first: the component's own scale and offset, then
            // the parent's placement. The offset is therefore not scaled by the component's own
            // scale, only by the parent's.
            var component = new Matrix3x2(a, b, c, d, dx, dy) * transform;
            AddGlyph(glyph, component, unitsPerPixel, contours, depth + 1);
            if ((flags & 0x20) == 0) return;
        }
    }

    /// <summary>A contour of on-curve and control points as a polyline: two controls in a row imply the point between them.</summary>
    private static List<Vector2> Flatten(List<(Vector2 Point, bool OnCurve)> points, float unitsPerPixel)
    {
        var startIndex = points.FindIndex(q => q.OnCurve);
        Vector2 start;
        if (startIndex < 0)
        {
            // With no on-curve point, the contour starts at the implied point between the first
            // two controls. The walk then begins at point 1 and ends at point 0, leaving that
            // control pending for the closing curve.
            start = (points[0].Point + points[1].Point) / 2;
            startIndex = 1;
        }
        else
        {
            start = points[startIndex].Point;
            startIndex++;
        }
        var line = new List<Vector2> { start };
        var current = start;
        Vector2? control = null;
        for (var k = 0; k < points.Count; k++)
        {
            // Wraps round so that a walk begun after an on-curve start ends on that same point,
            // which closes the line.
            var (point, onCurve) = points[(startIndex + k) % points.Count];
            if (onCurve)
            {
                if (control is { } ctl) Curve(line, current, ctl, point, unitsPerPixel);
                else line.Add(point);
                current = point;
                control = null;
            }
            else if (control is { } previous)
            {
                var middle = (previous + point) / 2;
                Curve(line, current, previous, middle, unitsPerPixel);
                current = middle;
                control = point;
            }
            else control = point;
        }
        if (control is { } last) Curve(line, current, last, start, unitsPerPixel);
        return line;
    }

    private static void Curve(List<Vector2> line, Vector2 from, Vector2 control, Vector2 to, float unitsPerPixel)
    {
        // This length is zero when the control lies midway between the ends, and grows with the
        // bend. From (0,0) by (50,100) to (100,0) it is 200; at 20 units per pixel that gives 10,
        // and 1 + (int)√30 = 6 steps.
        var deviation = (from - 2 * control + to).Length() / unitsPerPixel;
        var steps = Math.Clamp(1 + (int)MathF.Sqrt(deviation * 3), 1, 32);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            line.Add(u * u * from + 2 * u * t * control + t * t * to);
        }
    }

    /// <summary>The format 4 subtable of the Unicode (3,1) or (0,x) encoding: every character of the Basic Multilingual Plane.</summary>
    private Dictionary<int, int> ReadCmap(int cmap)
    {
        var map = new Dictionary<int, int>();
        int count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(record), U16(record + 2));
            // The first matching format 4 subtable wins. With none, the map stays empty and every
            // character gets glyph 0.
            if (!(platform == 3 && encoding == 1) && platform != 0) continue;
            var table = cmap + (int)U32(record + 4);
            if (U16(table) != 4) continue;
            var segments = U16(table + 6) / 2;
            var endCodes = table + 14;
            // The extra 2 skips a padding word between the end codes and the start codes.
            var startCodes = endCodes + segments * 2 + 2;
            var deltas = startCodes + segments * 2;
            var rangeOffsets = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                int endCode = U16(endCodes + s * 2), startCode = U16(startCodes + s * 2);
                var delta = I16(deltas + s * 2);
                var rangeAt = rangeOffsets + s * 2;
                int rangeOffset = U16(rangeAt);
                // 0xFFFF is left out because the closing segment uses it as an end marker.
                for (var code = startCode; code <= endCode && code != 0xFFFF; code++)
                {
                    // Without a range offset the glyph is code plus delta modulo 65536: 65 with
                    // delta -36 gives 29. Otherwise the offset counts from the position of its own
                    // entry, so rangeAt is part of the address.
                    var glyph = rangeOffset == 0 ? (code + delta) & 0xFFFF : U16(rangeAt + rangeOffset + (code - startCode) * 2);
                    if (glyph != 0 && rangeOffset != 0) glyph = (glyph + delta) & 0xFFFF;
                    if (glyph != 0) map[code] = glyph;
                }
            }
            return map;
        }
        return map;
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_file.AsSpan(at));
    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_file.AsSpan(at));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_file.AsSpan(at));
    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 reads as 1 and 0x2000 as 0.5.
    /// </summary>
    private float F2Dot14(int at) => I16(at) / 16384f;
}
