using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The main menu's settings panel: music, effects, hints, motion, language, leaderboards, achievements, credits and
/// the two pages, in rows of one width, closed by its close button.
/// </summary>
public static class MainMenuSettingsPanel
{
    /// <summary>Its bottom edge under the menu's last row and its top over the logo: it covers them whole.</summary>
    private const float PanelHeight = 1047;
    private const float PanelBottom = 24;
    private const float SwitchRowStep = 84;
    /// <summary>Between the switches and language above and the buttons below.</summary>
    private const float SectionGap = 30;
    private static readonly Vector2 SwitchSize = new(120, 60);
    private const float TopGap = 20;

    public static GameObject Build(Transform front, MainMenuController menu, SceneArt art)
    {
        // Under the menu's last row, so no row peeks out below.
        var centre = new Vector2(BoardLayout.CanvasCentre.X, PanelBottom + PanelHeight / 2);
        var frame = PanelKit.Build("MenuPanel", front, centre, new Vector2(PanelKit.Width, PanelHeight), art, "Settings", menu.CloseAllPanels);
        frame.title!.Localized();
        frame.GameObject.SetActive(false);
        var settings = frame.AddComponent<MenuController>();
        var links = frame.AddComponent<OpenLinks>();
        PanelKeys.On(frame.GameObject, menu.CloseAllPanels);
        (settings.musicOnImage, settings.musicoffImage, settings.sfxOnImage, settings.sfxoffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff, ShellArt.SwitchOn, ShellArt.SwitchOff);
        (settings.hintsOnImage, settings.hintsOffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff);
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art);

        // The rows sit as far under the title as the last one sits over the panel's bottom edge.
        var y = PanelKit.BodyTop(frame) - SwitchSize.Y / 2 - TopGap;
        settings.buttonMusicImage = SwitchRow(frame, y, "Music", art, settings.ToggleMusic);
        settings.buttonSfxImage = SwitchRow(frame, y - SwitchRowStep, "Sound", art, settings.ToggleSfx);
        settings.buttonHintsImage = SwitchRow(frame, y - 2 * SwitchRowStep, "Hints", art, settings.ToggleHints);

        var motion = MotionChoiceRow.Build(frame, y - 3 * SwitchRowStep, art);
        var languageY = y - 4 * SwitchRowStep;
        // Two columns across the content: the list covers whole rows, never half a button.
        var dropdown = LanguageChoice.Build(frame, languageY, art, columns: 2);
        settings.languagesDropdown = dropdown;

        var row = languageY - LanguageChoice.DropdownSize.Y / 2 - SectionGap - PanelKit.ButtonHeight / 2;
        PanelKit.Button(frame, "LeaderboardsButton", row, "Leaderboards", art, settings.ShowLeaderboard, primary: false).Localized();
        PanelKit.Button(frame, "AchievementsButton", row - PanelKit.RowStep, "Achievements", art, settings.ShowAchievements, primary: false).Localized();
        PanelKit.Button(frame, "CreditsButton", row - 2 * PanelKit.RowStep, "Credits", art, settings.ShowCredits, primary: false).Localized();
        PanelKit.Button(frame, "TermsButton", row - 3 * PanelKit.RowStep, "Terms of use", art, links.OpenTermOfUsePage, primary: false).Localized();
        PanelKit.Button(frame, "PrivacyButton", row - 4 * PanelKit.RowStep, "Privacy policy", art, links.OpenPrivacyPage, primary: false).Localized();
        LanguageChoice.Raise(motion);
        LanguageChoice.Raise(dropdown);
        return frame.GameObject;
    }

    private static Image SwitchRow(PanelFrame frame, float y, string caption, SceneArt art, Action toggle) =>
        Switch(frame, frame.Centre.X - frame.Size.X / 2 + PanelKit.Padding, frame.ContentRight, y, caption, art, toggle);

    /// <summary>
    /// A switch at the right end of the stretch from <paramref name="left"/> to <paramref name="right"/>, its caption
    /// before it; the picture lights up under the pointer as a button's face does.
    /// </summary>
    public static Image Switch(PanelFrame frame, float left, float right, float y, string caption, SceneArt art, Action toggle)
    {
        var captionRight = right - SwitchSize.X - PanelKit.ButtonGap;
        UiKit.Label(caption + "Caption", frame.Transform, new Vector2((left + captionRight) / 2, y), new Vector2(captionRight - left, 50), caption, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
        var at = new Vector2(right - SwitchSize.X / 2, y);
        var image = UiKit.Box(caption + "Switch", frame.Transform, at, SwitchSize, Color.White, 0, ShellArt.SwitchOn);
        var button = image.AddComponent<Button>();
        button.AddListener(toggle);
        var light = UiKit.Box("HoverLight", image.Transform, at, SwitchSize, Color.Clear, SwitchSize.Y / 2);
        light.RaycastTarget = false;
        var look = image.AddComponent<PictureButtonLook>();
        (look.button, look.light) = (button, light);
        return image;
    }
}
