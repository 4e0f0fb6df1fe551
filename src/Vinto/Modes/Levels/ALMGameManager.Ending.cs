using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.Modes.Levels;

/// <summary>A finished level: the safe opens, the prize is collected once or twice; the end of the catalogue; game over.</summary>
public sealed partial class ALMGameManager
{
    /// <summary>The safe, the prize panel and the end-of-catalogue panel.</summary>
    public LevelEnding Ending { get; } = new();

    public void StartSafeOpeningAnimation() => StartCoroutine(Ending.OpenSafe());

    public void CloseSafeOpeningAnimation() => Ending.CloseSafe();

    /// <summary>The level whose prize the panel offers: behind "LEVEL COMPLETE!" the header names it, not the next.</summary>
    private int? _prizeLevel;

    public void OpenLevelEndingPanel(Prize[] levelEndingPrizes)
    {
        _prizeLevel = currentLevel;
        gameState = GameState.MenuPanelOpened;
        SetNextTileDraggable(false);
        PanelView.menuPanel?.SetActive(false);
        Ending.OpenPrizePanel(levelEndingPrizes);
        Tally.LevelCompleted();
        CommitTally();
        Log.Info($"Level done: the prize panel offers {Ending.PrizeOnPanel} coins");
    }

    /// <summary>The collect button: the prize once, the door back, and past the last level the end panel.</summary>
    public void GetLevelEndingReward()
    {
        CloseSafeOpeningAnimation();
        AskRatingAfterLevelThree();
        PlaySound("gain_coin_sound");
        Coins = Saturating.Add(Coins, Ending.PrizeOnPanel);
        Log.Info($"Level prize collected: {Ending.PrizeOnPanel} coins");
        Recorder.Record(new Replays.ReplayMove { Kind = Replays.ReplayMoveKinds.Prize, Double = false });
        CloseAllPanels();
        ShowNextLevelNumber();
        RotateSafeLockDoor(-gAngle);
        PlaySound("safe_lock_turn_more_time");
        PointAtCatalogueInUse();
        if (GetALMLevelsCount() < currentLevel) OpenALMEndGamePanel();
    }

    /// <summary>The double button: a rewarded video whose reward pays the prize twice; without it the panel stays.</summary>
    public void WatchAdForDoubleCoinLevelEndingReward()
    {
        CloseSafeOpeningAnimation();
        Services.ShowRewarded(DoubleCoinLevelEndingReward, RewardType.DoubleCoinForALM);
    }

    public void DoubleCoinLevelEndingReward()
    {
        PlaySound("gain_coin_sound");
        Coins = Saturating.Add(Coins, Saturating.Add(Ending.PrizeOnPanel, Ending.PrizeOnPanel));
        Recorder.Record(new Replays.ReplayMove { Kind = Replays.ReplayMoveKinds.Prize, Double = true });
        AskRatingAfterLevelThree();
        CloseAllPanels();
        ShowNextLevelNumber();
    }

    /// <summary>The prize taken, the header moves on to the level now in play.</summary>
    private void ShowNextLevelNumber()
    {
        _prizeLevel = null;
        ShowLevelNumber(currentLevel);
    }

    private void ShowLevelNumber(int level)
    {
        currentLevelNumberText?.ShowNumber(level);
        LevelView.currentLevelText?.ShowNumber(level);
    }

    public void OpenALMEndGamePanel() => Ending.OpenEndPanel();

    public void CloseALMEndGamePanel() => Ending.CloseEndPanel();

    /// <summary>Starts the catalogue again: no saved game, level 1 and stage 1, and the scene anew.</summary>
    public void ResetGameToLevel1()
    {
        DeleteSavedGameFile();
        Preferences.AlmCurrentLevel.Write(Host.Prefs, 1);
        Preferences.AlmCurrentStage.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
        EnterModeScene();
    }

    /// <summary>A full board: the game is counted, the file goes and the panel covers the board, which stays as it is.</summary>
    public override void GameOver()
    {
        PlaySound("game_over_sound");
        CountGamePlayed();
        DeleteSavedGameFile();
        ShowGameOverPanel();
        gameState = GameState.MenuPanelOpened;
        Recorder.Finished();
        PrepareScoreCard();
    }

    public override void CloseAllPanels()
    {
        base.CloseAllPanels();
        Ending.ClosePrizePanel();
    }

    public void OpenDailyRewardPanel()
    {
        PlaySound("menu_click_sound");
        gameState = GameState.MenuPanelOpened;
        SetNextTileDraggable(false);
        PanelView.menuPanel?.SetActive(false);
    }

    public void CloseDailyRewardPanel()
    {
        PlaySound("menu_click_sound");
        gameState = GameState.None;
        CloseAllPanels();
    }

    /// <summary>Just after level 3, when the rating rule says it is time; the menu's prompt and this one share one ask per visit.</summary>
    private void AskRatingAfterLevelThree()
    {
        if (currentLevel == 4) Services.OfferRatingIfDue();
    }
}
