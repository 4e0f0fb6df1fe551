using Vinto.Engine;

namespace Vinto.Ui.Type;

/// <summary>
/// The few sizes every text of the game is set in, in canvas units (the canvas is 720 wide). A text that does not fit
/// its box at its size wraps, or its box grows, or its translation is shortened; it never shrinks below its size.
/// </summary>
public static class TypeScale
{
    /// <summary>Panel titles and the big words of a moment ("LEVEL COMPLETE!").</summary>
    public static readonly TypeStyle Title = new(48, FontWeight.Bold);
    /// <summary>Subheadings, counters and the prominent values of a panel.</summary>
    public static readonly TypeStyle Heading = new(38, FontWeight.Bold);
    /// <summary>Running text, rows and button captions (in bold).</summary>
    public static readonly TypeStyle Body = new(28, FontWeight.Regular);
    /// <summary>Small print: captions over values, notes, dates. The smallest size there is.</summary>
    public static readonly TypeStyle Caption = new(26, FontWeight.Regular);
    /// <summary>The numbers on tiles and the score.</summary>
    public static readonly TypeStyle TileNumber = new(72, FontWeight.Bold);

    /// <summary>A button's caption.</summary>
    public static TypeStyle Button => Body.Bold;

    public static IReadOnlyList<float> Sizes { get; } = [Title.Size, Heading.Size, Body.Size, Caption.Size, TileNumber.Size];

    /// <summary>Sets the label in the style; best fit may undo what the interface scale adds, never more.</summary>
    public static Text Apply(this Text label, TypeStyle style)
    {
        label.FontSize = style.Size;
        label.Weight = style.Weight;
        label.MinFontSize = style.Size;
        return label;
    }
}
