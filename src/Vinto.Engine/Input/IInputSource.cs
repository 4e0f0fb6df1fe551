namespace Vinto.Engine;

/// <summary>Fills the frame's input: the desktop reads the mouse and keyboard, tests inject events.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
