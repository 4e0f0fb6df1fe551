/*
 * Checks the Time-challenge clock: when it runs, what it shows, what stops it and what happens at
 * zero. The tests build a TimeChallengeGame on the headless host, which by default presses the
 * Start button so that the clock is running before the first assertion. They then set CurrentTime,
 * click widgets or press Back, step frames, and read the manager's state, the panels, the
 * preferences and the played sounds. Simulated time moves only through the Step calls, so a value
 * read between two of them is exact, while a value read after a click needs a small tolerance for
 * the frames the click runs.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;
using Vinto.Tests.Art;

namespace Vinto.Tests.TimeChallenge;

public class ClockTests
{
    /// <summary>
    /// The begin: false argument matters here: without it the constructor presses Start and asserts
    /// that the clock runs, so the waiting state could not be seen.
    /// </summary>
    [Fact]
    public void A_new_game_waits_behind_the_start_panel_at_one_minute_forty()
    {
        using var game = new TimeChallengeGame(begin: false);
        var tcm = game.Tcm;
        game.Headless.StepSeconds(2);

        Assert.True(game.Shown(tcm.tcmStartingPanel));
        Assert.False(game.Shown(tcm.tcmPausePanel));
        Assert.Equal(GameState.MenuPanelOpened, tcm.gameState);
        // Two seconds of frames have run, yet all 100 seconds remain: 100 is one minute and forty
        // seconds, hence 01:40.
        Assert.Equal(100f, tcm.currentTime);
        Assert.Equal("01:40", tcm.currentTimeText!.Value);
        Assert.Equal((0, 1, "1", "2", 100), (tcm.TcmScore, tcm.currentLevel, tcm.LevelView.currentLevelText!.Value, tcm.LevelView.nextLevelText!.Value, tcm.CoinsForTrashUsage));
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
        // The next tile cannot be dragged while the start panel is up, so no move can be made
        // before the clock runs. The same component is checked again after Begin.
        Assert.False(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);

        game.Begin();
        game.Headless.StepSeconds(1.5f);
        // 100 less 1.5 seconds is 98.5. The tolerance of 0.05 leaves room for about three frames
        // at sixty a second, and the text drops the fraction, so it reads 01:38.
        Assert.Equal(98.5f, tcm.currentTime, 0.05f);
        Assert.Equal("01:38", tcm.currentTimeText.Value);
        Assert.True(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.999 stays at 00:59 and does not become 01:00. Time below
    /// zero shows as zero. Whole hours drop out, so 3661 seconds, which is 61 minutes and 1 second,
    /// shows 01:01. A value far beyond the range of an integer gives 00:00 instead of an exception
    /// or garbage.
    /// </summary>
    [Theory]
    [InlineData(100f, "01:40")]
    [InlineData(59.999f, "00:59")]
    [InlineData(9.5f, "00:09")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.7f, "00:00")]
    [InlineData(3661f, "01:01")]
    [InlineData(1e30f, "00:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, TCMGameManager.ClockText(seconds));

    /// <summary>
    /// These names select the switch arms in the test below. "pause" is handled by the default arm,
    /// so a misspelt name would quietly run the pause case again.
    /// </summary>
    public static TheoryData<string> Panels => ["menu", "restart question", "booster offer", "pause"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_clock_stands_still_behind_a_panel_and_runs_again_when_it_closes(string panel)
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        var hourglass = tcm.hourglassAnimator!.GetComponent<Animator>()!;
        game.Headless.Step(10);
        Assert.True(hourglass.GetBool("Flow"));

        GameObject close;
        // Each arm opens its panel and leaves in close the button that shuts it, so the checks
        // after the switch are the same for every panel.
        switch (panel)
        {
            case "menu":
                game.Click(game.Widget("MenuButton"));
                close = TimeChallengeGame.Widget(tcm.PanelView.menuPanel!, "Resume");
                break;
            case "restart question":
                game.Click(game.Widget("MenuButton"));
                game.Click(TimeChallengeGame.Widget(tcm.PanelView.menuPanel!, "Restart"));
                // The question is reached through the menu, but a single press of No must set the
                // clock running again, as the checks after the switch require. Going back to an
                // open menu would fail them.
                close = TimeChallengeGame.Widget(tcm.PanelView.askForRestartingPanel!, "No");
                break;
            case "booster offer":
                game.Click(game.Widget("BoosterW"));
                Assert.True(game.Shown(tcm.BoosterView.wBoosterBuyPanel));
                close = TimeChallengeGame.Widget(tcm.BoosterView.wBoosterBuyPanel!, "CloseButton");
                break;
            default:
                tcm.OpenTCMPausePanel();
                game.Headless.Step();
                close = TimeChallengeGame.Widget(tcm.tcmPausePanel!, "Continue");
                break;
        }
        // Read only once the panel is open, because the clicks that lead to it may use up some
        // time. From here the comparison is exact: not even one frame may be charged to the clock.
        var stoppedAt = tcm.currentTime;
        game.Headless.StepSeconds(3);
        Assert.Equal(stoppedAt, tcm.currentTime);
        Assert.False(tcm.timerActive);
        Assert.False(hourglass.GetBool("Flow"));

        game.Click(close);
        game.Headless.StepSeconds(1);
        Assert.True(tcm.timerActive);
        Assert.True(hourglass.GetBool("Flow"));
        // One second has been stepped since the closing click. The tolerance covers the frames
        // that the click itself takes.
        Assert.Equal(stoppedAt - 1, tcm.currentTime, 0.1f);
        Assert.Equal(GameState.None, tcm.gameState);
    }

    /// <summary>The window runs no frames behind a still panel, and the frame that ends the wait covers all of it.</summary>
    [Theory]
    [InlineData("booster explanations")]
    [InlineData("pause")]
    public void Time_waited_idle_behind_a_panel_is_not_lost_when_a_key_closes_it(string panel)
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        game.Headless.Step(10);
        if (panel == "pause") tcm.OpenTCMPausePanel();
        else game.Host.Singletons.Get<Vinto.Economy.BoosterController>()!.ButtonInfo();
        game.Headless.Step();
        var stoppedAt = tcm.currentTime;

        // Fifteen seconds pass on demand and then Back closes the panel. If the frame that ends
        // the wait charged its whole length to the clock, about 15 seconds would be missing, far
        // outside the tolerance of 0.15, which has to absorb only the 0.1 second stepped after the
        // key.
        game.Headless.StepOnDemand(15);
        game.Headless.PressKey(Key.Back);
        game.Headless.StepOnDemand(0.1f);
        Assert.True(tcm.timerActive);
        game.Headless.StepSeconds(1);
        Assert.Equal(stoppedAt - 1, tcm.currentTime, 0.15f);
    }

    /// <summary>
    /// The window wakes for the clock only when its shown second changes (and runs every frame for the last ten
    /// seconds' beat): each frame that ends a wait counts all of it, so the clock shows the time left throughout and
    /// runs out when it should.
    /// </summary>
    [Fact]
    public void With_frames_only_when_the_shown_second_changes_the_clock_keeps_time_and_ends_the_game_at_zero()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        // Starting at 30.5 leaves roughly twenty seconds before the warning, enough to count
        // frames, and keeps the test short. The start is read after one frame, so that elapsed
        // counts from a value the clock really held.
        tcm.CurrentTime = 30.5f;
        game.Headless.Step();
        var start = (double)tcm.currentTime;
        const double chunk = 0.05;
        var elapsed = 0.0;
        var framesBeforeTheBeat = 0;
        double? endedAt = null;
        // Runs a second past the expected end, so a clock that stops late is still recorded and
        // then fails the range check, not the null check.
        while (elapsed < start + 1)
        {
            game.Headless.StepOnDemand((float)chunk);
            elapsed += chunk;
            var left = start - elapsed;
            if (left > TCMGameManager.WarningSeconds) framesBeforeTheBeat += game.Headless.FramesRun;
            if (!tcm.timerActive)
            {
                // Only the first chunk that finds the clock stopped is kept. The rest of the loop
                // skips the text check, since left soon falls below zero.
                endedAt ??= elapsed;
                continue;
            }
            // Away from a change of second, by a frame and the wake-up's margin, the text shows the time left.
            var fraction = left - Math.Floor(left);
            if (fraction is > 0.01 and < 0.97) Assert.Equal(TCMGameManager.ClockText((float)left), tcm.currentTimeText!.Value);
        }

        Assert.NotNull(endedAt);
        // The end is noticed only at a multiple of 0.05 second, so it can be seen up to one chunk
        // late. The extra thousandth allows for rounding.
        Assert.InRange(endedAt.Value, start - 1e-3, start + chunk + 1e-3);
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        // Twenty seconds at a frame a second, with the hourglass's turns: far from 60 a second.
        Assert.InRange(framesBeforeTheBeat, 20, 200);
    }

    [Fact]
    public void Buying_a_booster_pack_closes_the_offer_and_sets_the_clock_running()
    {
        using var game = new TimeChallengeGame(preferences: p => p.SetInt("coins", 800));
        var tcm = game.Tcm;
        game.Click(game.Widget("BoosterM"));
        Assert.True(game.Shown(tcm.BoosterView.mBoosterBuyPanel));
        Assert.False(tcm.timerActive);

        game.Click(TimeChallengeGame.Widget(tcm.BoosterView.mBoosterBuyPanel!, "Pack3"));
        // 800 coins less the 50 left means that the pack cost 750, and it adds three boosters to
        // the stored count.
        Assert.Equal((50, 3), (game.Prefs.GetInt("coins"), game.Prefs.GetInt("booster_m_count")));
        Assert.False(game.Shown(tcm.PanelView.frontPanels));
        Assert.True(tcm.timerActive);
    }

    [Theory]
    [InlineData("booster explanations")]
    [InlineData("rank badge")]
    public void Back_first_closes_an_explanation_and_stays_in_the_game(string screen)
    {
        using var game = new TimeChallengeGame();
        var boosters = game.Host.Singletons.Get<Vinto.Economy.BoosterController>()!;
        var shown = screen == "rank badge" ? boosters.globalRankOpen! : boosters.infoBoosterScreen!;
        // Despite its name, ButtonGlobalRankClosed is the call that brings the rank badge up here,
        // as the ActiveSelf check below confirms.
        if (screen == "rank badge") boosters.ButtonGlobalRankClosed();
        else boosters.ButtonInfo();
        Assert.True(shown.ActiveSelf);

        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.False(shown.ActiveSelf);
        Assert.False(game.Tcm.boosterInfoPanelOpen || game.Tcm.globalRankOpen);
        Assert.False(game.Host.QuitRequested);
        // GameMode 3 is the Time challenge. Leaving for the main menu sets it to 0, so an
        // unchanged 3 shows that Back closed only the explanation.
        Assert.Equal(3, game.Prefs.GetInt("GameMode"));
    }

    [Fact]
    public void The_warning_starts_once_and_is_stopped_by_the_menu()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        var warning = tcm.last10SecCountdownSound!;
        // After 0.1 second the clock is near 10.1, still above ten, so nothing has played. A
        // second later it is near 9.1 and the warning has started exactly once, though many frames
        // have run below ten.
        tcm.CurrentTime = 10.2f;
        game.Headless.StepSeconds(0.1f);
        Assert.Equal(0, warning.PlayCount);

        game.Headless.StepSeconds(1);
        Assert.Equal(1, warning.PlayCount);
        Assert.True(game.Audio.IsClipLooping(game.CountdownClip));
        Assert.True(tcm.isCountdownMusicOpen);

        game.Click(game.Widget("MenuButton"));
        Assert.False(game.Audio.IsClipPlaying(game.CountdownClip));
        Assert.False(tcm.isCountdownMusicOpen);

        game.Click(TimeChallengeGame.Widget(tcm.PanelView.menuPanel!, "Resume"));
        // Closing the menu with less than ten seconds left starts the sound again at once, for a
        // second play. The count must then hold while the clip loops.
        Assert.Equal(2, warning.PlayCount);
        game.Headless.StepSeconds(1);
        Assert.Equal(2, warning.PlayCount);
        Assert.True(game.Audio.IsClipPlaying(game.CountdownClip));
    }

    [Fact]
    public void The_last_ten_seconds_of_a_running_clock_beat_and_turn_warm()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        var clock = game.Widget("Clock");
        var warning = clock.GetComponent<ClockWarning>()!;
        var calm = tcm.currentTimeText!.Color;
        game.Headless.StepSeconds(0.5f);
        Assert.False(warning.IsWarning);

        // Sixty frames take the clock from 6.5 to about 5.5, all within the warning, and the
        // spread of the collected scales shows the beat.
        tcm.CurrentTime = 6.5f;
        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Headless.Step();
            scales.Add(clock.Transform.LocalScale.X);
        }
        Assert.True(warning.IsWarning);
        Assert.True(ArtProbe.Distance(calm, tcm.currentTimeText.Color) > 0.1f, "the clock turned warm");
        Assert.True(scales.Max() - scales.Min() > 0.05f, "the clock beats");

        // Behind the pause panel the clock stands still, and so does the warning.
        tcm.OpenTCMPausePanel();
        game.Headless.Step(2);
        Assert.False(warning.IsWarning);
        // The calm colour was read before the warning began. Colour and scale must both return to
        // their exact resting values, not stay where the beat was cut off.
        Assert.Equal((calm, 1f), (tcm.currentTimeText.Color, clock.Transform.LocalScale.X));
    }

    [Fact]
    public void Times_up_shows_over_the_game_over_panel_and_then_gives_way_to_it()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        game.RunOutOfTime();

        var banner = tcm.timesUpBanner!;
        Assert.True(banner.IsShowing);
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        // Not even the frames of its pop draw the words' card wider than the window.
        var backing = banner.caption!.Find("Backing")!;
        var widest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            // Size times the scale of all parents gives the width as drawn. It is measured before
            // each step, so the first frame of the pop counts too.
            widest = MathF.Max(widest, backing.SizeDelta.X * backing.LossyScale.X);
            game.Headless.Step();
        }
        Assert.True(widest <= game.Host.CanvasSize.X, $"the card behind the words is {widest:0} wide");
        game.Headless.StepSeconds(TimesUpBanner.ShowSeconds + TimesUpBanner.FadeSeconds);
        Assert.False(banner.IsShowing);
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
    }

    [Fact]
    public void A_level_up_at_five_seconds_stops_the_clock_at_once_and_its_ok_adds_the_extra_seconds()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        // One point short of a full bar, so the first merge raises the level. The dropped 2 joins
        // the 2 on its left to make a 3, which then joins the 3 on its right to make the 4
        // expected in slot (0, 1).
        tcm.LevelView.levelSlider!.Value = tcm.LevelView.levelSlider.MaxValue - 1;
        game.Lay("2 . 3 .");
        tcm.CurrentTime = 5;
        game.Headless.Step(2);
        Assert.True(tcm.isCountdownMusicOpen);

        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);
        Assert.True(game.Headless.StepUntil(() => tcm.currentLevel == 2, 120));
        // The clock must stop as soon as the level rises, before the panel is shown. Otherwise the
        // rest of the cascade would use up the player's last five seconds.
        Assert.False(tcm.timerActive);
        Assert.False(tcm.isCountdownMusicOpen);
        var stoppedAt = tcm.currentTime;

        Assert.True(game.Headless.StepUntil(() => game.Shown(tcm.LevelView.levelUpPanel), 300));
        Assert.Equal(4, game.Slot(0, 1).numberTile!.Number);
        Assert.Equal(stoppedAt, tcm.currentTime);
        Assert.Equal("+" + tcm.levelUpExtraTime, tcm.levelUpExtraTimeText!.Value);
        Assert.Equal(GameState.None, tcm.gameState);
        game.Headless.StepSeconds(1);
        Assert.False(game.Audio.IsClipPlaying(game.CountdownClip));

        game.Click(TimeChallengeGame.Widget(tcm.LevelView.levelUpPanel!, "Ok"));
        Assert.False(game.Shown(tcm.LevelView.levelUpPanel));
        Assert.True(tcm.timerActive);
        Assert.Equal(stoppedAt + tcm.levelUpExtraTime, tcm.currentTime, 0.05f);
        Assert.False(game.Audio.IsClipPlaying(game.CountdownClip));
    }

    [Fact]
    public void Back_presses_ok_on_the_level_up_panel_and_otherwise_leaves_with_the_game_saved()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        // The panel is opened directly and the timer stopped by hand, which stands in for a real
        // level-up without playing one.
        tcm.LevelView.levelUpPanel!.SetActive(true);
        tcm.StopTimer();
        var before = tcm.currentTime;

        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.False(game.Shown(tcm.LevelView.levelUpPanel));
        Assert.Equal(before + tcm.levelUpExtraTime, tcm.currentTime, 0.05f);
        Assert.False(game.Host.QuitRequested);

        // With no panel left to close, the second Back leaves for the main menu: the mode is
        // cleared and the save file exists, but the application does not quit.
        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.Equal(0, game.Prefs.GetInt("GameMode"));
        Assert.True(File.Exists(tcm.SaveFilePath));
        Assert.Equal(Vinto.App.SceneFlow.MainMenuScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void The_time_running_out_in_a_cascade_ends_the_game_on_that_frame_and_only_once()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        game.Lay("2 . 3 .", "8 9 . .");
        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);
        Assert.Equal(GameState.CheckForSuccess, tcm.gameState);
        // 0.05 second is about three frames, so time runs out while the cascade is still being
        // worked through.
        tcm.CurrentTime = 0.05f;

        Assert.True(game.Headless.StepUntil(() => game.Shown(tcm.PanelView.gameOverPanel), 10));
        Assert.False(tcm.timerActive);
        // The 3 is still in its own slot, which proves that the panel came up before the cascade
        // ended.
        Assert.Equal(3, game.Slot(0, 2).numberTile!.Number);

        game.Headless.StepSeconds(2);
        // The merges still finish behind the panel and leave a 4. Their end must neither play the
        // game-over sound a second time nor set the state back from MenuPanelOpened.
        Assert.Equal(4, game.Slot(0, 1).numberTile!.Number);
        Assert.Equal(1, game.Count("game_over_sound"));
        Assert.Equal(GameState.MenuPanelOpened, tcm.gameState);
        Assert.True(tcm.RewardedAdButtonForExtraTime!.ActiveSelf);
    }

    [Fact]
    public void The_hourglass_turns_over_while_it_flows_and_rests_upright_when_it_stops()
    {
        using var game = new TimeChallengeGame();
        var glass = game.Widget("Glass").Transform;
        var angles = new HashSet<float>();
        // Long enough for one whole rest and one whole turn, with half a second to spare.
        var seconds = Vinto.Scenes.TimeChallengeHourglass.SecondsPerTurn + Vinto.Scenes.TimeChallengeHourglass.TurnSeconds + 0.5f;
        for (var i = 0; i < 60 * seconds; i++)
        {
            game.Headless.Step();
            angles.Add(glass.LocalRotation);
        }
        // A glass that jumped from 0 to 180 would give only two angles. More than five distinct
        // ones show a turn drawn over several frames.
        Assert.True(angles.Count > 5, "the glass never turned");

        game.Tcm.OpenMenuPanel();
        // A turn may be under way when the menu opens, so it gets a second to finish before the
        // resting angle is read. Both 0 and 180 count as upright.
        game.Headless.StepSeconds(1);
        var rested = glass.LocalRotation;
        game.Headless.StepSeconds(3);
        Assert.Equal(rested, glass.LocalRotation);
        Assert.Contains(rested, new[] { 0f, 180f });
    }

    [Fact]
    public void The_countdown_label_counts_down_once_a_second_and_stops_at_zero()
    {
        using var game = new TimeChallengeGame();
        var label = Vinto.Ui.UiKit.Label("Label", null, default, default, "", Vinto.Ui.Type.TypeScale.Caption, Color.White);
        var countdown = label.AddComponent<TimerCountdown>();
        countdown.textDisplay = label.GameObject;
        countdown.secondsLeft = 12;
        game.Headless.Step();
        Assert.Equal("00:12", label.Value);

        var seen = new List<string> { label.Value };
        // Fourteen seconds for a count of twelve: the two spare seconds would reveal a label that
        // went on below zero. Only changes are added to the list, so a skipped or returning value
        // would break the exact sequence.
        for (var i = 0; i < 60 * 14; i++)
        {
            game.Headless.Step();
            if (label.Value != seen[^1]) seen.Add(label.Value);
        }
        Assert.Equal(["00:12", "00:11", "00:10", "00:09", "00:08", "00:07", "00:06", "00:05", "00:04", "00:03", "00:02", "00:01", "00:00"], seen);
        Assert.Equal(0, countdown.secondsLeft);
    }
}
