using System.Numerics;
using Vinto.Engine;
using Vinto.Ui.Type;

namespace Vinto.Ui;

/// <summary>
/// Small builders for the interface objects of the scenes. Positions are coordinates of the portrait canvas (y-up);
/// inside a group that <see cref="WideLayout"/> has moved they land where the group now puts them.
/// </summary>
public static class UiKit
{
    public static GameObject Node(string name, Transform? parent, Vector2 position, Vector2 size) =>
        Place(GameObject.Create(name, parent), position, size);

    /// <summary>A root object of the scene being built.</summary>
    public static GameObject Root(Scene scene, string name, Vector2 position, Vector2 size) =>
        Place(scene.Host.CreateObject(name), position, size);

    private static GameObject Place(GameObject go, Vector2 position, Vector2 size)
    {
        go.Transform.Position = new Vector3(WideLayout.Map(go.Transform.Parent, position), 0);
        go.Transform.SizeDelta = size;
        return go;
    }

    public static Image Box(string name, Transform? parent, Vector2 position, Vector2 size, Color color, float cornerRadius = 0, Sprite? sprite = null)
    {
        var image = Node(name, parent, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        if (CanvasFill.Covers(position, size))
        {
            var fill = image.AddComponent<CanvasFill>();
            // Built inside a group that is laid out already; a builder's own fills are fitted with their groups.
            if (image.Transform.Parent?.GameObject.GetComponentInParent<WideGroup>() is not null) fill.Fit(image.Host.CanvasSize);
        }
        return image;
    }

    public static Text Label(string name, Transform? parent, Vector2 position, Vector2 size, string text, TypeStyle style, Color color, TextAlign align = TextAlign.Center)
    {
        // Applying the style also sets the minimum font size to the style's size, so the text is
        // not shrunk below it.
        var label = Node(name, parent, position, size).AddComponent<Text>().Apply(style);
        label.Value = text;
        label.Color = color;
        label.Alignment = align;
        return label;
    }

    /// <summary>A rounded button with a caption, set in <see cref="TypeScale.Button"/> unless a style is given.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, Vector2 size, string caption, Color face, Color textColor, Action onClick,
        TypeStyle? style = null)
    {
        // Half the height as radius makes the ends half circles: a button 80 high gets a radius of
        // 40.
        var image = Box(name, parent, position, size, face, size.Y / 2);
        var shadow = image.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0, -5);
        var button = image.AddComponent<Button>();
        button.AddListener(onClick);
        // The caption repeats the button's own position, since positions are canvas coordinates
        // under a parent too.
        Label("Caption", image.Transform, position, size, caption, style ?? TypeScale.Button, textColor);
        return button;
    }

    /// <summary>A square button showing an icon.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 position, float size, Sprite? icon, Color face, Color iconColor, Action onClick)
    {
        // Radius and icon scale with the button: a size of 100 gives a radius of 30 and an icon
        // box of 60.
        var image = Box(name, parent, position, new Vector2(size), face, size * 0.3f);
        var button = image.AddComponent<Button>();
        button.AddListener(onClick);
        if (icon is not null)
        {
            var glyph = Box("Icon", image.Transform, position, new Vector2(size * 0.6f), iconColor, 0, icon);
            // The icon lies over the button's face, so it is kept out of pointer hits and the face
            // receives the click.
            glyph.RaycastTarget = false;
            glyph.PreserveAspect = true;
        }
        return button;
    }
}
