using System.Numerics;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The game-over panel of a scoring mode: title, score and best, the shareable card, share and new game.</summary>
public static class GameOverPanelKit
{
    public const float CardSide = 300;

    /// <summary>The offers shown are stacked in this area, centred, in the order they were added.</summary>
    public static readonly Vector2 OffersCentre = new(0, -420);
    private static readonly Vector2 OfferSize = new(540, 84);

    /// <summary>Builds the hidden panel in the front panels with its controller; the mode adds its offers.</summary>
    public static T Build<T>(BoardManager manager, SceneArt art, Action restartGame)
        where T : GameOverPanelController, new()
    {
        var front = manager.frontPanels!.Transform;
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("GameOverPanel", front, centre, new Vector2(620, 1040), art.Panel, 40);
        var controller = panel.AddComponent<T>();
        controller.TitleText = Ui.Label("Title", panel.Transform, centre + new Vector2(0, 420), new Vector2(560, 80), "", 60, art.Button);
        Ui.Label("ScoreCaption", panel.Transform, centre + new Vector2(-140, 340), new Vector2(240, 36), "SCORE", 26, art.PanelText.WithAlpha(0.7f));
        controller.gameOverPanelScoreText = Ui.Label("Score", panel.Transform, centre + new Vector2(-140, 290), new Vector2(260, 64), "0", 54, art.PanelText);
        controller.bestCaption = Ui.Label("BestCaption", panel.Transform, centre + new Vector2(140, 340), new Vector2(240, 36), "BEST", 26, art.PanelText.WithAlpha(0.7f)).GameObject;
        var badge = Ui.Box("NewBest", panel.Transform, centre + new Vector2(140, 340), new Vector2(220, 42), art.Button, 21);
        badge.RaycastTarget = false;
        Ui.Label("Caption", badge.Transform, centre + new Vector2(140, 340), new Vector2(204, 36), "New best!", 24, art.ButtonText);
        badge.GameObject.SetActive(false);
        controller.newBestBadge = badge.GameObject;
        controller.gameOverPanelBestScoreText = Ui.Label("Best", panel.Transform, centre + new Vector2(140, 290), new Vector2(260, 64), "0", 54, art.PanelText);

        BuildCard(panel.Transform, controller, art, centre + new Vector2(0, 15));

        Ui.TextButton("Share", panel.Transform, centre + new Vector2(-145, -262), new Vector2(260, 84), "Share", art.SecondaryButton, art.PanelText, controller.ShareScore);
        Ui.TextButton("NewGame", panel.Transform, centre + new Vector2(145, -262), new Vector2(260, 84), "New game", art.Button, art.ButtonText, restartGame);
        controller.shareInfoText = Ui.Label("ShareInfo", panel.Transform, centre + new Vector2(0, -322), new Vector2(580, 26), "", 20, art.PanelText.WithAlpha(0.75f));
        var offers = Ui.Node("Offers", panel.Transform, centre + OffersCentre, new Vector2(OfferSize.X, 2 * OfferSize.Y + 10));
        var stack = offers.AddComponent<GridLayoutGroup>();
        stack.Columns = 1;
        stack.Spacing = 10;
        stack.CellSize = OfferSize;
        manager.gameOverPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>An offer button of the panel, below the offers added before it.</summary>
    public static Button Offer(GameOverPanelController controller, string name, string caption, SceneArt art, Action onClick)
    {
        var offers = controller.Transform.Find("Offers") ?? throw new InvalidOperationException("The panel has no offers area.");
        var at = new Vector2(offers.Position.X, offers.Position.Y);
        return Ui.TextButton(name, offers, at, OfferSize, caption, art.Button, art.ButtonText, onClick);
    }

    /// <summary>
    /// The shareable card, which is what the shared picture shows: the game's name on its tiles at the top, the final
    /// board in the middle, the score and the dare at the bottom.
    /// </summary>
    private static void BuildCard(Transform parent, GameOverPanelController controller, SceneArt art, Vector2 centre)
    {
        var size = new Vector2(CardSide + 80, CardSide + 140);
        var card = Ui.Box("ScoreCard", parent, centre, size, art.ThemeBack[0], 24);
        card.RaycastTarget = false;
        controller.screenShareObject = card.GameObject;
        var logo = Ui.Node("Logo", card.Transform, centre + new Vector2(0, size.Y / 2 - 36), new Vector2(size.X, 50));
        SplashLogo.Build(logo.Transform, centre + new Vector2(0, size.Y / 2 - 38), 38, art);
        var field = Ui.Node("ScoreGameField", card.Transform, centre + new Vector2(0, 8), new Vector2(CardSide));
        field.Tag = BoardTags.ScoreGameField;
        var grid = field.AddComponent<GridLayoutGroup>();
        grid.Columns = 4;
        grid.Spacing = 6;
        var bottom = centre.Y - size.Y / 2 + 32;
        controller.dareToBeatText = Ui.Label("DareToBeat", card.Transform, new Vector2(centre.X - 50, bottom), new Vector2(260, 40), "Dare to beat?", 26, Color.White, TextAlign.Left);
        controller.gameOverPanelShareScoreText = Ui.Label("CardScore", card.Transform, new Vector2(centre.X + 125, bottom), new Vector2(110, 40), "0", 34, Color.White, TextAlign.Right);
        controller.shareColor1 = art.ThemeBack[0];
        controller.shareColor2 = art.ThemeBack[1];
        controller.shareColor3 = art.ThemeBack[2];
        controller.shareColor4 = art.ThemeBack[3];
        controller.dareToBeatTextColor1 = art.ThemeText[0];
        controller.dareToBeatTextColor2 = art.ThemeText[1];
        controller.dareToBeatTextColor3 = art.ThemeText[2];
        controller.dareToBeatTextColor4 = art.ThemeText[3];
    }
}
