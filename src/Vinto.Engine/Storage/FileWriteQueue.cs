namespace Vinto.Engine;

/// <summary>
/// Whole-file writes and deletes of one host, done in the order they were asked for, each atomically
/// (<see cref="AtomicFile"/>). <see cref="Enqueue"/> hands a write to a worker so that the frame does not wait for
/// the disk; a later write of the same path that comes before the worker reached the earlier one replaces it, so
/// saves coalesce when moves come faster than the disk. <see cref="WriteNow"/> and <see cref="DeleteNow"/> wait for
/// everything asked before them and then act, so a file never goes back to an older content. The failure of a queued
/// write goes back to the frame thread: its handler runs in <see cref="ReportFailures"/>, which the host calls at
/// the start of each frame. Without background writes (tests, simulations) everything happens at once on the
/// caller's thread.
/// </summary>
public sealed class FileWriteQueue
{
    private readonly Lock _gate = new();
    private readonly LinkedList<Entry> _pending = new();
    private readonly List<(Action<string> Handler, string Reason)> _failures = [];
    private readonly bool _background;
    private Task _worker = Task.CompletedTask;
    private bool _draining;
    private Entry? _inFlight;

    public FileWriteQueue(bool background) => _background = background;

    /// <summary>Writes the bytes to the path soon; a failure is handed to <paramref name="onFailure"/> on the frame thread.</summary>
    public void Enqueue(string path, byte[] bytes, Action<string> onFailure)
    {
        if (!_background)
        {
            Run(new Entry(path, bytes, onFailure));
            ReportFailures();
            return;
        }
        lock (_gate)
        {
            for (var node = _pending.First; node is not null; node = node.Next)
            {
                if (node.Value.Path != path) continue;
                node.Value.Bytes = bytes;
                node.Value.OnFailure = onFailure;
                return;
            }
            _pending.AddLast(new Entry(path, bytes, onFailure));
            if (_draining) return;
            _draining = true;
            _worker = Task.Run(Drain);
        }
    }

    /// <summary>Waits for what was asked before, then writes on this thread; a failure throws as the write's own.</summary>
    public void WriteNow(string path, ReadOnlySpan<byte> bytes)
    {
        WaitIdle();
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Waits for what was asked before, then deletes the file if it is there; a failure throws.</summary>
    public void DeleteNow(string path)
    {
        WaitIdle();
        if (FileKinds.Of(path) != FileKind.Missing) File.Delete(path);
    }

    /// <summary>Blocks until every queued write is done (the app's quit and pause wait for the disk).</summary>
    public void WaitIdle()
    {
        Task worker;
        lock (_gate) worker = _worker;
#pragma warning disable RS0030 // Quit, pause and leaving must find every queued write on the disk.
        worker.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>Whether queued writes are still to be done.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate) return _pending.Count > 0 || _inFlight is not null;
        }
    }

    /// <summary>Runs the handlers of the queued writes that failed since the last call; call it on the frame thread.</summary>
    public void ReportFailures()
    {
        (Action<string> Handler, string Reason)[] failed;
        lock (_gate)
        {
            if (_failures.Count == 0) return;
            failed = _failures.ToArray();
            _failures.Clear();
        }
        foreach (var (handler, reason) in failed) handler(reason);
    }

    private void Drain()
    {
        while (true)
        {
            lock (_gate)
            {
                _inFlight = null;
                if (_pending.First is not { } first)
                {
                    _draining = false;
                    return;
                }
                _inFlight = first.Value;
                _pending.RemoveFirst();
            }
            Run(_inFlight);
        }
    }

    private void Run(Entry entry)
    {
        try
        {
            AtomicFile.WriteAllBytes(entry.Path, entry.Bytes);
        }
        // Whatever went wrong is that write's failure; the worker goes on with the others.
        catch (Exception e)
        {
            lock (_gate) _failures.Add((entry.OnFailure, e.Message));
        }
    }

    private sealed class Entry(string path, byte[] bytes, Action<string> onFailure)
    {
        public string Path { get; } = path;
        public byte[] Bytes { get; set; } = bytes;
        public Action<string> OnFailure { get; set; } = onFailure;
    }
}
