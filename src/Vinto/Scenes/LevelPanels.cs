using System.Numerics;
using Vinto.App.Keys;
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The level-up and booster-unlocked panels, the global-rank badge, and Classic's trash hint.</summary>
public static class LevelPanels
{
    /// <summary>
    /// Builds the panels and the badge (a mode without boosters has no badge); returns the level-up panel's card for a
    /// mode's own lines.
    /// </summary>
    public static Transform Build(Transform root, BoardManager gm, BoosterController? boosters, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var view = gm.LevelView;
        // First, so that the panels' shade covers the badge with the rest of the screen.
        if (boosters is not null) BuildRankBadge(root, gm, boosters, art);

        var levelUp = UiKit.Box("LevelUpPanel", root, centre, BoardLayout.Canvas, art.Overlay);
        // Tall enough that the new level's number keeps clear of the OK button.
        var card = PanelKit.Build("Card", levelUp.Transform, centre, new Vector2(PanelKit.Width, 500), art);
        var star = UiKit.Box("Star", card.Transform, centre + new Vector2(0, 165), new Vector2(110), Color.White, 0, art.StarIcon);
        star.PreserveAspect = true;
        view.levelUpPanelText = UiKit.Label("Praise", card.Transform, centre + new Vector2(0, 65), new Vector2(PanelKit.RowSize(card).X, 70), "", TypeScale.Title, art.Button);
        UiKit.Label("Caption", card.Transform, centre - new Vector2(0, 5), new Vector2(480, 40), "LEVEL", TypeScale.Body, art.PanelText.WithAlpha(0.7f));
        view.levelUpPanelNewLevelText = UiKit.Label("NewLevel", card.Transform, centre - new Vector2(0, 65), new Vector2(480, 80), "", TypeScale.TileNumber, art.PanelText);
        PanelKit.Button(card, "Ok", PanelKit.LastRow(card), "OK", art, gm.ButtonLevelUpPanelOk);
        view.levelUpPanel = levelUp.GameObject;
        PanelKeys.On(levelUp.GameObject, gm.ButtonLevelUpPanelOk);
        levelUp.GameObject.SetActive(false);

        var unlocked = UiKit.Box("BoosterUnlockedPanel", root, centre, BoardLayout.Canvas, art.Overlay);
        var unlockedCard = PanelKit.Build("Card", unlocked.Transform, centre, new Vector2(PanelKit.Width, 460), art, "New booster!", titleColor: art.Button);
        view.boosterUnlockedPanelImage = UiKit.Box("Picture", unlockedCard.Transform, centre + new Vector2(0, 60), new Vector2(110), Color.White);
        view.boosterUnlockedPanelImage.PreserveAspect = true;
        view.boosterUnlockedPanelNameText = UiKit.Label("Name", unlockedCard.Transform, centre - new Vector2(0, 18), new Vector2(PanelKit.RowSize(unlockedCard).X, 46), "", TypeScale.Heading, art.PanelText);
        view.boosterUnlockedPanelExplanationText = UiKit.Label("Explanation", unlockedCard.Transform, centre - new Vector2(0, 66), new Vector2(PanelKit.RowSize(unlockedCard).X, 36), "", TypeScale.Body, art.PanelText.WithAlpha(0.8f));
        view.boosterNames = BoosterPanels.Names;
        view.boosterExplanations = BoosterPanels.Explanations;
        PanelKit.Button(unlockedCard, "Ok", PanelKit.LastRow(unlockedCard), "OK", art, gm.ButtonBoosterUnlockedPanelOk);
        view.boosterUnlockedPanel = unlocked.GameObject;
        PanelKeys.On(unlocked.GameObject, gm.ButtonBoosterUnlockedPanelOk);
        view.boosterSprites = [art.BoosterIcons[0], art.BoosterIcons[1], art.BoosterIcons[2]];
        unlocked.GameObject.SetActive(false);
        return card.Transform;
    }

    /// <summary>
    /// The rank pill under the menu button, "Top 86%", and the toast it opens over the level bar, clear of the board.
    /// </summary>
    private static void BuildRankBadge(Transform root, BoardManager gm, BoosterController boosters, SceneArt art)
    {
        var view = gm.LevelView;
        var at = HudLayout.RankPillCentre;
        var closed = UiKit.Box("GlobalRankClosed", root, at, HudLayout.RankPillSize, art.SecondaryButton, HudLayout.RankPillSize.Y / 2);
        closed.AddComponent<Button>().AddListener(boosters.ButtonGlobalRankClosed);
        closed.AddComponent<CentredRow>().Spacing = HudLayout.Step;
        UiKit.Label("Top", closed.Transform, at, new Vector2(80, 36), "Top", TypeScale.Caption, art.PanelText.WithAlpha(0.75f));
        view.globalRankText = UiKit.Label("Rank", closed.Transform, at, new Vector2(80, 36), "99%", TypeScale.Body.Bold, art.PanelText);

        // One line over the whole level bar, which it hides for its moment; the board and the score stay whole.
        var toastAt = new Vector2(360, HudLayout.LevelBarY);
        var toastSize = new Vector2(HudLayout.Right - HudLayout.Left, HudLayout.BarRowHeight);
        var open = UiKit.Box("GlobalRankOpen", root, toastAt, toastSize, art.Panel, toastSize.Y / 2);
        open.AddComponent<Button>().AddListener(boosters.ButtonGlobalRankOpen);
        open.AddComponent<CentredRow>().Spacing = HudLayout.Step * 1.5f;
        UiKit.Label("Caption", open.Transform, toastAt, new Vector2(420, 36), "You are in the top", TypeScale.Body, art.PanelText.WithAlpha(0.85f));
        view.globalRankOpenText = UiKit.Label("Rank", open.Transform, toastAt, new Vector2(160, 48), "99%", TypeScale.Heading, art.Button);
        PanelKeys.On(open.GameObject, boosters.ButtonGlobalRankOpen, takesFocus: false);
        open.GameObject.SetActive(false);
        (boosters.globalRankClosed, boosters.globalRankOpen) = (closed.GameObject, open.GameObject);
    }

    public static void BuildTrashHint(Transform root, GameManager gm, SceneArt art)
    {
        var at = BoardLayout.NextAreaCentre + new Vector2(0, 120);
        // A layer of its own, so that bringing the hint to the front keeps it below the panels.
        var layer = UiKit.Node("TrashHint", root, at, Vector2.Zero).Transform;
        var hint = UiKit.Box("DragTileToTrashImage", layer, at, new Vector2(640, 70), art.Panel, 20);
        hint.RaycastTarget = false;
        var text = UiKit.Label("DragTileToTrashInfoText", layer, at, new Vector2(600, 56), "Drag the next tile onto the bin to throw it away", TypeScale.Caption, art.PanelText);
        gm.DragTileToTrashImage = hint.GameObject;
        gm.DragTileToTrashInfoText = text.GameObject;
        hint.GameObject.SetActive(false);
        text.GameObject.SetActive(false);
    }
}
