namespace Vinto.Engine;

/// <summary>
/// A clickable widget. Its listeners run when the pointer is pressed on it and released over it again, as on the
/// desktop; a release elsewhere clicks nothing. It shows whether the pointer hovers it, presses it or whether it is
/// disabled, each look blending in over <see cref="LookSeconds"/>; the renderer draws the looks (see
/// <see cref="ButtonLook"/>), so every button and toggle gets the same ones.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How long a look takes to blend into the next.</summary>
    public const float LookSeconds = 0.09f;

    private readonly List<Action> _listeners = [];
    private bool _held;

    public bool Interactable { get; set; } = true;
    /// <summary>How much larger the hover look draws the button (0.04 is 4 %); a button with no room round it grows less.</summary>
    public float HoverGrowth { get; set; } = ButtonLook.HoverGrowth;
    /// <summary>Interactable, and no enclosing group forbids interaction.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);
    /// <summary>The pointer is over the button (or one of its children).</summary>
    public bool IsHovered { get; private set; }
    /// <summary>Held down by the pointer, which is still over it: a release now clicks.</summary>
    public bool IsPressed => _held && IsHovered;
    public int ClickCount { get; private set; }

    /// <summary>How far each look has blended in, 0 to 1.</summary>
    public float HoverBlend { get; private set; }
    public float PressBlend { get; private set; }
    public float DisabledBlend { get; private set; }

    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the listeners as a click does.</summary>
    public void Invoke()
    {
        ClickCount++;
        foreach (var listener in _listeners.ToArray())
            listener();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;
    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;
    public void OnPointerDown(PointerEventData eventData) => _held = IsInteractable;
    public void OnPointerUp(PointerEventData eventData) => _held = false;

    protected internal override void Update()
    {
        var disabled = !IsInteractable;
        // Another object's drag passing over the button does not light it.
        var hovered = IsHovered && !disabled && (_held || !Host.Events.IsDragging);
        var step = LookSeconds > 0 ? Time.UnscaledDeltaTime / LookSeconds : 1f;
        HoverBlend = Approach(HoverBlend, hovered ? 1 : 0, step);
        PressBlend = Approach(PressBlend, IsPressed && !disabled ? 1 : 0, step);
        DisabledBlend = Approach(DisabledBlend, disabled ? 1 : 0, step);
        if (HoverBlend != (hovered ? 1 : 0) || PressBlend != (IsPressed && !disabled ? 1 : 0) || DisabledBlend != (disabled ? 1 : 0))
            Host.Frames.Request(this);
    }

    /// <summary>A button shown again starts from its plain look; a pointer that left while it was hidden never said so.</summary>
    protected override void OnDisable()
    {
        IsHovered = false;
        _held = false;
        HoverBlend = PressBlend = 0;
        DisabledBlend = IsInteractable ? 0 : 1;
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
