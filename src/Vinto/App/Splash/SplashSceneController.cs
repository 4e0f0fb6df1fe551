using System.Collections;
using Vinto.App.MainMenu;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Services;
using Vinto.Services.Analytics;

namespace Vinto.App.Splash;

/// <summary>
/// The splash: it waits a moment, settles consent by the player's country where that is needed, and leads a player
/// who has not finished the Classic tutorial into Classic mode and everyone else to the main menu.
/// </summary>
public sealed class SplashSceneController : SingletonBehaviour<SplashSceneController>
{
    public GameObject? termsConditionsPanel;
    public bool attIsOk;
    public bool loadIsOk;
    /// <summary>How long the splash shows before it decides.</summary>
    public float splashSeconds = 2f;

    /// <summary>"_US_Ca" for a player located in California, otherwise "".</summary>
    public string ipCountryCode { get; set; } = "";

    private bool _checking;

    protected override void Start() => StartCoroutine(SplashStart);

    private IEnumerator SplashStart()
    {
        Host.Singletons.Get<MyAnalyticsController>()?.almUserModeControl();
        attIsOk = true;
        LoadNextScene();
        loadIsOk = true;
        yield return Wait.Seconds(splashSeconds);
        LoadNextScene();
    }

    public void LoadNextScene()
    {
        if (!loadIsOk || !attIsOk) return;
        if (Preferences.GdprControl.Read(Host.Prefs) == 0)
        {
            MakeGdprTrans();
            return;
        }
        if (IsTutorialShown) Menu?.OpenGameMainMenu();
        else Menu?.StartClassicMode();
    }

    public Task<GeolocationResult> GetCountryInfoFromIp() => ConsentCheck.GetCountryInfoFromIp(Host);

    /// <summary>The consent check by country; it runs once per start.</summary>
    public void MakeGdprTrans()
    {
        if (_checking) return;
        _checking = true;
        StartCoroutine(ConsentCheck.Await(Host, GetCountryInfoFromIp(), OnCountryInfo), nameof(MakeGdprTrans));
    }

    public void OpenTermsAndConditionsPanel() => termsConditionsPanel?.SetActive(true);

    public void CloseTermsAndConditionsPanel() => termsConditionsPanel?.SetActive(false);

    /// <summary>After consent is settled: the main menu, or after a second the Classic tutorial.</summary>
    public void ContinueAfterConsent()
    {
        if (IsTutorialShown) Menu?.OpenGameMainMenu();
        else StartCoroutine(StartClassicModeAfterSecond);
    }

    private void OnCountryInfo(GeolocationResult result)
    {
        if (result.Reply is not { } reply)
        {
            ConsentCheck.LogFailure(Log, result);
            AskForConsent("");
            return;
        }
        if (ConsentRegion.AsksForConsent(reply))
        {
            Log.Info("i am in ip block");
            AskForConsent(ConsentRegion.EventSuffix(reply));
            return;
        }
        Log.Info("i am out ip block");
        Preferences.GdprControl.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
        ContinueAfterConsent();
    }

    private void AskForConsent(string countryCode)
    {
        ipCountryCode = countryCode;
        OpenTermsAndConditionsPanel();
        ServiceHub.Of(Host).SendEvent("c_open_game" + ipCountryCode);
    }

    private IEnumerator StartClassicModeAfterSecond()
    {
        yield return Wait.Seconds(1f);
        Menu?.StartClassicMode();
    }

    private bool IsTutorialShown => Preferences.IsTutorialShown.Exists(Host.Prefs) && Preferences.IsTutorialShown.Read(Host.Prefs) == 1;

    private MainMenuController? Menu
    {
        get
        {
            var menu = Host.Singletons.Get<MainMenuController>();
            if (menu is null) Log.Error("The splash has no MainMenuController; it cannot leave");
            return menu;
        }
    }
}
