namespace Vinto.Engine;

/// <summary>Fades an object with its children, and can let pointer events pass through them.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, neither this object nor its children catch pointer events; what lies under them does.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When false, the buttons of this object and of its children ignore presses and clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False when an enabled group on the object or one of its parents is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }
}
