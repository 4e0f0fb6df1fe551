using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.ServiceScreens;

/// <summary>The parts the service screens share: the persistent dimmed backdrop, the card, titles and buttons.</summary>
public static class OverlayKit
{
    /// <summary>A persistent full-canvas backdrop that catches the pointer; the screen's root.</summary>
    public static GameObject Backdrop(GameHost host, string name, SceneArt art, Color? shade = null)
    {
        var dim = host.Build(() => UiKit.Box(name, null, BoardLayout.CanvasCentre, BoardLayout.Canvas, shade ?? Dim(art)));
        host.Scenes.DontDestroyOnLoad(dim.GameObject);
        // A wide window shows the screen as a portrait column in the middle.
        WideLayout.Of(host).Column(dim.GameObject);
        return dim.GameObject;
    }

    /// <summary>The backdrop colour: the scenes' overlay, a little deeper, as a full-screen break wants.</summary>
    public static Color Dim(SceneArt art) => art.Overlay.WithAlpha(MathF.Max(art.Overlay.A, 0.78f));

    /// <summary>
    /// The backdrop of the sponsor break and of a card shorter than the screen: nearly opaque, so that nothing left
    /// under it shows round the card, cut by its edges.
    /// </summary>
    public static Color BreakDim(SceneArt art) => art.Overlay.WithAlpha(MathF.Max(art.Overlay.A, 0.94f));

    /// <summary>The screen's card: a panel with its title and, unless the screen has a close button of its own, the close button.</summary>
    public static PanelFrame Card(Transform parent, Vector2 centre, Vector2 size, SceneArt art, string? title, Action? close)
    {
        var card = PanelKit.Build("Card", parent, centre, size, art, title, close);
        card.title?.Localized();
        return card;
    }

    public static Text Caption(Button button) =>
        button.GetComponentInChildren<Text>() ?? throw new InvalidOperationException("A text button without a caption.");

    /// <summary>A text fitted into a row, left- or right-aligned, that never catches the pointer.</summary>
    public static Text RowLabel(string name, Transform parent, Vector2 centre, Vector2 size, string text, TypeStyle style, Color color, TextAlign align)
    {
        var label = UiKit.Label(name, parent, centre, size, text, style, color, align);
        label.RaycastTarget = false;
        return label;
    }
}
