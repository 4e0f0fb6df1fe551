using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The interface colours: night-blue panels, a green main button, gold for coins and highlights.</summary>
public static class UiPalette
{
    public static readonly Color Panel = Oklch.ToColor(0.31f, 0.05f, 265);
    public static readonly Color PanelBorder = Oklch.ToColor(0.5f, 0.07f, 265);
    /// <summary>The main action (play, continue, buy).</summary>
    public static readonly Color Button = Oklch.ToColor(0.6f, 0.16f, 148);
    /// <summary>The other actions (back, settings).</summary>
    public static readonly Color ButtonSecondary = Oklch.ToColor(0.52f, 0.13f, 258);
    /// <summary>Destructive or closing actions.</summary>
    public static readonly Color Danger = Oklch.ToColor(0.58f, 0.19f, 25);
    public static readonly Color ButtonText = Color.White;
    /// <summary>Coins, stars, new records.</summary>
    public static readonly Color Accent = Oklch.ToColor(0.85f, 0.15f, 85);
    public static readonly Color Text = Oklch.ToColor(0.96f, 0.015f, 250);
    public static readonly Color TextMuted = Oklch.ToColor(0.76f, 0.03f, 255);
    /// <summary>Tint of <see cref="GameArt.EmptySlot"/>, which is already a faint white that suits every theme.</summary>
    public static readonly Color Slot = Color.White;
    /// <summary>Laid over the game behind a panel: dark enough that what the panel leaves in sight reads as behind it.</summary>
    public static readonly Color DimOverlay = Oklch.ToColor(0.12f, 0.02f, 265, 0.8f);
}
