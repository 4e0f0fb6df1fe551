using Vinto.App.Shell;
using Vinto.App.Statistics;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Modes.Daily;

namespace Vinto.App.DailyChallenge;

/// <summary>
/// The main menu's daily-challenge panel: today's date, the streak of days played, today's best and the best days
/// (the local leaderboard of days), and the button that plays today's game.
/// </summary>
public sealed class DailyChallengePanel : Component
{
    public const int DaysShown = 5;

    public Text? dayText;
    public Text? streakText;
    public Text? longestStreakText;
    public Text? todaysBestText;
    public GameObject?[] dayRows = new GameObject?[DaysShown];
    public Text?[] dayDates = new Text?[DaysShown];
    public Text?[] dayScores = new Text?[DaysShown];
    public GameObject? noDaysText;

    public void Open()
    {
        MenuPanelSwitch.Open(GameObject);
        Fill();
    }

    public void Close() => MenuPanelSwitch.Close(GameObject);

    /// <summary>Plays today's game: "GameMode" reads Classic, since the day's game is a Classic game.</summary>
    public void Play()
    {
        MenuPanelSwitch.Click(Host);
        var today = DailyChallengeDays.Today(Host);
        DailyPlan.Choose(Host, today, today);
        Preferences.GameMode.Write(Host.Prefs, GameModes.Classic);
        Host.Prefs.Flush();
        Host.Scenes.LoadScene(DailyGameManager.Scene);
    }

    public void Fill()
    {
        var today = DailyChallengeDays.Today(Host);
        var records = DailyRecords.Of(Host);
        if (dayText is not null) dayText.Value = DailyPlan.Text(today);
        Show(streakText, records.StreakOn(today));
        Show(longestStreakText, records.LongestStreak);
        Show(todaysBestText, records.BestOf(today));
        var best = records.BestDays(DaysShown);
        for (var i = 0; i < DaysShown; i++)
        {
            var shown = i < best.Count;
            dayRows[i]?.SetActive(shown);
            if (!shown) continue;
            if (dayDates[i] is { } date) date.Value = DailyPlan.Text(best[i].Day);
            Show(dayScores[i], best[i].Best);
        }
        noDaysText?.SetActive(best.Count == 0);
    }

    private void Show(Text? text, int value)
    {
        if (text is not null) text.Value = LanguageNumbers.Whole(Host, value);
    }

    /// <summary>The numbers follow the language when it changes while the panel is open.</summary>
    private int _shownLanguage = -1;

    protected override void Update()
    {
        var version = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        if (version == _shownLanguage) return;
        _shownLanguage = version;
        Fill();
    }
}
