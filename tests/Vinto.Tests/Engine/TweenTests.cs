/*
 * Checks the easing curves, then the tweens that use them, by stepping a headless host frame by
 * frame and comparing transform values. Setup gives each test its own host and one target object;
 * a test creates tweens, steps, and reads the values afterwards. With the default frame a
 * one-second tween takes four steps, so expected values can be worked out by hand. Callbacks
 * append to local lists or counters, which is how the tests see whether and when a tween
 * completed.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class TweenTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames land exactly on durations such as 0.5
    /// and 1, and results can be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private static (HeadlessHost Headless, Transform Transform) Setup(float frame = Frame)
    {
        var headless = TestHost.Create(frameTime: frame);
        return (headless, headless.Host.CreateObject("target").Transform);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Easing_curves_give_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    /// <summary>
    /// Compared without a tolerance, because a tween that ends on anything but exactly 1 would miss
    /// its target. Progress beyond 1 has to be held at the end value.
    /// </summary>
    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        }
    }

    [Fact]
    public void Moves_and_scales_end_exactly_on_their_targets_and_complete_once()
    {
        // At 60 frames a second 0.1 seconds is six frames, hence the completion at frame 6. The
        // steps go on to 30 so that a second completion would show up in the list.
        var (headless, transform) = Setup(1f / 60f);
        var parent = headless.Host.CreateObject("parent").Transform;
        // The scaled and shifted parent makes the child's world position the result of a
        // conversion, where rounding could leave it slightly off the target; the assertion still
        // demands equality.
        parent.LocalScale = new Vector3(3, 3, 1);
        parent.LocalPosition = new Vector3(0.7f, 0.1f, 0);
        var child = headless.Host.CreateObject("child", parent).Transform;
        transform.Position = new Vector3(0.1f, 0.2f, 0);
        var target = new Vector3(0.3f, 0.7f, 0);
        var completions = new List<long>();

        transform.MoveTo(target, 0.1f).SetEase(Ease.OutBack).OnComplete(() => completions.Add(headless.Host.Time.FrameCount));
        transform.ScaleTo(1.7f, 0.1f).SetEase(Ease.InOutSine);
        child.LocalMoveTo(new Vector3(-0.3f, 0.9f, 0), 0.1f).SetEase(Ease.InQuad);
        // The delay of 0.2 lets the local move on the same child end first, at 0.1, so the two do
        // not write its position in the same frames. This one ends at 0.3, frame 18.
        child.MoveTo(new Vector3(5.1f, 2.3f, 0), 0.1f).SetDelay(0.2f).SetEase(Ease.OutCubic);
        headless.Step(30);

        Assert.Equal(target, transform.Position);
        Assert.Equal(new Vector3(1.7f, 1.7f, 1f), transform.LocalScale);
        Assert.Equal(new Vector3(5.1f, 2.3f, 0), child.Position);
        Assert.Equal([6L], completions);
        Assert.Equal(0, headless.Host.Tweens.ActiveCount);
    }

    /// <summary>
    /// The first step already plays a frame's time: InQuad at 0.25, 0.5 and 0.75 gives 6.25, 25 and
    /// 56.25 of 100.
    /// </summary>
    [Fact]
    public void A_tween_follows_its_curve_from_the_frame_it_is_created()
    {
        var (headless, transform) = Setup();
        transform.MoveTo(new Vector3(100, 0, 0), 1f).SetEase(Ease.InQuad);
        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            headless.Step();
            xs.Add(transform.Position.X);
        }
        Assert.Equal([6.25f, 25f, 56.25f, 100f], xs);
    }

    [Fact]
    public void Ping_pong_runs_back_and_ends_at_the_start_after_an_even_count()
    {
        var (headless, transform) = Setup();
        var done = 0;
        // Each direction counts as one loop, so two loops are one trip out and one back, eight
        // frames in all. The ninth step shows that the scale then rests at 1.
        transform.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.PingPong).OnComplete(() => done++);
        var xs = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            headless.Step();
            xs.Add(transform.LocalScale.X);
        }
        Assert.Equal([1.25f, 1.5f, 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1f], xs);
        Assert.Equal(1, done);

        var forever = transform.LocalMoveTo(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        // Forty steps are ten whole loops of four frames; the two left over bring the move
        // halfway, to 4 of 8.
        headless.Step(4 * 10 + 2);
        Assert.True(forever.IsActive);
        Assert.Equal(4f, transform.LocalPosition.X);
    }

    /// <summary>
    /// Frame 1 is spent on the delay, frames 2 and 3 on the first move, 4 and 5 on the second. The
    /// second tween must read its start when its turn comes, not when it is created: from the
    /// origin, X would be 50 in frame 4 instead of 100.
    /// </summary>
    [Fact]
    public void A_chain_starts_each_tween_where_the_one_before_ended_after_its_delay()
    {
        var (headless, transform) = Setup();
        var events = new List<string>();
        var first = transform.MoveTo(new Vector3(100, 0, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() => events.Add("first"));
        var second = transform.MoveTo(new Vector3(100, 100, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => events.Add("second"));
        first.Then(second);
        var positions = new List<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            headless.Step();
            positions.Add(transform.Position);
        }
        Assert.Equal([new(0, 0, 0), new(50, 0, 0), new(100, 0, 0), new(100, 50, 0), new(100, 100, 0), new(100, 100, 0)], positions);
        Assert.Equal(["first", "second"], events);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_and_completing_kill_jumps_to_the_end()
    {
        var (headless, transform) = Setup();
        var done = new List<string>();
        var move = transform.MoveTo(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done.Add("move"));
        var after = move.Then(transform.ScaleTo(3f, 1f).OnComplete(() => done.Add("after")));
        headless.Step();
        move.Kill();
        // Eight steps would be enough for both the move and the chained scale to finish, so the
        // unchanged values show that the kill also stopped the follower.
        headless.Step(8);
        Assert.Equal(25f, transform.Position.X);
        Assert.Equal(Vector3.One, transform.LocalScale);
        Assert.True(after.IsKilled);
        Assert.Empty(done);

        var fade = headless.Host.CreateObject("panel").AddComponent<CanvasGroup>();
        fade.FadeTo(0f, 1f).OnComplete(() => done.Add("fade"));
        transform.MoveTo(new Vector3(0, 40, 0), 1f);
        headless.Step();
        // Only the tween on this transform is counted; the fade belongs to another object and
        // keeps running. The move has no callback, so the empty list below speaks for the fade
        // alone.
        Assert.Equal(1, Tween.Kill(transform, complete: true));
        Assert.Equal(new Vector3(0, 40, 0), transform.Position);
        // KillTweens is called on the Transform yet finds the fade started on the CanvasGroup
        // beside it. Without completion the alpha stays where one frame left it.
        Assert.Equal(1, fade.Transform.KillTweens());
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        Assert.Empty(done);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_without_completing()
    {
        var (headless, transform) = Setup();
        var done = false;
        var move = transform.MoveTo(new Vector3(100, 0, 0), 1f).OnComplete(() => done = true);
        headless.Step();
        Component.Destroy(transform.GameObject);
        // The move needs only three more frames, so eight would have completed it had it survived
        // its object.
        headless.Step(8);
        Assert.True(move.IsKilled);
        Assert.False(done);
        Assert.Equal(0, headless.Host.Tweens.ActiveCount);
    }

    /// <summary>
    /// Fifty frames cover the half second, and ten more show that the values rest on the anchor.
    /// With a vibrato of 1 there is a single outward swing, so Y never drops below 7.1.
    /// </summary>
    [Fact]
    public void A_punch_swings_out_by_the_offset_and_returns_exactly_to_its_anchor()
    {
        var (headless, transform) = Setup(1f / 100f);
        transform.LocalPosition = new Vector3(3.3f, 7.1f, 0);
        transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        transform.PunchPosition(new Vector3(0, 10, 0), 0.5f, vibrato: 1);
        transform.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.5f);
        var ys = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            headless.Step();
            ys.Add(transform.LocalPosition.Y);
        }
        Assert.Equal(7.1f + 10f, ys.Max(), 3);
        Assert.All(ys, y => Assert.InRange(y, 7.1f - 0.001f, 17.1f + 0.001f));
        Assert.Equal(new Vector3(3.3f, 7.1f, 0), transform.LocalPosition);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), transform.LocalScale);
        // With ten swings each lasts a tenth of the time, so the first peak lies at half of that,
        // 0.05.
        Assert.Equal(1f, PunchTween.Curve(0.05f, 10), 5);
        Assert.Equal(0f, PunchTween.Curve(1f, 10));
    }

    [Fact]
    public void Tweens_follow_the_time_scale_unless_unscaled()
    {
        var (headless, transform) = Setup();
        var other = headless.Host.CreateObject("other").Transform;
        // At a time scale of zero the plain tween gets no time at all, while the unscaled one
        // still gets two frames of 0.25 and reaches half its way.
        headless.Host.Time.TimeScale = 0f;
        transform.MoveTo(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear);
        other.MoveTo(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).SetUnscaled();
        headless.Step(2);
        Assert.Equal(0f, transform.Position.X);
        Assert.Equal(50f, other.Position.X);
    }

    [Fact]
    public void Completion_callbacks_may_start_new_tweens_and_a_failing_one_is_logged()
    {
        var (headless, transform) = Setup();
        var host = headless.Host;
        headless.ExpectError("callback broke");
        // The duration is one frame, so both callbacks run in the first step. They run in the
        // order they were added, and the exception from the first must not keep the second from
        // starting its tween.
        transform.MoveTo(new Vector3(10, 0, 0), 0.25f).SetEase(Ease.Linear)
            .OnComplete(() => throw new InvalidOperationException("callback broke"))
            .OnComplete(() => transform.ScaleTo(2f, 0.5f).SetEase(Ease.Linear));
        headless.Step();
        Assert.True(host.Log.Contains("callback broke"));
        // Started in the tween phase of frame 1, the new tween plays that frame's time too, as one started in Update does.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), transform.LocalScale);
        headless.Step();
        Assert.Equal(new Vector3(2, 2, 1), transform.LocalScale);
    }
}
