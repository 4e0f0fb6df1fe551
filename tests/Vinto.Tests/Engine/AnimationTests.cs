/*
 * Checks the two animation components on a headless host: Animator's named flags and
 * SkeletonAnimation's timed playback. The playback tests use frames of 0.25 seconds, which binary
 * floats hold exactly, so poses and times can be compared without tolerance.
 */
using System.Collections;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class AnimationTests
{
    [Fact]
    public void Animator_parameters_read_false_until_set_and_report_only_real_changes()
    {
        var host = TestHost.Create().Host;
        var animator = host.CreateObject("hourglass").AddComponent<Animator>();
        var changes = new List<string>();
        animator.BoolChanged += (name, value) => changes.Add($"{name}={value}");

        Assert.False(animator.GetBool("Flow"));
        animator.SetBool("Flow", false);
        animator.SetBool("Flow", true);
        animator.SetBool("Flow", true);
        animator.SetBool("flow", true);
        animator.SetBool("Flow", false);

        // Setting an unset name to false and repeating true report nothing. Names are
        // case-sensitive, so "flow" is a second parameter and stays true when "Flow" goes back to
        // false.
        Assert.Equal(["Flow=True", "flow=True", "Flow=False"], changes);
        Assert.False(animator.GetBool("Flow"));
        Assert.True(animator.GetBool("flow"));
    }

    [Fact]
    public void A_single_play_completes_once_and_holds_its_last_pose()
    {
        var headless = TestHost.Create(frameTime: 0.25f);
        var safe = headless.Host.CreateObject("safe").AddComponent<SkeletonAnimation>();
        safe.DefineAnimation("opening", 0.75f);
        var completed = new List<string>();
        var poses = new List<float>();
        safe.Completed += completed.Add;
        safe.DrawHook = s => poses.Add(s.NormalizedTime);

        Assert.True(safe.Play("opening"));
        headless.Step(5);

        Assert.Equal(["opening"], completed);
        Assert.True(safe.IsComplete);
        Assert.Equal("opening", safe.CurrentAnimation);
        // Each 0.25 second frame is a third of the 0.75 second animation. The third frame reaches
        // 1, and the two after it draw that same pose without completing again.
        Assert.Equal([1f / 3f, 2f / 3f, 1f, 1f, 1f], poses);
    }

    [Fact]
    public void A_loop_completes_every_cycle_and_a_task_can_switch_animations()
    {
        var headless = TestHost.Create(frameTime: 0.25f);
        var host = headless.Host;
        var safe = host.CreateObject("safe").AddComponent<SkeletonAnimation>();
        safe.DefineAnimation("opening", 1f);
        safe.DefineAnimation("shining", 0.5f);
        var completed = new List<string>();
        safe.Completed += completed.Add;

        // The switch comes after 0.75 seconds, before the one-second opening ends, so "opening"
        // never appears among the completed.
        IEnumerator OpenThenShine()
        {
            safe.SetAnimation(0, "opening", false);
            yield return Wait.Seconds(0.75f);
            safe.SetAnimation(0, "shining", true);
        }
        safe.StartCoroutine(OpenThenShine());
        // Three frames pass the wait, and five more play 1.25 seconds of the 0.5 second loop: two
        // full cycles and 0.25 seconds into the third.
        headless.Step(3 + 5);

        Assert.Equal(["shining", "shining"], completed);
        Assert.Equal("shining", safe.CurrentAnimation);
        Assert.True(safe.Loop);
        Assert.False(safe.IsComplete);
        Assert.Equal(0.25f, safe.AnimationTime);

        // An unknown name is refused with false and a log line, and the running animation goes on.
        Assert.False(safe.Play("closing"));
        Assert.Equal("shining", safe.CurrentAnimation);
        Assert.True(host.Log.Contains("no animation 'closing'"));
    }
}
