using Vinto.Board;
using Vinto.Engine;

namespace Vinto.App.Keys;

/// <summary>
/// The one reader of Escape (Back) in every scene: a drag in progress is cancelled first; otherwise the topmost open
/// panel or screen takes the key (see <see cref="PanelKeys"/>). A scene's own screen is a panel too, under all
/// others: a mode's board goes back to the main menu, the main menu asks whether to quit. The service screens drawn
/// over the game take the key before it comes here.
/// </summary>
public sealed class EscapeRule : Component
{
    protected override void Update()
    {
        if (!Host.Input.WasPressed(Key.Back)) return;
        Host.Input.Consume(Key.Back);
        // A drag takes Escape first: the event system calls it off before this runs; a drag it does not hold is
        // called off here.
        if (DragAndDrop.itemBeingDragged is not null)
        {
            DragAndDrop.CancelDrag(Host);
            return;
        }
        if (PanelKeys.Topmost(Host) is not { } top) return;
        Log.Info($"Escape pressed over {top.GameObject.Name} in {top.GameObject.Scene?.Name ?? "no scene"}");
        top.onBack?.Invoke();
    }
}
