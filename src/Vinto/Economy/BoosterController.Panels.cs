/*
 * Shows and hides the booster explanation screens and switches the global-rank badge between its
 * closed and open look. Two flags on the mode's manager record which kind of help is up, the
 * general screen or a single booster's, and each change is reported through OnBoosterHelpShown.
 * With no manager in play the screens held here still switch, but no flag is set and nothing is
 * reported.
 */
using System.Collections;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>The booster explanation screens and the global-rank badge.</summary>
public sealed partial class BoosterController
{
    public void OpenWBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.wBoosterInfo, true);
    public void OpenMBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.mBoosterInfo, true);
    public void OpenVBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.vBoosterInfo, true);
    public void CloseWBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.wBoosterInfo, false);
    public void CloseMBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.mBoosterInfo, false);
    public void CloseVBoosterInfoPanel() => ShowInfo(Manager?.BoosterView.vBoosterInfo, false);

    /// <summary>The booster bar's "?": the screen that explains all three boosters.</summary>
    public void ButtonInfo()
    {
        infoBoosterScreen?.SetActive(true);
        if (Manager is { } manager)
        {
            manager.boosterInfoPanelOpen = true;
            manager.OnBoosterHelpShown(true);
        }
    }

    public void ButtonInfoScreenClose()
    {
        infoBoosterScreen?.SetActive(false);
        if (Manager is { } manager)
        {
            manager.boosterInfoPanelOpen = false;
            // Help still counts as shown if a single booster's screen is open, so the other flag
            // is passed on instead of a plain false.
            manager.OnBoosterHelpShown(manager.boosterSingleInfoPanelOpen);
        }
    }

    public void ButtonInfoSingle(int index)
    {
        // Cleared before the general screen closes, so that call reports help as hidden; the
        // report of true follows once the new screen is up.
        if (Manager is { } manager) manager.boosterSingleInfoPanelOpen = false;
        ButtonInfoScreenClose();
        if (index >= 0 && index < infoBoosterSingleScreens.Count) infoBoosterSingleScreens[index].SetActive(true);
        if (Manager is { } again)
        {
            again.boosterSingleInfoPanelOpen = true;
            again.OnBoosterHelpShown(true);
        }
    }

    public void ButtonInfoSingleScreenClose()
    {
        // Which screen is open is not remembered, so the whole list is switched off.
        foreach (var screen in infoBoosterSingleScreens) screen.SetActive(false);
        if (Manager is { } manager)
        {
            manager.boosterSingleInfoPanelOpen = false;
            manager.OnBoosterHelpShown(manager.boosterInfoPanelOpen);
        }
    }

    /// <summary>
    /// Pressing the closed badge opens it; the method is named after the look that was pressed, as
    /// is its counterpart.
    /// </summary>
    public void ButtonGlobalRankClosed()
    {
        globalRankClosed?.SetActive(false);
        globalRankOpen?.SetActive(true);
        if (Manager is { } manager) manager.globalRankOpen = true;
    }

    public void ButtonGlobalRankOpen()
    {
        globalRankClosed?.SetActive(true);
        globalRankOpen?.SetActive(false);
        if (Manager is { } manager) manager.globalRankOpen = false;
    }

    public void ShowGlobalRankAnim() => StartCoroutine(GlobalRankAnimation);

    /// <summary>
    /// Opens the badge, holds it for 3 seconds and folds it again through the same handlers as the
    /// presses, so the manager's flag follows.
    /// </summary>
    private IEnumerator GlobalRankAnimation()
    {
        ButtonGlobalRankClosed();
        yield return Wait.Seconds(3f);
        ButtonGlobalRankOpen();
    }

    private void OpenInfoPanel(int index)
    {
        switch (index)
        {
            case 0: OpenWBoosterInfoPanel(); break;
            case 1: OpenMBoosterInfoPanel(); break;
            default: OpenVBoosterInfoPanel(); break;
        }
    }

    /// <summary>
    /// The panel is the shared frame around the three explanations, so both switch together.
    /// </summary>
    private void ShowInfo(GameObject? boosterInfo, bool show)
    {
        Manager?.BoosterView.boosterInfoPanel?.SetActive(show);
        boosterInfo?.SetActive(show);
    }
}
