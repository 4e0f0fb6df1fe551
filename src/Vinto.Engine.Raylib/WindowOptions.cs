using System.Numerics;

namespace Vinto.Engine.Raylib;

/// <summary>How the window is opened.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vinto";
    /// <summary>The game's reference canvas, letterboxed into the window.</summary>
    public Vector2 CanvasSize { get; init; } = new(720, 1280);
    /// <summary>The canvas of a wide window (see <see cref="WideAspect"/>); null keeps <see cref="CanvasSize"/> for every window.</summary>
    public Vector2? WideCanvasSize { get; init; }
    /// <summary>How many times as wide as tall a window is when it gets <see cref="WideCanvasSize"/>.</summary>
    public float WideAspect { get; init; } = 1.25f;
    /// <summary>The window's size at start in pixels; null sizes it to the monitor (or as it was last time).</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Share of the monitor's height the window takes at start.</summary>
    public float InitialHeightShare { get; init; } = 0.85f;
    /// <summary>The smallest window, as a share of the canvas (before the screen's DPI scale).</summary>
    public float MinimumScale { get; init; } = 0.4f;
    /// <summary>Try to open the sound device; off, the game is silent.</summary>
    public bool Audio { get; init; } = true;
    /// <summary>The file that remembers the window's size and position between runs; null remembers nothing.</summary>
    public string? StateFile { get; init; }
    /// <summary>
    /// The letters the font must have, as Unicode code points, asked for on the worker thread that rasterises the
    /// font; null for <see cref="Raylib.FontCodepoints.All"/>. Fewer letters make a smaller atlas, which is quicker to
    /// make and takes less memory.
    /// </summary>
    public Func<IReadOnlyList<int>>? FontCodepoints { get; init; }
    /// <summary>
    /// The game's own typeface for a weight, asked for on the rasterising worker; null, or a null answer, draws that
    /// weight with the machine's font.
    /// </summary>
    public Func<FontWeight, Typeface?>? Typeface { get; init; }
}
