using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.App.Shell;

/// <summary>The credits panel: closing it (its button or Escape) goes back to the menu panel of the mode in play.</summary>
public sealed class CreditsPanelController : Component
{
    public GameManager? gm;

    protected override void Awake()
    {
        gm = Host.FindWithTag(BoardTags.GameController)?.GetComponent<GameManager>();
        if (gm is null && Preferences.GameMode.Read(Host.Prefs) != GameModes.MainMenu) Log.Warning("Cannot find 'GameController' script");
    }

    public void CloseClicked()
    {
        if (GameObject.IsDestroyed) return;
        var owner = PanelOwner.Find(Host);
        if (owner is not null) owner.CreditsPanelOpen = false;
        Destroy(GameObject);
        owner?.OpenMenuPanel();
    }
}
