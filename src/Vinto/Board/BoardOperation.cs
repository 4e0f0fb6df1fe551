namespace Vinto.Board;

/// <summary>The board operations that reshape a snapshot of the running game.</summary>
public enum BoardOperation
{
    RemoveSmallestTwo,
    RemoveRandomFour,
    Clear,
    RemoveSmallestFive,
}
