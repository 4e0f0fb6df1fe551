namespace Vinto.Scenes;

/// <summary>The timings of a board in seconds and the tile animation, as a mode scene sets them on its manager.</summary>
public sealed record BoardTuning(
    float WaitForCheckingSeconds,
    float ReachBoomTime,
    float ReachTargetTime,
    float FlashTime,
    float TileScaleSpeed,
    float TileGrowSize);
