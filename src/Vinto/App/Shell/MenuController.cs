/*
 * Reloads its display each time it is enabled: OnEnable rebuilds the language list and then the
 * button sprites, provided PanelOwner finds a mode manager or the main-menu controller. The sound
 * switches live in the Utility singleton and the hint choice in the preferences; each toggle
 * changes its source and then calls SetUI, which redraws from those sources. A language choice
 * comes back through the dropdown's event as an index into availableLanguages, so that list and
 * the dropdown's options must keep the same order.
 */
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.App.Shell;

/// <summary>The settings panel: music, effects and hints toggles, the language, leaderboards, achievements and credits.</summary>
public sealed class MenuController : Component
{
    public Image? buttonSfxImage;
    public Image? buttonMusicImage;
    public Sprite? musicOnImage;
    public Sprite? musicoffImage;
    public Sprite? sfxOnImage;
    public Sprite? sfxoffImage;
    public Image? buttonHintsImage;
    public Sprite? hintsOnImage;
    public Sprite? hintsOffImage;
    public Dropdown? languagesDropdown;
    public List<LanguageEntry> availableLanguages = [];
    public ObjectTemplate? creditsPanelTemplate;

    protected override void Awake()
    {
        if (languagesDropdown is not null) languagesDropdown.onValueChanged += Dropdown_IndexChanged;
    }

    protected override void OnEnable()
    {
        Log.Debug("MenuController: script was enabled");
        if (PanelOwner.Find(Host) is null) return;
        SetLanguages();
        SetUI();
    }

    protected override void OnDisable() => Log.Debug("MenuController: script was disabled");

    public void SetLanguages()
    {
        var manager = LocalizationManager.Of(Host);
        availableLanguages = [.. manager.GetSupportedLanguages()];
        if (languagesDropdown is null) return;
        languagesDropdown.ClearOptions();
        // Each language as its speakers write its name: "Deutsch", "Русский".
        languagesDropdown.AddOptions(availableLanguages.Select(l => l.NativeName));
        // FindIndex gives -1 when the stored code matches no supported language; the first entry
        // is then shown, but the stored code stays as it is.
        var selected = availableLanguages.FindIndex(l => l.Code == Preferences.SelectedLanguageCode.Read(Host.Prefs));
        // Setting value instead would raise onValueChanged for any index but 0, and so run
        // LanguageSetup.Choose merely because the panel was shown.
        languagesDropdown.SetValueWithoutNotify(selected < 0 ? 0 : selected);
    }

    public void Dropdown_IndexChanged(int index)
    {
        if (index < 0 || index >= availableLanguages.Count) return;
        LanguageSetup.Choose(Host, availableLanguages[index]);
    }

    /// <summary>Whether the player has turned the slot hint on.</summary>
    public bool HintsOn => Preferences.HintsSetting.Read(Host.Prefs) != 0;

    public void SetUI()
    {
        if (buttonHintsImage is not null) buttonHintsImage.Sprite = HintsOn ? hintsOnImage : hintsOffImage;
        // The hint sprite is set before this exit because it needs only the preferences; without a
        // Utility the two sound sprites stay as they were.
        if (Host.Singletons.Get<Utility>() is not { } sound) return;
        if (buttonMusicImage is not null) buttonMusicImage.Sprite = sound.musicOn ? musicOnImage : musicoffImage;
        if (buttonSfxImage is not null) buttonSfxImage.Sprite = sound.sfxOn ? sfxOnImage : sfxoffImage;
    }

    public void ToggleMusic()
    {
        if (Host.Singletons.Get<Utility>() is { } sound) sound.musicOn = !sound.musicOn;
        SetUI();
    }

    public void ToggleSfx()
    {
        if (Host.Singletons.Get<Utility>() is { } sound) sound.sfxOn = !sound.sfxOn;
        SetUI();
    }

    /// <summary>Turns the hint on or off; the next mode scene follows the choice.</summary>
    public void ToggleHints()
    {
        // Any stored value but 0 reads as on, so a stored 1 becomes 0 and a 0 becomes 1.
        Preferences.HintsSetting.Write(Host.Prefs, HintsOn ? 0 : 1);
        Host.Prefs.Flush();
        SetUI();
    }

    public void ShowLeaderboard() => Host.Singletons.Get<GameCenterController>()?.ShowLeaderboardEM();

    public void ShowAchievements() => Host.Singletons.Get<GameCenterController>()?.ShowAchievementsEM();

    public void ShowCredits()
    {
        // Everything needed is checked before the first change, so a missing owner, template or
        // front layer leaves the menu panel showing.
        if (PanelOwner.Find(Host) is not { } owner || creditsPanelTemplate is null || owner.FrontPanels is not { } front) return;
        creditsPanelTemplate.Instantiate(front.Transform);
        owner.MenuPanel?.SetActive(false);
        owner.CreditsPanelOpen = true;
    }
}
