using Vinto.Engine;

namespace Vinto.App.Keys;

/// <summary>
/// The ring's picture: outlines on the focused button, so that the ring follows the button's own shape (a pill, a
/// round close button) and moves and scales with it: a light ring between a dark halo inside and a thin dark edge
/// outside, which shows on light and dark panels alike. It catches no pointer events.
/// </summary>
internal sealed class FocusRingLook(Color ring, Color halo)
{
    private const float OuterEdge = 2f;

    private Button? _button;
    private readonly List<Outline> _outlines = [];

    public bool Shown => _button is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } && _outlines.Count > 0 && _outlines[0].Enabled;

    public void Follow(Button? button)
    {
        if (button == _button && (button is null || _outlines.Count > 0)) return;
        Show(false);
        _outlines.Clear();
        _button = button is { IsDestroyed: false } ? button : null;
        if (_button is null) return;
        foreach (var c in _button.GameObject.Components)
            if (c is Outline outline) _outlines.Add(outline);
        if (_outlines.Count == 0) Add(_button.GameObject);
        Show(true);
    }

    /// <summary>Widest first: the outer edge, the ring, the halo between the ring and the button.</summary>
    private void Add(GameObject button)
    {
        var ringOuter = FocusRing.Padding + FocusRing.Thickness;
        _outlines.Add(Make(button, halo, ringOuter + OuterEdge));
        _outlines.Add(Make(button, ring, ringOuter));
        _outlines.Add(Make(button, halo, FocusRing.Padding));
    }

    private static Outline Make(GameObject button, Color color, float width)
    {
        var outline = button.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.Width = width;
        return outline;
    }

    private void Show(bool shown)
    {
        foreach (var outline in _outlines)
            if (!outline.IsDestroyed) outline.Enabled = shown;
    }
}
