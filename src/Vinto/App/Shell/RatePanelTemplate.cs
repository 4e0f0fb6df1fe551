using System.Numerics;
using Vinto.App.Keys;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.Shell;

/// <summary>The star-rating panel that a scene creates on top of itself when the rating is due.</summary>
public static class RatePanelTemplate
{
    public const int StarCount = 5;

    public static readonly ObjectTemplate ratePanel = new("RatePanel", parent =>
    {
        var art = SceneArt.Instance;
        var centre = BoardLayout.CanvasCentre;
        var overlay = UiKit.Box("RatePanel", parent, centre, BoardLayout.Canvas, art.Overlay);
        // Made over the scene as a root of its own: a wide window shows it as a portrait column in the middle.
        if (parent is null) WideLayout.Of(overlay.Host).Column(overlay.GameObject);
        var controller = overlay.AddComponent<RatePanelController>();
        PanelKeys.On(overlay.GameObject, controller.CancelClicked);
        controller.filledStar = art.StarIcon;
        controller.emptyStar = ShellArt.EmptyStar;
        // Over the board in a mode; on the main menu its top covers the logo whole and its bottom the Levels row.
        var card = PanelKit.Build("Card", overlay.Transform, BoardLayout.BoardCentre + new Vector2(0, 25), new Vector2(PanelKit.Width, 610), art, "Enjoying Vinto?");
        centre = card.Centre;
        card.title!.Localized();
        UiKit.Label("Hint", card.Transform, centre + new Vector2(0, 140), new Vector2(PanelKit.RowSize(card).X, 40), "Pick the stars to rate the game.", TypeScale.Body, art.PanelText.WithAlpha(0.75f)).Localized();
        for (var i = 0; i < StarCount; i++)
        {
            var stars = i + 1;
            var at = centre + new Vector2((i - 2) * 100, 30);
            var star = UiKit.Box($"Star{stars}", card.Transform, at, new Vector2(86), Color.White, 0, ShellArt.EmptyStar);
            star.PreserveAspect = true;
            var button = star.AddComponent<Button>();
            button.AddListener(() => controller.TouchedStar(stars));
            // Under the pointer the star lights up in its own shape.
            var light = UiKit.Box("HoverLight", star.Transform, at, new Vector2(86), Color.Clear, 0, ShellArt.EmptyStar);
            light.PreserveAspect = true;
            light.RaycastTarget = false;
            var look = star.AddComponent<PictureButtonLook>();
            (look.button, look.light) = (button, light);
            controller.stars.Add(star);
        }
        var buttons = PanelKit.LastRow(card);
        PanelKit.Button(card, "Submit", buttons + PanelKit.RowStep, "Submit", art, controller.SubmitClicked).Localized();
        PanelKit.Button(card, "Cancel", buttons, "Not now", art, controller.CancelClicked, primary: false).Localized();
        return overlay.GameObject;
    });
}
