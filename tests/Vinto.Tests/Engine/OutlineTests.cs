/*
 * Checks which rectangles are filled for an object with outlines, in what order and with what
 * corner radius. Drawn puts a recording renderer into the host, builds the object and steps one
 * frame; the tests then compare the recorded fills. Since a later fill covers an earlier one, the
 * order in the list is the order from back to front.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class OutlineTests
{
    private sealed class FillRecorder : IRenderer
    {
        public readonly List<(RectF Rect, Color Color, float Radius)> Fills = [];
        /// <summary>
        /// Starts afresh with each frame, so Fills holds only the latest one drawn.
        /// </summary>
        public void BeginFrame(Color background) => Fills.Clear();
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) => Fills.Add((rect, color, cornerRadius));
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) { }
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => Vector2.Zero;
        public void EndFrame() { }
    }

    private static readonly Color Face = new(0.2f, 0.4f, 0.6f);

    private static (HeadlessHost Headless, FillRecorder Renderer, GameObject Object) Drawn(bool withImage)
    {
        var renderer = new FillRecorder();
        var headless = TestHost.Create();
        headless.Host.Renderer = renderer;
        var go = headless.Host.CreateObject("pill");
        go.Transform.Position = new Vector3(300, 300, 0);
        go.Transform.SizeDelta = new Vector2(200, 80);
        if (withImage)
        {
            var image = go.AddComponent<Image>();
            image.Color = Face;
            image.CornerRadius = 40;
            go.AddComponent<Shadow>();
        }
        // Keeps its default colour, which the tests expect to be white, to tell it from the black
        // inner one.
        go.AddComponent<Outline>().Width = 10;
        var inner = go.AddComponent<Outline>();
        inner.Width = 4;
        inner.EffectColor = Color.Black;
        headless.Step();
        return (headless, renderer, go);
    }

    [Fact]
    public void Outlines_lie_between_the_shadow_and_the_face_widest_first_with_concentric_corners()
    {
        var (_, renderer, _) = Drawn(withImage: true);
        var face = new RectF(200, 260, 200, 80);

        Assert.Equal(4, renderer.Fills.Count);
        // The shadow comes first, shifted 6 down; only its centre is checked.
        Assert.Equal(face.Center - new Vector2(0, 6), renderer.Fills[0].Rect.Center);
        // Each rim grows the face by its width on every side and adds the same to the radius: 10
        // gives 190, 250, 220 by 100 and 40 + 10 = 50, and 4 gives 44. The narrow rim must come
        // later, or the wide one would hide it.
        Assert.Equal((new RectF(190, 250, 220, 100), Color.White, 50f), renderer.Fills[1]);
        Assert.Equal((new RectF(196, 256, 208, 88), Color.Black, 44f), renderer.Fills[2]);
        Assert.Equal((face, Face, 40f), renderer.Fills[3]);
    }

    [Fact]
    public void An_object_without_a_picture_gets_rounded_rims_round_its_rectangle_and_a_disabled_outline_draws_nothing()
    {
        var (headless, renderer, go) = Drawn(withImage: false);
        // Without an image the corner radius starts from 0, so it equals the outline's width.
        Assert.Equal([(new RectF(190, 250, 220, 100), Color.White, 10f), (new RectF(196, 256, 208, 88), Color.Black, 4f)], renderer.Fills);

        // GetComponent finds the outline added first, the one 10 wide, so the black rim is what
        // remains.
        go.GetComponent<Outline>()!.Enabled = false;
        headless.Host.Frames.Request(go.GetComponent<Outline>()!);
        headless.Step();
        Assert.Equal([(new RectF(196, 256, 208, 88), Color.Black, 4f)], renderer.Fills);
    }
}
