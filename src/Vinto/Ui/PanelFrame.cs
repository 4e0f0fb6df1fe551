using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>Marks a panel built by <see cref="PanelKit"/>: its card, its title and its one close control, if any.</summary>
public sealed class PanelFrame : Component
{
    public Image? card;
    public Text? title;
    public Button? closeButton;

    /// <summary>The centre on the portrait canvas, as the builders place things (see <see cref="WideLayout"/>).</summary>
    public Vector2 Centre => WideLayout.ToPortrait(Transform);
    public Vector2 Size => Transform.SizeDelta;
    public float Top => Centre.Y + Size.Y / 2;
    public float Bottom => Centre.Y - Size.Y / 2;
    /// <summary>The right edge of the panel's content: full-width rows and the close button end here.</summary>
    public float ContentRight => Centre.X + Size.X / 2 - PanelKit.Padding;
    /// <summary>The card less its padding: where the content, hovered buttons included, stays.</summary>
    public RectF Content => RectF.FromCenter(Centre, Size - new Vector2(2 * PanelKit.Padding));

    protected override void OnEnable() => FitHoverGrowth();

    /// <summary>
    /// Lets each button of the panel grow under the pointer only as far as its room: never into the card's padding
    /// nor over a neighbour. A row as wide as the content lights up without growing.
    /// </summary>
    public void FitHoverGrowth()
    {
        var content = Content;
        var buttons = new List<(Button Button, RectF Rect)>();
        Collect(Transform, buttons);
        foreach (var (button, r) in buttons)
        {
            var roomX = MathF.Min(r.X - content.X, content.X + content.Width - (r.X + r.Width));
            var roomY = MathF.Min(r.Y - content.Y, content.Y + content.Height - (r.Y + r.Height));
            foreach (var (other, o) in buttons)
            {
                if (other == button || Contains(r, o) || Contains(o, r)) continue;
                var overlapsY = r.Y < o.Y + o.Height && o.Y < r.Y + r.Height;
                var overlapsX = r.X < o.X + o.Width && o.X < r.X + r.Width;
                if (overlapsY) roomX = MathF.Min(roomX, Gap(r.X, r.Width, o.X, o.Width) / 2);
                if (overlapsX) roomY = MathF.Min(roomY, Gap(r.Y, r.Height, o.Y, o.Height) / 2);
            }
            var growth = MathF.Min(ButtonLook.HoverGrowth, MathF.Min(2 * MathF.Max(0, roomX) / r.Width, 2 * MathF.Max(0, roomY) / r.Height));
            button.HoverGrowth = growth < 0.005f ? 0 : growth;
        }
    }

    private static void Collect(Transform parent, List<(Button, RectF)> buttons)
    {
        foreach (var child in parent.Children)
        {
            // A hidden part and a panel inside the panel (which fits its own buttons) are left out.
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<PanelFrame>() is not null) continue;
            if (child.GameObject.GetComponent<Button>() is { } button && child.SizeDelta.X > 0 && child.SizeDelta.Y > 0)
                buttons.Add((button, child.WorldRect));
            Collect(child, buttons);
        }
    }

    private static float Gap(float a, float aSize, float b, float bSize) =>
        a < b ? b - (a + aSize) : a - (b + bSize);

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
