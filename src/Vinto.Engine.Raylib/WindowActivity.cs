namespace Vinto.Engine.Raylib;

/// <summary>
/// Whether the game is in the application pause: while the window is minimised, or while it is not focused after
/// having been focused once. A window that never received the focus (a virtual display without a window manager,
/// where nothing hands it out) keeps running, so such a game is never paused by a focus that cannot arrive.
/// </summary>
public sealed class WindowActivity(bool focused)
{
    public bool Focused { get; private set; } = focused;
    public bool Minimised { get; private set; }
    public bool EverFocused { get; private set; } = focused;
    public bool Paused => Minimised || (EverFocused && !Focused);

    /// <summary>Takes the window's state; returns the new pause state when it changed, otherwise null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        var before = Paused;
        Focused = focused;
        Minimised = minimised;
        EverFocused |= focused;
        return Paused != before ? Paused : null;
    }

    /// <summary>Why the game is paused or running, for the log ("Window ...").</summary>
    public string Describe() => Paused
        ? Minimised ? "minimised: paused" : "lost the focus: paused"
        : "back: resumed";
}
