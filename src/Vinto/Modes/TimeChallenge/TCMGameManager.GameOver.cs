using Vinto.Board;
using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.Modes.TimeChallenge;

/// <summary>
/// The end of a Time-challenge game, by time or by a full board; the extra time, and the restart. The saved game
/// stays, so only a restart starts a new game.
/// </summary>
public sealed partial class TCMGameManager
{
    /// <summary>The clock of a game given extra time: it is set to this, not raised by it.</summary>
    public const float ExtraTimeSeconds = 60;

    public GameObject? RewardedAdButtonForExtraTime;
    public GameObject? RewardedAdButtonForRemove5Tiles;

    public override void GameOver()
    {
        PlaySound("game_over_sound");
        SendHighscoreToGameStore(TcmScore);
        RecordGamePlayed();
        ShowGameOverPanel();
        StopTimer();
        gameState = GameState.MenuPanelOpened;
        Recorder.Finished();
        PrepareScoreCard();
        Services.OfferRatingIfDue();
    }

    /// <summary>The extra-time button: one rewarded video, once per game.</summary>
    public void Extra60SecondsForLevelEndingButtonClicked()
    {
        PlaySound("menu_click_sound");
        if (!Services.IsRewardedReady() || isExtra60SecondsUsed)
        {
            ShowOneButtonAlert();
            return;
        }
        Services.ShowRewarded(Extra60SecondsForLevelEnding, RewardType.Extra60SecondsForTCM);
    }

    /// <summary>The reward: the game goes on with the same board, score and level, and a minute on the clock.</summary>
    public void Extra60SecondsForLevelEnding()
    {
        Services.SendEvent("c_tcm_getExtra60Seconds_rewarded");
        CloseAllPanels();
        CurrentTime = ExtraTimeSeconds;
        isExtra60SecondsUsed = true;
        RewardedAdButtonForExtraTime?.SetActive(false);
        timerActive = true;
        RecordMove(Replays.ReplayMoveKinds.ExtraTime);
    }

    public override void RewardRemoveSmallestFiveTiles()
    {
        base.RewardRemoveSmallestFiveTiles();
        RewardedAdButtonForRemove5Tiles?.SetActive(false);
    }

    /// <summary>Starts a new game: the score and level are reported, the file goes and the scene loads anew.</summary>
    public void RestartGame()
    {
        Log.Debug("RestartGame");
        SendHighscoreToGameStore(TcmScore);
        SendTCMMaxLevelReachMessageToAnalytics(currentLevel);
        DeleteSavedGameFile();
        Log.Debug("Loading Scene Main");
        EnterModeScene();
        StopTimer();
    }
}
