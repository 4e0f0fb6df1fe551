using Vinto.Engine;

namespace Vinto.Core.Localization;

/// <summary>
/// The language set-up that the main menu and every mode manager run when their scene starts, and the settings
/// panel's choice: the stored code wins, "" asks the device, and an unsupported answer keeps the default.
/// </summary>
public static class LanguageSetup
{
    public const string NotAvailableMessage = "The device language is not available in the current application. Loading default.";

    public static void SetLanguageManager(GameHost host)
    {
        var manager = LocalizationManager.Of(host);
        var stored = Preferences.SelectedLanguageCode.Read(host.Prefs);
        var language = stored.Length == 0 ? manager.GetDeviceLanguageIfSupported() : manager.GetSupportedLanguageFor(stored);
        if (language is null)
        {
            host.Log.Info(NotAvailableMessage);
            return;
        }
        manager.ChangeLanguage(language);
        Preferences.SelectedLanguageCode.Write(host.Prefs, language.Code);
    }

    /// <summary>The settings dropdown's choice: a different language becomes current and is stored.</summary>
    public static void Choose(GameHost host, LanguageEntry language)
    {
        host.Log.Info(language.DisplayName + " is selected");
        if (language.Code == Preferences.SelectedLanguageCode.Read(host.Prefs)) return;
        LocalizationManager.Of(host).ChangeLanguage(language);
        Preferences.SelectedLanguageCode.Write(host.Prefs, language.Code);
        host.Prefs.Flush();
    }
}
