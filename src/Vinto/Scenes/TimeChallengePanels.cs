using System.Numerics;
using Vinto.App.Localization;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;

namespace Vinto.Scenes;

/// <summary>Time challenge's own panels: start and pause, the seconds on the level-up card, and the game-over offers.</summary>
public static class TimeChallengePanels
{
    /// <summary>The container of the start and the pause panel, hidden; it lies under the front panels.</summary>
    public static void BuildStartAndPause(Transform root, TCMGameManager tcm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var container = Ui.Node("TCMStartContinuePanels", root, centre, BoardLayout.Canvas);
        tcm.tcmStartContinuePanels = container;

        var start = Cover("TCMStartingPanel", container.Transform, art, out var startCard);
        Ui.Label("Title", startCard, centre + new Vector2(0, 200), new Vector2(500, 70), "Time challenge", 54, art.Button);
        Ui.Label("Line1", startCard, centre + new Vector2(0, 120), new Vector2(500, 40), "Merge all you can before the clock runs out.", 26, art.PanelText);
        Ui.Label("Line2", startCard, centre + new Vector2(0, 76), new Vector2(500, 40), "", 26, art.PanelText.WithAlpha(0.8f))
            .LocalizedAs("Each new level adds {0} seconds.", TimeChallengeSceneValues.LevelUpExtraTime);
        var demo = Ui.Label("Countdown", startCard, centre + new Vector2(30, -10), new Vector2(160, 64), "", 48, art.PanelText);
        TimeChallengeHud.Hourglass(startCard, centre + new Vector2(-70, -10), 64).GetComponent<Animator>()!.SetBool("Flow", true);
        var countdown = demo.AddComponent<TimerCountdown>();
        countdown.textDisplay = demo.GameObject;
        countdown.secondsLeft = TimeChallengeSceneValues.StartPanelCountdownSeconds;
        Ui.TextButton("Start", startCard, centre + new Vector2(0, -150), new Vector2(300, 90), "Start", art.Button, art.ButtonText, tcm.CloseTCMStartingPanel);
        tcm.tcmStartingPanel = start;

        var pause = Cover("TCMPausePanel", container.Transform, art, out var pauseCard);
        Ui.Label("Title", pauseCard, centre + new Vector2(0, 200), new Vector2(500, 70), "Paused", 54, art.Button);
        Ui.Label("Line1", pauseCard, centre + new Vector2(0, 110), new Vector2(500, 40), "Your game is waiting. Time left:", 28, art.PanelText);
        var left = Ui.Label("TimeLeft", pauseCard, centre + new Vector2(0, 20), new Vector2(300, 90), "", 72, art.PanelText);
        left.AddComponent<PanelText>().Bind(left, () => TCMGameManager.ClockText(tcm.currentTime));
        Ui.TextButton("Continue", pauseCard, centre + new Vector2(0, -150), new Vector2(300, 90), "Continue", art.Button, art.ButtonText, tcm.CloseTCMPausePanel);
        tcm.tcmPausePanel = pause;

        start.SetActive(false);
        pause.SetActive(false);
        container.SetActive(false);
    }

    /// <summary>The seconds a level-up adds, on the level-up card.</summary>
    public static void AddExtraTime(Transform levelUpCard, TCMGameManager tcm, SceneArt art)
    {
        var at = BoardLayout.CanvasCentre + new Vector2(175, -80);
        TimeChallengeHud.Hourglass(levelUpCard, at - new Vector2(50, 0), 44);
        tcm.levelUpExtraTimeText = Ui.Label("ExtraTime", levelUpCard, at + new Vector2(14, 0), new Vector2(90, 50), "", 40, art.Button);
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

    private static GameObject Cover(string name, Transform parent, SceneArt art, out Transform card)
    {
        var centre = BoardLayout.CanvasCentre;
        var cover = Ui.Box(name, parent, centre, BoardLayout.Canvas, art.Overlay);
        card = Ui.Box("Card", cover.Transform, centre, new Vector2(580, 520), art.Panel, 36).Transform;
        return cover.GameObject;
    }

    /// <summary>The "Time's up!" banner, hidden, drawn over every panel when it shows.</summary>
    public static void BuildTimesUp(Transform root, TCMGameManager tcm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        // It lets clicks through to the game-over panel under it.
        var banner = Ui.Box("TimesUpBanner", root, centre, BoardLayout.Canvas, art.Overlay);
        banner.RaycastTarget = false;
        banner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var shown = banner.AddComponent<TimesUpBanner>();
        var caption = Ui.Node("Caption", banner.Transform, centre + new Vector2(0, 80), new Vector2(640, 120));
        Ui.Label("Shadow", caption.Transform, centre + new Vector2(3, 76), new Vector2(640, 120), "Time's up!", 88, new Color(0, 0, 0, 0.5f));
        Ui.Label("Text", caption.Transform, centre + new Vector2(0, 80), new Vector2(640, 120), "Time's up!", 88, TimeChallengeHud.WarmClock);
        shown.caption = caption.Transform;
        tcm.timesUpBanner = shown;
        banner.GameObject.SetActive(false);
    }
}
