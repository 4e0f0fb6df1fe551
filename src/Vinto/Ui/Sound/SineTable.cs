using System.Runtime.CompilerServices;

namespace Vinto.Ui.Sound;

/// <summary>A sine looked up from a table by phase in turns, for fast oscillators.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] _table = Build();

    /// <summary>The sine of any phase in turns.</summary>
    public static float Sin(float turns) => Wrapped(turns - MathF.Floor(turns));

    /// <summary>The sine of a phase already in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wrapped(float turns)
    {
        var f = turns * Size;
        var i = (int)f;
        if ((uint)i >= Size) i = 0;
        var frac = f - i;
        var t = _table;
        return t[i] + (t[i + 1] - t[i]) * frac;
    }

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            t[i] = MathF.Sin(i * MathF.Tau / Size);
        return t;
    }
}
