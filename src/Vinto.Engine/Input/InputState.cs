using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Keys the game listens to, by role. The backend maps physical keys to them (Escape is Back, Tab is NextFocus and
/// Shift+Tab PreviousFocus). Developer is the key of development aids; the game decides whether it does anything.
/// </summary>
public enum Key { Back, Up, Down, Left, Right, Confirm, Delete, Digit1, Digit2, Digit3, Fullscreen, Developer, NextFocus, PreviousFocus }

/// <summary>The input of the current frame, filled by the input source.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = [];

    /// <summary>Pointer position in canvas space (y-up).</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerPressedThisFrame { get; set; }
    public bool PointerReleasedThisFrame { get; set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);
    public void Press(Key key) => _pressed.Add(key);
    /// <summary>Takes a key press out of the frame once it has been acted on, so that no later reader acts on it again.</summary>
    public void Consume(Key key) => _pressed.Remove(key);

    internal void BeginFrame()
    {
        _pressed.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
    }
}
