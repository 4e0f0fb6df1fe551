using Vinto.Engine;
using Vinto.Engine.Raster;
using Vinto.Ui.Type;

namespace Vinto.App.Sharing;

/// <summary>
/// The shared picture of the score card: the card and what lies on it, drawn again at twice the canvas's scale, so
/// the picture is sharp whatever the size of the window.
/// </summary>
public static class CardPicture
{
    /// <summary>Pixels of the picture per canvas unit.</summary>
    public const float Scale = 2;

    private static readonly Lazy<TrueTypeFace?> Regular = new(() => TrueTypeFace.Read(GameTypeface.Read(FontWeight.Regular)));
    private static readonly Lazy<TrueTypeFace?> Bold = new(() => TrueTypeFace.Read(GameTypeface.Read(FontWeight.Bold)));

    /// <summary>Draws the card over the area of the canvas, on the card's own colour where it has rounded corners.</summary>
    public static Sprite Draw(GameHost host, GameObject card, RectF area)
    {
        var measure = host.Renderer is { } window ? window.MeasureText : (Func<string, float, FontWeight, System.Numerics.Vector2>?)null;
        var renderer = new PictureRenderer(area, Scale, weight => weight == FontWeight.Bold ? Bold.Value : Regular.Value, measure);
        renderer.BeginFrame(card.GetComponent<Image>()?.Color ?? Color.Black);
        SceneRenderer.DrawTree(card, renderer);
        renderer.EndFrame();
        return renderer.ToSprite("score card");
    }
}
