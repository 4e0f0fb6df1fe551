/*
 * Pins down how few frames the engine may run and draw when little or nothing asks for them. Every
 * test starts from Idle, a settled host that draws nothing, then starts some work and lets time
 * pass in StepOnDemand. That call returns the frames drawn, while FramesRun tells how many the
 * latest call ran, which can be more, since a frame may run without being drawn.
 */
using System.Collections;
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>
/// When a window would draw: every frame while something moves or polls, at the due time of a timed wait, and not at
/// all while nothing changes. Counted through <see cref="HeadlessHost.StepOnDemand"/>, which paces frames as a window does.
/// </summary>
public sealed class FrameDemandTests
{
    /// <summary>
    /// Gives the least number of frames a busy stretch must draw, with one frame of slack: half a
    /// second needs 0.5 * 60 - 1 = 29.
    /// </summary>
    private const float Fps = 60f;

    /// <summary>
    /// The first second uses up the frames that the new host and probe ask for. The assertion then
    /// proves a quiet start, so that frames counted later belong to the test's own work.
    /// </summary>
    private static (HeadlessHost Headless, Probe Probe) Idle()
    {
        var headless = TestHost.Create();
        var probe = headless.Host.CreateObject("probe").AddComponent<Probe>();
        headless.StepOnDemand(1f);
        Assert.Equal(0, headless.StepOnDemand(2f));
        return (headless, probe);
    }

    /// <summary>Runs the action inside a frame, as game code does; a plain step of one frame.</summary>
    private static void InNextFrame(HeadlessHost headless, Probe probe, Action action)
    {
        probe.OnUpdate = _ =>
        {
            // Cleared before the action runs, because the action may install an OnUpdate of its
            // own, as the case of a component's requests does; clearing it afterwards would wipe
            // that out.
            probe.OnUpdate = null;
            action();
        };
        headless.Step();
    }

    private static IEnumerator WaitSeconds(float seconds, List<double> resumedAt, GameHost host)
    {
        yield return Wait.Seconds(seconds);
        resumedAt.Add(host.Time.Time);
    }

    private static IEnumerator WaitFrames(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    [Fact]
    public void A_timed_wait_or_a_delayed_call_runs_a_frame_at_its_time_and_not_before_and_draws_it_only_if_the_picture_changed()
    {
        var (headless, probe) = Idle();
        var resumedAt = new List<double>();
        var startedAt = 0.0;
        var called = 0;
        InNextFrame(headless, probe, () =>
        {
            startedAt = headless.Host.Time.Time;
            probe.StartCoroutine(WaitSeconds(1.5f, resumedAt, headless.Host));
            probe.Invoke(() => called++, 2.5f);
        });

        // 1.4 s stops short of the wait's 1.5 s, so no frame runs. The next 0.2 s reaches 1.6 s
        // and must run the due frame, perhaps with settle frames after it, but draws none, as
        // resuming the coroutine changes nothing visible.
        Assert.Equal(0, headless.StepOnDemand(1.4f));
        Assert.Equal(0, headless.FramesRun);
        Assert.Equal(0, headless.StepOnDemand(0.2f));
        Assert.InRange(headless.FramesRun, 1, 1 + FrameDemand.SettleFrames);
        Assert.Equal(startedAt + 1.5, Assert.Single(resumedAt), 3);
        Assert.Equal(0, called);

        // Takes the clock to about 2.8 s, past the call due at 2.5 s. Nothing is pending after
        // that, so five more seconds run no frame.
        headless.StepOnDemand(1.2f);
        Assert.Equal(1, called);
        Assert.Equal(0, headless.StepOnDemand(5f));
        Assert.Equal(0, headless.FramesRun);
    }

    [Fact]
    public void Frame_waits_condition_waits_tweens_and_requests_run_every_frame_until_they_end()
    {
        var (headless, probe) = Idle();
        var cases = new (string What, Action Start, float Seconds)[]
        {
            ("frame waits", () => probe.StartCoroutine(WaitFrames(30)), 0.5f),
            ("a condition", () => { var until = headless.Host.Time.Time + 0.5; probe.StartCoroutine(Until(() => headless.Host.Time.Time >= until)); }, 0.5f),
            ("a tween", () => probe.Transform.MoveTo(new Vector3(10, 0, 0), 0.5f), 0.5f),
            ("a component's requests", () =>
            {
                var left = 30;
                // The first request brings the next Update, and each Update then requests another
                // until left runs out, so the chain feeds itself for about 30 frames and ends.
                probe.Host.Frames.Request(probe);
                probe.OnUpdate = p => { if (left-- > 0) p.Host.Frames.Request(p); };
            }, 0.5f),
        };
        foreach (var (what, start, seconds) in cases)
        {
            InNextFrame(headless, probe, start);
            var frames = headless.StepOnDemand(seconds);
            Assert.True(frames >= (int)(seconds * Fps) - 1, $"{what}: {frames} frames in {seconds} s");
            // Gives trailing frames time to die down before two full seconds must draw nothing.
            headless.StepOnDemand(0.5f);
            Assert.True(headless.StepOnDemand(2f) == 0, $"{what}: still drawing after it ended ({headless.Host.Frames.Reason})");
        }
    }

    [Fact]
    public void Input_and_a_request_from_another_thread_are_shown_on_the_next_frame()
    {
        var (headless, _) = Idle();
        headless.PointerMoveTo(new Vector2(100, 100));
        Assert.Equal(1, headless.StepOnDemand(1f));
        // The move is drawn once; the settle frames that follow run without drawing.
        Assert.Equal(1 + FrameDemand.SettleFrames, headless.FramesRun);
        headless.PressKey(Key.Confirm);
        Assert.Equal(1, headless.StepOnDemand(1f));

        var worker = new Thread(() => headless.Host.Frames.RequestFromAnyThread());
        worker.Start();
        // Joining makes sure the request is in before time is stepped, so the count of 1 does not
        // depend on thread timing.
        worker.Join();
        Assert.Equal(1, headless.StepOnDemand(1f));
        Assert.Equal(0, headless.StepOnDemand(2f));
    }

    [Fact]
    public void A_wake_up_asked_for_in_scaled_time_follows_the_time_scale_and_a_stopped_clock_never_wakes()
    {
        var (headless, probe) = Idle();
        var host = headless.Host;
        var wokenAt = new List<double>();
        headless.Step();
        var due = host.Time.Time + 2;
        // Until the due time, each Update asks to be woken after whatever is left, so an early
        // frame only renews the wake-up. The lambda captures due as a variable, and the new value
        // given to it below moves the goal of this same handler. The tolerance absorbs rounding.
        probe.OnUpdate = p =>
        {
            if (p.Time.Time >= due - 1e-6) wokenAt.Add(p.Time.UnscaledTime);
            else p.Host.Frames.WakeIn((float)(due - p.Time.Time), p);
        };
        host.Time.TimeScale = 2f;
        var from = host.Time.UnscaledTime;
        probe.Host.Frames.Request(probe);
        headless.StepOnDemand(3f);
        // Two scaled seconds at a scale of 2 pass in one unscaled second. Only the first entry
        // counts, as later frames past the due time add their own.
        Assert.InRange(wokenAt[0], from + 0.95, from + 1.1);

        headless.Step();
        due = host.Time.Time + 2;
        wokenAt.Clear();
        host.Time.TimeScale = 0f;
        probe.Host.Frames.Request(probe);
        // Lets the requested frame and its followers pass, so that the ten seconds after it must
        // run none: with a scale of 0 the remaining two seconds never run down.
        headless.StepOnDemand(1f);
        headless.StepOnDemand(10f);
        Assert.Equal(0, headless.FramesRun);
        Assert.Empty(wokenAt);
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }

    private static IEnumerator When(Func<bool> condition, float timeout, List<double> resumedAt, GameHost host)
    {
        yield return Wait.When(condition, timeout);
        resumedAt.Add(host.Time.Time);
    }

    [Fact]
    public void A_condition_wait_with_a_time_limit_keeps_no_frames_coming_and_wakes_at_its_limit_or_when_asked()
    {
        var (headless, probe) = Idle();
        var resumedAt = new List<double>();
        var startedAt = 0.0;
        var done = false;
        InNextFrame(headless, probe, () =>
        {
            startedAt = headless.Host.Time.Time;
            probe.StartCoroutine(When(() => done, 1.5f, resumedAt, headless.Host));
        });
        headless.StepOnDemand(1.4f);
        Assert.Equal(0, headless.FramesRun);
        headless.StepOnDemand(0.2f);
        Assert.Equal(startedAt + 1.5, Assert.Single(resumedAt), 3);

        InNextFrame(headless, probe, () => probe.StartCoroutine(When(() => done, 30f, resumedAt, headless.Host)));
        // Set before the request, so that the woken frame finds the condition true. The 30 s limit
        // is far off, hence a second entry within 0.1 s can only come from the request.
        done = true;
        headless.Host.Frames.RequestFromAnyThread();
        headless.StepOnDemand(0.1f);
        Assert.Equal(2, resumedAt.Count);
    }
}
