namespace Vinto.Engine.Raylib;

/// <summary>The clipboard of the window's desktop, through raylib (GLFW): the window owns the text while it is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }
}
