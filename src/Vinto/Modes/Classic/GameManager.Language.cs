using Vinto.App;
using Vinto.App.Localization;

namespace Vinto.Modes.Classic;

/// <summary>Classic's language set-up at the start of its scene and the stored language code.</summary>
public sealed partial class GameManager
{
    public string selectedLanguageCode
    {
        get => Preferences.SelectedLanguageCode.Read(Host.Prefs);
        set => Preferences.SelectedLanguageCode.Write(Host.Prefs, value);
    }

    public void SetLanguageManager() => LanguageSetup.SetLanguageManager(Host);
}
