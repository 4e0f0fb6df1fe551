/*
 * Checks how a tile's number is turned into a picture, a text colour and a board theme.
 * TileStyleRules.Resolve and BoardManager.ThemeFor are called directly with tables of numbers,
 * while one test sets the number of a live tile and compares it with the shared SceneArt styles.
 */
using Vinto.Board;
using Vinto.Tests.Support;
using Vinto.Ui;

namespace Vinto.Tests.Board;

public class StyleTests
{
    [Theory]
    [InlineData(1, false, 0, 0)]
    [InlineData(12, false, 11, 11)]
    [InlineData(13, false, 0, 12)]
    [InlineData(24, false, 11, 23)]
    [InlineData(30, false, 25, 29)]
    [InlineData(37, false, 36, 36)]
    [InlineData(72, false, 71, 71)]
    [InlineData(73, false, 72, 60)]
    [InlineData(85, false, 72, 60)]
    [InlineData(99, false, 72, 62)]
    [InlineData(100, false, 73, 73)]
    [InlineData(250, false, 73, 73)]
    [InlineData(-1, false, 74, 74)]
    [InlineData(0, true, 74, 74)]
    public void Numbers_map_to_their_picture_and_colour_entries(int number, bool timeChallenge, int picture, int colour)
    {
        // Picture and colour are separate indexes: 13 goes back to picture 0 but has colour 12 of
        // its own. Past 72 the picture stays at 72 while the colours go round in twelves, so 73
        // and 85 share colour 60 and 99 gets 62.
        Assert.Equal((picture, colour), TileStyleRules.Resolve(number, timeChallenge));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    public void Numbers_outside_the_game_have_no_style(int number, bool timeChallenge)
    {
        Assert.Null(TileStyleRules.Resolve(number, timeChallenge));
    }

    [Fact]
    public void A_tile_takes_the_picture_and_text_colour_of_its_number()
    {
        using var game = new ClassicGame();
        var styles = SceneArt.Instance.TileStyles;
        var tile = game.NextTile;

        // Setting Number alone must refresh text, sprite and colour. 13 is used because its sprite
        // and colour come from different style entries, 0 and 12.
        tile.Number = 13;

        Assert.Equal("13", tile.TileText!.Value);
        Assert.Same(styles[0].sprite, tile.TileImage!.Sprite);
        Assert.Equal(styles[12].TextColor, tile.TileText.Color);
        Assert.Equal(styles[12].TextColor, tile.textColor);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(13, 1)]
    [InlineData(16, 1)]
    [InlineData(17, 2)]
    [InlineData(24, 3)]
    [InlineData(25, 4)]
    [InlineData(60, 4)]
    public void The_theme_follows_the_biggest_number(int biggest, int theme)
    {
        Assert.Equal(theme, BoardManager.ThemeFor(biggest));
    }
}
