using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Input written by a test or a simulation. Each change is applied when the host polls, at the start of the next
/// frame; a key press lasts for that one frame. A press and a release queued for the same frame both happen in it.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _keys = [];
    private bool _pressQueued;
    private bool _releaseQueued;
    private bool _secondaryQueued;

    public Vector2 Position { get; private set; }
    /// <summary>Whether the pointer is down, as the next frame will see it.</summary>
    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 canvasPoint) => Position = canvasPoint;

    public void Press()
    {
        if (IsDown) return;
        IsDown = true;
        _pressQueued = true;
    }

    public void Release()
    {
        if (!IsDown) return;
        IsDown = false;
        _releaseQueued = true;
    }

    /// <summary>Clicks the secondary (right) button during the next frame.</summary>
    public void PressSecondary() => _secondaryQueued = true;

    public void PressKey(Key key) => _keys.Add(key);

    /// <summary>Turns the wheel by the notches (positive scrolls up) in the next frame.</summary>
    public void Scroll(float notches) => _scroll += notches;

    private float _scroll;

    /// <summary>
    /// Whether the next poll brings something new: a press, a release, a key, a wheel turn or a move since the last
    /// poll. A button held still brings nothing, as in a window.
    /// </summary>
    public bool HasPending(InputState state) =>
        _pressQueued || _releaseQueued || _secondaryQueued || _keys.Count > 0 || _scroll != 0 || Position != state.PointerPosition;

    public void Poll(InputState state)
    {
        state.PointerPosition = Position;
        state.PointerPressedThisFrame = _pressQueued;
        state.PointerReleasedThisFrame = _releaseQueued;
        state.PointerDown = IsDown;
        state.SecondaryPressedThisFrame = _secondaryQueued;
        foreach (var key in _keys) state.Press(key);
        _keys.Clear();
        state.ScrollDelta = _scroll;
        _scroll = 0;
        _pressQueued = false;
        _releaseQueued = false;
        _secondaryQueued = false;
    }
}
