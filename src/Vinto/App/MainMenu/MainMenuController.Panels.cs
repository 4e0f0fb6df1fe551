using Vinto.App.Daily;
using Vinto.App.Splash;
using Vinto.Core;

namespace Vinto.App.MainMenu;

/// <summary>The main menu's panels and the daily-reward decision with its stored values.</summary>
public sealed partial class MainMenuController
{
    private string _lastOnlineDate = "";
    private int _onlineDayIndex;

    /// <summary>Setting it stores today's date text, whatever the value, and flushes.</summary>
    public string LastOnlineDate
    {
        get => _lastOnlineDate;
        set
        {
            _lastOnlineDate = value;
            SaveLastOnlineDate();
        }
    }

    public int OnlineDayIndex
    {
        get => _onlineDayIndex;
        set
        {
            _onlineDayIndex = value;
            SaveOnlineDayIndex();
        }
    }

    private DailyCalendar Calendar => new(ShellServices.Of(Host).Clock);

    public void DecideToOpenDailyRewardPanel()
    {
        if (Preferences.IsTutorialShown.Read(Host.Prefs) == 1) OfferDailyReward(StoredStanding());
    }

    private void OfferDailyReward(DailyStanding standing)
    {
        if (standing == DailyStanding.ClaimedToday) return;
        if (standing != DailyStanding.ClaimedYesterday)
        {
            Preferences.OnlineDayIndex.Write(Host.Prefs, 0);
            Host.Prefs.Flush();
        }
        OpenDailyRewardPanel();
    }

    /// <summary>
    /// Where the stored day of the last claim leaves today, for the decision and the button alike. A text that
    /// cannot be read counts as claimed today and is replaced by today's, so that tomorrow offers the reward again.
    /// </summary>
    private DailyStanding StoredStanding()
    {
        var last = Preferences.LastOnlineDate.Read(Host.Prefs);
        var standing = Calendar.Standing(last);
        if (standing == DailyStanding.Unreadable)
        {
            Log.Warning($"The day of the last daily reward cannot be read ({Vinto.Engine.LogText.Escape(last)}); it counts as claimed today");
            SaveLastOnlineDate();
            return DailyStanding.ClaimedToday;
        }
        if (standing == DailyStanding.LaterThanToday)
            Log.Info($"The last daily reward is dated after today ({Vinto.Engine.LogText.Escape(last)}): the clock was changed, the calendar starts again");
        return standing;
    }

    /// <summary>
    /// The daily-reward button: the panel when a reward waits, and once today's reward is collected a short message
    /// saying when the next one comes.
    /// </summary>
    public void DailyRewardButtonClicked()
    {
        if (Preferences.IsTutorialShown.Read(Host.Prefs) != 1) return;
        var standing = StoredStanding();
        if (standing != DailyStanding.ClaimedToday)
        {
            OfferDailyReward(standing);
            return;
        }
        var left = Calendar.UntilTomorrow;
        PlayClick();
        nextRewardToast?.Show(NextRewardText, (int)left.TotalHours, left.Minutes);
    }

    public const string NextRewardText = "Next daily reward in {0} h {1} min";

    public void OpenDailyRewardPanel()
    {
        if (dailyRewardPanel is null) return;
        PlayClick();
        gameState = GameState.MenuPanelOpened;
        frontPanels?.SetActive(true);
        menuPanel?.SetActive(false);
        quitPanel?.SetActive(false);
        dailyRewardPanel.SetActive(true);
    }

    public void CloseDailyRewardPanel()
    {
        PlayClick();
        gameState = GameState.None;
        dailyRewardPanel?.SetActive(false);
        CloseAllPanels();
    }

    /// <summary>Opens the settings panel.</summary>
    public void OpenMenuPanel()
    {
        PlayClick();
        gameState = GameState.MenuPanelOpened;
        frontPanels?.SetActive(true);
        dailyRewardPanel?.SetActive(false);
        quitPanel?.SetActive(false);
        menuPanel?.SetActive(true);
    }

    /// <summary>Asks whether to quit; the answer is the panel's.</summary>
    public void OpenQuitConfirmation()
    {
        if (quitPanel is null) return;
        PlayClick();
        gameState = GameState.MenuPanelOpened;
        frontPanels?.SetActive(true);
        dailyRewardPanel?.SetActive(false);
        menuPanel?.SetActive(false);
        quitPanel.SetActive(true);
    }

    public void CloseAllPanels()
    {
        frontPanels?.SetActive(false);
        dailyRewardPanel?.SetActive(false);
        menuPanel?.SetActive(false);
        quitPanel?.SetActive(false);
        gameState = GameState.None;
    }

    public void ShowOneButtonAlert() => Log.Info("No adv. available");

    public void SaveLastOnlineDate()
    {
        Preferences.LastOnlineDate.Write(Host.Prefs, Calendar.TodayText);
        Host.Prefs.Flush();
    }

    public void SaveOnlineDayIndex()
    {
        Preferences.OnlineDayIndex.Write(Host.Prefs, _onlineDayIndex);
        Host.Prefs.Flush();
    }

    /// <summary>Makes the next main-menu start offer a reward without breaking the run (a testing aid).</summary>
    public void AssignTestValues() => Preferences.LastOnlineDate.Write(Host.Prefs, Calendar.YesterdayText);
}
