using Vinto.Core;
using Vinto.Core.Localization;

namespace Vinto.Board;

/// <summary>The language set-up every mode runs at the start of its scene, and the stored language code.</summary>
public abstract partial class BoardManager
{
    public string selectedLanguageCode
    {
        get => Preferences.SelectedLanguageCode.Read(Host.Prefs);
        set => Preferences.SelectedLanguageCode.Write(Host.Prefs, value);
    }

    public void SetLanguageManager() => LanguageSetup.SetLanguageManager(Host);
}
