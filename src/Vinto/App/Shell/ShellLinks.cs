using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// The only web pages the game opens: the terms of use, the privacy policy and the store page, each an address from
/// the settings. An address that is not absolute http or https is not opened.
/// </summary>
public static class ShellLinks
{
    public static void OpenTermsOfUse(GameHost host) => Open(host, GameContext.Of(host).Settings.Links.TermsUrl, "terms of use");

    public static void OpenPrivacyPolicy(GameHost host) => Open(host, GameContext.Of(host).Settings.Links.PrivacyUrl, "privacy policy");

    /// <summary>The store page of the game; on the desktop the project's page.</summary>
    public static void OpenStorePage(GameHost host) => Open(host, GameContext.Of(host).Settings.Links.StoreUrl, "store page");

    private static void Open(GameHost host, string setting, string what)
    {
        if (Splash.HttpGeolocationSource.Address(setting) is not { } address)
        {
            host.Log.Warning($"The {what} address in the settings is not an http or https address; it is not opened");
            return;
        }
        if (host.UrlOpener is not { } open)
        {
            host.Log.Info($"No browser to open the {what} in");
            return;
        }
        open(address.AbsoluteUri);
    }
}
