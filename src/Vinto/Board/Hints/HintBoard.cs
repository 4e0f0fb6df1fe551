using Vinto.Modes.Levels;
using Vinto.Sim;

namespace Vinto.Board.Hints;

/// <summary>Copies the live board into the bot's model and names the stage the mode plays.</summary>
public static class HintBoard
{
    /// <summary>Classic mode and Time challenge build up without end; their stage has a target no tile reaches.</summary>
    public static readonly SimStage Endless = new(new ALMLevel(0, [new ALMTargetNum(int.MaxValue, false)], [], []), 1);

    /// <summary>
    /// Each slot's number, 0 for an empty slot; a locked slot holds −1 in both models, and a slot not yet built
    /// counts as locked so that nothing points at it.
    /// </summary>
    public static void Fill(SimBoard board, BoardManager manager)
    {
        for (var row = 0; row < BoardManager.Size; row++)
            for (var col = 0; col < BoardManager.Size; col++)
                board[row, col] = manager.AllSlots[row, col] is { } slot ? slot.numberTile?.Number ?? 0 : SimBoard.Locked;
    }

    /// <summary>Level mode's stage in play, with its target; the endless stage elsewhere or past the catalogue's end.</summary>
    public static SimStage StageOf(BoardManager manager)
    {
        if (manager is not ALMGameManager levels) return Endless;
        var level = levels.CurrentALMLevel();
        return level.TargetOfStage(levels.currentStage) is null ? Endless : new SimStage(level, levels.currentStage);
    }

    public static int Cell(int row, int col) => row * SimBoard.Side + col;
}
