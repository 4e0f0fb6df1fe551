using Vinto.BoardModel;

namespace Vinto.Modes.Levels;

/// <summary>A level's stages as the board model plays them.</summary>
public static class LevelStages
{
    /// <summary>Stage 1 to 3 of the level: its target, the previous stage's target to start from, the locked cells.</summary>
    public static SimStage Of(ALMLevel level, int stage)
    {
        var target = level.TargetOfStage(stage) ?? throw new InvalidOperationException($"Level {level.levelNo} has no stage {stage}.");
        var start = stage == 1 ? 0 : level.TargetOfStage(stage - 1)!.Value;
        var locked = level.lockedTiles.Select(entry => ALMCatalogue.GetLockedTilePosition(entry) is [var row, var col] ? row * SimBoard.Side + col : 0);
        return new SimStage(stage, target, start, [.. locked]);
    }
}
