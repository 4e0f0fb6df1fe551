using Vinto.Modes.Levels;

namespace Vinto.BoardModel;

/// <summary>Classic mode and the time challenge as a stage: merges raise the tile and no target ever ends it.</summary>
public static class EndlessStage
{
    public static SimStage BuildUp { get; } = new(new ALMLevel(0, [new ALMTargetNum(int.MaxValue, false)], [], []), 1);
}
