namespace Vinto.Saves;

/// <summary>Bounds that a saved game must keep; anything beyond them is treated as damage, never allocated.</summary>
public static class SaveLimits
{
    public const int GridSize = 4;

    /// <summary>Locked positions name board slots, so no more than the board has.</summary>
    public const int MaxIntArrayLength = GridSize * GridSize;

    public const int MaxTargetCount = 256;

    /// <summary>A saved game is well under a kilobyte; a larger file is not one.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public const int MaxLibraryNameLength = 128;
}
