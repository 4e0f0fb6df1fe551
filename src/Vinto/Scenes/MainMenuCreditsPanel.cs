using System.Numerics;
using Vinto.App.Localization;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Scenes.Type;

namespace Vinto.Scenes;

/// <summary>The credits panel template, created inside the front panels by the settings panel.</summary>
public static class MainMenuCreditsPanel
{
    private static readonly string[] Lines = ["Made by the Vinto team", "Pictures and sounds are made by the game itself.", "Built with .NET and Raylib."];

    public static ObjectTemplate Template(SceneArt art) => new("CreditsPanel", parent =>
    {
        // From under the menu's last row up to the top of its first: it covers the rows whole and leaves the logo free.
        var centre = new Vector2(BoardLayout.CanvasCentre.X, 458);
        var panel = PanelKit.Build("CreditsPanel", parent, centre, new Vector2(PanelKit.Width, 696), art, "Credits");
        var controller = panel.AddComponent<CreditsPanelController>();
        panel.title!.Localized();
        PanelKit.AddClose(panel, art, controller.CloseClicked);
        SplashLogo.Build(panel.Transform, centre + new Vector2(0, 170), 60, art);
        for (var i = 0; i < Lines.Length; i++)
            Ui.Label($"Line{i}", panel.Transform, centre + new Vector2(0, 40 - i * 56), new Vector2(PanelKit.RowSize(panel).X, 44), Lines[i], TypeScale.Body, art.PanelText.WithAlpha(0.85f)).Localized();
        return panel.GameObject;
    });
}
