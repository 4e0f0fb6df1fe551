using System.Collections;

namespace Vinto.Engine;

/// <summary>A running resumable task. Stop it through the handle, or by name through its owner.</summary>
public sealed class TaskHandle
{
    private readonly Stack<IEnumerator> _stack = new();

    internal TaskHandle(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; private set; }

    /// <summary>"task NAME", for traces of what woke the game; made once, so asking each frame allocates nothing.</summary>
    internal string Label => field ??= "task " + (Name ?? Owner.GetType().Name);

    public void Stop() => IsDone = true;

    internal object? CurrentWait { get; set; }
    internal long YieldFrame { get; set; }
    internal bool YieldedAtEndOfFrame { get; set; }
    internal double ResumeAt { get; set; }

    /// <summary>Runs the task until its next wait. Returns false when it has finished.</summary>
    internal bool Step()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            CurrentWait = top.Current;
            return true;
        }
        IsDone = true;
        return false;
    }
}
