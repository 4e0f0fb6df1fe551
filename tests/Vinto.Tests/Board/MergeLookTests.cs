using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Ui.Art;

namespace Vinto.Tests.Board;

/// <summary>How a merge looks while it happens: the flash of its tiles.</summary>
public class MergeLookTests
{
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

    private static Color Tint(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static Color Sample(Sprite sprite, RectF rect, Vector2 at)
    {
        var u = (at.X - rect.X) / rect.Width;
        var v = 1 - (at.Y - rect.Y) / rect.Height;
        if (u is < 0 or >= 1 || v is < 0 or >= 1) return Color.Clear;
        return sprite.GetPixel((int)(u * sprite.Width), (int)(v * sprite.Height));
    }
}
