using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.Ads;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// The desktop's rewarded video: a sponsor break drawn over the game. A countdown with a progress bar runs for
/// the break's length; running to the end earns the reward, after which the screen closes when the player closes
/// it or by itself a moment later. Closing before the end (the close buttons or Back) earns nothing. Its texts
/// are keys of the language tables and follow the language.
/// </summary>
public sealed partial class SponsorScreen : ServiceOverlay, ISponsorBreak
{
    private Action? _onCompleted;
    private Action? _onClosed;
    private Action? _onClicked;
    private float _seconds;
    private float _autoCloseSeconds;
    private int _shownCountdown;
    private int _shownClosingIn;

    public Slider? progressBar;
    public Text? countdownText;
    public Text? hintText;
    /// <summary>The thanks for watching to the end, shown once the break has run its course.</summary>
    public Text? thanksText;
    public Button? closeButton;
    public Image? closeButtonFace;
    public Text? closeButtonCaption;
    public Transform[] logoTiles = [];
    public SceneArt? art;

    /// <summary>Whether a break is on screen.</summary>
    public bool IsShowing { get; private set; }
    /// <summary>Unscaled seconds the current break has been shown.</summary>
    public float Elapsed { get; private set; }
    /// <summary>The current break ran to its end.</summary>
    public bool Completed { get; private set; }

    /// <summary>
    /// Shows a break of <paramref name="seconds"/>; returns false (and shows nothing) while one is already showing.
    /// <paramref name="onCompleted"/> runs when the break reaches its end, <paramref name="onClosed"/> when the screen
    /// closes, early or not, and <paramref name="onClicked"/> when the sponsor's card is clicked.
    /// </summary>
    public bool Show(float seconds, float autoCloseSeconds, Action onCompleted, Action onClosed, Action? onClicked = null)
    {
        if (IsShowing) return false;
        _seconds = float.IsFinite(seconds) && seconds > 0 ? seconds : ISponsorBreak.DefaultSeconds;
        _autoCloseSeconds = float.IsFinite(autoCloseSeconds) && autoCloseSeconds >= 0 ? autoCloseSeconds : ISponsorBreak.DefaultAutoCloseSeconds;
        _onCompleted = onCompleted;
        _onClosed = onClosed;
        _onClicked = onClicked;
        Elapsed = 0;
        Completed = false;
        IsShowing = true;
        ShowRunning();
        OpenOverlay();
        return true;
    }

    /// <summary>Closes the break: before its end without the reward.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        var closed = _onClosed;
        _onCompleted = _onClosed = _onClicked = null;
        CloseOverlay();
        closed?.Invoke();
    }

    protected override void OnBack() => Close();

    protected override void OnConfirm()
    {
        if (Completed) Close();
    }

    protected override void Tick(float unscaledDelta)
    {
        if (!IsShowing) return;
        Host.Frames.Request(this);
        Elapsed += unscaledDelta;
        Animate();
        if (!Completed)
        {
            if (Elapsed + 1e-4f < _seconds)
            {
                ShowProgress();
                return;
            }
            Completed = true;
            ShowCompleted();
            _onCompleted?.Invoke();
            return;
        }
        var left = _seconds + _autoCloseSeconds - Elapsed;
        if (left <= 1e-4f) Close();
        else if (hintText is not null && Seconds(left) != _shownClosingIn)
        {
            _shownClosingIn = Seconds(left);
            hintText.LocalizedAs(ClosingInText, _shownClosingIn);
        }
    }

    private void CardClicked()
    {
        if (IsShowing) _onClicked?.Invoke();
    }

    private void ShowProgress()
    {
        if (progressBar is not null) progressBar.Value = Math.Clamp(Elapsed / _seconds, 0f, 1f);
        if (countdownText is null || Seconds(_seconds - Elapsed) == _shownCountdown) return;
        _shownCountdown = Seconds(_seconds - Elapsed);
        countdownText.LocalizedAs(CountdownText, _shownCountdown);
    }

    /// <summary>Whole seconds left, rounded up, at least 1.</summary>
    private static int Seconds(float left) => Math.Max(1, (int)MathF.Ceiling(left - 1e-4f));

    /// <summary>The logo tiles bob gently, each a little after the one before.</summary>
    private void Animate()
    {
        for (var i = 0; i < logoTiles.Length; i++)
        {
            var p = logoTiles[i].Position;
            logoTiles[i].Position = p with { Y = WideLayout.Map(logoTiles[i].Parent, new System.Numerics.Vector2(0, LogoY + 5 * MathF.Sin(Elapsed * 3.2f - i * 0.7f))).Y };
        }
    }
}
