namespace Vinto.Scenes;

/// <summary>The tuning of the Classic scene: timings in seconds and the tile animation.</summary>
public static class ClassicSceneValues
{
    /// <summary>Each merge check waits twice this long before it looks at the neighbours.</summary>
    public const float WaitForCheckingSeconds = 0.04f;
    /// <summary>The merge slide, and the delay from a successful check to the growth.</summary>
    public const float ReachBoomTime = 0.18f;
    /// <summary>The slide of the advancing next tile and the flight to the bin.</summary>
    public const float ReachTargetTime = 0.16f;
    /// <summary>How long merging tiles flash before they slide.</summary>
    public const float FlashTime = 0.1f;

    public const float TileScaleSpeed = 4f;
    public const float TileGrowSize = 0.3f;

    public static readonly BoardTuning Board = new(WaitForCheckingSeconds, ReachBoomTime, ReachTargetTime, FlashTime, TileScaleSpeed, TileGrowSize);
}
