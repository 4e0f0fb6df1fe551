namespace Vinto.Engine;

/// <summary>
/// Draws the object's pictures once more beneath them, grown by <see cref="Width"/> on every side and in the outline
/// colour, so that a rim of that width shows round the object's shape (a rounded rectangle keeps its corners
/// concentric). Several outlines on one object are drawn in the order they were added: the widest first. An object
/// without a picture gets a rounded rim round its rectangle.
/// </summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = Color.White;
    /// <summary>Canvas units outside the object's edge.</summary>
    public float Width { get; set; } = 4f;
}
