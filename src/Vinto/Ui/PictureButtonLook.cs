using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>
/// The hover look of a button whose face is a picture. The engine lightens a hovered button through its tint, which
/// cannot lift a picture already drawn at full white; a veil of light laid over the picture in its own rounded shape
/// lightens it by the same amount (the press darkens through the tint, as on every button). A shade that dims a
/// locked button thins while the pointer is on it, so a locked button answers the pointer as the others do.
/// </summary>
public sealed class PictureButtonLook : Component
{
    /// <summary>How much of the shade's darkness a hover takes away.</summary>
    public const float ShadeLift = 0.4f;

    public Button? button;
    /// <summary>The veil of light: a rounded rectangle over the picture, under the button's icon.</summary>
    public Image? light;
    /// <summary>The locked button's shade, when it has one.</summary>
    public Image? shade;
    public float shadeAlpha;

    protected override void Update()
    {
        if (button is null) return;
        var lift = button.HoverBlend * (1 - button.PressBlend);
        if (light is not null) light.Color = Color.White.WithAlpha(ButtonLook.HoverLighten * lift);
        if (shade is not null) shade.Color = shade.Color.WithAlpha(shadeAlpha * (1 - ShadeLift * lift));
    }
}
