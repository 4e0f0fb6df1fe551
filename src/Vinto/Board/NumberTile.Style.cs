using Vinto.Core;

namespace Vinto.Board;

/// <summary>The picture and text colour of a tile's number.</summary>
public sealed partial class NumberTile
{
    /// <summary>The number of a Level-mode locked tile.</summary>
    public const int LockedNumber = -1;

    public void ApplyStyleFromHolder(int number)
    {
        // A locked tile (−1) shows its padlock, not its number.
        if (TileText is not null) TileText.Value = number == LockedNumber ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var timeChallenge = Preferences.GameMode.Read(Host.Prefs) == GameModes.TimeChallenge;
        var styles = Host.Singletons.Get<TileStyleHolder>()?.TileStyles;
        if (styles is null || TileStyleRules.Resolve(number, timeChallenge) is not { } style) return;
        var (picture, colour) = style;
        if (picture >= styles.Length || colour >= styles.Length) return;
        textColor = styles[colour].TextColor;
        if (TileText is not null) TileText.Color = textColor;
        if (TileImage is not null) TileImage.Sprite = styles[picture].sprite;
    }

    /// <summary>A score card's empty cell: the board's empty slot as that slot is drawn, without a number.</summary>
    public void ShowAsEmptySlot(Slot slot)
    {
        if (TileText is not null) TileText.Value = "";
        if (TileImage is null || slot.GetComponent<Engine.Image>() is not { } face) return;
        TileImage.Sprite = face.Sprite;
        TileImage.Color = face.Color;
    }

    /// <summary>Undoes <see cref="ShowAsEmptySlot"/>: the face in its own colours.</summary>
    public void ShowAsTile()
    {
        if (TileImage is not null) TileImage.Color = Engine.Color.White;
    }
}
