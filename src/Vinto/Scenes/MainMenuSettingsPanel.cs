using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The main menu's settings panel: music, effects, hints, language, leaderboards, achievements, credits and the two pages.</summary>
public static class MainMenuSettingsPanel
{
    public static GameObject Build(Transform front, MainMenuController menu, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("MenuPanel", front, centre, new Vector2(600, 980), art.Panel, 36);
        panel.GameObject.SetActive(false);
        var settings = panel.AddComponent<MenuController>();
        PanelKeys.On(panel.GameObject, menu.CloseAllPanels);
        var links = panel.AddComponent<OpenLinks>();
        (settings.musicOnImage, settings.musicoffImage, settings.sfxOnImage, settings.sfxoffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff, ShellArt.SwitchOn, ShellArt.SwitchOff);
        (settings.hintsOnImage, settings.hintsOffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff);
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art);

        Ui.Label("Title", panel.Transform, centre + new Vector2(0, 420), new Vector2(520, 70), "Settings", 54, art.PanelText).Localized();
        Ui.IconButton("Close", panel.Transform, centre + new Vector2(250, 430), 64, art.CloseIcon, art.SecondaryButton, art.PanelText, menu.CloseAllPanels);
        settings.buttonMusicImage = SwitchRow(panel.Transform, centre.Y + 330, "Music", art, settings.ToggleMusic);
        settings.buttonSfxImage = SwitchRow(panel.Transform, centre.Y + 250, "Sound", art, settings.ToggleSfx);
        settings.buttonHintsImage = SwitchRow(panel.Transform, centre.Y + 170, "Hints", art, settings.ToggleHints);

        Ui.Label("LanguageCaption", panel.Transform, new Vector2(centre.X - 150, centre.Y + 85), new Vector2(240, 50), "Language", 34, art.PanelText, TextAlign.Left).Localized();
        var dropdown = LanguageChoice.Build(panel.Transform, new Vector2(centre.X + 120, centre.Y + 85), art);
        settings.languagesDropdown = dropdown;

        Ui.TextButton("LeaderboardsButton", panel.Transform, centre + new Vector2(0, -10), new Vector2(440, 80), "Leaderboards", art.SecondaryButton, art.PanelText, settings.ShowLeaderboard).Localized();
        Ui.TextButton("AchievementsButton", panel.Transform, centre + new Vector2(0, -105), new Vector2(440, 80), "Achievements", art.SecondaryButton, art.PanelText, settings.ShowAchievements).Localized();
        Ui.TextButton("CreditsButton", panel.Transform, centre + new Vector2(0, -200), new Vector2(440, 80), "Credits", art.SecondaryButton, art.PanelText, settings.ShowCredits).Localized();
        Ui.TextButton("TermsButton", panel.Transform, centre + new Vector2(-140, -305), new Vector2(260, 70), "Terms of use", art.SecondaryButton, art.PanelText, links.OpenTermOfUsePage).Localized();
        Ui.TextButton("PrivacyButton", panel.Transform, centre + new Vector2(140, -305), new Vector2(260, 70), "Privacy policy", art.SecondaryButton, art.PanelText, links.OpenPrivacyPage).Localized();
        Ui.TextButton("CloseButton", panel.Transform, centre + new Vector2(0, -415), new Vector2(300, 84), "Close", art.Button, art.ButtonText, menu.CloseAllPanels).Localized();
        LanguageChoice.Raise(dropdown);
        return panel.GameObject;
    }

    private static Image SwitchRow(Transform panel, float y, string caption, SceneArt art, Action toggle)
    {
        Ui.Label(caption + "Caption", panel, new Vector2(210, y), new Vector2(240, 50), caption, 34, art.PanelText, TextAlign.Left).Localized();
        var image = Ui.Box(caption + "Switch", panel, new Vector2(520, y), new Vector2(120, 60), Color.White, 0, ShellArt.SwitchOn);
        image.AddComponent<Button>().AddListener(toggle);
        return image;
    }
}
