using Vinto.App.MainMenu;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// Opens and closes a main-menu panel of its own in the menu's panel layer, as the menu's own panels open: the
/// others close first, and closing it closes the layer.
/// </summary>
public static class MenuPanelSwitch
{
    public static void Open(GameObject panel)
    {
        var menu = panel.Host.Singletons.Get<MainMenuController>();
        Click(panel.Host);
        menu?.CloseAllPanels();
        if (menu is not null)
        {
            menu.gameState = MainMenuController.GameState.MenuPanelOpened;
            menu.frontPanels?.SetActive(true);
        }
        panel.SetActive(true);
    }

    public static void Close(GameObject panel)
    {
        Click(panel.Host);
        panel.SetActive(false);
        panel.Host.Singletons.Get<MainMenuController>()?.CloseAllPanels();
    }

    public static void Click(GameHost host)
    {
        if (host.Singletons.Get<Utility>() is { sfxOn: true } sound) sound.menuClickSource?.Play();
    }
}
