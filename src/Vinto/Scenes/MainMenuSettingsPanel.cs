using System.Numerics;
using Vinto.App.Localization;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Scenes.Type;

namespace Vinto.Scenes;

/// <summary>
/// The main menu's settings panel: music, effects, hints, language, leaderboards, achievements, credits and the two
/// pages, in rows of one width, closed by its close button.
/// </summary>
public static class MainMenuSettingsPanel
{
    /// <summary>Tall enough to cover the menu's rows under it whole: none peeks out below.</summary>
    private const float PanelHeight = 1050;
    private const float SwitchRowStep = 100;
    /// <summary>Between the switches and language above and the buttons below.</summary>
    private const float SectionGap = 40;
    private const float OptionHeight = 60;
    private static readonly Vector2 SwitchSize = new(120, 60);
    private static readonly Vector2 DropdownSize = new(260, 70);

    public static GameObject Build(Transform front, MainMenuController menu, SceneArt art)
    {
        var frame = PanelKit.Build("MenuPanel", front, BoardLayout.CanvasCentre, new Vector2(PanelKit.Width, PanelHeight), art, "Settings", menu.CloseAllPanels);
        frame.title!.Localized();
        var panel = frame.Transform;
        frame.GameObject.SetActive(false);
        var settings = frame.AddComponent<MenuController>();
        var links = frame.AddComponent<OpenLinks>();
        (settings.musicOnImage, settings.musicoffImage, settings.sfxOnImage, settings.sfxoffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff, ShellArt.SwitchOn, ShellArt.SwitchOff);
        (settings.hintsOnImage, settings.hintsOffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff);
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art);

        var y = PanelKit.BodyTop(frame) - SwitchSize.Y / 2;
        settings.buttonMusicImage = SwitchRow(frame, y, "Music", art, settings.ToggleMusic);
        settings.buttonSfxImage = SwitchRow(frame, y - SwitchRowStep, "Sound", art, settings.ToggleSfx);
        settings.buttonHintsImage = SwitchRow(frame, y - 2 * SwitchRowStep, "Hints", art, settings.ToggleHints);

        var languageY = y - 3 * SwitchRowStep;
        var dropdownAt = new Vector2(frame.ContentRight - DropdownSize.X / 2, languageY);
        RowCaption(frame, languageY, "Language", frame.ContentRight - DropdownSize.X - PanelKit.ButtonGap, art);
        var dropdownButton = Ui.TextButton("LanguagesDropdown", panel, dropdownAt, DropdownSize, "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = dropdownButton.AddComponent<Dropdown>();
        dropdownButton.AddListener(dropdown.Toggle);
        dropdown.captionText = dropdownButton.GetComponentInChildren<Text>(includeInactive: true);
        settings.languagesDropdown = dropdown;

        var row = languageY - DropdownSize.Y / 2 - SectionGap - PanelKit.ButtonHeight / 2;
        PanelKit.Button(frame, "LeaderboardsButton", row, "Leaderboards", art, settings.ShowLeaderboard, primary: false).Localized();
        PanelKit.Button(frame, "AchievementsButton", row - PanelKit.RowStep, "Achievements", art, settings.ShowAchievements, primary: false).Localized();
        PanelKit.Button(frame, "CreditsButton", row - 2 * PanelKit.RowStep, "Credits", art, settings.ShowCredits, primary: false).Localized();
        PanelKit.Button(frame, "TermsButton", row - 3 * PanelKit.RowStep, "Terms of use", art, links.OpenTermOfUsePage, primary: false).Localized();
        PanelKit.Button(frame, "PrivacyButton", row - 4 * PanelKit.RowStep, "Privacy policy", art, links.OpenPrivacyPage, primary: false).Localized();

        // The list opens under the dropdown, over the rows below it, and stays inside the panel.
        var listTop = languageY - DropdownSize.Y / 2 - 6;
        dropdown.list = LanguageList(panel, new Vector2(dropdownAt.X, listTop), art, dropdown);
        dropdown.list.Transform.SetAsLastSibling();
        return frame.GameObject;
    }

    private static Image SwitchRow(PanelFrame frame, float y, string caption, SceneArt art, Action toggle)
    {
        RowCaption(frame, y, caption, frame.ContentRight - SwitchSize.X - PanelKit.ButtonGap, art);
        var image = Ui.Box(caption + "Switch", frame.Transform, new Vector2(frame.ContentRight - SwitchSize.X / 2, y), SwitchSize, Color.White, 0, ShellArt.SwitchOn);
        image.AddComponent<Button>().AddListener(toggle);
        return image;
    }

    /// <summary>A row's caption from the content's left edge to <paramref name="right"/>.</summary>
    private static void RowCaption(PanelFrame frame, float y, string caption, float right, SceneArt art)
    {
        var left = frame.Centre.X - frame.Size.X / 2 + PanelKit.Padding;
        Ui.Label(caption + "Caption", frame.Transform, new Vector2((left + right) / 2, y), new Vector2(right - left, 50), caption, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
    }

    private static GameObject LanguageList(Transform panel, Vector2 top, SceneArt art, Dropdown dropdown)
    {
        const int rows = 8;
        var height = rows * OptionHeight + 20;
        var centre = new Vector2(top.X, top.Y - height / 2);
        var list = Ui.Box("LanguageList", panel, centre, new Vector2(DropdownSize.X + 20, height), art.Panel, 18);
        var shadow = list.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0, -6);
        shadow.EffectColor = new Color(0, 0, 0, 0.4f);
        var firstRow = top.Y - 10 - OptionHeight / 2;
        dropdown.optionFactory = (parent, index, text) =>
        {
            var face = index == dropdown.value ? art.Button : art.SecondaryButton;
            var textColor = index == dropdown.value ? art.ButtonText : art.PanelText;
            return Ui.TextButton($"Option{index}", parent, new Vector2(centre.X, firstRow - index * OptionHeight), new Vector2(DropdownSize.X, OptionHeight - 8), text, face, textColor, () => { });
        };
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
