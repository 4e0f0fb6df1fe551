namespace Vinto.Engine;

/// <summary>Shows the cursor shape the frame chose; the desktop sets the system cursor, tests may record it.</summary>
public interface IMouseCursor
{
    void Show(CursorShape shape);
}
