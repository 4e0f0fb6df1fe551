/*
 * Checks that a renderer wrapper condenses a frame's draw calls into one comparable value and can
 * hold those calls back from the renderer it wraps. Frame brackets a drawing action with
 * BeginFrame and EndFrame and then reads the value, while Scene issues one call of each drawing
 * kind. Recorder stands in as the wrapped renderer and counts what reaches it.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>The picture's fingerprint changes with anything drawn differently, and a looked-at frame draws nothing.</summary>
public sealed class PictureFingerprintTests
{
    private static readonly Sprite Art = new("dot", 1, 1, [255, 255, 255, 255]);

    /// <summary>
    /// The value is read only after EndFrame, once the whole frame has gone in.
    /// </summary>
    private static ulong Frame(PictureFingerprint picture, Action<IRenderer> draw)
    {
        picture.BeginFrame(new Color(0, 0, 0));
        draw(picture);
        picture.EndFrame();
        return picture.Value;
    }

    private static void Scene(IRenderer r, RectF rect, Color color, string text, float rotation, FontWeight weight = FontWeight.Regular)
    {
        r.FillRect(rect, color, 4, 0);
        r.DrawSprite(Art, rect, color, rotation);
        r.DrawText(text, rect, 20, color, TextAlign.Center, weight);
    }

    [Fact]
    public void The_same_calls_give_the_same_fingerprint_and_any_changed_argument_another()
    {
        var picture = new PictureFingerprint(null);
        var rect = new RectF(10, 20, 30, 40);
        var white = new Color(1, 1, 1);
        var shown = Frame(picture, r => Scene(r, rect, white, "12", 0));
        // The same instance draws both frames, so equality also shows that nothing carries over
        // from the frame before.
        Assert.Equal(shown, Frame(picture, r => Scene(r, rect, white, "12", 0)));

        // Each entry but the last differs from the baseline in a single argument; the last leaves
        // out the sprite and the text. The label names the failing case in the assertion message.
        var changes = new (string What, Action<IRenderer> Draw)[]
        {
            ("a moved rectangle", r => Scene(r, rect with { X = 11 }, white, "12", 0)),
            ("a colour", r => Scene(r, rect, white with { A = 0.9f }, "12", 0)),
            ("a text", r => Scene(r, rect, white, "13", 0)),
            ("a rotation", r => Scene(r, rect, white, "12", 1)),
            ("a weight", r => Scene(r, rect, white, "12", 0, FontWeight.Bold)),
            ("one call fewer", r => r.FillRect(rect, white, 4, 0)),
        };
        foreach (var (what, draw) in changes)
            Assert.True(Frame(picture, draw) != shown, $"{what} kept the fingerprint");
    }

    [Fact]
    public void A_frame_only_looked_at_reaches_no_renderer_but_still_measures_text_with_it()
    {
        var inner = new Recorder();
        var picture = new PictureFingerprint(inner) { Forward = false };
        Frame(picture, r => Scene(r, new RectF(0, 0, 5, 5), new Color(1, 0, 0), "4", 0));
        Assert.Equal(0, inner.Calls);
        // Recorder answers with the font size on both axes, so (7, 7) can only have come from the
        // wrapped renderer, even with forwarding off.
        Assert.Equal(new Vector2(7, 7), picture.MeasureText("x", 7, FontWeight.Regular));

        picture.Forward = true;
        Frame(picture, r => Scene(r, new RectF(0, 0, 5, 5), new Color(1, 0, 0), "4", 0, FontWeight.Bold));
        // BeginFrame, FillRect, DrawSprite, DrawText and EndFrame make five. The count starts from
        // zero because the earlier frame forwarded none.
        Assert.Equal(5, inner.Calls);
        Assert.Equal(FontWeight.Bold, inner.LastWeight);
    }

    private sealed class Recorder : IRenderer
    {
        public int Calls { get; private set; }
        public void BeginFrame(Color background) => Calls++;
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) => Calls++;
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) => Calls++;
        public FontWeight LastWeight { get; private set; }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight)
        {
            Calls++;
            LastWeight = weight;
        }
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(fontSize, fontSize);
        public void EndFrame() => Calls++;
    }
}
