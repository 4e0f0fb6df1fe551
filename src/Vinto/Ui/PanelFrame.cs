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
}
