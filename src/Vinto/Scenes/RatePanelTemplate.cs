/*
 * Holds the recipe for the rating panel: a full-canvas overlay with a card, a row of stars and the
 * Submit and Cancel buttons. The controller is added to the overlay first, because the stars and
 * buttons call it and the star list lives on it. The lambda returns the overlay, the root of
 * everything it made.
 */
using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.Shell;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The star-rating panel that a scene creates on top of itself when the rating is due.</summary>
public static class RatePanelTemplate
{
    public const int StarCount = 5;

    /// <summary>
    /// Only the recipe is stored; the art is read and a new controller made when the lambda runs.
    /// </summary>
    public static readonly ObjectTemplate ratePanel = new("RatePanel", parent =>
    {
        var art = SceneArt.Instance;
        var centre = BoardLayout.CanvasCentre;
        var overlay = Ui.Box("RatePanel", parent, centre, BoardLayout.Canvas, art.Overlay);
        var controller = overlay.AddComponent<RatePanelController>();
        PanelKeys.On(overlay.GameObject, controller.CancelClicked);
        controller.filledStar = art.StarIcon;
        controller.emptyStar = ShellArt.EmptyStar;
        var card = Ui.Box("Card", overlay.Transform, centre, new Vector2(600, 560), art.Panel, 36);
        Ui.Label("Title", card.Transform, centre + new Vector2(0, 200), new Vector2(540, 64), "Enjoying Vinto?", 50, art.PanelText).Localized();
        Ui.Label("Hint", card.Transform, centre + new Vector2(0, 130), new Vector2(540, 40), "Pick the stars to rate the game.", 28, art.PanelText.WithAlpha(0.75f)).Localized();
        for (var i = 0; i < StarCount; i++)
        {
            // A copy for each pass: the loop variable is shared by the closures, so capturing i
            // would make every star report 5.
            var stars = i + 1;
            // The 2 is the middle index of five, giving offsets of -200 to 200 around the card's
            // centre. Another StarCount needs another middle.
            var star = Ui.Box($"Star{stars}", card.Transform, centre + new Vector2((i - 2) * 100, 30), new Vector2(86), Color.White, 0, ShellArt.EmptyStar);
            star.PreserveAspect = true;
            star.AddComponent<Button>().AddListener(() => controller.TouchedStar(stars));
            // Added from left to right, so index i stands for a rating of i + 1.
            controller.stars.Add(star);
        }
        Ui.TextButton("Submit", card.Transform, centre + new Vector2(0, -100), new Vector2(360, 86), "Submit", art.Button, art.ButtonText, controller.SubmitClicked).Localized();
        Ui.TextButton("Cancel", card.Transform, centre + new Vector2(0, -205), new Vector2(360, 76), "Not now", art.SecondaryButton, art.PanelText, controller.CancelClicked).Localized();
        return overlay.GameObject;
    });
}
