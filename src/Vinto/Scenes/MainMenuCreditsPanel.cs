using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.Shell;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The credits panel template, created inside the front panels by the settings panel.</summary>
public static class MainMenuCreditsPanel
{
    private static readonly string[] Lines = ["Made by the Vinto team", "Pictures and sounds are made by the game itself.", "Built with .NET and Raylib."];

    public static ObjectTemplate Template(SceneArt art) => new("CreditsPanel", parent =>
    {
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("CreditsPanel", parent, centre, new Vector2(600, 620), art.Panel, 36);
        var controller = panel.AddComponent<CreditsPanelController>();
        PanelKeys.On(panel.GameObject, controller.CloseClicked);
        Ui.Label("Title", panel.Transform, centre + new Vector2(0, 220), new Vector2(520, 70), "Credits", 54, art.PanelText).Localized();
        SplashLogo.Build(panel.Transform, centre + new Vector2(0, 110), 60, art);
        for (var i = 0; i < Lines.Length; i++)
            Ui.Label($"Line{i}", panel.Transform, centre + new Vector2(0, 10 - i * 56), new Vector2(540, 44), Lines[i], 28, art.PanelText.WithAlpha(0.85f)).Localized();
        Ui.TextButton("CloseButton", panel.Transform, centre + new Vector2(0, -220), new Vector2(300, 84), "Close", art.Button, art.ButtonText, controller.CloseClicked).Localized();
        return panel.GameObject;
    });
}
