/*
 * Exercises a write queue with its background worker against real files in a temporary folder. One
 * test races queued writes against an immediate write and an immediate delete; the other makes one
 * write fail and follows how its failure comes back.
 */
using Vinto.Engine;

namespace Vinto.Tests.Reliability;

/// <summary>The ordered writer of the settled moves: never an older content last, coalesced, failures back on the caller's thread.</summary>
public sealed class FileWriteQueueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vinto-queue-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Queued_writes_coalesce_and_a_write_or_delete_now_comes_after_everything_queued_before_it()
    {
        var queue = new FileWriteQueue(background: true);
        var path = Path.Combine(_folder, "gamesave.save");
        for (var round = 0; round < 50; round++)
        {
            // Queued contents run from 0 to 19, so the 255 written next cannot be mistaken for one
            // of them. Reading anything else would mean a queued write landed late; the 50 rounds
            // give such a race many chances to show.
            for (var i = 0; i < 20; i++) queue.Enqueue(path, [(byte)i], _ => Assert.Fail("a write failed"));
            queue.WriteNow(path, [255]);
            Assert.Equal([255], File.ReadAllBytes(path));

            queue.Enqueue(path, [7], _ => Assert.Fail("a write failed"));
            queue.DeleteNow(path);
            Assert.False(File.Exists(path), "a queued write came back after the delete");
        }
        Assert.False(queue.IsBusy);
    }

    [Fact]
    public void A_failed_queued_write_is_reported_on_the_thread_that_asks_and_the_others_still_land()
    {
        var queue = new FileWriteQueue(background: true);
        var failures = new List<(string Reason, int Thread)>();
        var good = Path.Combine(_folder, "good.json");
        // A folder standing at the target path makes the write fail without touching file
        // permissions.
        var blocked = Directory.CreateDirectory(Path.Combine(_folder, "blocked.json")).FullName;

        queue.Enqueue(blocked, [1], reason => failures.Add((reason, Environment.CurrentManagedThreadId)));
        queue.Enqueue(good, [2], _ => Assert.Fail("the good write failed"));
        queue.WaitIdle();
        // The queue is idle, so the write has already failed, yet the callback must not have run:
        // it waits for ReportFailures.
        Assert.Empty(failures);

        queue.ReportFailures();
        var (message, thread) = Assert.Single(failures);
        Assert.Contains("is a folder", message);
        // The callback stored the thread it ran on, and that must be the test's own, not the
        // background worker's.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal([2], File.ReadAllBytes(good));
    }
}
