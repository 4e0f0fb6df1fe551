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
        var centre = BoardLayout.CanvasCentre;
        var panel = PanelKit.Build("CreditsPanel", parent, centre, new Vector2(PanelKit.Width, 560), art, "Credits");
        var controller = panel.AddComponent<CreditsPanelController>();
        panel.title!.Localized();
        PanelKit.AddClose(panel, art, controller.CloseClicked);
        SplashLogo.Build(panel.Transform, centre + new Vector2(0, 90), 60, art);
        for (var i = 0; i < Lines.Length; i++)
            Ui.Label($"Line{i}", panel.Transform, centre + new Vector2(0, -20 - i * 56), new Vector2(PanelKit.RowSize(panel).X, 44), Lines[i], TypeScale.Body, art.PanelText.WithAlpha(0.85f)).Localized();
        return panel.GameObject;
    });
}
