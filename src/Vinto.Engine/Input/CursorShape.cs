namespace Vinto.Engine;

/// <summary>The mouse cursor's look, chosen each frame by what lies under the pointer.</summary>
public enum CursorShape
{
    /// <summary>The system's arrow.</summary>
    Default,
    /// <summary>Over something that answers a click or can be picked up.</summary>
    Hand,
    /// <summary>While something is being dragged.</summary>
    Grab,
    /// <summary>While dragging over a place that would refuse the drop.</summary>
    NotAllowed,
}
