using System.Collections;
using System.Globalization;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>Classic's side of the score rules: its score, the biggest number, and the level reports.</summary>
public sealed partial class GameManager
{
    /// <summary>Writing runs the score rules: coins, best score, display and one step of the level bar.</summary>
    public int Score
    {
        get => RunningScore;
        set => WriteScore(value);
    }

    public int highestNumber
    {
        get => Preferences.HighestNumber.Read(Host.Prefs);
        set => Preferences.HighestNumber.Write(Host.Prefs, value);
    }

    public void StoreHighestNumber()
    {
        var biggest = GetBiggestTileNumber();
        if (highestNumber < biggest) highestNumber = biggest;
        Services.ReportScoreMax(biggest);
    }

    protected override void OnLevelReached(int level) => SendCMLevelCompleteMessageToAnalytics(level);

    protected override IEnumerator ShowLevelUpScreen(int level)
    {
        while (AreThereMovingTiles()) yield return Wait.Seconds(0.2f);
        ControlForClassicModeAttributionEvent(level);
        ShowLevelUpPanel(level);
    }

    private static readonly int[] AnalyticsLevels = [5, 10, 15, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    public void SendCMLevelCompleteMessageToAnalytics(int level)
    {
        if (Array.IndexOf(AnalyticsLevels, level) >= 0)
            Services.SendEvent("c_cm_level_reach_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void ControlForClassicModeAttributionEvent(int level) => Services.SendAttributionMilestone(level);
}
