using System.Globalization;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>The countdown clock: it runs only while no panel covers the board, warns in its last ten seconds and ends the game at zero.</summary>
public sealed partial class TCMGameManager
{
    /// <summary>The seconds of a new game.</summary>
    public const float NewGameSeconds = 100;
    /// <summary>Below this many seconds the warning plays.</summary>
    public const float WarningSeconds = 10;

    public bool timerActive;
    public float currentTime = NewGameSeconds;
    public Text? currentTimeText;
    public int levelUpExtraTime = 10;
    public Text? levelUpExtraTimeText;
    public bool isExtra60SecondsUsed;
    public AudioSource? last10SecCountdownSound;
    public bool isCountdownMusicOpen;
    public GameObject? hourglassAnimator;
    public string FLOW_ANIMATION = "Flow";
    public GameObject? tcmStartContinuePanels;
    public GameObject? tcmStartingPanel;
    public GameObject? tcmPausePanel;
    /// <summary>Shown over the game-over panel when the clock runs out.</summary>
    public TimesUpBanner? timesUpBanner;

    private Animator? _hourglass;
    private long _shownSecond = -1;
    private string? _shownClock;

    /// <summary>Writing shows the value at once in plain decimals; the next frame tick writes the clock format.</summary>
    public float CurrentTime
    {
        get => currentTime;
        set
        {
            currentTime = value;
            if (currentTimeText is not null) currentTimeText.Value = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public int LevelUpExtraTime
    {
        get => levelUpExtraTime;
        set => levelUpExtraTime = value;
    }

    public bool IsExtra60SecondsUsed
    {
        get => isExtra60SecondsUsed;
        set => isExtra60SecondsUsed = value;
    }

    /// <summary>The clock's text, "mm:ss": the fraction dropped, no hours, and 00:00 below zero.</summary>
    public static string ClockText(float seconds)
    {
        var shown = float.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, (float)TimeSpan.FromDays(1000).TotalSeconds);
        return TimeSpan.FromSeconds(shown).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The whole second "mm:ss" shows; the clock text is rebuilt only when it changes.</summary>
    private static long ClockSecond(float seconds)
    {
        var shown = float.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, (float)TimeSpan.FromDays(1000).TotalSeconds);
        return TimeSpan.FromSeconds(shown).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>A moment past the next change of the shown second, or of the end at zero.</summary>
    private static float SecondsUntilShownChange(float seconds) => seconds - ClockSecond(seconds) + ShownChangeMargin;

    /// <summary>Past the change by this much, so that the frame that wakes for it always sees it.</summary>
    private const float ShownChangeMargin = 1e-3f;

    /// <summary>Writes the clock format, unless the text already shows this second (another writer puts its own text).</summary>
    private void ShowClock()
    {
        if (currentTimeText is null) return;
        var second = ClockSecond(currentTime);
        if (second == _shownSecond && ReferenceEquals(currentTimeText.Value, _shownClock)) return;
        _shownSecond = second;
        _shownClock = ClockText(currentTime);
        currentTimeText.Value = _shownClock;
    }

    protected override float? ReplayClock => currentTime;

    public void StartTimer() => timerActive = true;

    public void StopTimer()
    {
        timerActive = false;
        StopLast10SecCountdownSound();
    }

    public void StartLast10SecCountdownSound()
    {
        if (SoundPlayer?.sfxOn != false) last10SecCountdownSound?.Play();
        isCountdownMusicOpen = true;
    }

    public void StopLast10SecCountdownSound()
    {
        last10SecCountdownSound?.Stop();
        isCountdownMusicOpen = false;
    }

    /// <summary>The hourglass flows exactly while the clock runs.</summary>
    public void HourglassFlowAnimation() => _hourglass?.SetBool(FLOW_ANIMATION, timerActive);

    public void OpenTCMStartingPanel() => OpenStartContinuePanel(tcmStartingPanel);

    public void OpenTCMPausePanel() => OpenStartContinuePanel(tcmPausePanel);

    public void CloseTCMStartingPanel() => CloseStartContinuePanel(tcmStartingPanel);

    public void CloseTCMPausePanel() => CloseStartContinuePanel(tcmPausePanel);

    public override void OpenMenuPanel()
    {
        base.OpenMenuPanel();
        StopTimer();
    }

    /// <summary>
    /// Closes every panel over the board, the start and pause panels among them, and sets the clock running.
    /// </summary>
    public override void CloseAllPanels()
    {
        base.CloseAllPanels();
        tcmStartingPanel?.SetActive(false);
        tcmPausePanel?.SetActive(false);
        tcmStartContinuePanels?.SetActive(false);
        timesUpBanner?.Hide();
        StartTimer();
    }

    public override void OnBoosterBuyPanelOpened() => StopTimer();

    public override void OnBoosterPurchaseDone() => StartTimer();

    private bool _clockHeldForHelp;
    private bool _ranAtLastTick;

    /// <summary>The clock stops while the booster explanations are read and runs on when they close.</summary>
    public override void OnBoosterHelpShown(bool shown)
    {
        if (shown && timerActive)
        {
            StopTimer();
            _clockHeldForHelp = true;
        }
        else if (!shown && _clockHeldForHelp)
        {
            _clockHeldForHelp = false;
            StartTimer();
        }
    }

    private void TickClock()
    {
        if (timerActive)
        {
            // A clock set running in this frame counts this frame only when it is one of play: the frame after an
            // idle wait behind a panel covers all the time waited, which the stopped clock must not lose.
            if (_ranAtLastTick || Time.DeltaTime <= FrameClock.LongestRunningFrame) currentTime -= Time.DeltaTime;
            if (currentTime <= 0)
            {
                timerActive = false;
                GameOver();
                timesUpBanner?.Show();
            }
            else
            {
                // No frame is needed until the shown second changes, or the time is up: the frame that wakes then
                // counts all the time waited.
                Host.Frames.WakeIn(SecondsUntilShownChange(currentTime), this);
            }
        }
        _ranAtLastTick = timerActive;
        ShowClock();
        HourglassFlowAnimation();
        // The warning keeps quiet behind the panels that stop it, rather than starting and stopping each frame.
        var covered = IsShown(LevelView.levelUpPanel) || IsShown(tcmStartingPanel) || IsShown(tcmPausePanel) || IsShown(PanelView.gameOverPanel);
        if (currentTime < WarningSeconds && !isCountdownMusicOpen && gameState == GameState.None && !covered)
            StartLast10SecCountdownSound();
        if (covered && isCountdownMusicOpen) StopLast10SecCountdownSound();
    }

    private void OpenStartContinuePanel(GameObject? panel)
    {
        StopTimer();
        gameState = GameState.MenuPanelOpened;
        tcmStartContinuePanels?.SetActive(true);
        panel?.SetActive(true);
        SetNextTileDraggable(false);
    }

    private void CloseStartContinuePanel(GameObject? panel)
    {
        StartTimer();
        gameState = GameState.None;
        tcmStartContinuePanels?.SetActive(false);
        panel?.SetActive(false);
        SetNextTileDraggable(true);
    }
}
