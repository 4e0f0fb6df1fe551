using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The mouse (left button) in canvas coordinates and the keys the game listens to. Key presses come from raylib's
/// queue, so a tap shorter than a frame is not lost. Keys are physical positions on a US layout.
/// </summary>
public sealed class RaylibInput(Vector2 canvasSize) : IInputSource
{
    private Vector2 _lastPointer = canvasSize / 2;

    public void Poll(InputState state)
    {
        var viewport = CanvasViewport.Current(canvasSize);
        if (!viewport.IsEmpty)
            _lastPointer = viewport.ToCanvas(GetMousePosition());
        state.PointerPosition = _lastPointer;
        state.PointerDown = IsMouseButtonDown(MouseButton.Left);
        state.PointerPressedThisFrame = IsMouseButtonPressed(MouseButton.Left);
        state.PointerReleasedThisFrame = IsMouseButtonReleased(MouseButton.Left);

        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        var shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
            if (Map(key, alt, shift) is { } mapped)
                state.Press(mapped);
        foreach (var key in Repeating)
            if (IsKeyPressedRepeat(key) && Map(key, alt, shift) is { } mapped)
                state.Press(mapped);
    }

    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Delete, KeyboardKey.Backspace, KeyboardKey.Tab];

    internal static Key? Map(KeyboardKey key, bool alt, bool shift = false) => key switch
    {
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
        _ => null,
    };
}
