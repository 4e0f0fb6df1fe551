namespace Vinto.Engine;

/// <summary>Something drawn in the object's layout rectangle. A graphic that is a raycast target catches pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    internal abstract void Draw(IRenderer renderer, RectF rect, float alpha, float rotation, Color? colorOverride);
}
