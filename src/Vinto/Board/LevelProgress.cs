using Vinto.Core;
using Vinto.Core.Localization;

namespace Vinto.Board;

/// <summary>
/// The player's level in a scoring mode: the bar that one merged tile moves a step, the level it raises, the praise
/// words of the level-up panel used in turn, the booster-unlocked panel and the estimated global rank.
/// </summary>
public sealed class LevelProgress
{
    public LevelProgressView View { get; } = new();

    public int Level { get; set; } = 1;

    /// <summary>The estimated global rank, in percent.</summary>
    public int GlobalRank { get; set; } = 1;

    /// <summary>Localisation keys of the level-up panel's praise words.</summary>
    public string[] PraiseWords { get; } = ["Excellent", "Perfect", "Extraordinary", "Wonderful", "Nice", "Gorgeous", "Magnificent", "Elegant"];

    /// <summary>The praise word the next level-up panel shows.</summary>
    public int PraiseIndex { get; set; }

    /// <summary>
    /// Moves the bar one step; a bar that reaches its maximum empties and raises the level. Whether the level rose;
    /// a scene without a bar never raises it.
    /// </summary>
    public bool Step()
    {
        if (View.levelSlider is not { } bar) return false;
        bar.Value += 1;
        if (bar.Value != bar.MaxValue) return false;
        Level += 1;
        bar.Value = 0;
        ShowLevel();
        return true;
    }

    /// <summary>Puts a restored game's level and bar on the screen.</summary>
    public void Restore(int level, int barValue)
    {
        Level = level;
        ShowLevel();
        if (View.levelSlider is not null) View.levelSlider.Value = barValue;
    }

    /// <summary>The bar's value as a saved record keeps it.</summary>
    public int BarValue => (int)(View.levelSlider?.Value ?? 0);

    public void ShowLevel()
    {
        if (View.currentLevelText is not null) View.currentLevelText.ShowNumber(Level);
        if (View.nextLevelText is not null) View.nextLevelText.ShowNumber(Level + 1);
    }

    /// <summary>Shows the level-up panel with the next praise word and the new level.</summary>
    public void ShowLevelUp(int level)
    {
        if (View.levelUpPanelText is not null) View.levelUpPanelText.Value = PraiseWords[PraiseIndex].Localize();
        View.levelUpPanel?.SetActive(true);
        if (View.levelUpPanelNewLevelText is not null) View.levelUpPanelNewLevelText.ShowNumber(level);
        PraiseIndex = (PraiseIndex + 1) % PraiseWords.Length;
    }

    /// <summary>Shows the panel that names the unlocked booster (0 to 2), with its picture and what it does.</summary>
    public void ShowBoosterUnlocked(int booster)
    {
        if (View.boosterUnlockedPanelImage is not null) View.boosterUnlockedPanelImage.Sprite = View.boosterSprites[booster];
        if (View.boosterUnlockedPanelNameText is not null) View.boosterUnlockedPanelNameText.Value = Describe(View.boosterNames, booster);
        if (View.boosterUnlockedPanelExplanationText is not null) View.boosterUnlockedPanelExplanationText.Value = Describe(View.boosterExplanations, booster);
        View.boosterUnlockedPanel?.SetActive(true);
    }

    private static string Describe(string[] texts, int booster) => booster < texts.Length ? texts[booster].Localize() : "";

    public void HideLevelUp() => View.levelUpPanel?.SetActive(false);

    public void HideBoosterUnlocked() => View.boosterUnlockedPanel?.SetActive(false);

    /// <summary>Estimates the rank of the current level and shows it in both rank texts.</summary>
    public void CalculateGlobalRank(long maxValue, double factor)
    {
        GlobalRank = Rank(Level, maxValue, factor);
        View.globalRankText?.ShowPercent(GlobalRank);
        View.globalRankOpenText?.ShowPercent(GlobalRank);
    }

    /// <summary>The estimated global rank in percent for a level.</summary>
    public static int Rank(int level, long maxValue, double factor)
    {
        var rank = 1;
        if (level < maxValue)
        {
            var n = MathF.Round(MathF.Log(level) * level / (float)factor, MidpointRounding.ToEven);
            rank = 99 - (int)n;
        }
        return rank <= 0 ? 1 : rank;
    }
}
