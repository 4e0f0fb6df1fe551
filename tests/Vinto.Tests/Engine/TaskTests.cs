/*
 * Tests coroutines and delayed calls against exact frame numbers. Worker components record marks
 * in the form name@frame, so each expected list states both the order of events and the frame they
 * fall in. Tests step a headless host by hand; those about timing use a quarter-second frame. The
 * remaining tests cover stopping, failing and scaled time, where the running count and the log
 * show what the marks alone cannot.
 */
using System.Collections;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class TaskTests
{
    // A quarter second is exact in binary, so the frames a wait ends on are exact too.
    private const float Frame = 0.25f;

    [Fact]
    public void Each_wait_resumes_in_its_frame_and_phase()
    {
        var headless = TestHost.Create(frameTime: Frame);
        var worker = headless.Host.CreateObject("w").AddComponent<Worker>();
        var ready = false;
        var layoutSeen = new List<bool>();
        var grid = headless.Host.CreateObject("grid").AddComponent<GridLayoutGroup>();
        var cell = headless.Host.CreateObject("cell", grid.Transform).Transform;
        grid.Transform.SizeDelta = new System.Numerics.Vector2(100, 100);
        grid.Columns = 1;

        IEnumerator Nested()
        {
            yield return null;
            worker.Mark("nested");
        }

        IEnumerator Routine()
        {
            worker.Mark("start");
            yield return null;
            worker.Mark("null");
            yield return Wait.Seconds(0.5f);
            worker.Mark("seconds");
            // Clears the cell's size so that a non-zero size after the end-of-frame wait can only
            // come from the grid's layout pass.
            cell.SizeDelta = default;
            yield return Wait.EndOfFrame;
            layoutSeen.Add(cell.SizeDelta != default);
            worker.Mark("end");
            yield return Wait.Until(() => ready);
            worker.Mark("until");
            // The nested routine begins at once in frame 7, waits one frame, and its parent goes
            // on in the same frame in which it finishes, hence nested@8 and after@8.
            yield return Nested();
            worker.Mark("after");
        }

        headless.Step();
        worker.StartCoroutine(Routine());
        // Runs frames 2 to 6 with the condition still false, so the routine must sit in its Until
        // wait before the flag is set.
        headless.Step(5);
        ready = true;
        headless.Step(3);

        // Started between frames 1 and 2: null resumes in frame 2, 0.5 s later is frame 4 (Time 1.0),
        // end of frame is still frame 4 but after layout, the condition holds from frame 7 on.
        Assert.Equal(["start@1", "null@2", "seconds@4", "end@4", "until@7", "nested@8", "after@8"], worker.Marks);
        Assert.Equal([true], layoutSeen);
        Assert.Equal(0, headless.Host.Tasks.RunningCount);
    }

    [Fact]
    public void A_zero_second_wait_started_in_Update_resumes_in_a_later_frame()
    {
        var headless = TestHost.Create();
        var worker = headless.Host.CreateObject("w").AddComponent<Worker>();
        IEnumerator Routine()
        {
            yield return Wait.Seconds(0f);
            worker.Mark("resumed");
        }
        headless.Host.CreateObject("starter").AddComponent<Probe>().OnUpdate = p =>
        {
            // Starts the routine once, in the middle of frame 1. Even a wait of zero must not
            // resume within that frame, so the mark reads 2.
            if (p.Updates == 1) worker.StartCoroutine(Routine());
        };
        headless.Step(2);
        Assert.Equal(["resumed@2"], worker.Marks);
    }

    [Fact]
    public void Tasks_stop_by_name_by_handle_and_with_their_object()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var byName = host.CreateObject("byName").AddComponent<Worker>();
        var byHandle = host.CreateObject("byHandle").AddComponent<Worker>();
        var hidden = host.CreateObject("hidden").AddComponent<Worker>();
        var gone = host.CreateObject("gone").AddComponent<Worker>();
        // Passes the method itself rather than its iterator, and the task is later found and
        // stopped under the method's name.
        byName.StartCoroutine(byName.Ticker);
        var handle = byHandle.StartCoroutine(byHandle.Ticker());
        hidden.StartCoroutine(hidden.Ticker());
        gone.StartCoroutine(gone.Ticker());
        // Adds tick@1 to the tick@0 that each task wrote when it was started, as a routine runs up
        // to its first yield straight away.
        headless.Step();

        Assert.True(host.Tasks.IsRunning(byName, nameof(Worker.Ticker)));
        byName.StopCoroutine(nameof(Worker.Ticker));
        handle.Stop();
        hidden.GameObject.SetActive(false);
        Component.Destroy(gone.GameObject);
        headless.Step(2);
        // Deactivating ended the task for good: switching the object on again must not resume it,
        // so no third tick appears.
        hidden.GameObject.SetActive(true);
        headless.Step();

        foreach (var w in new[] { byName, byHandle, hidden, gone })
            Assert.Equal(["tick@0", "tick@1"], w.Marks);
        Assert.Equal(0, host.Tasks.RunningCount);

        var refused = hidden.GameObject;
        refused.SetActive(false);
        // Starting on an inactive object does not throw; it returns a handle that is already done
        // and logs a line.
        Assert.True(hidden.StartCoroutine(hidden.Ticker()).IsDone);
        Assert.True(host.Log.Contains("not started"));
    }

    [Fact]
    public void An_exception_in_a_task_or_its_condition_is_logged_and_the_frame_goes_on()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var worker = host.CreateObject("w").AddComponent<Worker>();
        worker.StartCoroutine(worker.Thrower());
        IEnumerator BadCondition()
        {
            // The exception comes from the condition, which the scheduler evaluates, not from the
            // routine's own body. The routine ends there, so "never" is not marked.
            yield return Wait.Until(() => throw new InvalidOperationException("condition broke"));
            worker.Mark("never");
        }
        worker.StartCoroutine(BadCondition());
        var other = host.CreateObject("other").AddComponent<Worker>();
        other.StartCoroutine(other.Ticker());
        var probe = host.CreateObject("p").AddComponent<Probe>();
        // Both errors must be declared before stepping, because the strict host would otherwise
        // fail the step that logs them.
        headless.ExpectError("task broke");
        headless.ExpectError("condition broke");

        headless.Step(3);

        Assert.Equal(["before@0"], worker.Marks);
        // The neighbouring task misses no frame, from its start at 0 through the three steps.
        Assert.Equal(["tick@0", "tick@1", "tick@2", "tick@3"], other.Marks);
        Assert.Equal(3, probe.Updates);
        Assert.Contains(host.Log.Recent, l => l.Contains("task broke", StringComparison.Ordinal) && l.Contains("w:Worker", StringComparison.Ordinal));
        Assert.True(host.Log.Contains("condition broke"));
    }

    [Fact]
    public void Delayed_calls_run_by_name_after_their_delay_and_can_be_cancelled()
    {
        var headless = TestHost.Create(frameTime: Frame);
        var host = headless.Host;
        var worker = host.CreateObject("w").AddComponent<Worker>();
        var gone = host.CreateObject("gone").AddComponent<Worker>();

        worker.Invoke(worker.Ping, 0.5f);
        // Queued before the second ping on purpose. Both are due at 1 s, which is frame 4, and
        // calls due together run in the order they were queued.
        worker.Invoke(worker.CancelPing, 1f);
        worker.Invoke(worker.Ping, 1f);
        gone.Invoke(gone.Ping, 0.25f);
        Assert.True(worker.IsInvoking(nameof(Worker.Ping)));
        // The call was due in frame 1, but its object is destroyed first, so it must not run.
        Component.Destroy(gone.GameObject);
        headless.Step(5);

        // The cancel and the second ping fall due together: the cancel runs first and takes the ping with it.
        Assert.Equal(["ping@2", "cancel@4"], worker.Marks);
        Assert.Empty(gone.Marks);
        Assert.False(worker.IsInvoking(nameof(Worker.Ping)));
    }

    [Fact]
    public void A_call_that_schedules_itself_again_runs_once_a_frame()
    {
        var headless = TestHost.Create();
        var worker = headless.Host.CreateObject("w").AddComponent<Worker>();
        // A zero delay means the next frame. The call queued from inside PingAgain waits for the
        // following step, so it cannot loop within one frame.
        worker.Invoke(worker.PingAgain, 0f);
        headless.Step(3);
        Assert.Equal(["again@1", "again@2", "again@3"], worker.Marks);
    }

    [Fact]
    public void Time_scale_slows_tasks_and_delayed_calls_but_not_the_unscaled_clock()
    {
        var headless = TestHost.Create(frameTime: Frame);
        var host = headless.Host;
        var worker = host.CreateObject("w").AddComponent<Worker>();
        // Each 0.25 s frame now advances scaled time by 0.125 s, so a delay of 0.5 s takes four
        // frames instead of two. Unscaled time reaches 1.0 in the same four frames.
        host.Time.TimeScale = 0.5f;
        worker.Invoke(worker.Ping, 0.5f);
        headless.Step(3);
        Assert.Empty(worker.Marks);
        headless.Step();
        Assert.Equal(["ping@4"], worker.Marks);
        Assert.Equal(1.0, host.Time.UnscaledTime);
        Assert.Equal(0.5, host.Time.Time);
        Assert.Equal(0.125f, host.Time.DeltaTime);

        // At scale zero the scaled clock stands still, so even 0.01 s does not pass in ten frames
        // and the earlier ping remains the only mark.
        host.Time.TimeScale = 0f;
        worker.Invoke(worker.Ping, 0.01f);
        headless.Step(10);
        Assert.Single(worker.Marks);
    }
}
