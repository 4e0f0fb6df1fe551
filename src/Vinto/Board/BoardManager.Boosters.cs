using Vinto.Engine;
using Vinto.Replays;

namespace Vinto.Board;

/// <summary>
/// The boosters and the continue: each works on a snapshot of the running game that is changed and put back
/// onto the board.
/// </summary>
public abstract partial class BoardManager
{
    public bool isEndTilesRemoved;

    private readonly BoosterUse _boosterUse = new();

    /// <summary>The boosters' buy panels and explanation cards.</summary>
    public BoosterPanelsView BoosterView { get; } = new();

    /// <summary>The mode's boosters remember the level they were last used at.</summary>
    protected IBoardBoosters? Boosters => IBoardBoosters.Of(Host);

    public void RewardRemoveSmallestTwoTiles() => ApplyBooster(0);
    public void RewardRemoveRandomFourTiles() => ApplyBooster(1);
    public void RewardClearBoard() => ApplyBooster(2);

    public virtual void RewardRemoveSmallestFiveTiles()
    {
        Services.SendEvent($"c_{EventPrefix}_clearSmallest5_rewarded");
        CloseAllPanels();
        ApplySnapshot(BoardOperation.RemoveSmallestFive);
        isEndTilesRemoved = true;
        RecordMove(ReplayMoveKinds.Continue);
    }

    /// <summary>The continue button of the game-over panel: one rewarded video, once per game.</summary>
    public void RemoveSmallestFiveTilesClicked()
    {
        PlaySound("menu_click_sound");
        OnContinueOffered();
        if (!Services.IsRewardedReady() || isEndTilesRemoved)
        {
            ShowOneButtonAlert();
            return;
        }
        Services.ShowRewarded(RewardRemoveSmallestFiveTiles, Vinto.Services.Ads.RewardType.Continue);
    }

    /// <summary>Runs first when the continue is offered; Classic stops counting the game as played.</summary>
    protected virtual void OnContinueOffered() { }

    /// <summary>Takes a record of the running game, applies the operation to its grid and rebuilds the board from it.</summary>
    protected abstract void ApplySnapshot(BoardOperation operation);

    public void OpenWBoosterBuyPanel() => OpenBoosterBuyPanel(BoosterView.wBoosterBuyPanel);
    public void OpenMBoosterBuyPanel() => OpenBoosterBuyPanel(BoosterView.mBoosterBuyPanel);
    public void OpenVBoosterBuyPanel() => OpenBoosterBuyPanel(BoosterView.vBoosterBuyPanel);

    /// <summary>Runs when a booster's buy panel opens; Time challenge stops its clock.</summary>
    public virtual void OnBoosterBuyPanelOpened() { }

    /// <summary>Runs when a purchase has closed the panels; Time challenge starts its clock.</summary>
    public virtual void OnBoosterPurchaseDone() { }

    /// <summary>Runs whenever the booster explanation screens open or close; Time challenge holds its clock while one is read.</summary>
    public virtual void OnBoosterHelpShown(bool shown) { }

    /// <summary>Closes the booster info screens, which the start of a drag hides.</summary>
    public void CloseBoosterInfoPanels() => Boosters?.CloseInfoScreens();

    /// <summary>Spends an owned booster (0 W, 1 M, 2 V) on the board; the caller lowers the count.</summary>
    public void UseOwnedBooster(int index) => _boosterUse.SpendOwned(() => ApplyBooster(index is 0 or 1 ? index : 2));

    private void ApplyBooster(int index)
    {
        Services.SendEvent($"c_{EventPrefix}_{BoosterUse.EventName(index)}_rewarded");
        if (Boosters is { } boosters) boosters.LastUsedLevels[index] = currentLevel;
        CloseAllPanels();
        ApplySnapshot(BoosterUse.Operation(index));
        RecordBooster(index);
    }

    private void OpenBoosterBuyPanel(GameObject? panel)
    {
        PlaySound("menu_click_sound");
        gameState = GameState.MenuPanelOpened;
        PanelView.askForRestartingPanel?.SetActive(false);
        PanelView.frontPanels?.SetActive(true);
        BoosterView.boosterBuyPanel?.SetActive(true);
        foreach (var other in new[] { BoosterView.wBoosterBuyPanel, BoosterView.mBoosterBuyPanel, BoosterView.vBoosterBuyPanel })
            other?.SetActive(other == panel);
        SetNextTileDraggable(false);
    }
}
