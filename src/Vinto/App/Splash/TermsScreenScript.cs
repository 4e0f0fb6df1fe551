using Vinto.Core;
using Vinto.Engine;
using Vinto.Services;

namespace Vinto.App.Splash;

/// <summary>The buttons of the splash's terms panel: the two pages in the browser, and Accept.</summary>
public sealed class TermsScreenScript : Component
{
    public void ButtonTerms() => Shell.ShellLinks.OpenTermsOfUse(Host);

    public void ButtonPrivacy() => Shell.ShellLinks.OpenPrivacyPolicy(Host);

    private bool _accepted;

    /// <summary>Settles consent once; the panel stays until the scene changes.</summary>
    public void ButtonAccept()
    {
        if (_accepted) return;
        _accepted = true;
        Preferences.GdprControl.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
        var splash = Host.Singletons.Get<SplashSceneController>();
        ServiceHub.Of(Host).SendEvent("c_allow_consent" + (splash?.ipCountryCode ?? ""));
        splash?.ContinueAfterConsent();
    }
}
