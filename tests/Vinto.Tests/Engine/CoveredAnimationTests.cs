/*
 * Counts the frames a headless host runs on demand while a pulsing or turning square shares the
 * canvas with a panel. Pulsing builds the host and the square, then the test adds one panel
 * through Panel, lets half a second pass and counts the frames of the next second. A cover that
 * hides the square must bring the count to zero, and taking it away must bring the frames back;
 * the other covers must leave them running. The text of a case picks both the cover and the
 * motion.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>
/// An animation that asks for frames only for its look (<see cref="FrameDemand.RequestForLook"/>) asks for none while
/// an opaque rectangle drawn above hides all of it, and for every frame again as soon as any of it shows.
/// </summary>
public sealed class CoveredAnimationTests
{
    private static readonly Vector2 At = new(200, 200);

    /// <summary>A square that pulses, or turns, frame by frame while it shows.</summary>
    private sealed class Pulse : Component
    {
        public bool turns;
        /// <summary>
        /// Goes up once per granted request, so it is both the phase of the pulse and the proof
        /// that the animation moved.
        /// </summary>
        public int moved;

        protected internal override void Update()
        {
            // A refusal leaves before anything changes, so a hidden square keeps its look and its
            // count.
            if (!Host.Frames.RequestForLook(this)) return;
            moved++;
            if (turns) Transform.LocalRotation += 90 * Time.DeltaTime;
            else GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f + 0.5f * MathF.Sin(moved * 0.1f));
        }
    }

    private static (HeadlessHost Headless, Pulse Pulse) Pulsing(bool turns = false)
    {
        var headless = TestHost.Create();
        var go = headless.Host.CreateObject("pulse");
        go.Transform.Position = new Vector3(At, 0);
        // A side of 100 gives a diagonal of about 141. The panels of the two turning cases, 130
        // and 160, lie on either side of that.
        go.Transform.SizeDelta = new Vector2(100);
        go.AddComponent<Image>();
        var pulse = go.AddComponent<Pulse>();
        pulse.turns = turns;
        return (headless, pulse);
    }

    private static Image Panel(GameHost host, Vector2 size, Color color, float corners = 0, Vector2 offset = default)
    {
        var go = host.CreateObject("panel");
        go.Transform.Position = new Vector3(At + offset, 0);
        go.Transform.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corners;
        return image;
    }

    public static TheoryData<string, bool> Covers => new()
    {
        { "an opaque panel above it", true },
        { "a shade above it", false },
        { "an opaque panel that leaves an edge out", false },
        { "an opaque panel under it", false },
        { "a round card, whose corners count for nothing", false },
        { "an opaque panel in a half-faded group", false },
        { "a picture above it", false },
        { "an opaque panel that covers it but not its turns", false },
        { "an opaque panel that covers it turned any way", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Frames_stop_only_while_an_opaque_panel_above_hides_all_of_it(string cover, bool hidden)
    {
        // The letters "turn" in a case's text set the square turning, which holds for the last two
        // cases; rewording a case can change its motion.
        var (headless, pulse) = Pulsing(turns: cover.Contains("turn", StringComparison.Ordinal));
        var host = headless.Host;
        var opaque = new Color(0.1f, 0.1f, 0.2f);
        Image panel;
        switch (cover)
        {
            case "an opaque panel above it": panel = Panel(host, new Vector2(160), opaque); break;
            case "a shade above it": panel = Panel(host, new Vector2(160), opaque.WithAlpha(0.6f)); break;
            case "an opaque panel that leaves an edge out": panel = Panel(host, new Vector2(160), opaque, offset: new Vector2(20, 0)); break;
            case "an opaque panel under it":
                panel = Panel(host, new Vector2(160), opaque);
                // The panel is created after the square and so lies above it; it has to become the
                // first sibling to be drawn below.
                panel.Transform.SetAsFirstSibling();
                break;
            case "a round card, whose corners count for nothing": panel = Panel(host, new Vector2(160), opaque, corners: 80); break;
            case "an opaque panel in a half-faded group":
                panel = Panel(host, new Vector2(160), opaque);
                // The image's own colour stays opaque here, so the fading comes from the group
                // alone.
                panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            case "a picture above it":
                panel = Panel(host, new Vector2(160), opaque);
                panel.Sprite = new Sprite("face", 4, 4, new byte[4 * 4 * 4]);
                break;
            case "an opaque panel that covers it but not its turns": panel = Panel(host, new Vector2(130), opaque); break;
            case "an opaque panel that covers it turned any way": panel = Panel(host, new Vector2(160), opaque); break;
            default: throw new ArgumentOutOfRangeException(nameof(cover));
        }
        // Lets the host settle: frames run for the new objects are not counted.
        headless.StepOnDemand(0.5f);

        // At the host's default of 1/60 second a frame, an uncovered second gives about 60 frames;
        // the bound of 55 leaves some slack.
        var frames = headless.StepOnDemand(1f);
        if (hidden)
        {
            Assert.True(frames == 0, $"{cover}: {frames} frames, the last for {host.Frames.Reason}");
            var still = pulse.moved;
            // The cover goes: the animation shows and moves on at once.
            panel.GameObject.SetActive(false);
            // At zero frames no Update runs that could ask again, so one frame is requested by
            // hand; from there the animation keeps itself going.
            host.Frames.Request("cover closed");
            Assert.True(headless.StepOnDemand(1f) >= 55, $"{cover}: the animation did not come back");
            Assert.True(pulse.moved > still);
        }
        else
        {
            Assert.True(frames >= 55, $"{cover}: only {frames} frames while it shows");
        }
    }
}
