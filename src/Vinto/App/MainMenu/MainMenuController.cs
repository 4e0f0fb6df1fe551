using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.App.MainMenu;

/// <summary>
/// The main menu: its start-up work (language, music, the daily-reward decision, the Level-mode experiment draw),
/// the coin counter, its panels with the question whether to quit, and every switch between scenes. The splash
/// holds one too, for the scene switches.
/// </summary>
public sealed partial class MainMenuController : SingletonBehaviour<MainMenuController>
{
    public enum GameState
    {
        None = 0,
        CheckForSuccess = 1,
        MenuPanelOpened = 2,
    }

    public const string QuitMessage = "----------------------------- Application Quit -------------------------------------";

    public GameState gameState = GameState.None;
    public GameObject? frontPanels;
    public GameObject? menuPanel;
    public GameObject? dailyRewardPanel;
    public Shell.Toast? nextRewardToast;
    /// <summary>The question whether to quit, which Escape opens on the main menu.</summary>
    public GameObject? quitPanel;
    public Text? coinsText;
    /// <summary>The daily-reward panel's copy of the counter, above the panel layer.</summary>
    public Text? coinPanelText;
    public bool creditsPanelOpen;

    private int _coins;

    public string selectedLanguageCode
    {
        get => Preferences.SelectedLanguageCode.Read(Host.Prefs);
        set => Preferences.SelectedLanguageCode.Write(Host.Prefs, value);
    }

    /// <summary>The player's coins; setting them stores and flushes them and refreshes the counter.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            Preferences.Coins.Write(Host.Prefs, value);
            Host.Prefs.Flush();
            ShowCoins();
        }
    }

    private Services.GameServices.SignInWatch? _signInWatch;

    protected override void OnEnable() => (_signInWatch ??= new Services.GameServices.SignInWatch(Log)).Begin(Host);

    protected override void OnDisable() => _signInWatch?.End();

    protected override void Start()
    {
        SetLanguageManager();
        Host.Singletons.Get<Utility>()?.CheckBackgroundSound();
        _coins = Preferences.Coins.Read(Host.Prefs);
        ShowCoins();
        if (Preferences.GameMode.Read(Host.Prefs) == GameModes.MainMenu) DecideToOpenDailyRewardPanel();
        if (!Preferences.IsAlmEasyModeUser.Exists(Host.Prefs))
            Host.Singletons.Get<MyAnalyticsController>()?.almUserModeControl();
    }

    public void SetLanguageManager() => LanguageSetup.SetLanguageManager(Host);

    /// <summary>Quits the game, as closing the window does (the quit confirmation's button).</summary>
    public void QuitGame()
    {
        Log.Info(QuitMessage);
        Host.RequestQuit();
    }

    private void ShowCoins()
    {
        coinsText?.ShowNumber(_coins);
        coinPanelText?.ShowNumber(_coins);
    }

    private void PlayClick()
    {
        if (Host.Singletons.Get<Utility>() is { sfxOn: true } sound) sound.menuClickSource?.Play();
    }
}
