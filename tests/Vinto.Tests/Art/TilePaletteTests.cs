using Vinto.Board;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;

namespace Vinto.Tests.Art;

/// <summary>Every number's tile against every theme's board, and numbers near each other against each other.</summary>
public class TilePaletteTests
{
    /// <summary>Numbers this far apart can share a board, so their tiles must not be taken for one another.</summary>
    private const int SharedBoardSpan = 12;
    private static readonly int[] Numbers = [.. Enumerable.Range(1, 100)];

    [Fact]
    public void Every_tile_face_stands_out_from_every_theme_board_by_three_to_one()
    {
        var failures = new List<string>();
        foreach (var number in Numbers)
            for (var theme = 1; theme <= BoardTheme.Count; theme++)
            {
                var ratio = ColorMath.ContrastRatio(Face(number), Board(theme));
                if (ratio < 3f) failures.Add($"{number} on theme {theme}: {ratio:0.00}");
            }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void Numbers_that_can_share_a_board_look_clearly_different()
    {
        var failures = new List<string>();
        foreach (var a in Numbers)
            for (var b = a + 1; b < a + SharedBoardSpan && b <= Numbers[^1]; b++)
            {
                var apart = MathF.Max(ArtProbe.Distance(Face(a), Face(b)), ArtProbe.Distance(Text(a), Text(b)));
                if (apart < Needed(a, b)) failures.Add($"{a} and {b}: {apart:0.000}");
            }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    /// <summary>
    /// How far apart two tiles must look, in OKLab (about 0.02 is just noticeable): next numbers meet in every merge
    /// and must differ at a glance; any two that can share a board, visibly.
    /// </summary>
    private static float Needed(int a, int b) => b == a + 1 ? 0.09f : 0.05f;

    private static readonly TileStyle[] Styles = TileArt.CreateStyles();

    /// <summary>The face as drawn: the average colour of the picture's face.</summary>
    private static Color Face(int number) => ArtProbe.Face(Styles[TileStyleRules.Resolve(number, timeChallenge: false)!.Value.Picture].sprite!);

    private static Color Text(int number) => Styles[TileStyleRules.Resolve(number, timeChallenge: false)!.Value.Colour].TextColor;

    /// <summary>The board behind the tiles: the frame's shade over the theme's background.</summary>
    private static Color Board(int theme)
    {
        var back = BoardTheme.Back(theme);
        var frame = SceneArt.Instance.BoardFrame;
        return new Color(Mix(back.R, frame.R, frame.A), Mix(back.G, frame.G, frame.A), Mix(back.B, frame.B, frame.A));
    }

    private static float Mix(float under, float over, float alpha) => under + (over - under) * alpha;
}
