/*
 * Covers two ways in which work from other threads reaches the frame loop: posting an action, and
 * asking to be told when a task is done. Both are handed over only while the host is stepped, so
 * the tests first check that nothing has happened and then what the following frames bring.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class FrameQueueTests
{
    [Fact]
    public async Task Work_posted_from_another_thread_runs_in_order_at_the_start_of_the_next_frame_on_the_frame_thread()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var ran = new List<(string What, long Frame, int Thread)>();
        headless.ExpectError("posted work broke");

        await Task.Run(() =>
        {
            host.FrameQueue.Post(() => ran.Add(("first", host.Time.FrameCount, Environment.CurrentManagedThreadId)));
            host.FrameQueue.Post(() => throw new InvalidOperationException("posted work broke"));
            host.FrameQueue.Post(() =>
            {
                ran.Add(("second", host.Time.FrameCount, Environment.CurrentManagedThreadId));
                host.FrameQueue.Post(() => ran.Add(("posted by posted work", host.Time.FrameCount, Environment.CurrentManagedThreadId)));
            });
        });
        Assert.Empty(ran);
        // Read after the await, since the test may resume on another thread than it began on, and
        // this is the one that steps the host.
        var frameThread = Environment.CurrentManagedThreadId;
        var next = host.Time.FrameCount + 1;

        // Two frames, because work posted by posted work waits for the following one. The throwing
        // action is logged and does not keep the second from running.
        headless.Step(2);

        Assert.Equal([("first", next, frameThread), ("second", next, frameThread), ("posted by posted work", next + 1, frameThread)], ran);
        Assert.True(host.Log.Contains("Exception: posted work broke (posted to the frame)"));
    }

    [Fact]
    public void A_task_completion_is_handed_over_in_the_frame_after_it_ends_and_a_driver_can_wait_for_it()
    {
        var headless = TestHost.Create();
        var queue = headless.Host.FrameQueue;
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int? handedOver = null;
        queue.WhenDone(gate.Task, done => handedOver = done.ResultOfCompleted());

        headless.Step(3);
        Assert.Null(handedOver);
        Assert.True(queue.HasWork);
        Assert.False(queue.WaitForAwaited(TimeSpan.FromMilliseconds(1)));

        _ = Task.Run(() => gate.SetResult(42));
        // The result is set on a pool thread at an unknown moment, so with one frame allowed the
        // call has to wait for it before stepping.
        Assert.True(headless.StepUntilWithWork(() => handedOver is not null, maxFrames: 1));

        Assert.Equal(42, handedOver);
        Assert.False(queue.HasWork);
    }
}
