using System.Numerics;
using Vinto.App;
using Vinto.App.Keys;
using Vinto.App.Sharing;
using Vinto.App.Splash;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The game-over panel of a scoring mode: title, score and best, the shareable card, share and new game.</summary>
public static class GameOverPanelKit
{
    /// <summary>The side of the card's board.</summary>
    public const float CardSide = 252;
    /// <summary>The card, which is what the shared picture shows, at <see cref="App.Sharing.CardPicture.Scale"/> pixels a unit.</summary>
    public static readonly Vector2 CardSize = new(420, 440);
    /// <summary>The space between the card's edges and what is on it.</summary>
    public const float CardMargin = 20;
    /// <summary>Wider than the other panels, to cover the bin and its price whole.</summary>
    private const float PanelWidth = 680;
    /// <summary>The card's bottom edge: under the boosters, which it covers whole with the next tiles and the bin.</summary>
    private const float PanelBottom = 8;
    /// <summary>Between the title, the scores and the score card.</summary>
    private const float SectionGap = 24;
    private const float ScoresHeight = 100;
    /// <summary>The bar that says where a shared picture went, with its button that opens the folder.</summary>
    private const float ShareBarHeight = 60;
    private static readonly Vector2 OfferSize = new(PanelWidth - 2 * PanelKit.Padding, PanelKit.ButtonHeight);

    /// <summary>Builds the hidden panel in the front panels with its controller; the mode adds its offers.</summary>
    public static T Build<T>(BoardManager manager, SceneArt art, Action restartGame)
        where T : GameOverPanelController, new()
    {
        var front = manager.PanelView.frontPanels!.Transform;
        var height = ContentHeight(0);
        var centre = new Vector2(BoardLayout.CanvasCentre.X, PanelBottom + height / 2);
        var panel = PanelKit.Build("GameOverPanel", front, centre, new Vector2(PanelWidth, height), art);
        var controller = panel.AddComponent<T>();
        // The title is the game's verdict on the score, set when the game ends.
        controller.TitleText = TitleCase.Apply(UiKit.Label("Title", panel.Transform, centre, new Vector2(PanelKit.RowSize(panel).X, PanelKit.TitleHeight), "", TypeScale.Title, art.Button));
        panel.title = controller.TitleText;
        UiKit.Label("ScoreCaption", panel.Transform, centre, new Vector2(240, 36), "SCORE", TypeScale.Body, art.PanelText.WithAlpha(0.7f));
        controller.gameOverPanelScoreText = UiKit.Label("Score", panel.Transform, centre, new Vector2(260, 64), "0", TypeScale.Title, art.PanelText);
        controller.bestCaption = UiKit.Label("BestCaption", panel.Transform, centre, new Vector2(240, 36), "BEST", TypeScale.Body, art.PanelText.WithAlpha(0.7f)).GameObject;
        var badge = UiKit.Box("NewBest", panel.Transform, centre, new Vector2(220, 42), art.Button, 21);
        badge.RaycastTarget = false;
        UiKit.Label("Caption", badge.Transform, centre, new Vector2(204, 36), "New best!", TypeScale.Caption.Bold, art.ButtonText);
        badge.GameObject.SetActive(false);
        controller.newBestBadge = badge.GameObject;
        controller.gameOverPanelBestScoreText = UiKit.Label("Best", panel.Transform, centre, new Vector2(260, 64), "0", TypeScale.Title, art.PanelText);

        BuildCard(panel.Transform, controller, art, centre);
        controller.clock = () => ShellServices.Of(manager.Host).Clock.GetLocalNow();

        // A new game is the way on; sharing and the videos stand back.
        PanelKit.Pair(panel, centre.Y, ("Share", "Share", controller.ShareScore), ("NewGame", "New game", restartGame), art);
        BuildShareBar(panel, controller, art, centre);
        UiKit.Node("Offers", panel.Transform, centre, new Vector2(OfferSize.X, 0));
        controller.offersShown = () => Arrange(panel);
        manager.PanelView.gameOverPanel = panel.GameObject;
        // Escape ends the game for good and goes to the main menu.
        PanelKeys.On(panel.GameObject, () => SceneFlow.LeaveMode(manager.Host));
        Arrange(panel);
        panel.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>An offer button of the panel, below the offers added before it; a video is never the panel's main action.</summary>
    public static Button Offer(GameOverPanelController controller, string name, string caption, SceneArt art, Action onClick)
    {
        var offers = controller.Transform.Find("Offers") ?? throw new InvalidOperationException("The panel has no offers area.");
        var at = new Vector2(offers.Position.X, offers.Position.Y);
        var button = UiKit.TextButton(name, offers, at, OfferSize, caption, art.SecondaryButton, art.PanelText, onClick);
        Arrange(controller.GetComponent<PanelFrame>()!);
        return button;
    }

    /// <summary>
    /// Lays the panel out from its top for the offers shown, each under the one before, and sizes the card to them:
    /// its top edge lies between two rows of the board (or above the top row), so that it never cuts a tile in half,
    /// and what room that leaves goes evenly between the sections.
    /// </summary>
    public static void Arrange(PanelFrame panel)
    {
        var offers = panel.Transform.Find("Offers")!;
        var shown = offers.Children.Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed).ToList();
        var needed = ContentHeight(shown.Count);
        var top = BoardLayout.RowEdgeAtOrAbove(PanelBottom + needed);
        var extra = (top - PanelBottom - needed) / 4;
        panel.Transform.Position = new Vector3(WideLayout.Map(panel.Transform.Parent, new Vector2(panel.Centre.X, (top + PanelBottom) / 2)), 0);
        panel.Transform.SizeDelta = new Vector2(PanelWidth, top - PanelBottom);
        var x = panel.Centre.X;

        var y = top - PanelKit.Padding - PanelKit.TitleHeight / 2;
        Place(panel, "Title", x, y);
        var scores = y - PanelKit.TitleHeight / 2 - SectionGap - extra;
        foreach (var (name, dx, dy) in new[] { ("ScoreCaption", -140f, -18f), ("BestCaption", 140f, -18f), ("NewBest", 140f, -18f), ("Score", -140f, -68f), ("Best", 140f, -68f) })
            Place(panel, name, x + dx, scores + dy);
        var card = scores - ScoresHeight - SectionGap - extra - CardSize.Y / 2;
        Place(panel, "ScoreCard", x, card);
        // Where the shared picture went, said under the card it shows.
        var info = card - CardSize.Y / 2 - PanelKit.ButtonGap - extra - ShareBarHeight / 2;
        Place(panel, "ShareBar", x, info);
        var row = info - ShareBarHeight / 2 - PanelKit.ButtonGap - extra - PanelKit.ButtonHeight / 2;
        var offset = (PanelKit.PairSize(panel).X + PanelKit.ButtonGap) / 2;
        Place(panel, "Share", x - offset, row);
        Place(panel, "NewGame", x + offset, row);
        var next = row - PanelKit.RowStep;
        offers.Position = new Vector3(WideLayout.Map(panel.Transform, new Vector2(x, next)), 0);
        foreach (var offer in shown)
        {
            offer.Position = new Vector3(WideLayout.Map(panel.Transform, new Vector2(x, next)), 0);
            next -= PanelKit.RowStep;
        }
        if (panel.GameObject.ActiveInHierarchy) panel.FitHoverGrowth();
    }

    /// <summary>The height of the panel's content with that many offers, its padding included.</summary>
    private static float ContentHeight(int offers) =>
        2 * PanelKit.Padding + PanelKit.TitleHeight + ScoresHeight + CardSize.Y + PanelKit.ButtonHeight + PanelKit.ButtonGap + ShareBarHeight
        + PanelKit.ButtonGap + 2 * SectionGap + offers * PanelKit.RowStep;

    private static void Place(PanelFrame panel, string name, float x, float y)
    {
        // The layout is on the portrait canvas; a wide window's group puts it where it lies now.
        if (panel.Transform.Find(name) is { } part) part.Position = new Vector3(WideLayout.Map(panel.Transform, new Vector2(x, y)), 0);
    }

    /// <summary>
    /// What the player is told after sharing, in a bar under the card: where the picture went and a button that
    /// opens that folder. Hidden until the first share.
    /// </summary>
    private static void BuildShareBar(PanelFrame panel, GameOverPanelController controller, SceneArt art, Vector2 centre)
    {
        var size = new Vector2(PanelKit.RowSize(panel).X, ShareBarHeight);
        var bar = UiKit.Box("ShareBar", panel.Transform, centre, size, Color.White.WithAlpha(0.06f), 16);
        bar.RaycastTarget = false;
        var buttonSize = new Vector2(200, 44);
        var buttonAt = centre + new Vector2(size.X / 2 - 8 - buttonSize.X / 2, 0);
        var textLeft = centre.X - size.X / 2 + 20;
        var textWidth = buttonAt.X - buttonSize.X / 2 - 12 - textLeft;
        var textAt = textLeft + textWidth / 2;
        controller.shareInfoText = UiKit.Label("ShareInfo", bar.Transform, new Vector2(textAt, centre.Y + 13), new Vector2(textWidth, 26), "", TypeScale.Caption, art.PanelText.WithAlpha(0.9f), TextAlign.Left);
        controller.shareCopiedText = UiKit.Label("ShareCopied", bar.Transform, new Vector2(textAt, centre.Y - 13), new Vector2(textWidth, 26), "", TypeScale.Caption, art.PanelText.WithAlpha(0.65f), TextAlign.Left);
        controller.openFolderButton = UiKit.TextButton("OpenFolder", bar.Transform, buttonAt, buttonSize, ShareReport.OpenFolder, art.SecondaryButton, art.PanelText, controller.OpenShareFolder, TypeScale.Caption.Bold);
        controller.shareInfoBar = bar.GameObject;
        bar.GameObject.SetActive(false);
    }

    /// <summary>
    /// The shareable card, which is what the shared picture shows: the game's name on its tiles at the top with the
    /// mode under it, the final board in the middle, the dare with the day and the score at the bottom, all clear of
    /// the edges by <see cref="CardMargin"/>.
    /// </summary>
    private static void BuildCard(Transform parent, GameOverPanelController controller, SceneArt art, Vector2 centre)
    {
        var size = CardSize;
        var card = UiKit.Box("ScoreCard", parent, centre, size, art.ThemeBack[0], 24);
        card.RaycastTarget = false;
        controller.screenShareObject = card.GameObject;
        var top = centre.Y + size.Y / 2 - CardMargin;
        const float letter = 38;
        // The letter tiles stand 1.16 letters tall, every other one raised by 0.12 letters.
        var logoHeight = letter * (1.16f + 0.12f);
        var logo = UiKit.Node("Logo", card.Transform, new Vector2(centre.X, top - logoHeight / 2), new Vector2(5 * letter * 1.12f + letter * 0.04f, logoHeight));
        SplashLogo.Build(logo.Transform, new Vector2(centre.X, top - letter * (0.12f + 0.58f)), letter, art);
        var modeAt = top - logoHeight - 4 - 13;
        controller.cardModeText = UiKit.Label("CardMode", card.Transform, new Vector2(centre.X, modeAt), new Vector2(size.X - 2 * CardMargin, 26), "", TypeScale.Caption.Bold, Color.White);
        var fieldTop = modeAt - 13 - 8;
        var field = UiKit.Node("ScoreGameField", card.Transform, new Vector2(centre.X, fieldTop - CardSide / 2), new Vector2(CardSide));
        field.Tag = BoardTags.ScoreGameField;
        var grid = field.AddComponent<GridLayoutGroup>();
        grid.Columns = 4;
        grid.Spacing = 8;
        var bottom = centre.Y - size.Y / 2 + CardMargin;
        var left = centre.X - size.X / 2 + CardMargin;
        var right = centre.X + size.X / 2 - CardMargin;
        // The dare and the day on the left, the score on the right.
        const float scoreWidth = 130;
        var textWidth = right - left - scoreWidth - 8;
        controller.dareToBeatText = UiKit.Label("DareToBeat", card.Transform, new Vector2(left + textWidth / 2, bottom + 24 + 13), new Vector2(textWidth, 26), "Dare to beat?", TypeScale.Caption, Color.White, TextAlign.Left);
        controller.cardDateText = UiKit.Label("CardDate", card.Transform, new Vector2(left + textWidth / 2, bottom + 12), new Vector2(textWidth, 24), "", TypeScale.Caption, Color.White, TextAlign.Left);
        controller.gameOverPanelShareScoreText = UiKit.Label("CardScore", card.Transform, new Vector2(right - scoreWidth / 2, bottom + 25), new Vector2(scoreWidth, 50), "0", TypeScale.Heading, Color.White, TextAlign.Right);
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
