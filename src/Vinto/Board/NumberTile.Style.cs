using Vinto.App;

namespace Vinto.Board;

/// <summary>The picture and text colour of a tile's number.</summary>
public sealed partial class NumberTile
{
    public void ApplyStyleFromHolder(int number)
    {
        if (TileText is not null) TileText.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var timeChallenge = Preferences.GameMode.Read(Host.Prefs) == GameModes.TimeChallenge;
        var styles = Host.Singletons.Get<TileStyleHolder>()?.TileStyles;
        if (styles is null || TileStyleRules.Resolve(number, timeChallenge) is not { } style) return;
        var (picture, colour) = style;
        if (picture >= styles.Length || colour >= styles.Length) return;
        textColor = styles[colour].TextColor;
        if (TileText is not null) TileText.Color = textColor;
        if (TileImage is not null) TileImage.Sprite = styles[picture].sprite;
    }
}
