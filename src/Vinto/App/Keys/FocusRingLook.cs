using System.Numerics;
using Vinto.Engine;

namespace Vinto.App.Keys;

/// <summary>
/// The ring's picture: a light frame inside a dark halo, hung on the focused button as its last child so that it is
/// drawn over the button and moves and scales with it. It catches no pointer events.
/// </summary>
internal sealed class FocusRingLook(Color ring, Color halo)
{
    private GameObject? _root;

    public bool Shown => _root is { IsDestroyed: false, ActiveInHierarchy: true };

    public void Follow(Button? button)
    {
        if (button is null || button.IsDestroyed)
        {
            if (_root is { IsDestroyed: false }) _root.SetActive(false);
            return;
        }
        if (_root is null || _root.IsDestroyed) _root = Build(button.Host);
        if (_root.Transform.Parent != button.Transform)
        {
            _root.Transform.SetParent(button.Transform, worldPositionStays: false);
            Layout(button.Transform.SizeDelta);
        }
        else if (_root.Transform.GetSiblingIndex() != button.Transform.ChildCount - 1)
        {
            _root.Transform.SetAsLastSibling();
        }
        _root.Transform.LocalPosition = Vector3.Zero;
        _root.SetActive(true);
    }

    private GameObject Build(GameHost host)
    {
        var root = host.CreateObject("FocusRing");
        for (var i = 0; i < 8; i++)
        {
            var bar = host.CreateObject(i < 4 ? "Halo" : "Ring", root.Transform).AddComponent<Image>();
            bar.Color = i < 4 ? halo : ring;
            bar.RaycastTarget = false;
        }
        return root;
    }

    /// <summary>Four halo bars, then four ring bars inside them, around a button of the given size.</summary>
    private void Layout(Vector2 size)
    {
        var bars = _root!.Transform.Children;
        var inner = size / 2 + new Vector2(FocusRing.Padding);
        Frame(bars, 0, inner + new Vector2(FocusRing.Thickness), FocusRing.Thickness + 4);
        Frame(bars, 4, inner + new Vector2(FocusRing.Thickness), FocusRing.Thickness);
    }

    private static void Frame(ListView<Transform> bars, int first, Vector2 half, float thickness)
    {
        Place(bars[first], new Vector2(0, half.Y - thickness / 2), new Vector2(2 * half.X, thickness));
        Place(bars[first + 1], new Vector2(0, -half.Y + thickness / 2), new Vector2(2 * half.X, thickness));
        Place(bars[first + 2], new Vector2(-half.X + thickness / 2, 0), new Vector2(thickness, 2 * half.Y));
        Place(bars[first + 3], new Vector2(half.X - thickness / 2, 0), new Vector2(thickness, 2 * half.Y));
    }

    private static void Place(Transform bar, Vector2 at, Vector2 size)
    {
        bar.LocalPosition = new Vector3(at, 0);
        bar.SizeDelta = size;
    }
}
