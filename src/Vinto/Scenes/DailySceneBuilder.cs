using System.Numerics;
using Vinto.App;
using Vinto.App.Localization;
using Vinto.Engine;
using Vinto.Modes.Daily;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// Builds the daily challenge's scene: Classic's board, top bar, level bar and bin; the day where Classic has its
/// boosters; the in-game menu, the level-up panel and the game-over panel with the day's card.
/// </summary>
public static class DailySceneBuilder
{
    public const string SceneName = DailyGameManager.Scene;

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out var background);
        SoundSetup.AddUtility(root, art);

        var gm = BoardSceneKit.AddManager<DailyGameManager>(root, art, ClassicSceneValues.Board);
        var controller = gm.GameObject;
        BoardSceneKit.BuildBoard(root, gm, art, background);
        var top = UiKit.Node("GamePlayPanelTop", root, BoardLayout.CanvasCentre, BoardLayout.Canvas).Transform;
        ScoreHud.BuildMenuButton(top, gm, art);
        ScoreHud.BuildScore(top, gm, art, 360);
        ScoreHud.BuildCoins(top, gm, art);
        ScoreHud.BuildLevelBar(top, gm, art, ClassicHud.LevelBarMaximum);
        EconomyUi.BuildTrash(root, gm, art);
        // The day stands where Classic has its boosters, in the group a wide window moves with them.
        var bottom = UiKit.Node("GamePlayPanelBottom", root, BoardLayout.CanvasCentre, BoardLayout.Canvas).Transform;
        gm.dayText = BuildDay(bottom, art);
        BoardSceneKit.AddDragLayer(root, gm);
        LevelPanels.Build(root, gm, null, art);

        MenuPanels.Build(root, gm, art, () => SceneFlow.LeaveMode(controller.Host), gm.RestartGame);
        GameOverPanelKit.Build<DailyGameOverController>(gm, art, gm.RestartGame);

        gm.gamePlayPanel = GameObject.Create("GamePlayPanel", root);
        gm.CoinView.coinGainTemplate = EconomyUi.CoinGainTemplate(art, BoardLayout.BoardCentre);
        SceneLocalizer.LocalizeLabels(root);
        BoardSceneWide.Lay(root,
            ("MenuButton", new Vector2(64, BoardSceneWide.MenuY)),
            ("Score", new Vector2(BoardSceneWide.LeftX, 670)),
            ("CoinsButton", new Vector2(BoardSceneWide.LeftX, 540)));
    }

    /// <summary>The day's pill, in the row where Classic has its boosters, clear of the bin.</summary>
    private static Text BuildDay(Transform root, SceneArt art)
    {
        var at = new Vector2(300, EconomyUi.BoosterRowY);
        var pill = UiKit.Box("DailyDay", root, at, new Vector2(440, 64), art.SecondaryButton, 32);
        pill.RaycastTarget = false;
        var text = UiKit.Label("DayText", pill.Transform, at, new Vector2(410, 48), "", TypeScale.Body.Bold, art.PanelText);
        text.RaycastTarget = false;
        return text;
    }
}
