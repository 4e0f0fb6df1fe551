using System.Collections;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Splash;

/// <summary>
/// The consent gate of a scene: when the scene starts without settled consent it checks the player's country and,
/// in the consent region (or when the check fails), shows the consent canvas; elsewhere consent is settled at once.
/// </summary>
public sealed class GDPRManager : Component
{
    public GdprScript? gdprCanvas;

    protected override void Start()
    {
        if (Preferences.GdprControl.Read(Host.Prefs) == 0)
            StartCoroutine(CheckCountry);
    }

    public Task<GeolocationResult> GetCountryInfoFromIp() => ConsentCheck.GetCountryInfoFromIp(Host);

    private IEnumerator CheckCountry() => ConsentCheck.Await(Host, GetCountryInfoFromIp(), OnCountryInfo);

    private void OnCountryInfo(GeolocationResult result)
    {
        if (result.Reply is not { } reply)
        {
            ConsentCheck.LogFailure(Log, result);
            Show("");
            return;
        }
        if (ConsentRegion.AsksForConsent(reply))
        {
            Log.Info("i am in ip block");
            Show(ConsentRegion.EventSuffix(reply));
            return;
        }
        Log.Info("i am out ip block");
        Preferences.GdprControl.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
    }

    private void Show(string countryCode)
    {
        if (gdprCanvas is null)
        {
            Log.Error("GDPRManager: no consent canvas in the scene");
            return;
        }
        gdprCanvas.ipCountryCode = countryCode;
        gdprCanvas.GameObject.SetActive(true);
    }
}
