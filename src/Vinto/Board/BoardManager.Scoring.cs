using System.Collections;
using System.Globalization;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The score rules of the scoring modes: coins per 100 points, the best score, the level bar, level-ups and the
/// global rank. Each mode names its own score property and best-score key.
/// </summary>
public abstract partial class BoardManager
{
    public Slider? levelSlider;
    public Text? currentLevelText;
    public Text? nextLevelText;
    public Text? highscoreText;
    public GameObject? levelUpPanel;
    public Text? levelUpPanelText;
    public Text? levelUpPanelNewLevelText;
    public string[] levelUpPanelStrings = ["Excellent", "Perfect", "Extraordinary", "Wonderful", "Nice", "Gorgeous", "Magnificent", "Elegant"];
    public int levelUpPanelStringIndex;
    public GameObject? boosterUnlockedPanel;
    public Image? boosterUnlockedPanelImage;
    public Sprite?[] boosterSprites = new Sprite?[3];
    /// <summary>What the booster-unlocked panel says of the booster the new level unlocked: its name and what it does.</summary>
    public Text? boosterUnlockedPanelNameText;
    public Text? boosterUnlockedPanelExplanationText;
    public string[] boosterNames = [];
    public string[] boosterExplanations = [];
    public int globalRank = 1;
    public Text? globalRankText;
    public Text? globalRankOpenText;

    private ScoreKeeper? _scores;

    /// <summary>The store key of the mode's best score.</summary>
    protected virtual IntPreference HighScoreKey => Preferences.HighScore;

    /// <summary>The score, its coin rewards and the best score.</summary>
    private ScoreKeeper Scores => _scores ??= new ScoreKeeper(Host.Prefs, HighScoreKey);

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

    /// <summary>Whether this game's score is a new best: it raised the best score and still holds it.</summary>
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
        if (highscoreText is not null) highscoreText.Value = highScore.ToString(CultureInfo.InvariantCulture);
    }

    public void IncreaseLevelSliderValue()
    {
        if (levelSlider is null) return;
        levelSlider.Value += 1;
        if (levelSlider.Value != levelSlider.MaxValue) return;
        currentLevel += 1;
        levelSlider.Value = 0;
        ShowLevel();
        Boosters?.Refresh();
        CalculateGlobalRank();
        Services.ReportReachedLevel(currentLevel);
        StartCoroutine(ShowLevelScreen(currentLevel));
        OnLevelReached(currentLevel);
    }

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
        if (levelUpPanelText is not null) levelUpPanelText.Value = levelUpPanelStrings[levelUpPanelStringIndex].Localize();
        levelUpPanel?.SetActive(true);
        if (levelUpPanelNewLevelText is not null) levelUpPanelNewLevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        levelUpPanelStringIndex = (levelUpPanelStringIndex + 1) % levelUpPanelStrings.Length;
    }

    private IEnumerator ShowBoosterUnlocked(int booster)
    {
        while (AreThereMovingTiles()) yield return Wait.Seconds(0.2f);
        PlaySound("level_up_sound");
        if (boosterUnlockedPanelImage is not null) boosterUnlockedPanelImage.Sprite = boosterSprites[booster];
        if (boosterUnlockedPanelNameText is not null) boosterUnlockedPanelNameText.Value = Describe(boosterNames, booster);
        if (boosterUnlockedPanelExplanationText is not null) boosterUnlockedPanelExplanationText.Value = Describe(boosterExplanations, booster);
        boosterUnlockedPanel?.SetActive(true);
    }

    private static string Describe(string[] texts, int booster) => booster < texts.Length ? texts[booster].Localize() : "";

    public virtual void ButtonLevelUpPanelOk()
    {
        levelUpPanel?.SetActive(false);
        Boosters?.ShowGlobalRank();
    }

    public void ButtonBoosterUnlockedPanelOk()
    {
        boosterUnlockedPanel?.SetActive(false);
        Boosters?.ShowGlobalRank();
    }

    public void CalculateGlobalRank()
    {
        globalRank = GlobalRank(currentLevel, Services.GlobalRankMaxValue, Services.GlobalRankFactor);
        var text = globalRank.ToString(CultureInfo.InvariantCulture) + "%";
        if (globalRankText is not null) globalRankText.Value = text;
        if (globalRankOpenText is not null) globalRankOpenText.Value = text;
    }

    /// <summary>The estimated global rank in percent for a level.</summary>
    public static int GlobalRank(int level, long maxValue, double factor)
    {
        var rank = 1;
        if (level < maxValue)
        {
            var n = MathF.Round(MathF.Log(level) * level / (float)factor, MidpointRounding.ToEven);
            rank = 99 - (int)n;
        }
        return rank <= 0 ? 1 : rank;
    }

    protected void ShowScore()
    {
        if (scoreText is not null) scoreText.Value = Scores.Score.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowLevel()
    {
        if (currentLevelText is not null) currentLevelText.Value = currentLevel.ToString(CultureInfo.InvariantCulture);
        if (nextLevelText is not null) nextLevelText.Value = (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    }
}
