namespace Vinto.Ui.Art;

/// <summary>The families of tile faces, each with its own finish.</summary>
internal enum FaceKind
{
    /// <summary>Vivid face with a glossy top (1-12, and 13-24 through the shared pictures).</summary>
    Glossy,
    /// <summary>Dark night face with small stars near the edge (25-36).</summary>
    Night,
    /// <summary>Light pastel face with a fine inner frame (37-48).</summary>
    Pastel,
    /// <summary>Two-hue diagonal face with soft light stripes (49-60).</summary>
    Duotone,
    /// <summary>Deep jewel face with a gold inner frame (61-72).</summary>
    Jewel,
    /// <summary>Near-black face with a rainbow rim (73-99).</summary>
    Cosmic,
    /// <summary>Polished gold with sparkles (100 and above).</summary>
    Gold,
    /// <summary>Slate face with a padlock (the locked tile).</summary>
    Locked,
}
