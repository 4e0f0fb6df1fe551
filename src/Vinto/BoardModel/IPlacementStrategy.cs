namespace Vinto.BoardModel;

/// <summary>Chooses the empty cell for the next tile.</summary>
public interface IPlacementStrategy
{
    /// <summary>The index of an empty cell of the board for a tile with the number; the other next tile is known.</summary>
    int ChooseCell(SimBoard board, int number, int otherNextNumber, SimStage stage);
}
