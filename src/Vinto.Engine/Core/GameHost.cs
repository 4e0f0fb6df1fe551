using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Owns one running game: clock, random generator, scenes, tasks, input, physics, store and devices.
/// A host drives frames either from the real clock (desktop) or with a fixed step (tests, simulations).
/// Frame order: work posted from other threads, input events, Start and Update, due tasks and delayed calls, the cursor's shape, tweens, layout, drawing,
/// end-of-frame waits, the pending scene load, then removal of destroyed objects.
/// </summary>
public sealed class GameHost
{
    [ThreadStatic] private static GameHost? _current;

    private readonly List<Component> _components = [];
    private readonly List<GameObject> _destroyed = [];
    private readonly List<ILayoutGroup> _layouts = [];

    public GameHost(HostOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        CanvasSize = options.CanvasSize;
        Random = new RandomSource(options.Seed);
        Files = new FileWriteQueue(options.BackgroundFileWrites);
        Prefs = options.Prefs ?? new PreferenceStore(null, Log);
        Prefs.Writer = Files;
        Audio = options.Audio ?? new SilentAudioDevice();
        InputSource = options.Input;
        Renderer = options.Renderer;
        Cursor = options.Cursor;
        Capture = options.Capture;
        Clipboard = options.Clipboard;
        Tasks = new TaskScheduler(this);
        Scenes = new SceneManager(this);
        Events = new EventSystem(this);
        Tweens = new TweenRunner(this);
        Physics = new Physics2D();
        Frames = new FrameDemand(this);
        FrameQueue = new FrameQueue(Frames.RequestFromAnyThread);
        MakeCurrent();
    }

    /// <summary>
    /// The host running on this thread: the one whose frame is running, or the last one created or driven here. For
    /// tests and tools; the game reaches its host through its components, scenes and services.
    /// </summary>
    public static GameHost Current => Running;

    /// <summary>The engine's own notion of the host being set up or run, behind its frame-scoped statics.</summary>
    internal static GameHost Running => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public HostOptions Options { get; }

    /// <summary>
    /// The reference canvas the game lays out on: the options' portrait one, or another shape the window host chooses
    /// for a window of another shape (see <see cref="SetCanvasSize"/>).
    /// </summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Raised when <see cref="CanvasSize"/> changes, once a drag in progress has been put back.</summary>
    public event Action? CanvasSizeChanged;
    public FrameClock Time { get; } = new();
    public RandomSource Random { get; }
    public Log Log { get; }
    public IScreenCapture? Capture { get; }
    public IClipboard? Clipboard { get; }

    /// <summary>Scales every text's size (the interface scale); texts that fit their rectangle still shrink to fit.</summary>
    public float TextScale { get; set; } = 1f;
    public SceneManager Scenes { get; }
    public TaskScheduler Tasks { get; }
    public TweenRunner Tweens { get; }
    public EventSystem Events { get; }
    public Physics2D Physics { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The writes of the game's files, in order, off the frame thread where the host allows it.</summary>
    public FileWriteQueue Files { get; }
    public IAudioDevice Audio { get; }
    public IInputSource? InputSource { get; set; }
    public IRenderer? Renderer { get; set; }
    public IMouseCursor? Cursor { get; set; }
    public InputState Input { get; } = new();
    /// <summary>When the next frame is needed; a window loop sleeps until then.</summary>
    public FrameDemand Frames { get; }
    public SingletonRegistry Singletons { get; } = new();
    public ServiceContainer Services { get; } = new();
    /// <summary>Work handed to this host's frame thread from other threads.</summary>
    public FrameQueue FrameQueue { get; }

    /// <summary>Opens a web address; the desktop sets it, tests may record the calls.</summary>
    public Action<string>? UrlOpener { get; set; }
    /// <summary>Shows a folder of the game's own in the desktop's file manager; the desktop sets it, tests may record the calls.</summary>
    public Action<string>? FolderOpener { get; set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    internal void MakeCurrent() => _current = this;

    /// <summary>
    /// Gives the game a canvas of another shape, between frames. A drag in progress is cancelled first, so the carried
    /// object goes back to where it was picked up before the scenes move their groups for the new shape.
    /// </summary>
    public void SetCanvasSize(Vector2 size)
    {
        if (!(size.X >= 1 && size.Y >= 1)) throw new ArgumentOutOfRangeException(nameof(size), size, "A canvas needs a size.");
        if (size == CanvasSize) return;
        var previous = _current;
        _current = this;
        try
        {
            Events.CancelDrag();
            CanvasSize = size;
            Log.Info($"Canvas {size.X:0}x{size.Y:0}");
            CanvasSizeChanged?.Invoke();
        }
        finally
        {
            _current = previous;
        }
        Frames.Request("canvas");
    }

    /// <summary>
    /// Runs <paramref name="build"/> with this host as the one being set up, so the root objects it makes land here,
    /// then gives the thread back to the host it had before.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        var previous = _current;
        _current = this;
        try
        {
            return build();
        }
        finally
        {
            _current = previous;
        }
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, parent?.GameObject.Scene ?? Scenes.ActiveScene);
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        else
            Scenes.ActiveScene?.AddRoot(go);
        return go;
    }

    /// <summary>Marks the object and its children destroyed at once; they are removed at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.MarkDestroyed();
        _destroyed.Add(go);
    }

    /// <summary>The objects to draw and hit-test, in order: the active scene's roots, then the persistent ones.</summary>
    public IEnumerable<GameObject> RootObjects =>
        (Scenes.ActiveScene?.Roots ?? []).Concat(Scenes.Persistent);

    /// <summary>
    /// Runs one frame. A frame that a time scale above 1 (a replay played fast) makes longer than
    /// <see cref="MaxStepSeconds"/> runs as several steps of the game, each no longer than that, and is drawn once:
    /// waits, tweens and cascades then meet each other as they do at an ordinary frame rate, whatever the speed.
    /// </summary>
    public void RunFrame(float deltaSeconds)
    {
        MakeCurrent();
        RunSteps(deltaSeconds, readInput: true, draw: true);
    }

    /// <summary>
    /// Runs the frame that ends an idle wait woken by input. The time waited goes first to what fell due while
    /// waiting (clocks, timers, delayed calls), in steps that read no input and draw nothing; the input then runs in
    /// a step of <paramref name="inputFrameSeconds"/>, so what it starts (a slide, a flight, a grow) runs from the
    /// moment of that input instead of jumping to the end of the wait.
    /// </summary>
    public void RunFrameAfterWait(float waitedSeconds, float inputFrameSeconds)
    {
        MakeCurrent();
        var inputStep = Math.Clamp(inputFrameSeconds, 0f, Math.Max(0f, waitedSeconds));
        var catchUp = waitedSeconds - inputStep;
        if (catchUp > 0f) RunSteps(catchUp, readInput: false, draw: false);
        RunSteps(inputStep, readInput: true, draw: true);
    }

    private void RunSteps(float deltaSeconds, bool readInput, bool draw)
    {
        var scaled = Math.Max(0f, deltaSeconds) * Time.TimeScale;
        var steps = Time.TimeScale > 1f && scaled > MaxStepSeconds ? Math.Min(MaxStepsPerFrame, (int)MathF.Ceiling(scaled / MaxStepSeconds)) : 1;
        for (var step = 1; step <= steps; step++)
            RunStep(deltaSeconds / steps, readInput: readInput && step == 1, draw: draw && step == steps);
    }

    /// <summary>The longest stretch of game time one step of the frame loop covers.</summary>
    public const float MaxStepSeconds = 1f / 30f;
    private const int MaxStepsPerFrame = 240;

    private void RunStep(float deltaSeconds, bool readInput, bool draw)
    {
        Time.Advance(deltaSeconds);
        Frames.BeginFrame();
        FrameQueue.RunPosted(Log);
        Files.ReportFailures();
        Input.BeginFrame();
        // The frame's input is read once, by its first step.
        if (readInput) InputSource?.Poll(Input);
        Events.Process(Input);
        var started = RunStartAndUpdate();
        Tasks.RunUpdatePhase();
        ShowCursor();
        Tweens.Update(Time);
        ApplyLayout();
        if (draw && Renderer is not null)
            SceneRenderer.Draw(this, Renderer);
        Tasks.RunEndOfFramePhase();
        var loaded = Scenes.ApplyPendingLoad();
        var removed = RemoveDestroyed();
        Frames.EndFrame(started || loaded || removed || Tasks.RanThisFrame);
    }

    /// <summary>
    /// The application pause: the window lost focus or was minimised (true), or came back (false). Going into the
    /// pause, the store is flushed once the components have saved, since a paused app may never come back.
    /// </summary>
    public void Pause(bool paused)
    {
        Broadcast(c => c.OnApplicationPause(paused));
        if (paused) Prefs.Flush();
    }

    public void Focus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>The app's quit: components save, then the store is flushed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Broadcast(c => c.OnApplicationQuit());
        Prefs.Flush();
        Files.WaitIdle();
    }

    /// <summary>Asks the program to quit after the current frame; safe on any thread (a signal), and wakes a sleeping loop.</summary>
    public void RequestQuit()
    {
        QuitRequested = true;
        Frames.RequestFromAnyThread();
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        switch (component)
        {
            case BoxCollider2D collider: Physics.Add(collider); break;
            case ILayoutGroup layout: _layouts.Add(layout); break;
        }
    }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Returns whether any component started.</summary>
    private bool RunStartAndUpdate()
    {
        var count = _components.Count;
        var started = false;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            started = true;
            GuardedStart(c);
        }
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled) GuardedUpdate(c);
        }
        return started;
    }

    // Start and Update are called directly, not through Guard: a method group made into a delegate allocates per call.
    private void GuardedStart(Component c)
    {
        try
        {
            c.Start();
        }
        catch (Exception e)
        {
            LogException(c, e);
        }
    }

    private void GuardedUpdate(Component c)
    {
        try
        {
            c.Update();
        }
        catch (Exception e)
        {
            LogException(c, e);
        }
    }

    private CursorShape? _shownCursor;

    /// <summary>Hands the frame's cursor shape to the device when it changed.</summary>
    private void ShowCursor()
    {
        if (Cursor is null || _shownCursor == Events.Cursor) return;
        _shownCursor = Events.Cursor;
        Cursor.Show(Events.Cursor);
    }

    private void ApplyLayout()
    {
        foreach (var layout in _layouts)
            if (layout is Component { IsActiveAndEnabled: true }) layout.ApplyLayout();
    }

    private void Broadcast(Action<Component> call)
    {
        MakeCurrent();
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed && c.WasAwoken) Guard(c, () => call(c));
    }

    private void Guard(Component c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogException(c, e);
        }
    }

    private void LogException(Component c, Exception e) => Log.Exception(e, c.ToString());

    /// <summary>Removes the destroyed objects, also those destroyed by an OnDestroy of this removal (up to a few rounds).</summary>
    private bool RemoveDestroyed()
    {
        if (_destroyed.Count == 0) return false;
        for (var round = 0; round < 8 && _destroyed.Count > 0; round++)
        {
            var batch = _destroyed.ToArray();
            _destroyed.Clear();
            foreach (var go in batch)
            {
                CallOnDestroy(go);
                go.Transform.SetParentForRemoval();
                Scenes.Forget(go);
            }
        }
        _components.RemoveAll(c => c.IsDestroyed);
        _layouts.RemoveAll(l => l is Component { IsDestroyed: true });
        Physics.RemoveDestroyed();
        return true;
    }

    private void CallOnDestroy(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray())
        {
            // A child given to the object after it was destroyed goes with it.
            child.GameObject.MarkDestroyed();
            CallOnDestroy(child.GameObject);
        }
        foreach (var c in go.Components.ToArray())
            if (c.WasAwoken) Guard(c, c.OnDestroy);
    }
}
