namespace Vinto.Engine;

/// <summary>Something drawn in the object's layout rectangle. A graphic that is a raycast target catches pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    // scale: an extra scale of the drawing (a button's look); the rect is already scaled by it.
    internal abstract void Draw(IRenderer renderer, RectF rect, float alpha, float rotation, Color? colorOverride, float scale);
}
