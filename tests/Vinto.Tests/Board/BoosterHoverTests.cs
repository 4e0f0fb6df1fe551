using System.Numerics;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Ui.Art;

namespace Vinto.Tests.Board;

/// <summary>Every look of a booster button answers the pointer: locked, offered for a video, and owned.</summary>
public class BoosterHoverTests
{
    /// <summary>The colour the frame shows at one point: every fill and picture over it, blended in drawing order.</summary>
    private sealed class CentreSampler(Vector2 at) : IRenderer
    {
        private Color _running;
        public Color Shown { get; private set; }

        public void BeginFrame(Color background) => _running = background;
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) => Over(rect, color);
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation)
        {
            var u = (at.X - rect.X) / rect.Width;
            var v = 1 - (at.Y - rect.Y) / rect.Height;
            if (u is < 0 or > 1 || v is < 0 or > 1) return;
            var texel = sprite.GetPixel(Math.Min((int)(u * sprite.Width), sprite.Width - 1), Math.Min((int)(v * sprite.Height), sprite.Height - 1));
            Over(rect, new Color(texel.R * tint.R, texel.G * tint.G, texel.B * tint.B, texel.A * tint.A));
        }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) { }
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(text.Length * fontSize * 0.5f, fontSize);
        public void EndFrame() => Shown = _running;

        private void Over(RectF rect, Color c)
        {
            if (at.X < rect.X || at.X > rect.Right || at.Y < rect.Y || at.Y > rect.Top) return;
            _running = Color.Lerp(_running, c.WithAlpha(1), c.A);
        }
    }

    public enum Look { Locked, Video, Owned }

    [Theory]
    [InlineData(Look.Locked)]
    [InlineData(Look.Video)]
    [InlineData(Look.Owned)]
    public void Hovering_a_booster_lightens_it_and_leaving_it_restores_its_look(Look look)
    {
        // Level 8 at Classic: W owned, M unlocked with none owned (the video's play badge), V locked until 12.
        using var game = new ClassicGame(preferences: p => p.SetInt("booster_w_count", 2));
        game.Gm.currentLevel = 8;
        var boosters = BoosterController.instance!;
        boosters.CheckAndActivateBoosters();
        var index = look switch { Look.Locked => 2, Look.Video => 1, _ => 0 };
        var button = boosters.boosterButtons[index]!;
        Assert.Equal(look == Look.Locked, boosters.boosterLockedMarks[index]!.ActiveInHierarchy);

        // A point of the plate clear of the icon, the badge and the lock's tag.
        var centre = button.Transform.Position;
        var sample = new Vector2(centre.X - 36, centre.Y + 10);
        var sampler = new CentreSampler(sample);
        game.Host.Renderer = sampler;
        game.Headless.PointerMoveTo(new Vector2(700, 1270));
        game.Headless.StepSeconds(Button.LookSeconds * 2);
        var plain = sampler.Shown;

        game.Headless.PointerMoveTo(new Vector2(centre.X, centre.Y));
        game.Headless.StepSeconds(Button.LookSeconds * 2);
        Assert.True(button.IsHovered);
        var hovered = sampler.Shown;
        Assert.True(ColorMath.RelativeLuminance(hovered) > ColorMath.RelativeLuminance(plain) * 1.15f,
            $"{look}: hovered {hovered} against plain {plain}");

        game.Headless.PointerMoveTo(new Vector2(700, 1270));
        game.Headless.StepSeconds(Button.LookSeconds * 2);
        Assert.Equal(plain, sampler.Shown);
    }
}
