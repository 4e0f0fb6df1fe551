using System.Numerics;

namespace Vinto.Engine;

/// <summary>What a host is built with. Devices left null are replaced by silent, inert ones.</summary>
public sealed record HostOptions
{
    /// <summary>The reference canvas the game lays out on at first (see <see cref="GameHost.SetCanvasSize"/>).</summary>
    public Vector2 CanvasSize { get; init; } = new(720, 1280);
    public int? Seed { get; init; }
    public PreferenceStore? Prefs { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IInputSource? Input { get; init; }
    public IRenderer? Renderer { get; init; }
    /// <summary>The mouse cursor; null where there is none to shape.</summary>
    public IMouseCursor? Cursor { get; init; }
    /// <summary>Reads what the window shows; null where nothing is drawn.</summary>
    public IScreenCapture? Capture { get; init; }
    /// <summary>The desktop's clipboard; null where there is none (headless).</summary>
    public IClipboard? Clipboard { get; init; }
    /// <summary>The log to write to; a new one when null.</summary>
    public Log? Log { get; init; }
    /// <summary>The folder saved games are written to.</summary>
    public string DataDirectory { get; init; } = Path.GetTempPath();
    /// <summary>Whether <see cref="GameHost.Files"/> writes on a worker (the desktop) or at once (tests, simulations).</summary>
    public bool BackgroundFileWrites { get; init; }
}
