namespace Vinto.Engine;

/// <summary>Reads the result of a task that has ended, which never blocks, unlike <c>Task.Result</c> in general.</summary>
public static class CompletedTasks
{
    /// <summary>The result of a task that ran to completion; throws, rather than waits, for any other task.</summary>
    public static T ResultOfCompleted<T>(this Task<T> task)
    {
        if (!task.IsCompletedSuccessfully) throw new InvalidOperationException($"The task has not run to completion ({task.Status}).");
#pragma warning disable RS0030 // The task has ended: its result is there without waiting.
        return task.Result;
#pragma warning restore RS0030
    }
}
