namespace Vinto.Engine;

/// <summary>Fades an object with its children, and can let pointer events pass through them.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, neither this object nor its children catch pointer events; what lies under them does.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
