namespace Vinto.Ui.Art;

/// <summary>A shape given by its signed distance in pixels (negative inside) and a bounding box.</summary>
internal interface IShape
{
    float Distance(float x, float y);
    ShapeBounds Bounds { get; }
}
