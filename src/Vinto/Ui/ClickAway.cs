using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>A shade that closes what it lies under when clicked: a click beside an open list. It is no button, so the keys' focus passes it by.</summary>
public sealed class ClickAway : Component, IPointerClickHandler
{
    public Action? onClick;

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke();
}
