namespace Vinto.Engine;

/// <summary>The desktop's clipboard; frame thread only.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when the desktop has none to put it on.</summary>
    bool SetText(string text);
}
