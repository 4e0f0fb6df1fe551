using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>Writes every pointer event it receives to the trace; an end of drag notes what lies under the pointer.</summary>
internal sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>An object with a hit-catching image of the size at the canvas point, and a probe.</summary>
    public static PointerProbe Widget(GameHost host, string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var go = host.CreateObject(name, parent);
        go.Transform.Position = new Vector3(center, 0);
        go.Transform.SizeDelta = size;
        go.AddComponent<Image>();
        return go.AddComponent<PointerProbe>();
    }

    public void OnPointerEnter(PointerEventData eventData) => this.Trace("Enter");
    public void OnPointerExit(PointerEventData eventData) => this.Trace("Exit");
    public void OnPointerDown(PointerEventData eventData) => this.Trace("Down");
    public void OnPointerUp(PointerEventData eventData) => this.Trace("Up");
    public void OnPointerClick(PointerEventData eventData) => this.Trace("Click");
    public void OnBeginDrag(PointerEventData eventData) => this.Trace("BeginDrag");
    public void OnDrag(PointerEventData eventData) => this.Trace("Drag");
    public void OnEndDrag(PointerEventData eventData) => this.Trace($"EndDrag:{eventData.PointerCurrentRaycast?.Name ?? "none"}");
}
