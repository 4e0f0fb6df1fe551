namespace Vinto.Ui.Art;

/// <summary>How a shape combines with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Painted over what is there.</summary>
    Normal,
    /// <summary>Painted only where something is already drawn, keeping its coverage (highlights, shades).</summary>
    Atop,
    /// <summary>Cuts the shape out of what is there.</summary>
    Erase,
}
