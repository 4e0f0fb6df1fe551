/*
 * Builds, hidden, the interface for buying the three boosters and reading about them. Build makes
 * the buy panels under the manager's front panels, then calls BuildInfoPanels for the unlock
 * cards, the list of boosters and the single explanation screens. The results are stored on the
 * manager's booster view and on the booster controller, and the buttons call back into those two
 * objects. One index, 0 for W, 1 for M and 2 for V, ties together the texts, prices, icons and
 * callbacks, so their arrays must keep the same order.
 */
using System.Numerics;
using Vinto.App.Keys;
using Vinto.Board;
using Vinto.Core.Localization;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The buy panels of the three boosters and their explanation screens.</summary>
public static class BoosterPanels
{
    /// <summary>The names players read; W, M and V stay the boosters' own letters (objects, badges, keys).</summary>
    public static readonly string[] Names = ["Tidy up", "Bomb", "Fresh start"];
    /// <summary>
    /// Used only in object names, such as "BoosterWBuyPanel" and "BoosterWInfo"; players read the
    /// entries of Names.
    /// </summary>
    private static readonly string[] Letters = ["W", "M", "V"];
    public static readonly string[] Explanations =
    [
        "Removes the two smallest tiles.",
        "Removes four tiles at random.",
        "Clears the whole board.",
    ];
    /// <summary>
    /// Rows are boosters, columns are the packs of PackSizes. Larger packs cost less apiece: the
    /// first row works out at 300, 250 and 200 coins per booster. The buy callbacks receive no
    /// price from here, so the numbers must agree with what they charge.
    /// </summary>
    private static readonly int[][] Prices = [[300, 750, 1000], [300, 750, 1000], [600, 1500, 2000]];
    private static readonly int[] PackSizes = [1, 3, 5];

    /// <summary>
    /// Needs the manager's front panels to exist already and to have a parent, since the
    /// information panels are attached to that parent.
    /// </summary>
    public static void Build(BoardManager manager, BoosterController boosters, SceneArt art)
    {
        var front = manager.PanelView.frontPanels!.Transform;
        var centre = BoardLayout.CanvasCentre;
        var view = manager.BoosterView;
        var container = UiKit.Node("BoosterBuyPanel", front, centre, BoardLayout.Canvas);
        view.boosterBuyPanel = container;
        // Same rows and columns as Prices. A swapped entry would leave the caption right but run
        // the purchase of another pack or booster.
        Action[][] buys =
        [
            [boosters.BuyWBooster1XWithGameCoin, boosters.BuyWBooster3XWithGameCoin, boosters.BuyWBooster5XWithGameCoin],
            [boosters.BuyMBooster1XWithGameCoin, boosters.BuyMBooster3XWithGameCoin, boosters.BuyMBooster5XWithGameCoin],
            [boosters.BuyVBooster1XWithGameCoin, boosters.BuyVBooster3XWithGameCoin, boosters.BuyVBooster5XWithGameCoin],
        ];
        Action[] videos = [boosters.GetWBooster1XWithAdWatch, boosters.GetMBooster1XWithAdWatch, boosters.GetVBooster1XWithAdWatch];
        var panels = new GameObject[3];
        for (var i = 0; i < 3; i++)
            panels[i] = BuildBuyPanel(container.Transform, i, art, buys[i], videos[i], manager.CloseAllPanels);
        (view.wBoosterBuyPanel, view.mBoosterBuyPanel, view.vBoosterBuyPanel) = (panels[0], panels[1], panels[2]);
        // The keys are bound once on the shared container, with the same close action as each
        // panel's own close button.
        PanelKeys.On(container, manager.CloseAllPanels);
        container.SetActive(false);

        BuildInfoPanels(manager, boosters, art);
    }

    /// <summary>
    /// Makes one booster's panel from top to bottom: icon, explanation, three coin packs and the
    /// video button in the last row.
    /// </summary>
    private static GameObject BuildBuyPanel(Transform parent, int booster, SceneArt art, Action[] buys, Action video, Action close)
    {
        var centre = BoardLayout.BoardCentre;
        var panel = PanelKit.Build($"Booster{Letters[booster]}BuyPanel", parent, centre, new Vector2(PanelKit.Width, PanelKit.BoardPanelHeight), art, Names[booster], close);
        var icon = UiKit.Box("Icon", panel.Transform, centre + new Vector2(0, 200), new Vector2(96), Color.White, 0, art.BoosterIcons[booster]);
        icon.PreserveAspect = true;
        UiKit.Label("Explanation", panel.Transform, centre + new Vector2(0, 128), new Vector2(PanelKit.RowSize(panel).X, 40), Explanations[booster], TypeScale.Body, art.PanelText.WithAlpha(0.8f));
        // The guard gets buttons and prices as parallel arrays: position n in both must describe
        // the same pack.
        var guard = panel.AddComponent<BuyBoosterController>();
        guard.buyButtons = new Button?[3];
        guard.buyBoosterAmount = Prices[booster];
        for (var pack = 0; pack < 3; pack++)
        {
            // For booster 1 and pack 1 this gives "3 for 750 coins". The same numbers go to
            // LocalizedAs with a template, so a change of wording has to be made in both places.
            var caption = $"{PackSizes[pack]} for {Prices[booster][pack]} coins";
            // The single booster is the usual buy: it alone wears the accent.
            guard.buyButtons[pack] = PanelKit.Button(panel, $"Pack{PackSizes[pack]}", centre.Y + 40 - pack * PanelKit.RowStep, caption, art, buys[pack], primary: pack == 0)
                .LocalizedAs("{0} for {1} coins", PackSizes[pack], Prices[booster][pack]);
        }
        // Only the caption differs for the third booster; its button runs the single callback it
        // was given, like the others.
        var videoCaption = booster == 2 ? "Watch 2 videos" : "Watch a video";
        PanelKit.Button(panel, "Video", PanelKit.LastRow(panel), videoCaption, art, video, primary: false);
        return panel.GameObject;
    }

    private static void BuildInfoPanels(BoardManager manager, BoosterController boosters, SceneArt art)
    {
        // These panels become siblings of the front panels, not children, so hiding the front
        // panels does not hide them.
        var root = manager.PanelView.frontPanels!.Transform.Parent!;
        var centre = BoardLayout.CanvasCentre;
        var view = manager.BoosterView;
        var info = UiKit.Box("BoosterInfoPanel", root, centre, BoardLayout.Canvas, art.Overlay);
        view.boosterInfoPanel = info.GameObject;
        Action[] closes = [boosters.CloseWBoosterInfoPanel, boosters.CloseMBoosterInfoPanel, boosters.CloseVBoosterInfoPanel];
        var cards = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The unlock level is read now and written into the card, so the controller's levels
            // must be set before the build.
            cards[i] = InfoCard(info.Transform, i, art, closes[i], new[] { boosters.wBoosterLevel, boosters.mBoosterLevel, boosters.vBoosterLevel }[i]);
            PanelKeys.On(cards[i], closes[i]);
            cards[i].SetActive(false);
        }
        (view.wBoosterInfo, view.mBoosterInfo, view.vBoosterInfo) = (cards[0], cards[1], cards[2]);
        info.GameObject.SetActive(false);

        var screen = UiKit.Box("InfoBoosterScreen", root, centre, BoardLayout.Canvas, art.Overlay);
        var card = PanelKit.Build("Card", screen.Transform, BoardLayout.BoardCentre, new Vector2(PanelKit.Width, 560), art, "Boosters", boosters.ButtonInfoScreenClose);
        for (var i = 0; i < 3; i++)
        {
            var row = card.Centre + new Vector2(0, 110 - i * 120);
            // A copy for the lambda: a for loop has one shared variable, so capturing i would make
            // each button pass 3 after the loop.
            var index = i;
            var icon = UiKit.IconButton($"Info{i}", card.Transform, row - new Vector2(210, 0), 88, art.BoosterIcons[i], art.SecondaryButton, Color.White, () => boosters.ButtonInfoSingle(index));
            UiKit.Label("Name", card.Transform, row + new Vector2(50, 20), new Vector2(400, 38), Names[i], TypeScale.Body.Bold, art.Button, TextAlign.Left);
            UiKit.Label("Text", card.Transform, row + new Vector2(50, -20), new Vector2(400, 34), Explanations[i], TypeScale.Caption, art.PanelText, TextAlign.Left);
        }
        // Comes after the loop because the card can only be fitted once its rows are in it.
        PanelKit.FitToContent(card);
        boosters.infoBoosterScreen = screen.GameObject;
        PanelKeys.On(screen.GameObject, boosters.ButtonInfoScreenClose);
        screen.GameObject.SetActive(false);

        for (var i = 0; i < 3; i++)
        {
            var single = UiKit.Box($"InfoBoosterSingle{i}", root, centre, BoardLayout.Canvas, art.Overlay);
            InfoCard(single.Transform, i, art, boosters.ButtonInfoSingleScreenClose, null);
            PanelKeys.On(single.GameObject, boosters.ButtonInfoSingleScreenClose);
            single.GameObject.SetActive(false);
            // Added in booster order, so on a list that starts empty the position equals the index
            // the list's buttons pass to ButtonInfoSingle. A second build on the same controller
            // would append three more.
            boosters.infoBoosterSingleScreens.Add(single.GameObject);
        }
    }

    /// <summary>
    /// Serves both the unlock cards and the single explanation screens; a null level, as the latter
    /// pass, leaves out the unlock note.
    /// </summary>
    private static GameObject InfoCard(Transform parent, int booster, SceneArt art, Action close, int? unlockLevel)
    {
        var centre = BoardLayout.BoardCentre;
        var card = PanelKit.Build($"Booster{Letters[booster]}Info", parent, centre, new Vector2(PanelKit.Width, 440), art, Names[booster]);
        var icon = UiKit.Box("Icon", card.Transform, centre + new Vector2(0, 60), new Vector2(100), Color.White, 0, art.BoosterIcons[booster]);
        icon.PreserveAspect = true;
        UiKit.Label("Explanation", card.Transform, centre - new Vector2(0, 30), new Vector2(PanelKit.RowSize(card).X, 40), Explanations[booster], TypeScale.Body, art.PanelText);
        if (unlockLevel is { } level)
            UiKit.Label("Note", card.Transform, centre - new Vector2(0, 76), new Vector2(PanelKit.RowSize(card).X, 36), $"Unlocks at level {level}", TypeScale.Body, art.Button).LocalizedAs("Unlocks at level {0}", level);
        PanelKit.Button(card, "Ok", PanelKit.LastRow(card), "OK", art, close);
        return card.GameObject;
    }
}
