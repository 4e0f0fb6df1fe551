using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>A short notice ("Not enough coins"): shown for a moment, then it fades out and hides itself.</summary>
public sealed class FadingTooltip : Component
{
    public float holdSeconds = 1.4f;
    public float fadeSeconds = 0.4f;

    private float _shownFor;
    private bool _held;

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Shows the notice at full strength; showing it again starts its moment anew.</summary>
    public void Show()
    {
        _shownFor = 0;
        SetAlpha(1);
        GameObject.SetActive(true);
    }

    /// <summary>Shows the notice and keeps it at full strength until <see cref="Release"/>.</summary>
    public void Hold()
    {
        Show();
        _held = true;
    }

    /// <summary>Lets a held notice go: it fades out now.</summary>
    public void Release()
    {
        if (!_held) return;
        _held = false;
        _shownFor = holdSeconds;
    }

    public void Hide()
    {
        _held = false;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // Held, it stands still: nothing to draw until it is let go.
        if (_held) return;
        _shownFor += Time.UnscaledDeltaTime;
        var fading = _shownFor - holdSeconds;
        if (fading <= 0)
        {
            // Nothing moves while it holds: the window may sleep until the fade begins.
            Host.Frames.WakeAtUnscaled(Time.UnscaledTime - fading, this);
            return;
        }
        if (fadeSeconds <= 0 || fading >= fadeSeconds)
        {
            Hide();
            return;
        }
        SetAlpha(1 - fading / fadeSeconds);
        Host.Frames.Request(this);
    }

    private void SetAlpha(float alpha)
    {
        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = false;
    }
}
