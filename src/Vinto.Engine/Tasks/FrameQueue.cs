using System.Collections.Concurrent;

namespace Vinto.Engine;

/// <summary>
/// Hands work from any thread to the frame thread: a posted action runs at the start of the host's next frame, in the
/// order posted, so game state is only ever touched by the frame thread. <see cref="WhenDone"/> posts a task's
/// completion and keeps the task as awaited until then, so a headless driver can wait for it instead of sleeping.
/// A post also calls <c>posted</c> (the host's request for a frame, so a sleeping window wakes for it).
/// </summary>
public sealed class FrameQueue(Action? posted = null)
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly HashSet<Task> _awaited = [];

    /// <summary>Whether posted actions or awaited tasks are still to be handed over.</summary>
    public bool HasWork
    {
        get
        {
            lock (_awaited) return _awaited.Count > 0 || !_posted.IsEmpty;
        }
    }

    /// <summary>Runs the action on the frame thread at the start of the next frame; thread-safe.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        posted?.Invoke();
    }

    /// <summary>Runs <paramref name="then"/> with the finished task at the start of the first frame after it ends.</summary>
    public void WhenDone(Task task, Action<Task> then) => Await(task, () => then(task));

    /// <inheritdoc cref="WhenDone(Task, Action{Task})"/>
    public void WhenDone<T>(Task<T> task, Action<Task<T>> then) => Await(task, () => then(task));

    /// <summary>
    /// Blocks until every awaited task has ended or the time is up; returns whether none is left. For headless drivers
    /// between frames, never for the frame loop of a window.
    /// </summary>
    public bool WaitForAwaited(TimeSpan timeout)
    {
        Task[] awaited;
        lock (_awaited) awaited = [.. _awaited];
        if (awaited.Length == 0) return true;
        try
        {
#pragma warning disable RS0030 // The one blocking wait: a headless driver's, between frames.
            return Task.WaitAll(awaited, timeout);
#pragma warning restore RS0030
        }
        catch (AggregateException)
        {
            // Hand-overs never fault; kept so that a driver's wait cannot throw.
            return true;
        }
    }

    /// <summary>Runs the actions posted before this call; one that throws is logged and the others still run.</summary>
    internal void RunPosted(Log log)
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Exception(e, "posted to the frame");
            }
        }
    }

    private void Await(Task task, Action completion)
    {
        // The hand-over is what is awaited, not the task itself: a driver that waited for the task alone could step
        // the frame before its completion had been posted.
        var handOver = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_awaited) _awaited.Add(handOver.Task);
        task.ContinueWith(_ =>
        {
            // Posted before the hand-over leaves the awaited set, so HasWork never reads false in between.
            Post(completion);
            lock (_awaited) _awaited.Remove(handOver.Task);
            handOver.SetResult();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, System.Threading.Tasks.TaskScheduler.Default);
    }
}
