namespace Vinto.Board;

/// <summary>
/// Which entries of the style array give a number its picture and its text colour.
/// Numbers 13 to 24 reuse the pictures of 1 to 12, 25 to 36 share one picture, numbers above 72 share the
/// picture of entry 72 and cycle through the text colours of entries 60 to 71; 100 and above use entry 73,
/// and the locked tile (and Time challenge's empty card cell) entry 74.
/// </summary>
public static class TileStyleRules
{
    public const int StyleCount = 75;
    public const int LockedStyle = 74;

    /// <summary>Returns the picture entry and the colour entry for the number, or null when the number has no style.</summary>
    public static (int Picture, int Colour)? Resolve(int number, bool timeChallenge)
    {
        if (number == -1 || (number == 0 && timeChallenge)) return (LockedStyle, LockedStyle);
        if (number < 1) return null;
        if (number <= 12) return (number - 1, number - 1);
        if (number <= 24) return (number - 13, number - 1);
        if (number <= 36) return (25, number - 1);
        if (number <= 72) return (number - 1, number - 1);
        if (number <= 84) return (72, number - 13);
        if (number <= 96) return (72, number - 25);
        if (number <= 99) return (72, number - 37);
        return (73, 73);
    }
}
