namespace Vinto.Engine;

/// <summary>A clickable widget: its listeners run when the pointer is pressed and released on it.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;
    /// <summary>Interactable, and no enclosing group forbids interaction.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);
    /// <summary>True while pressed; the renderer darkens the button's image a little.</summary>
    public bool IsPressed { get; private set; }
    public int ClickCount { get; private set; }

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

    public void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable;
    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
