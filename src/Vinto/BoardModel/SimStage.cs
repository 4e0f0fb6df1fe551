using Vinto.Modes.Levels;

namespace Vinto.BoardModel;

/// <summary>One stage of a level as the simulation plays it: where it starts and what ends it.</summary>
public sealed record SimStage(ALMLevel Level, int Stage)
{
    /// <summary>Odd stages raise merged tiles, the reverse stage lowers them.</summary>
    public int Step => Stage % 2 == 0 ? -1 : 1;

    public int Target => Level.TargetOfStage(Stage) ?? throw new InvalidOperationException($"Level {Level.levelNo} has no stage {Stage}.");

    /// <summary>The number the stage starts from: nothing in stage 1, else the target of the stage before.</summary>
    public int StartNumber => Stage == 1 ? 0 : Level.TargetOfStage(Stage - 1)!.Value;

    public bool IsReached(SimBoard board) => Step > 0 ? board.Biggest() == Target : board.Smallest() == Target;

    /// <summary>
    /// The board at the stage's start: the level's locked slots and, after stage 1, one tile with the number the
    /// stage before ended on, in a free cell chosen by <paramref name="pickCell"/>. Returns the next-tile pair.
    /// </summary>
    public (int Next, int Other) Prepare(SimBoard board, Func<IReadOnlyList<int>, int> pickCell)
    {
        board.Clear();
        foreach (var entry in Level.lockedTiles)
        {
            var position = ALMCatalogue.GetLockedTilePosition(entry);
            board[position[0], position[1]] = SimBoard.Locked;
        }
        if (StartNumber == 0) return (1, 1);
        var free = Enumerable.Range(0, SimBoard.CellCount).Where(i => board[i] == 0).ToList();
        board[pickCell(free)] = StartNumber;
        return (StartNumber, StartNumber);
    }
}
