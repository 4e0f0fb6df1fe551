namespace Vinto.Engine;

/// <summary>A texture drawn as it is (used for overlays and captured pictures).</summary>
public sealed class RawImage : Image;
