/*
 * Runs a Text through a whole headless frame and reads back the font size that reaches the
 * renderer. SizeRecorder stands in for the drawing backend: its MeasureText decides what fits, and
 * its DrawText stores the size finally chosen. Each test sets Host.TextScale and the rectangle
 * first, steps once, then checks the last recorded size.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public class TextScaleTests
{
    private sealed class SizeRecorder : IRenderer
    {
        public List<float> Sizes { get; } = [];
        public void BeginFrame(Color background) { }
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) { }
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) => Sizes.Add(fontSize);
        /// <summary>
        /// Half the font size per character and one font size in height, so fits can be worked out
        /// by hand: "Ok" at 40 measures 40 by 40.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(text.Length * fontSize * 0.5f, fontSize);
        public void EndFrame() { }
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 30f)]
    [InlineData(3f, 40f)]
    public void The_interface_scale_grows_text_until_its_rectangle_is_full(float scale, float drawn)
    {
        var renderer = new SizeRecorder();
        var headless = new HeadlessHost(new HostOptions { Renderer = renderer });
        headless.Host.Scenes.Register("s", _ => { });
        headless.Host.Scenes.LoadSceneNow("s");
        headless.Host.TextScale = scale;
        var label = headless.Host.CreateObject("Label");
        label.Transform.SizeDelta = new Vector2(400, 40);
        var text = label.AddComponent<Text>();
        text.Value = "Ok";
        text.FontSize = 20;

        headless.Step();

        Assert.Equal(drawn, renderer.Sizes[^1], 3);
    }

    [Theory]
    [InlineData(0f, 16.727f)]
    [InlineData(20f, 20f)]
    public void Best_fit_takes_back_the_interface_scale_of_a_text_too_wide_but_never_goes_below_its_floor(float floor, float drawn)
    {
        var renderer = new SizeRecorder();
        var headless = new HeadlessHost(new HostOptions { Renderer = renderer });
        headless.Host.Scenes.Register("s", _ => { });
        headless.Host.Scenes.LoadSceneNow("s");
        headless.Host.TextScale = 2;
        var label = headless.Host.CreateObject("Label");
        label.Transform.SizeDelta = new Vector2(100, 60);
        var text = label.AddComponent<Text>();
        text.Value = "Hello world";
        text.FontSize = 20;
        text.MinFontSize = floor;

        headless.Step();

        Assert.Equal(drawn, renderer.Sizes[^1], 3);
    }
}
