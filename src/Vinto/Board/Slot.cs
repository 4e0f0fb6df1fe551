using Vinto.Engine;

namespace Vinto.Board;

/// <summary>One cell of the board. A slot whose tile has been destroyed reads as empty at once.</summary>
public sealed class Slot : Component
{
    private NumberTile? _numberTile;

    public int indColumn;
    public int indRow;

    public NumberTile? numberTile
    {
        get => _numberTile is { IsDestroyed: false } ? _numberTile : null;
        set => _numberTile = value;
    }

    public bool IsEmpty => numberTile is null;

    public override string ToString() => $"Slot[{indRow},{indColumn}]";
}
