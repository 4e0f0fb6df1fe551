using System.Numerics;

namespace Vinto.Engine;

/// <summary>The pointer at the moment of an event, in canvas space.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    /// <summary>The object under the pointer that catches hits, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
/// <summary>The drag was called off (the secondary button, or <see cref="EventSystem.CancelDrag"/>); no end of drag follows.</summary>
public interface ICancelDragHandler { void OnCancelDrag(PointerEventData eventData); }
