using System.Collections;
using Vinto.App.Gallery;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.App;

/// <summary>
/// Every screen of the gallery, reached as the gallery reaches it and left standing: a window draws only what the
/// screen's visible animations need. Frames are counted as the window's loop runs them.
/// </summary>
[Collection(IdleFramesCollection.Name)]
public sealed class GalleryIdleFramesTests : IDisposable
{
    private const float IdleSeconds = 5f;
    private const float Fps = 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-gallery-idle-tests", Guid.NewGuid().ToString("N"));

    /// <summary>What a screen may draw in <see cref="IdleSeconds"/> after standing for <c>Standing</c> seconds.</summary>
    private sealed record Allowance(int Frames, string Why, float Standing = 10f);

    /// <summary>The screens with visible animations; every other screen draws nothing.</summary>
    private static readonly Dictionary<string, Allowance> Allowances = new()
    {
        // The splash lasts two seconds; its loading circle turns until the consent question covers it.
        ["splash"] = new((int)(IdleSeconds * Fps) + 1, "the loading circle turns", Standing: 0.2f),
        // The sponsor's break: a progress bar and the bobbing logo, until it closes by itself.
        ["sponsor"] = new((int)(IdleSeconds * Fps) + 1, "the break's progress bar and logo", Standing: 0.5f),
        // The tutorial's finger shows the gesture for a second, then pauses for 0.8 s.
        ["classic-tutorial"] = new(3 * ((int)Fps + FrameDemand.SettleFrames + 1), "the finger's gestures"),
        // The panel goes by itself 15 s after it shows: it is measured before that.
        ["classic-tutorial-done"] = new(0, "a still screen", Standing: 4f),
        // The open safe's glow pulses and its star turns, on the prize screen and on the tutorial's third page.
        ["safe"] = new((int)(IdleSeconds * Fps) + 1, "the safe's shine"),
        ["levels-tutorial-3"] = new((int)(IdleSeconds * Fps) + 1, "the safe's shine"),
        // A running clock: its digits once a second, and the hourglass turning over for a moment every few seconds.
        ["time-board"] = new(RunningClockFrames(IdleSeconds), "the clock's digits and the hourglass's turn"),
        // The toast holds still for its seconds (one timed wake-up), then fades out frame by frame.
        ["achievement-toast"] = new((int)Math.Ceiling(Vinto.App.ServiceScreens.AchievementToast.OutSeconds * Fps) + FrameDemand.SettleFrames + 4,
            "the toast's fade-out", Standing: Vinto.App.ServiceScreens.AchievementToast.InSeconds + 0.1f),
        // The last ten seconds beat once a second and warm the digits frame by frame.
        ["time-last-seconds"] = new((int)(IdleSeconds * Fps) + 1, "the last seconds' beat", Standing: 0.5f),
    };

    /// <summary>
    /// Screens of a moment, measured once it has passed: the settled board after the combo, the game over after
    /// "Time's up!", the main menu after the collected coins have flown.
    /// </summary>
    private static readonly HashSet<string> Moments = ["classic-combo", "time-up", "daily-reward-collected"];

    /// <summary>The frames a running clock draws in the seconds: one per second and the hourglass's turns.</summary>
    private static int RunningClockFrames(float seconds)
    {
        var turns = (int)Math.Ceiling(seconds / TimeChallengeHourglass.SecondsPerTurn);
        return (int)Math.Ceiling(seconds) + 1 + turns * ((int)Math.Ceiling(TimeChallengeHourglass.TurnSeconds * Fps) + 1);
    }

    [Fact]
    public void Every_screen_left_standing_draws_only_its_visible_animations()
    {
        Directory.CreateDirectory(_folder);
        var headless = new HeadlessHost(new HostOptions
        {
            Seed = 5,
            Prefs = new PreferenceStore(Path.Combine(_folder, "preferences.json")),
            DataDirectory = _folder,
        });
        VintoGame.Install(headless.Host, new GameOptions { DataDirectory = _folder, ConfigDirectory = _folder, StateDirectory = _folder });
        Preferences.SelectedLanguageCode.Write(headless.Host.Prefs, "en");
        var driver = headless.Host.CreateObject("IdleDriver");
        headless.Host.Scenes.DontDestroyOnLoad(driver);
        var runner = driver.AddComponent<Runner>();
        var stage = new GalleryStage(headless.Host, headless.Input);

        var wasteful = new List<string>();
        foreach (var shot in GalleryShots.All)
        {
            var allowance = Allowances.GetValueOrDefault(shot.Name) ?? new Allowance(0, "a still screen");
            var done = false;
            runner.Next = Prepare(shot.Prepare(stage), () => done = true);
            Assert.True(headless.StepUntil(() => done, maxFrames: 2000), $"{shot.Name} was not reached");
            headless.StepOnDemand(allowance.Standing);
            if (stage.Find(shot.Shows) is null && !Moments.Contains(shot.Name))
                wasteful.Add($"{shot.Name}: {shot.Shows} went away while it stood");

            var frames = headless.StepOnDemand(IdleSeconds);
            if (frames > allowance.Frames)
                wasteful.Add($"{shot.Name}: {frames} frames in {IdleSeconds} s (allowed {allowance.Frames}, {allowance.Why}), the last for {headless.Host.Frames.Reason}");
        }
        Assert.True(wasteful.Count == 0, string.Join("\n", wasteful));
    }

    private static IEnumerator Prepare(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>Starts a routine from inside a frame, as the gallery's tour does, so its waits line up with the scenes'.</summary>
    private sealed class Runner : Component
    {
        public IEnumerator? Next { get; set; }

        protected internal override void Update()
        {
            if (Next is not { } next) return;
            Next = null;
            StartCoroutine(next);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
