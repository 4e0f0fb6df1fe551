namespace Vinto.BoardModel;

/// <summary>Classic mode and the time challenge as a stage: merges raise the tile and no target ever ends it.</summary>
public static class EndlessStage
{
    public static SimStage BuildUp { get; } = new(1, int.MaxValue, 0, []);
}
