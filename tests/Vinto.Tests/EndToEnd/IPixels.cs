using Vinto.Engine;

namespace Vinto.Tests.EndToEnd;

/// <summary>A picture of the screen or of the window, read pixel by pixel (rows from the top).</summary>
internal interface IPixels
{
    int Width { get; }
    int Height { get; }
    Color At(int x, int y);
}
