using Vinto.App.MainMenu;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.App.Shell;

/// <summary>
/// Whose panels the shared settings and credits panels live in: the mode manager in play in a mode scene, or the
/// main-menu controller in the main menu.
/// </summary>
public sealed class PanelOwner
{
    private PanelOwner(BoardManager? mode, MainMenuController? menu)
    {
        Mode = mode;
        Menu = menu;
    }

    public BoardManager? Mode { get; }
    public MainMenuController? Menu { get; }

    /// <summary>By "GameMode": 0 the main menu's controller; otherwise the mode's manager, or the Classic one.</summary>
    public static PanelOwner? Find(GameHost host)
    {
        if (Preferences.GameMode.Read(host.Prefs) == GameModes.MainMenu && host.Singletons.Get<MainMenuController>() is { } menu)
            return new PanelOwner(null, menu);
        var mode = ModeManagers.InPlay(host) ?? host.Singletons.Get<GameManager>();
        return mode is null ? null : new PanelOwner(mode, null);
    }

    public GameObject? FrontPanels => Mode?.PanelView.frontPanels ?? Menu?.frontPanels;
    public GameObject? MenuPanel => Mode?.PanelView.menuPanel ?? Menu?.menuPanel;

    public bool CreditsPanelOpen
    {
        get => Mode?.creditsPanelOpen ?? Menu?.creditsPanelOpen ?? false;
        set
        {
            if (Mode is not null) Mode.creditsPanelOpen = value;
            if (Menu is not null) Menu.creditsPanelOpen = value;
        }
    }

    public void OpenMenuPanel()
    {
        Mode?.OpenMenuPanel();
        Menu?.OpenMenuPanel();
    }

    public void CloseAllPanels()
    {
        Mode?.CloseAllPanels();
        Menu?.CloseAllPanels();
    }
}
