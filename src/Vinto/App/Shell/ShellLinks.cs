using Vinto.App.Documents;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// The terms of use, the privacy policy and the store page. Each opens in the browser when the settings name an
/// http or https address for it; otherwise the game shows its own terms and policy in its reader, and thanks the
/// player where the store page would be. An address under a reserved name (.example, .invalid, .test) can never
/// exist and counts as none.
/// </summary>
public static class ShellLinks
{
    public static void OpenTermsOfUse(GameHost host)
    {
        if (!TryOpen(host, GameContext.Of(host).Settings.Links.TermsUrl, "terms of use"))
            DocumentReader.ShowDocument(host, GameDocuments.Terms, "Terms of use");
    }

    public static void OpenPrivacyPolicy(GameHost host)
    {
        if (!TryOpen(host, GameContext.Of(host).Settings.Links.PrivacyUrl, "privacy policy"))
            DocumentReader.ShowDocument(host, GameDocuments.Privacy, "Privacy policy");
    }

    /// <summary>The store page of the game, where the settings name one; without it a small panel thanks the player.</summary>
    public static void OpenStorePage(GameHost host)
    {
        if (!TryOpen(host, GameContext.Of(host).Settings.Links.StoreUrl, "store page"))
            ThanksPanelTemplate.Show(host);
    }

    /// <summary>Hands the address to the browser; false when there is no usable address to hand.</summary>
    private static bool TryOpen(GameHost host, string setting, string what)
    {
        if (string.IsNullOrWhiteSpace(setting)) return false;
        if (Splash.HttpGeolocationSource.Address(setting) is not { } address)
        {
            host.Log.Warning($"The {what} address in the settings is not an http or https address; it is not opened");
            return false;
        }
        if (IsReserved(address))
        {
            host.Log.Info($"The {what} address in the settings is under a reserved name that never exists; the game's own is shown");
            return false;
        }
        if (host.UrlOpener is not { } open)
        {
            host.Log.Info($"No browser to open the {what} in; the game's own is shown");
            return false;
        }
        open(address.AbsoluteUri);
        return true;
    }

    /// <summary>Whether the address lies under a name reserved never to exist (example, invalid, test).</summary>
    public static bool IsReserved(Uri address)
    {
        var name = address.IdnHost.TrimEnd('.');
        return name is "example" or "invalid" or "test" ||
               name.EndsWith(".example", StringComparison.OrdinalIgnoreCase) ||
               name.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase) ||
               name.EndsWith(".test", StringComparison.OrdinalIgnoreCase);
    }
}
