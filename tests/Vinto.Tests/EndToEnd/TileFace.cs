using System.Numerics;
using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// A picture the board draws (a tile face or an empty slot), as the game itself draws it: its sprite and tint and
/// the canvas rectangle it fills. Knows which colour must appear at a point of it.
/// </summary>
internal sealed record TileFace(Sprite Sprite, Color Tint, RectF Rect, string What)
{
    /// <summary>
    /// Points inside the face, as fractions of the face box (left to right, top down): the middle of the left and
    /// right edges, beside the number.
    /// </summary>
    public static readonly Vector2[] SamplePoints = [new(0.13f, 0.5f), new(0.87f, 0.5f)];

    /// <summary>The sample point as a fraction of the whole picture (the face box sits inside its soft shadow).</summary>
    public static Vector2 InPicture(Vector2 onFace)
    {
        var (x, y, w, h) = TileArt.FaceBox;
        return new Vector2(x + onFace.X * w, y + onFace.Y * h);
    }

    /// <summary>The point on the canvas (y-up) where the sample point of the picture is drawn.</summary>
    public Vector2 CanvasPoint(Vector2 onFace)
    {
        var p = InPicture(onFace);
        return new Vector2(Rect.X + p.X * Rect.Width, Rect.Top - p.Y * Rect.Height);
    }

    /// <summary>The colour the sprite has at the sample point, tinted; the face is opaque there.</summary>
    public Color Expected(Vector2 onFace)
    {
        var p = InPicture(onFace);
        var c = Sprite.GetPixel((int)(p.X * Sprite.Width), (int)(p.Y * Sprite.Height));
        return new Color(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B);
    }
}
