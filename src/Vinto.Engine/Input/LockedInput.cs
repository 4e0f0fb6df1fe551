namespace Vinto.Engine;

/// <summary>
/// Stands between the host and a device so that the game gets none of the device's input: the pointer stays up where
/// it was and only the passed keys (a window's Fullscreen, say) go through. What the device gave in the frame is
/// kept in <see cref="Device"/> for whoever holds the lock, to read the keys it still answers.
/// </summary>
public sealed class LockedInput(IInputSource? device, params Key[] passed) : IInputSource
{
    private readonly HashSet<Key> _passed = [.. passed];

    /// <summary>The device's input of the last poll.</summary>
    public InputState Device { get; } = new();

    public void Poll(InputState state)
    {
        Device.BeginFrame();
        device?.Poll(Device);
        // A pointer held when the lock began is let go once, so that nothing stays grabbed.
        if (state.PointerDown)
        {
            state.PointerDown = false;
            state.PointerReleasedThisFrame = true;
        }
        foreach (var key in _passed)
            if (Device.WasPressed(key)) state.Press(key);
    }
}
