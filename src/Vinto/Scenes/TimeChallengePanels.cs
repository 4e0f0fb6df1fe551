using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>Time challenge's own panels: start and pause, the seconds on the level-up card, and the game-over offers.</summary>
public static class TimeChallengePanels
{
    /// <summary>The container of the start and the pause panel, hidden; it lies under the front panels.</summary>
    public static void BuildStartAndPause(Transform root, TCMGameManager tcm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var container = UiKit.Node("TCMStartContinuePanels", root, centre, BoardLayout.Canvas);
        tcm.tcmStartContinuePanels = container;

        var start = Cover("TCMStartingPanel", container.Transform, "Time challenge", art, out var startCard);
        // Two lines where the language needs them.
        UiKit.Label("Line1", startCard, centre + new Vector2(0, 124), new Vector2(520, 76), "", TypeScale.Body, art.PanelText)
            .AddComponent<ParagraphText>().Set("Merge all you can before the clock runs out.");
        UiKit.Label("Line2", startCard, centre + new Vector2(0, 64), new Vector2(520, 40), "", TypeScale.Body, art.PanelText.WithAlpha(0.8f))
            .LocalizedAs("Each new level adds {0} seconds.", TimeChallengeSceneValues.LevelUpExtraTime);
        // The clock the game starts with, standing still until Start: a running countdown here read as the game's time.
        UiKit.Label("YourTime", startCard, centre + new Vector2(0, 20), new Vector2(500, 36), "Your time", TypeScale.Caption, art.PanelText.WithAlpha(0.7f));
        var startTime = UiKit.Label("StartTime", startCard, centre + new Vector2(30, -35), new Vector2(160, 64), "", TypeScale.Title, art.PanelText);
        startTime.AddComponent<PanelText>().Bind(startTime, () => TCMGameManager.ClockText(tcm.currentTime));
        TimeChallengeHud.Hourglass(startCard, centre + new Vector2(-70, -35), 64);
        PanelKit.Button(startCard.GameObject.GetComponent<PanelFrame>()!, "Start", centre.Y - 180, "Start", art, tcm.CloseTCMStartingPanel);
        PanelKit.FitToContent(startCard.GameObject.GetComponent<PanelFrame>()!);
        tcm.tcmStartingPanel = start;
        PanelKeys.On(start, tcm.CloseTCMStartingPanel);

        var pause = Cover("TCMPausePanel", container.Transform, "Paused", art, out var pauseCard);
        UiKit.Label("Line1", pauseCard, centre + new Vector2(0, 110), new Vector2(PanelKit.Width - 2 * PanelKit.Padding, 40), "Your game is waiting. Time left:", TypeScale.Body, art.PanelText);
        var left = UiKit.Label("TimeLeft", pauseCard, centre + new Vector2(0, 20), new Vector2(300, 90), "", TypeScale.TileNumber, art.PanelText);
        left.AddComponent<PanelText>().Bind(left, () => TCMGameManager.ClockText(tcm.currentTime));
        PanelKit.Button(pauseCard.GameObject.GetComponent<PanelFrame>()!, "Continue", centre.Y - 180, "Continue", art, tcm.CloseTCMPausePanel);
        PanelKit.FitToContent(pauseCard.GameObject.GetComponent<PanelFrame>()!);
        tcm.tcmPausePanel = pause;
        PanelKeys.On(pause, tcm.CloseTCMPausePanel);

        start.SetActive(false);
        pause.SetActive(false);
        container.SetActive(false);
    }

    /// <summary>The seconds a level-up adds, on the level-up card.</summary>
    public static void AddExtraTime(Transform levelUpCard, TCMGameManager tcm, SceneArt art)
    {
        var at = BoardLayout.CanvasCentre + new Vector2(175, -65);
        TimeChallengeHud.Hourglass(levelUpCard, at - new Vector2(50, 0), 44);
        tcm.levelUpExtraTimeText = UiKit.Label("ExtraTime", levelUpCard, at + new Vector2(14, 0), new Vector2(90, 50), "", TypeScale.Heading, art.Button);
    }

    /// <summary>The shared game-over panel with the extra-time and the continue offers, both hidden until offered.</summary>
    public static void BuildGameOver(TCMGameManager tcm, SceneArt art)
    {
        var controller = GameOverPanelKit.Build<TCMGameOverController>(tcm, art, tcm.RestartGame);
        controller.RewardedAdButtonForExtraTime = GameOverPanelKit.Offer(controller, "ExtraTime", "Watch a video: one more minute", art, tcm.Extra60SecondsForLevelEndingButtonClicked);
        controller.RewardedAdButtonForRemove5Tiles = GameOverPanelKit.Offer(controller, "Continue", "Watch a video: remove 5 tiles", art, tcm.RemoveSmallestFiveTilesClicked);
        tcm.RewardedAdButtonForExtraTime = controller.RewardedAdButtonForExtraTime.GameObject;
        tcm.RewardedAdButtonForRemove5Tiles = controller.RewardedAdButtonForRemove5Tiles.GameObject;
        tcm.RewardedAdButtonForExtraTime.SetActive(false);
        tcm.RewardedAdButtonForRemove5Tiles.SetActive(false);
    }

    private static GameObject Cover(string name, Transform parent, string title, SceneArt art, out Transform card)
    {
        var centre = BoardLayout.CanvasCentre;
        var cover = UiKit.Box(name, parent, centre, BoardLayout.Canvas, art.Overlay);
        card = PanelKit.Build("Card", cover.Transform, centre, new Vector2(PanelKit.Width, 520), art, title, titleColor: art.Button).Transform;
        return cover.GameObject;
    }

    /// <summary>The "Time's up!" banner, hidden, drawn over every panel when it shows.</summary>
    public static void BuildTimesUp(Transform root, TCMGameManager tcm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        // It lets clicks through to the game-over panel under it.
        var banner = UiKit.Box("TimesUpBanner", root, centre, BoardLayout.Canvas, art.Overlay);
        banner.RaycastTarget = false;
        banner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var shown = banner.AddComponent<TimesUpBanner>();
        var caption = UiKit.Node("Caption", banner.Transform, centre + new Vector2(0, 80), new Vector2(640, 120));
        // A card of its own behind the words, so that they never mix with the score card under them.
        var backing = UiKit.Box("Backing", caption.Transform, centre + new Vector2(0, 80), new Vector2(660, 150), art.Panel, 40);
        backing.RaycastTarget = false;
        backing.AddComponent<Shadow>().EffectDistance = new Vector2(0, -8);
        UiKit.Label("Shadow", caption.Transform, centre + new Vector2(3, 76), new Vector2(640, 120), "Time's up!", TypeScale.TileNumber, new Color(0, 0, 0, 0.5f));
        UiKit.Label("Text", caption.Transform, centre + new Vector2(0, 80), new Vector2(640, 120), "Time's up!", TypeScale.TileNumber, TimeChallengeHud.WarmClock);
        shown.caption = caption.Transform;
        tcm.timesUpBanner = shown;
        banner.GameObject.SetActive(false);
    }
}
