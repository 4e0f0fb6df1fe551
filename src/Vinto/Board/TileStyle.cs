using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The look of one tile number: its face picture and its text colour.</summary>
public sealed class TileStyle
{
    public Color TextColor;
    public Sprite? sprite;
}
