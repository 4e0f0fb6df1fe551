using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Keys the game listens to, by role. The backend maps physical keys to them (Escape is Back, Tab is NextFocus and
/// Shift+Tab PreviousFocus, Ctrl+Z Undo). Developer is the key of development aids; the game decides whether it does anything.
/// </summary>
public enum Key { Back, Up, Down, Left, Right, Confirm, Delete, Digit1, Digit2, Digit3, Fullscreen, Developer, PageUp, PageDown, Home, End, NextFocus, PreviousFocus, Undo }

/// <summary>The input of the current frame, filled by the input source.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = [];
    private Vector2 _previousPointer;
    /// <summary>A key was pressed this frame, even if a taker has consumed it since.</summary>
    private bool _keyPressed;

    /// <summary>Pointer position in canvas space (y-up).</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerPressedThisFrame { get; set; }
    public bool PointerReleasedThisFrame { get; set; }
    /// <summary>The secondary (right) button went down this frame; it cancels a drag in progress.</summary>
    public bool SecondaryPressedThisFrame { get; set; }
    /// <summary>The mouse wheel's turn this frame, in notches: positive away from the player (scroll up).</summary>
    public float ScrollDelta { get; set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Whether anything happened this frame: the pointer moved, is held or changed, or a key was pressed.</summary>
    public bool HadActivity =>
        PointerDown || PointerPressedThisFrame || PointerReleasedThisFrame || SecondaryPressedThisFrame || _keyPressed || PointerPosition != _previousPointer;

    /// <summary>
    /// Whether the input changed this frame: the pointer moved, pressed or let go, or a key was pressed. A button held
    /// still changes nothing, so a frame loop need not run for it.
    /// </summary>
    public bool HadChange =>
        PointerPressedThisFrame || PointerReleasedThisFrame || SecondaryPressedThisFrame || _keyPressed || PointerPosition != _previousPointer;

    /// <summary>Whether a key was pressed this frame (taken since or not).</summary>
    public bool HadKeyPress => _keyPressed;

    public void Press(Key key)
    {
        _pressed.Add(key);
        _keyPressed = true;
    }

    /// <summary>
    /// A key of this frame was taken before it reached this state (a screen over the game owns the keys): the frame
    /// still had input, and what it changed settles in the frames after it.
    /// </summary>
    public void NoteKeyTaken() => _keyPressed = true;
    /// <summary>Takes the key's press of this frame, so that nothing after the taker sees it.</summary>
    public void Consume(Key key) => _pressed.Remove(key);

    internal void BeginFrame() => Clear();

    /// <summary>Forgets the frame's presses, pointer edges and wheel turn.</summary>
    public void Clear()
    {
        _previousPointer = PointerPosition;
        _pressed.Clear();
        _keyPressed = false;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        SecondaryPressedThisFrame = false;
        ScrollDelta = 0;
    }
}
