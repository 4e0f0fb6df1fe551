using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The in-game menu and its question whether to restart.</summary>
public abstract partial class BoardManager
{
    public virtual void OpenMenuPanel()
    {
        PlaySound("menu_click_sound");
        gameState = GameState.MenuPanelOpened;
        askForRestartingPanel?.SetActive(false);
        frontPanels?.SetActive(true);
        menuPanel?.SetActive(true);
        boosterBuyPanel?.SetActive(false);
        SetNextTileDraggable(false);
    }

    public void AskForRestarting()
    {
        PlaySound("menu_click_sound");
        menuPanel?.SetActive(false);
        askForRestartingPanel?.SetActive(true);
    }

    public virtual void CloseAllPanels()
    {
        SetNextTileDraggable(true);
        gameOverPanel?.SetActive(false);
        frontPanels?.SetActive(false);
        menuPanel?.SetActive(false);
        askForRestartingPanel?.SetActive(false);
        gameState = GameState.None;
    }

    /// <summary>Closes the panels on the way to the main menu and asks for the rating when it is due; the scene change is the scene flow's.</summary>
    public void BackToMainMenu()
    {
        PlaySound("menu_click_sound");
        CloseAllPanels();
        Services.OfferRatingIfDue();
    }

    /// <summary>
    /// The Back key of a mode scene, pressed in this frame: it closes the restart question, an explanation screen,
    /// the expanded rank badge or a covering panel, in that order of precedence, and otherwise leaves the mode.
    /// </summary>
    protected void HandleBackKey(Action leaveForMainMenu)
    {
        if (IsShown(askForRestartingPanel)) CloseAllPanels();
        else if (boosterInfoPanelOpen) Boosters?.ButtonInfoScreenClose();
        else if (boosterSingleInfoPanelOpen) Boosters?.ButtonInfoSingleScreenClose();
        else if (globalRankOpen) Boosters?.ButtonGlobalRankOpen();
        else if (creditsPanelOpen) { }
        else if (gameState == GameState.MenuPanelOpened) CloseAllPanels();
        else if (!BackClosesModePanel()) leaveForMainMenu();
    }

    /// <summary>Back's last chance before leaving: a mode closes a panel of its own here and returns true.</summary>
    protected virtual bool BackClosesModePanel() => false;

    /// <summary>Logs that no advert is ready; the rewarded offers call it.</summary>
    public void ShowOneButtonAlert() => Log.Info("No adv. available");

    protected static bool IsShown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
