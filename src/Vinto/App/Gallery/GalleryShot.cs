using System.Collections;

namespace Vinto.App.Gallery;

/// <summary>
/// One picture of the gallery: how to reach the screen from the one before (a routine of the real scenes' own
/// operations and clicks) and the object that must be showing when it is taken.
/// </summary>
public sealed record GalleryShot(string Name, string Shows, Func<GalleryStage, IEnumerator> Prepare)
{
    /// <summary>How long the screen runs before it is taken, for its opening animations to finish.</summary>
    public float SettleSeconds { get; init; } = 1.2f;
}
