using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// While the next tile is dragged, lights the slot under the pointer when a drop there would place the tile, and
/// marks it refused (with the no-drop cursor) when it would not: occupied, locked, or the board busy with a cascade.
/// </summary>
public sealed class DropTargetLook : Component
{
    /// <summary>Seconds a look takes to fade in.</summary>
    public float fadeSeconds = 0.08f;
    public GameObject? acceptLook;
    public GameObject? refuseLook;

    /// <summary>The slot the look is on, or null.</summary>
    public Slot? Target { get; private set; }
    /// <summary>Whether the look on <see cref="Target"/> says the drop would be accepted.</summary>
    public bool Accepts { get; private set; }

    protected override void Start() => Hide();

    protected override void Update()
    {
        var manager = ModeManagers.InPlay(Host);
        var slot = manager is not null && DragAndDrop.itemBeingDragged is not null
            ? DragAndDrop.SlotAt(Host, Host.Input.PointerPosition)
            : null;
        if (manager is null || slot is null)
        {
            Hide();
            return;
        }
        var accepts = manager.WouldAcceptDrop(slot);
        if (slot != Target || accepts != Accepts)
        {
            Show(accepts ? acceptLook : refuseLook, slot);
            (accepts ? refuseLook : acceptLook)?.SetActive(false);
            Target = slot;
            Accepts = accepts;
        }
        FadeIn(accepts ? acceptLook : refuseLook);
        if (!accepts) Host.Events.Cursor = CursorShape.NotAllowed;
    }

    private static void Show(GameObject? look, Slot slot)
    {
        if (look is null) return;
        var p = slot.Transform.Position;
        look.Transform.Position = new Vector3(p.X, p.Y, 0);
        if (look.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0;
        look.SetActive(true);
    }

    private void FadeIn(GameObject? look)
    {
        if (look?.GetComponent<CanvasGroup>() is not { } group || group.Alpha >= 1) return;
        group.Alpha = fadeSeconds > 0 ? MathF.Min(1, group.Alpha + Time.UnscaledDeltaTime / fadeSeconds) : 1;
        if (group.Alpha < 1) Host.Frames.Request(this);
    }

    private void Hide()
    {
        acceptLook?.SetActive(false);
        refuseLook?.SetActive(false);
        Target = null;
    }
}
