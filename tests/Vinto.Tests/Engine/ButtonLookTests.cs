/*
 * Checks how a button looks and when it clicks, by moving a simulated pointer on a headless host
 * and stepping frames. ButtonWithCaption builds one button with a caption and swaps in a
 * LookRecorder, so the tests judge the look by what was last drawn rather than by the button's own
 * settings. Pointer changes take effect in the next step, so each state that matters gets a step
 * of its own.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class ButtonLookTests
{
    private static readonly Vector2 At = new(200, 200);
    private static readonly Vector2 Away = new(500, 500);
    private static readonly Color Face = new(0.5f, 0.4f, 0.3f);

    /// <summary>Keeps the last rect and colour drawn for the face and the caption.</summary>
    private sealed class LookRecorder : IRenderer
    {
        /// <summary>
        /// The scene has one Image and one Text, so the last fill is the button's face and the last
        /// font size is the caption's.
        /// </summary>
        public (RectF Rect, Color Color) LastFill;
        public float LastFontSize;
        public void BeginFrame(Color background) { }
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) => LastFill = (rect, color);
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) => LastFontSize = fontSize;
        /// <summary>
        /// A made-up but steady measure that grows with length and font size: "Play" at 30 is 36
        /// wide and 30 high.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(text.Length * fontSize * 0.3f, fontSize);
        public void EndFrame() { }
    }

    private static (HeadlessHost Headless, Button Button, LookRecorder Renderer) ButtonWithCaption()
    {
        var renderer = new LookRecorder();
        var headless = TestHost.Create();
        headless.Host.Renderer = renderer;
        var go = headless.Host.CreateObject("button");
        go.Transform.Position = new Vector3(At, 0);
        go.Transform.SizeDelta = new Vector2(200, 80);
        go.AddComponent<Image>().Color = Face;
        var button = go.AddComponent<Button>();
        var caption = headless.Host.CreateObject("caption", go.Transform);
        caption.Transform.SizeDelta = new Vector2(200, 80);
        var text = caption.AddComponent<Text>();
        text.Value = "Play";
        text.FontSize = 30;
        // The pointer is parked off the button before the first frame, so the first look recorded
        // is the plain one that tests compare against.
        headless.PointerMoveTo(Away);
        headless.Step();
        return (headless, button, renderer);
    }

    [Fact]
    public void Hover_lifts_the_button_press_sinks_it_and_each_look_blends_in_over_a_short_time()
    {
        var (headless, button, renderer) = ButtonWithCaption();
        var plain = renderer.LastFill;
        var plainFont = renderer.LastFontSize;

        headless.PointerMoveTo(At);
        headless.Step();
        // One frame has to leave the blend strictly between its ends, which holds only while
        // LookSeconds is longer than a frame.
        Assert.True(button.HoverBlend is > 0 and < 1, "the hover look blends in, it does not jump");
        headless.StepSeconds(Button.LookSeconds);
        Assert.Equal(1, button.HoverBlend);
        var hovered = renderer.LastFill;
        Assert.True(hovered.Rect.Width > plain.Rect.Width && renderer.LastFontSize > plainFont, "hovered, the button and its caption grow");
        // The button grows about its centre; a shifted centre would mean it moves under the
        // pointer.
        Assert.Equal(plain.Rect.Center, hovered.Rect.Center);
        Assert.True(hovered.Color.R > Face.R, "hovered, the face lightens");

        headless.PointerDown();
        headless.StepSeconds(Button.LookSeconds);
        var pressed = renderer.LastFill;
        // Compared with the plain size, not the hovered one: merely losing the hover growth would
        // not count as sinking.
        Assert.True(pressed.Rect.Width < plain.Rect.Width, "pressed, the button sinks below its plain size");
        Assert.True(pressed.Color.R < hovered.Color.R);

        // Held and moved off, it lets go of its pressed look; a release there clicks nothing.
        headless.PointerMoveTo(Away);
        headless.StepSeconds(Button.LookSeconds);
        Assert.False(button.IsPressed);
        // Exact equality of rect and colour, so both the hover and the press look must have run
        // back fully to zero.
        Assert.Equal(plain, renderer.LastFill);
        headless.PointerUp();
        headless.Step();
        Assert.Equal(0, button.ClickCount);
    }

    [Fact]
    public void A_disabled_button_greys_and_fades_with_its_caption_and_ignores_hover()
    {
        var (headless, button, renderer) = ButtonWithCaption();
        button.Interactable = false;
        headless.PointerMoveTo(At);
        // Twice the blend time leaves room for a hover look to show if the disabled button wrongly
        // took one.
        headless.StepSeconds(Button.LookSeconds * 2);

        Assert.Equal(0, button.HoverBlend);
        Assert.Equal(1, button.DisabledBlend);
        var (_, color) = renderer.LastFill;
        Assert.True(color.A < 1, "disabled, the button fades");
        // The gap between red and blue measures how far the face is from grey: it is 0.2 for Face
        // and has to shrink.
        Assert.True(MathF.Abs(color.R - color.B) < MathF.Abs(Face.R - Face.B), "disabled, the face goes towards grey");

        button.Interactable = true;
        // The pointer leaves as the button is enabled again, so no hover lightening mixes into the
        // colour compared with Face.
        headless.PointerMoveTo(Away);
        headless.StepSeconds(Button.LookSeconds);
        Assert.Equal(Face, renderer.LastFill.Color);
    }

    [Fact]
    public void A_click_fires_on_release_over_the_button_that_was_pressed()
    {
        var (headless, button, _) = ButtonWithCaption();

        headless.PointerMoveTo(At);
        headless.PointerDown();
        headless.Step();
        // The press alone counts nothing; the click waits for the release.
        Assert.Equal(0, button.ClickCount);
        // Off and back on while held: the release over it still clicks, as on the desktop.
        headless.PointerMoveTo(Away);
        headless.Step();
        headless.PointerMoveTo(At);
        headless.Step();
        headless.PointerUp();
        headless.Step();
        Assert.Equal(1, button.ClickCount);

        // Pressed elsewhere and released over it: no click.
        headless.PointerMoveTo(Away);
        headless.PointerDown();
        headless.Step();
        headless.PointerMoveTo(At);
        headless.Step();
        headless.PointerUp();
        headless.Step();
        // Still the one click from the first half, as the count runs on through the test.
        Assert.Equal(1, button.ClickCount);
    }

    [Fact]
    public void A_button_hidden_while_hovered_comes_back_plain()
    {
        var (headless, button, _) = ButtonWithCaption();
        headless.PointerMoveTo(At);
        headless.StepSeconds(Button.LookSeconds);
        button.GameObject.SetActive(false);
        // The pointer leaves while the button is inactive, so the hover has to be dropped without
        // the pointer being seen to cross its edge.
        headless.PointerMoveTo(Away);
        headless.Step();
        button.GameObject.SetActive(true);
        headless.Step();

        Assert.False(button.IsHovered);
        // Already zero after a single frame, too short a time for a full blend to fade out, so the
        // look was reset rather than blended back.
        Assert.Equal(0, button.HoverBlend);
    }
}
