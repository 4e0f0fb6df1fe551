using Vinto.Engine;

namespace Vinto.Services.Ads;

/// <summary>
/// Stands between the host and its input source so that the service screens drawn over the game own the keys
/// while one is open: the keys go to the topmost screen only (Fullscreen also to the window), and the pointer and
/// the wheel pass on (the screen's dimmed backdrop already catches the pointer). With no screen open the input goes
/// through untouched.
/// </summary>
public sealed class OverlayInputGuard : SingletonBehaviour<OverlayInputGuard>, IInputSource
{
    private readonly List<ServiceOverlay> _open = [];
    private readonly InputState _raw = new();
    private IInputSource? _inner;

    /// <summary>Back was pressed this frame while a screen was open; the topmost screen takes it.</summary>
    public bool BackPressed { get; private set; }
    public bool ConfirmPressed { get; private set; }

    /// <summary>The topmost open screen, or null.</summary>
    public ServiceOverlay? Top
    {
        get
        {
            _open.RemoveAll(o => !o.IsOpen);
            return _open.Count > 0 ? _open[^1] : null;
        }
    }

    /// <summary>The guard of the host, created (kept across scene loads) when there is none yet.</summary>
    public static OverlayInputGuard Ensure(GameHost host)
    {
        if (host.Singletons.Get<OverlayInputGuard>() is { } guard) return guard;
        var go = host.CreateObject("OverlayInputGuard");
        return go.AddComponent<OverlayInputGuard>();
    }

    protected override void OnSingletonAwake()
    {
        Host.Scenes.DontDestroyOnLoad(GameObject);
        WrapInput();
    }

    /// <summary>A program that sets a new input source after start-up gets it wrapped again.</summary>
    protected override void Update() => WrapInput();

    protected override void OnDestroy()
    {
        if (Host.InputSource == this) Host.InputSource = _inner;
    }

    internal void Opened(ServiceOverlay overlay)
    {
        _open.Remove(overlay);
        _open.Add(overlay);
    }

    public void Poll(InputState state)
    {
        BackPressed = ConfirmPressed = false;
        _raw.Clear();
        if (_inner is null) return;
        if (Top is null)
        {
            _inner.Poll(state);
            return;
        }
        _inner.Poll(_raw);
        state.PointerPosition = _raw.PointerPosition;
        state.PointerDown = _raw.PointerDown;
        state.PointerPressedThisFrame = _raw.PointerPressedThisFrame;
        state.PointerReleasedThisFrame = _raw.PointerReleasedThisFrame;
        state.ScrollDelta = _raw.ScrollDelta;
        state.SecondaryPressedThisFrame = _raw.SecondaryPressedThisFrame;
        BackPressed = _raw.WasPressed(Key.Back);
        ConfirmPressed = _raw.WasPressed(Key.Confirm);
        if (_raw.WasPressed(Key.Fullscreen)) state.Press(Key.Fullscreen);
        if (_raw.HadKeyPress) state.NoteKeyTaken();
    }

    /// <summary>Whether the key was pressed this frame and the screen is the topmost one, which alone gets the keys.</summary>
    internal bool KeyFor(ServiceOverlay overlay, Key key) => Top == overlay && _raw.WasPressed(key);

    /// <summary>Hands this frame's Back press to the screen if it is the topmost one; it is taken once.</summary>
    internal bool TakeBack(ServiceOverlay overlay)
    {
        if (!BackPressed || Top != overlay) return false;
        BackPressed = false;
        return true;
    }

    internal bool TakeConfirm(ServiceOverlay overlay)
    {
        if (!ConfirmPressed || Top != overlay) return false;
        ConfirmPressed = false;
        return true;
    }

    private void WrapInput()
    {
        if (Host.InputSource == this) return;
        _inner = Host.InputSource;
        Host.InputSource = this;
    }
}
