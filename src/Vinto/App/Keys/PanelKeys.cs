using Vinto.Engine;

namespace Vinto.App.Keys;

/// <summary>
/// Marks a panel or a screen for the keyboard: what Escape does while it is the topmost open one, and whether Tab and
/// the arrows move the focus ring between its buttons. A panel is open while its object is active; the topmost is
/// the one drawn last. A panel without <see cref="onBack"/> waits for a choice: Escape does nothing there.
/// </summary>
public sealed class PanelKeys : Component
{
    public Action? onBack;
    /// <summary>Whether the focus ring walks this panel's buttons (off for a mode's board, played by its own keys).</summary>
    public bool takesFocus = true;
    /// <summary>
    /// The answer that keeps things as they are, on a question whose other answer destroys: the focus ring starts on
    /// it, and Enter presses it while no ring shows.
    /// </summary>
    public Button? defaultButton;

    /// <summary>Gives <paramref name="panel"/> its keys: Escape runs <paramref name="onBack"/> while it is on top.</summary>
    public static PanelKeys On(GameObject panel, Action? onBack, bool takesFocus = true)
    {
        var keys = panel.GetComponent<PanelKeys>() ?? panel.AddComponent<PanelKeys>();
        keys.onBack = onBack;
        keys.takesFocus = takesFocus;
        return keys;
    }

    /// <summary>The topmost open panel of the host (the last in drawing order), or null.</summary>
    public static PanelKeys? Topmost(GameHost host)
    {
        PanelKeys? top = null;
        foreach (var root in host.RootObjects)
            Walk(root, ref top);
        return top;
    }

    private static void Walk(GameObject go, ref PanelKeys? top)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<PanelKeys>() is { Enabled: true } keys) top = keys;
        foreach (var child in go.Transform.Children)
            Walk(child.GameObject, ref top);
    }
}
