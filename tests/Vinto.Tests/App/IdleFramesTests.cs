using Vinto.Board.Hints;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Hints;
using Vinto.Tests.Shell;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.App;

/// <summary>
/// What a window draws while nobody plays: nothing, on every screen a player leaves standing, and every frame again
/// as soon as something moves. Frames are counted as the window's loop would run them (<see cref="HeadlessHost.StepOnDemand"/>).
/// </summary>
[Collection(IdleFramesCollection.Name)]
public sealed class IdleFramesTests
{
    /// <summary>
    /// Length in seconds of the stretch in which a settled screen must draw nothing.
    /// </summary>
    private const float IdleSeconds = 2f;

    /// <summary>
    /// Open matches these names as plain strings, and one it does not know lands in its main menu
    /// case, so a new screen needs a case there as well.
    /// </summary>
    public static TheoryData<string> Screens =>
        ["classic settled", "classic menu panel", "main menu", "main menu settings", "time challenge paused", "level settled"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_left_standing_draws_no_frame_and_a_pointer_move_is_drawn_at_once(string screen)
    {
        var (headless, dispose) = Open(screen);
        // Keeps the game alive until the test ends and disposes it even when an assertion fails.
        using var _ = dispose;
        // Long enough for the start's animations, the ad network's start and the menu's pulse, which waits for input.
        headless.StepOnDemand(10f);

        var frames = headless.StepOnDemand(IdleSeconds);
        Assert.True(frames == 0, $"{screen}: {frames} frames in {IdleSeconds} s of idle, the last for {headless.Host.Frames.Reason}");

        headless.PointerMoveTo(new System.Numerics.Vector2(10, 10));
        // No time passes in this call, so the one frame comes from the pointer move and not from a
        // timer.
        Assert.Equal(1, headless.StepOnDemand(0f));
    }

    [Fact]
    public void A_running_clock_draws_when_its_digits_change_a_cascade_draws_while_tiles_move_and_the_board_goes_quiet_when_it_settles()
    {
        using var time = new TimeChallengeGame();
        // Past the start's own wake-ups, and before the hourglass's first turn.
        time.Headless.StepOnDemand(1.5f);
        time.Tcm.CurrentTime = 50.5f;
        time.Headless.Step();
        time.Headless.StepOnDemand(0.2f);
        // 00:50 gives way to 00:49 and 00:48; the hourglass's sand steps in the same frames.
        var ticks = time.Headless.StepOnDemand(2f);
        Assert.True(ticks == 2, $"the running clock drew {ticks} frames in 2 s");
        Assert.Equal("00:48", time.Tcm.currentTimeText!.Value);

        using var classic = new ClassicGame();
        classic.Lay("2 3 . .", ". 4 . .", ". . . .", ". . . .");
        classic.SetNextNumber(2);
        classic.Headless.StepOnDemand(1f);
        classic.DragNextTileTo(1, 0);
        // The pauses between the cascade's steps show nothing new and are not drawn.
        var moving = classic.Headless.StepOnDemand(0.5f);
        Assert.True(moving >= 15, $"the cascade drew {moving} frames in 0.5 s");
        classic.Headless.StepOnDemand(5f);
        Assert.Equal(5, classic.Board()[1, 0]);
        Assert.Equal(0, classic.Headless.StepOnDemand(IdleSeconds));
    }

    [Fact]
    public void The_hint_wakes_the_idle_board_once_its_time_is_up()
    {
        using var game = new ClassicGame(preferences: HintProbe.TurnOn);
        game.Lay("2 3 . .", ". 4 . .", ". . . .", ". . . 2");
        game.SetNextNumber(2);
        var hint = HintProbe.Of(game.Host);

        // The three stretches straddle the hint's time: 1 s, then the default less 1.5 s, ends
        // half a second before it, and 1 s more ends half a second after. Changing one stretch
        // means adjusting the others.
        game.Headless.StepOnDemand(1f);
        var frames = game.Headless.StepOnDemand(SlotHint.DefaultIdleSeconds - 1.5f);
        Assert.True(frames == 0, $"{frames} frames before the hint's time, the last for {game.Host.Frames.Reason}");
        Assert.False(hint.Shown);

        Assert.True(game.Headless.StepOnDemand(1f) > 0, "the hint's ring was not drawn");
        Assert.True(hint.Shown);
    }

    /// <summary>
    /// Takes the first match among the root objects and throws when there is none, so a renamed
    /// button fails here with its name and not later with a null.
    /// </summary>
    private static GameObject Find(GameHost host, string name) =>
        host.RootObjects.Select(r => Find(r, name)).FirstOrDefault(f => f is not null) ?? throw new InvalidOperationException($"No {name} shown");

    /// <summary>
    /// Searches depth first, the object itself before its children. An inactive object is skipped
    /// with all below it, so a button in a closed panel is not found.
    /// </summary>
    private static GameObject? Find(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Brings a new game to the named screen and hands it over as the disposable, which the caller
    /// must dispose.
    /// </summary>
    private static (HeadlessHost Headless, IDisposable Game) Open(string screen)
    {
        switch (screen)
        {
            case "classic settled":
            case "classic menu panel":
            {
                var game = new ClassicGame();
                game.Lay("2 3 . .", ". 4 . .", ". . . .", ". . . 7");
                game.Headless.Step(2);
                if (screen == "classic menu panel") game.Click(Find(game.Host, "MenuButton"));
                return (game.Headless, game);
            }
            case "level settled":
            {
                var game = new Vinto.Tests.Levels.LevelsGame();
                return (game.Headless, game);
            }
            case "time challenge paused":
            {
                var game = new TimeChallengeGame();
                game.Tcm.OpenTCMPausePanel();
                game.Headless.Step();
                // Makes sure the clock has really stopped; a running one would draw frames and the
                // idle count would fail for the wrong reason.
                Assert.False(game.Tcm.timerActive);
                return (game.Headless, game);
            }
            default:
            {
                // Serves both main menu screens. The two flags are set through the constructor's
                // callback, while the date has to wait for the game's own clock; all three are in
                // place before the menu scene loads.
                var game = new ShellGame(p =>
                {
                    p.SetInt("Gdpr_Control", 1);
                    p.SetInt("isTutorialShown", 1);
                });
                game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
                game.Load(MainMenuSceneBuilder.SceneName);
                if (screen == "main menu settings") game.Click("SettingsButton");
                return (game.Headless, game);
            }
        }
    }
}

/// <summary>
/// The test class joins this collection through the shared Name constant; the class itself only
/// carries the attribute.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class IdleFramesCollection
{
    /// <summary>
    /// Idle counts run alone: a completion from a worker thread that a loaded machine hands over late lands inside the
    /// idle stretch and is counted as a frame.
    /// </summary>
    public const string Name = "idle frames";
}
