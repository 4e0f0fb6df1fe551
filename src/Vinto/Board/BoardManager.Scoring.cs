using System.Collections;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The score rules of the scoring modes: coins per 100 points, the best score, the level bar, level-ups and the
/// global rank. Each mode names its own score property and best-score key.
/// </summary>
public abstract partial class BoardManager
{
    public Text? highscoreText;

    private readonly LevelProgress _levelProgress = new();
    private ScoreKeeper? _scores;

    /// <summary>The widgets of the level bar, the level-up and booster-unlocked panels and the global rank.</summary>
    public LevelProgressView LevelView => _levelProgress.View;

    public int currentLevel
    {
        get => _levelProgress.Level;
        set => _levelProgress.Level = value;
    }

    public int globalRank => _levelProgress.GlobalRank;

    public string[] levelUpPanelStrings => _levelProgress.PraiseWords;

    public int levelUpPanelStringIndex => _levelProgress.PraiseIndex;

    /// <summary>The level bar's value as the saved records keep it.</summary>
    protected int LevelBarValue => _levelProgress.BarValue;

    /// <summary>The store key of the mode's best score.</summary>
    protected virtual IntPreference HighScoreKey => Preferences.HighScore;

    /// <summary>The score, its coin rewards and the best score.</summary>
    private ScoreKeeper Scores => _scores ??= new ScoreKeeper(EconomyPrefs, HighScoreKey);

    /// <summary>The score of the running game, behind the mode's own score property.</summary>
    protected int RunningScore => Scores.Score;

    public int highScore
    {
        get => Scores.Best;
        set => Scores.Best = value;
    }

    public int partialGainedScore
    {
        get => Scores.PartialGainedScore;
        set => Scores.PartialGainedScore = value;
    }

    public int giveCoinScore
    {
        get => Scores.RewardPoints;
        set => Scores.RewardPoints = value;
    }

    /// <summary>Writes the score through the score rules: coins, best score, display and one step of the level bar.</summary>
    protected void WriteScore(int value)
    {
        CalculateCoinGainPartial(value - Scores.Score);
        Scores.Set(value);
        SaveHighscoreLocal(value);
        ShowScore();
        IncreaseLevelSliderValue();
    }

    /// <summary>Sets the score as a restored game has it, without the score rules.</summary>
    public void SetScoreDirectly(int score)
    {
        Scores.Restore(score);
        ShowScore();
    }

    /// <summary>Whether this game's score is a new best: it raised the stored best score and is that best.</summary>
    public bool IsNewBest => Scores.IsNewBest;

    public void CalculateCoinGainPartial(int gainedScore)
    {
        if (Scores.TakeReward(gainedScore) is { } coins) StartCoinAnimation(coins);
    }

    public void SaveHighscoreLocal(int newHighscore)
    {
        if (Scores.RaiseBest(newHighscore)) SetHighScoreUI();
    }

    public void SetHighScoreUI()
    {
        if (highscoreText is not null) highscoreText.ShowNumber(highScore);
    }

    public void IncreaseLevelSliderValue()
    {
        if (!_levelProgress.Step()) return;
        _tally.LevelCompleted();
        CommitTally();
        ForgetUndoSteps();
        Boosters?.Refresh();
        CalculateGlobalRank();
        ReportReachedLevel(currentLevel);
        StartCoroutine(ShowLevelScreen(currentLevel));
        OnLevelReached(currentLevel);
    }

    /// <summary>Reports a level reached to the level leaderboard.</summary>
    protected virtual void ReportReachedLevel(int level) => Services.ReportReachedLevel(level);

    /// <summary>Runs after a level-up has started its screen; Classic reports the level to analytics.</summary>
    protected virtual void OnLevelReached(int level) { }

    private IEnumerator ShowLevelScreen(int level)
    {
        if (Boosters is { } boosters)
            for (var booster = 0; booster < 3; booster++)
                if (level == boosters.UnlockLevel(booster)) return ShowBoosterUnlocked(booster);
        return ShowLevelUpScreen(level);
    }

    /// <summary>The level-up screen: it waits for the cascade that raised the level, then shows the panel.</summary>
    protected virtual IEnumerator ShowLevelUpScreen(int level)
    {
        while (AreThereMovingTiles()) yield return Wait.Seconds(0.2f);
        ShowLevelUpPanel(level);
    }

    /// <summary>Shows the level-up panel with the next praise word and the new level.</summary>
    protected void ShowLevelUpPanel(int level)
    {
        PlaySound("level_up_sound");
        _levelProgress.ShowLevelUp(level);
    }

    private IEnumerator ShowBoosterUnlocked(int booster)
    {
        while (AreThereMovingTiles()) yield return Wait.Seconds(0.2f);
        PlaySound("level_up_sound");
        _levelProgress.ShowBoosterUnlocked(booster);
    }

    public virtual void ButtonLevelUpPanelOk()
    {
        _levelProgress.HideLevelUp();
        Boosters?.ShowGlobalRank();
    }

    public void ButtonBoosterUnlockedPanelOk()
    {
        _levelProgress.HideBoosterUnlocked();
        Boosters?.ShowGlobalRank();
    }

    public void CalculateGlobalRank() => _levelProgress.CalculateGlobalRank(Services.GlobalRankMaxValue, Services.GlobalRankFactor);

    /// <summary>The estimated global rank in percent for a level.</summary>
    public static int GlobalRank(int level, long maxValue, double factor) => LevelProgress.Rank(level, maxValue, factor);

    protected void ShowScore()
    {
        if (scoreText is not null) scoreText.ShowNumber(Scores.Score);
    }

    protected void ShowLevel() => _levelProgress.ShowLevel();

    /// <summary>Puts a restored game's level and level bar on the screen.</summary>
    protected void RestoreLevel(int level, int levelSliderValue) => _levelProgress.Restore(level, levelSliderValue);
}
