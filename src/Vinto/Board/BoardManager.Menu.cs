using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The in-game menu and its question whether to restart.</summary>
public abstract partial class BoardManager
{
    /// <summary>The layer of panels over the board, the menu, its restart question and the game-over panel.</summary>
    public BoardPanelsView PanelView { get; } = new();

    public virtual void OpenMenuPanel()
    {
        PlaySound("menu_click_sound");
        gameState = GameState.MenuPanelOpened;
        PanelView.askForRestartingPanel?.SetActive(false);
        PanelView.frontPanels?.SetActive(true);
        PanelView.menuPanel?.SetActive(true);
        BoosterView.boosterBuyPanel?.SetActive(false);
        SetNextTileDraggable(false);
    }

    public void AskForRestarting()
    {
        PlaySound("menu_click_sound");
        PanelView.menuPanel?.SetActive(false);
        PanelView.askForRestartingPanel?.SetActive(true);
    }

    public virtual void CloseAllPanels()
    {
        SetNextTileDraggable(true);
        PanelView.gameOverPanel?.SetActive(false);
        PanelView.frontPanels?.SetActive(false);
        PanelView.menuPanel?.SetActive(false);
        PanelView.askForRestartingPanel?.SetActive(false);
        gameState = GameState.None;
    }

    /// <summary>Closes the panels on the way to the main menu and asks for the rating when it is due; the scene change is the scene flow's.</summary>
    public void BackToMainMenu()
    {
        PlaySound("menu_click_sound");
        CloseAllPanels();
        Services.OfferRatingIfDue();
    }

    /// <summary>Whether the game has ended and its game-over panel covers the board.</summary>
    public bool GameOverShown => IsShown(PanelView.gameOverPanel);

    /// <summary>Logs that no advert is ready; the rewarded offers call it.</summary>
    public void ShowOneButtonAlert() => Log.Info("No adv. available");

    protected static bool IsShown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
