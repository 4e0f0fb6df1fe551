using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The credits panel template, created inside the front panels by the settings panel.</summary>
public static class MainMenuCreditsPanel
{
    private static readonly string[] Lines = ["Made by the Vinto team", "Pictures and sounds are made by the game itself.", "Built with .NET and Raylib."];

    /// <summary>On the main menu: from between its last two rows up to the top of its first, covering those rows whole and leaving the logo free.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) OverMainMenu = (new Vector2(BoardLayout.CanvasCentre.X, 488), new Vector2(PanelKit.Width, 736));

    /// <summary>The credits panel, where the panel it opens from lies (the main menu's place unless given).</summary>
    public static ObjectTemplate Template(SceneArt art, (Vector2 Centre, Vector2 Size)? place = null) => new("CreditsPanel", parent =>
    {
        var (centre, size) = place ?? OverMainMenu;
        var panel = PanelKit.Build("CreditsPanel", parent, centre, size, art, "Credits");
        var controller = panel.AddComponent<CreditsPanelController>();
        PanelKeys.On(panel.GameObject, controller.CloseClicked);
        panel.title!.Localized();
        PanelKit.AddClose(panel, art, controller.CloseClicked);
        // The logo and the lines, centred in the body.
        var logo = (PanelKit.BodyTop(panel) + panel.Bottom + PanelKit.Padding) / 2 + 121;
        SplashLogo.Build(panel.Transform, new Vector2(centre.X, logo), 60, art);
        for (var i = 0; i < Lines.Length; i++)
            UiKit.Label($"Line{i}", panel.Transform, new Vector2(centre.X, logo - 130 - i * 56), new Vector2(PanelKit.RowSize(panel).X, 44), Lines[i], TypeScale.Body, art.PanelText.WithAlpha(0.85f)).Localized();
        return panel.GameObject;
    });
}
