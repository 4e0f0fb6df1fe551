using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The mouse (left button; the right one cancels a drag) in canvas coordinates and the keys the game listens to. Key presses come from raylib's
/// queue, so a tap shorter than a frame is not lost. A click whose press and release reached raylib in one event poll
/// (a touchpad's tap) is seen in the server's own counts (<see cref="Clicks"/>) and given to the game as a press
/// where the pointer is, released in the frame after. Keys are physical positions on a US layout.
/// </summary>
public sealed class RaylibInput(Vector2 canvasSize) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly List<Key> _waitingKeys = [];
    private Vector2 _lastPointer = canvasSize / 2;

    /// <summary>The canvas the pointer is mapped into; the window host sets it with the host's.</summary>
    public Vector2 CanvasSize { get; internal set; } = canvasSize;
    private bool _clickWaiting;
    private bool _secondaryClickWaiting;
    private bool _clickToRelease;

    /// <summary>The server's counts of button presses and releases, where the X server gives them.</summary>
    internal RawClicks? Clicks { get; set; }

    /// <summary>
    /// Looks at what raylib's last event poll brought while the game waited for its next frame: returns whether the
    /// mouse moved, a button or key changed, and keeps the key presses for the frame that follows.
    /// </summary>
    public bool TakeWaitingEvents()
    {
        MatchClicks();
        // Keys taken by an earlier look and not yet given to a frame still count.
        var any = _waitingKeys.Count > 0 || _clickWaiting || _secondaryClickWaiting || GetMouseDelta() != Vector2.Zero || GetMouseWheelMove() != 0f;
        foreach (var button in Buttons)
            any |= IsMouseButtonPressed(button) || IsMouseButtonReleased(button);
        var (alt, shift, ctrl) = Modifiers();
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            any = true;
            if (Map(key, alt, shift, ctrl) is { } mapped) _waitingKeys.Add(mapped);
        }
        foreach (var key in Repeating)
        {
            if (!IsKeyPressedRepeat(key) || Map(key, alt, shift, ctrl) is not { } mapped) continue;
            any = true;
            _waitingKeys.Add(mapped);
        }
        return any;
    }

    public void Poll(InputState state)
    {
        foreach (var key in _waitingKeys) state.Press(key);
        _waitingKeys.Clear();
        var viewport = CanvasViewport.Current(CanvasSize);
        if (!viewport.IsEmpty)
            _lastPointer = viewport.ToCanvas(GetMousePosition());
        state.PointerPosition = _lastPointer;
        MatchClicks();
        state.PointerDown = IsMouseButtonDown(MouseButton.Left);
        state.PointerPressedThisFrame = IsMouseButtonPressed(MouseButton.Left);
        state.PointerReleasedThisFrame = IsMouseButtonReleased(MouseButton.Left);
        if (_clickToRelease)
        {
            _clickToRelease = false;
            state.PointerReleasedThisFrame = true;
            state.PointerDown = false;
        }
        else if (_clickWaiting)
        {
            _clickWaiting = false;
            _clickToRelease = true;
            state.PointerPressedThisFrame = true;
            state.PointerDown = true;
        }
        state.SecondaryPressedThisFrame = IsMouseButtonPressed(MouseButton.Right) || _secondaryClickWaiting;
        _secondaryClickWaiting = false;
        state.ScrollDelta = GetMouseWheelMove();

        var (alt, shift, ctrl) = Modifiers();
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
            if (Map(key, alt, shift, ctrl) is { } mapped)
                state.Press(mapped);
        foreach (var key in Repeating)
            if (IsKeyPressedRepeat(key) && Map(key, alt, shift, ctrl) is { } mapped)
                state.Press(mapped);
    }

    /// <summary>
    /// Compares raylib's last poll with the server's counts: a whole click (a press, then a release) that raylib did
    /// not see as a change of the button, made while the pointer was over the window, waits for the next frame.
    /// Looked at once per poll or more; the counts are taken when matched, so a click is given once.
    /// </summary>
    private void MatchClicks()
    {
        if (Clicks is not { } clicks) return;
        clicks.Read();
        _clickWaiting |= Match(ref clicks.Left, MouseButton.Left);
        _secondaryClickWaiting |= Match(ref clicks.Right, MouseButton.Right);
    }

    private static bool Match(ref RawClicks.ButtonCounts counts, MouseButton button)
    {
        // raylib saw this button change or held: its own events count. A press away from the window is not the game's.
        if (IsMouseButtonPressed(button) || IsMouseButtonReleased(button) || IsMouseButtonDown(button) || !IsCursorOnScreen())
        {
            counts.Clear();
            return false;
        }
        if (!counts.WholeClick) return false;
        counts.Clear();
        return true;
    }

    private static (bool Alt, bool Shift, bool Ctrl) Modifiers() =>
        (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt), IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift),
         IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl));

    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Delete, KeyboardKey.Backspace,
         KeyboardKey.PageUp, KeyboardKey.PageDown, KeyboardKey.Tab];

    /// <remarks>
    /// Ctrl+Z is Undo on the key where a US layout has Z (on a German layout the key marked Y, on a French one W),
    /// as every key here is its physical position; Ctrl with Shift or Alt is left alone.
    /// </remarks>
    internal static Key? Map(KeyboardKey key, bool alt, bool shift = false, bool ctrl = false) => key switch
    {
        KeyboardKey.Z when ctrl && !shift && !alt => Key.Undo,
        KeyboardKey.Tab when shift => Key.PreviousFocus,
        KeyboardKey.Tab => Key.NextFocus,
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Enter or KeyboardKey.KpEnter when alt => Key.Fullscreen,
        KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => Key.Confirm,
        KeyboardKey.Delete or KeyboardKey.Backspace => Key.Delete,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.F11 => Key.Fullscreen,
        KeyboardKey.F9 => Key.Developer,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        _ => null,
    };
}
