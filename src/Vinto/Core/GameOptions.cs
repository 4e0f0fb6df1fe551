namespace Vinto.Core;

/// <summary>What the program hands the game at start-up.</summary>
public sealed record GameOptions
{
    /// <summary>Saved games.</summary>
    public required string DataDirectory { get; init; }
    /// <summary>Settings and preferences.</summary>
    public required string ConfigDirectory { get; init; }
    /// <summary>Logs and event logs.</summary>
    public required string StateDirectory { get; init; }
    /// <summary>The settings file's values; the defaults when none is given.</summary>
    public Settings.GameSettings Settings { get; init; } = new();
    /// <summary>The desktop's reduced-motion preference (true: animations off), or null where none can be read.</summary>
    public bool? DesktopPrefersReducedMotion { get; init; }
}
