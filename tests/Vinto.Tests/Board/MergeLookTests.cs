using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Ui.Art;

namespace Vinto.Tests.Board;

/// <summary>How a merge looks while it happens: the labels it floats over the board and the flash of its tiles.</summary>
public class MergeLookTests
{
    /// <summary>
    /// Boards on which a 2 placed at the slot sets off four merges (2, 3, 4 and 5 in turn), the second in the top
    /// row, where the labels have no room above the tile; at the usual text size and at the largest.
    /// </summary>
    public static TheoryData<string, int, int, float> FourMergeCascades => new()
    {
        { ". 3 . .|2 . 5 .|. 4 . .", 1, 1, 1f },
        { "2 . 3 .|4 . 5 .", 0, 1, 1f },
        { ". 3 . .|2 . 5 .|. 4 . .", 1, 1, 1.5f },
        { ". 2 . 3|. 4 5 .", 0, 2, 1.5f },
    };

    [Theory]
    [MemberData(nameof(FourMergeCascades))]
    public void No_two_labels_of_a_four_merge_cascade_cross_in_any_frame(string board, int row, int col, float textScale)
    {
        using var game = new ClassicGame();
        var labels = new LabelRecorder();
        game.Host.Renderer = labels;
        game.Host.TextScale = textScale;
        game.Lay(board.Split('|'));
        game.SetNextNumber(2);
        game.DragNextTileTo(row, col);

        var seen = new HashSet<string>();
        var together = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Headless.Step();
            var shown = labels.LastFrame();
            seen.UnionWith(shown.Keys);
            if (shown.Keys.Any(k => k[0] == '+') && shown.Keys.Any(k => k[0] == '×')) together++;
            foreach (var (a, ra) in shown)
                foreach (var (b, rb) in shown)
                    if (string.CompareOrdinal(a, b) < 0)
                        Assert.False(Cross(ra, rb), $"frame {frame}: \"{a}\" at {ra} crosses \"{b}\" at {rb}");
        }

        Assert.Equal(6, game.Board()[row, col]);
        Assert.Equal(14, game.Gm.Score);
        Assert.Equal(["+2", "+3", "+4", "+5", "×2", "×3", "×4"], seen.Order(StringComparer.Ordinal));
        Assert.True(together > 10, $"points and combo were shown together in {together} frames");
        // The labels are gone once their animation ends, and ask for no frames after it.
        Assert.Empty(game.Gm.mergeFeedback!.Transform.Children);
        Assert.Equal(0, game.Headless.StepOnDemand(2f));
    }

    /// <summary>Numbers of every family of tile faces: glossy with white and with light numbers, night, pastel, duotone, jewel, cosmic, gold.</summary>
    public static TheoryData<int> FaceFamilies => [1, 5, 14, 26, 30, 40, 50, 65, 80, 100];

    [Theory]
    [MemberData(nameof(FaceFamilies))]
    public void A_flashing_tiles_number_keeps_its_contrast_on_the_flashed_face(int number)
    {
        using var game = new ClassicGame();
        game.Lay(". . . .", $"{number} . . .");
        game.SetNextNumber(number);
        game.DragNextTileTo(1, 1);
        var centre = game.Slot(1, 1);
        var neighbour = game.Slot(1, 0).numberTile!;

        var flashFrames = 0;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 120 && neighbour.place != Place.WillBeDestroyed; frame++)
        {
            game.Headless.Step();
            foreach (var tile in new[] { centre.numberTile!, neighbour })
            {
                if (!tile.flashTile) continue;
                flashFrames++;
                lowest = Math.Min(lowest, ColorMath.ContrastRatio(FlashedFaceUnderText(tile), tile.TileText!.Color));
            }
        }

        Assert.True(flashFrames > 0, "no tile flashed");
        Assert.True(lowest >= 3f, $"{number}: the number's contrast fell to {lowest:F2} during the flash");
    }

    /// <summary>The face as the flash leaves it where the number is drawn: the picture, and over it the flash as the renderer lays it.</summary>
    private static Color FlashedFaceUnderText(NumberTile tile)
    {
        var face = tile.TileImage!;
        var flash = tile.TileFlashImage!;
        var rect = face.Transform.WorldRect;
        var (fx, fy, fw, fh) = TileArt.FaceBox;
        float r = 0, g = 0, b = 0;
        const int steps = 12;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                // The middle of the face, where the number stands (fractions of the picture, from its top left).
                var u = fx + fw * (0.25f + 0.5f * (i + 0.5f) / steps);
                var v = fy + fh * (0.32f + 0.36f * (j + 0.5f) / steps);
                var at = new Vector2(rect.X + u * rect.Width, rect.Y + (1 - v) * rect.Height);
                var c = Tint(Sample(face.Sprite!, rect, at), face.Color);
                if (flash.Enabled && flash.GameObject.ActiveInHierarchy && flash.Sprite is { } picture)
                {
                    var f = Tint(Sample(picture, flash.Transform.WorldRect, at), flash.Color);
                    c = Color.Lerp(c, f, f.A);
                }
                (r, g, b) = (r + c.R, g + c.G, b + c.B);
            }
        }
        const int n = steps * steps;
        return new Color(r / n, g / n, b / n);
    }

    private static bool Cross(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static Color Tint(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static Color Sample(Sprite sprite, RectF rect, Vector2 at)
    {
        var u = (at.X - rect.X) / rect.Width;
        var v = 1 - (at.Y - rect.Y) / rect.Height;
        if (u is < 0 or >= 1 || v is < 0 or >= 1) return Color.Clear;
        return sprite.GetPixel((int)(u * sprite.Width), (int)(v * sprite.Height));
    }

    /// <summary>Records where the points and combo labels are drawn: the box of each caption's drawn text in the last frame.</summary>
    private sealed class LabelRecorder : IRenderer
    {
        private readonly Dictionary<string, RectF> _frame = [];
        private Dictionary<string, RectF> _last = [];

        public Dictionary<string, RectF> LastFrame() => _last;

        public void BeginFrame(Color background) => _frame.Clear();
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) { }
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }

        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight)
        {
            if (text.Length == 0 || text[0] is not ('+' or '×') || color.A < 0.02f) return;
            var width = MeasureText(text, fontSize, weight).X;
            var left = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.Center.X - width / 2,
            };
            var drawn = new RectF(left, rect.Center.Y - fontSize / 2, width, fontSize);
            _frame[text] = _frame.TryGetValue(text, out var before) ? Union(before, drawn) : drawn;
        }

        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(TypefaceRenderer.Face(weight).Width(text, fontSize, Vinto.Engine.Raylib.RaylibFont.LoadSize), fontSize);
        public void EndFrame() => _last = new Dictionary<string, RectF>(_frame);

        private static RectF Union(RectF a, RectF b)
        {
            var x0 = MathF.Min(a.X, b.X);
            var y0 = MathF.Min(a.Y, b.Y);
            return new RectF(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
        }
    }
}
