using System.Collections;

namespace Vinto.Engine;

/// <summary>
/// Runs the resumable tasks and delayed calls of one host. Tasks started during a frame run at once up to their
/// first wait; a task never resumes twice in one phase, and one-frame waits resume in a later frame.
/// </summary>
public sealed class TaskScheduler
{
    private readonly GameHost _host;
    private readonly List<TaskHandle> _tasks = [];
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];
    private bool _inEndOfFrame;

    /// <summary>Whether a task resumed or a delayed call fired in the current frame.</summary>
    internal bool RanThisFrame { get; private set; }

    internal TaskScheduler(GameHost host) => _host = host;

    public int RunningCount => _tasks.Count(t => !t.IsDone);

    public bool IsRunning(Component owner, string name) =>
        _tasks.Any(t => !t.IsDone && t.Owner == owner && t.Name == name);

    internal TaskHandle Start(Component owner, IEnumerator routine, string? name)
    {
        var task = new TaskHandle(owner, routine, name);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            _host.Log.Warning($"Task {name} not started: {owner.GameObject.Name} is inactive");
            task.Stop();
            return task;
        }
        _tasks.Add(task);
        Advance(task);
        return task;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var t in _tasks)
            if (t.Owner == owner && t.Name == name) t.Stop();
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var t in _tasks)
            if (t.Owner == owner) t.Stop();
    }

    internal void StopAllOf(GameObject gameObject)
    {
        foreach (var t in _tasks)
            if (t.Owner.GameObject == gameObject) t.Stop();
        _calls.RemoveAll(c => c.Owner.GameObject == gameObject);
    }

    internal void Invoke(Component owner, string name, Action action, float delay) =>
        _calls.Add(new DelayedCall(owner, name, action, _host.Time.Time + Math.Max(0f, delay)));

    internal void CancelInvoke(Component owner, string name) =>
        _calls.RemoveAll(c => c.Owner == owner && c.Name == name);

    internal bool IsInvoking(Component owner, string name) =>
        _calls.Any(c => c.Owner == owner && c.Name == name);

    /// <summary>A task that must be looked at in the next frame (a frame, end-of-frame or condition wait), if any.</summary>
    internal TaskHandle? WaitingFrameByFrame()
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsDone) continue;
            switch (task.CurrentWait)
            {
                case Wait.SecondsWait:
                case Wait.UnscaledSecondsWait:
                case Wait.WhenWait:
                case Wait.InputWait:
                case TaskHandle { IsDone: false }:
                    continue;
                default:
                    return task;
            }
        }
        return null;
    }

    /// <summary>
    /// The earliest unscaled time at which a timed wait ends or a delayed call fires, and whose it is; scaled times
    /// are turned into unscaled ones at the current time scale (a stopped clock brings none of them).
    /// </summary>
    internal (double At, string By)? NextDue()
    {
        var clock = _host.Time;
        (double At, string By)? next = null;
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsDone) continue;
            var at = task.CurrentWait switch
            {
                Wait.SecondsWait => Unscaled(task.ResumeAt),
                Wait.UnscaledSecondsWait => task.ResumeAt,
                Wait.WhenWait { Timeout: not null } => Unscaled(task.ResumeAt),
                _ => double.PositiveInfinity,
            };
            if (at < (next?.At ?? double.PositiveInfinity)) next = (at, task.Label);
        }
        for (var i = 0; i < _calls.Count; i++)
        {
            var at = Unscaled(_calls[i].DueAt);
            if (at < (next?.At ?? double.PositiveInfinity)) next = (at, _calls[i].Label);
        }
        return next;

        double Unscaled(double scaled) =>
            clock.TimeScale > 0f ? clock.UnscaledTime + (scaled - clock.Time) / clock.TimeScale : double.PositiveInfinity;
    }

    /// <summary>Resumes the tasks whose wait is over and fires the delayed calls that are due.</summary>
    internal void RunUpdatePhase()
    {
        _inEndOfFrame = false;
        RanThisFrame = false;
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (!task.IsDone && IsReadyInUpdate(task)) Advance(task);
        }
        FireDueCalls();
        _tasks.RemoveAll(t => t.IsDone);
    }

    internal void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (!task.IsDone && task.CurrentWait is Wait.EndOfFrameWait &&
                (task.YieldFrame < _host.Time.FrameCount || !task.YieldedAtEndOfFrame))
                Advance(task);
        }
        _inEndOfFrame = false;
        _tasks.RemoveAll(t => t.IsDone);
    }

    private bool IsReadyInUpdate(TaskHandle task)
    {
        var laterFrame = task.YieldFrame < _host.Time.FrameCount;
        return task.CurrentWait switch
        {
            Wait.SecondsWait => laterFrame && _host.Time.Time >= task.ResumeAt - 1e-7,
            Wait.UnscaledSecondsWait => laterFrame && _host.Time.UnscaledTime >= task.ResumeAt - 1e-7,
            Wait.WhenWait { Timeout: not null } timed => laterFrame && (ConditionHolds(task, timed) || _host.Time.Time >= task.ResumeAt),
            Wait.InputWait => laterFrame && _host.Input.HadActivity,
            Wait.UntilWait until => laterFrame && ConditionHolds(task, until),
            TaskHandle other => other.IsDone,
            Wait.EndOfFrameWait => false,
            _ => laterFrame,
        };
    }

    /// <summary>A condition that throws ends its task, as an exception inside the task does.</summary>
    private bool ConditionHolds(TaskHandle task, Wait.UntilWait until)
    {
        try
        {
            return until.Condition();
        }
        catch (Exception e)
        {
            LogException(task.Owner, e);
            task.Stop();
            return false;
        }
    }

    private void LogException(Component owner, Exception e) =>
        _host.Log.Exception(e, owner.ToString());

    private void Advance(TaskHandle task)
    {
        RanThisFrame = true;
        if (task.Owner.IsDestroyed || !task.Owner.GameObject.ActiveInHierarchy)
        {
            task.Stop();
            return;
        }
        try
        {
            if (!task.Step()) return;
        }
        catch (Exception e)
        {
            LogException(task.Owner, e);
            task.Stop();
            return;
        }
        task.YieldFrame = _host.Time.FrameCount;
        task.YieldedAtEndOfFrame = _inEndOfFrame;
        if (task.CurrentWait is Wait.SecondsWait seconds)
            task.ResumeAt = _host.Time.Time + seconds.Duration;
        else if (task.CurrentWait is Wait.UnscaledSecondsWait unscaled)
            task.ResumeAt = _host.Time.UnscaledTime + unscaled.Duration;
        else if (task.CurrentWait is Wait.WhenWait { Timeout: { } timeout })
            task.ResumeAt = _host.Time.Time + timeout;
    }

    /// <summary>
    /// Fires the calls that were due when the phase began. Calls scheduled by a firing call wait for a later frame;
    /// a call cancelled by an earlier one in the same batch does not fire.
    /// </summary>
    private void FireDueCalls()
    {
        var now = _host.Time.Time + 1e-7;
        // A reused list and a plain loop: a Where with a closure over now would allocate every frame.
        var due = _due;
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].DueAt <= now) due.Add(_calls[i]);
        if (due.Count == 0) return;
        RanThisFrame = true;
        var batch = due.ToArray();
        due.Clear();
        foreach (var call in batch)
        {
            if (!_calls.Remove(call) || call.Owner.IsDestroyed) continue;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                LogException(call.Owner, e);
            }
        }
    }

    private sealed class DelayedCall(Component owner, string name, Action action, double dueAt)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double DueAt { get; } = dueAt;
        public string Label => field ??= "call " + Name;
    }
}
