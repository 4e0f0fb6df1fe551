using System.Collections;
using System.Globalization;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>Time challenge's side of the score rules: its own score and best score, and level-ups that add seconds.</summary>
public sealed partial class TCMGameManager
{
    /// <summary>Writing runs the score rules: coins, best score, display and one step of the level bar.</summary>
    public int TcmScore
    {
        get => RunningScore;
        set => WriteScore(value);
    }

    public bool IsEndTilesRomoved
    {
        get => isEndTilesRemoved;
        set => isEndTilesRemoved = value;
    }

    protected override IntPreference HighScoreKey => Preferences.TcmHighScore;

    protected override void AddMergedNumberToScore(int number) => TcmScore += number;

    protected override int? AchievementScore => TcmScore;

    /// <summary>The clock stops the moment the level is reached; the panel waits for the cascade to settle.</summary>
    protected override IEnumerator ShowLevelUpScreen(int level)
    {
        gameState = Board.GameState.MenuPanelOpened;
        StopTimer();
        while (AreThereMovingTiles()) yield return Wait.Seconds(0.2f);
        // A panel closed in the meantime (the continue after a game over) has set the clock running again.
        StopTimer();
        ShowLevelUpPanel(level);
        if (levelUpExtraTimeText is not null) levelUpExtraTimeText.Value = "+" + levelUpExtraTime.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closing the level-up panel adds its seconds and sets the clock running again.</summary>
    public override void ButtonLevelUpPanelOk()
    {
        LevelView.levelUpPanel?.SetActive(false);
        timerActive = true;
        gameState = Board.GameState.None;
        currentTime += levelUpExtraTime;
        StopLast10SecCountdownSound();
    }

    /// <summary>Sends the level a restarted game had reached, for the levels 2 to 30.</summary>
    public void SendTCMMaxLevelReachMessageToAnalytics(int level)
    {
        if (level is >= 2 and <= 30)
            Services.SendEvent("c_tcm_max_level_reach_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void SendHighscoreToGameStore(int score) => Services.ReportTimeChallengeScore(score);
}
