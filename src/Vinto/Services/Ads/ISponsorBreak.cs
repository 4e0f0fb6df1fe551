namespace Vinto.Services.Ads;

/// <summary>Where the desktop's rewarded videos play: a sponsor break shown over the game, one at a time.</summary>
public interface ISponsorBreak
{
    const float DefaultSeconds = 5f;
    const float DefaultAutoCloseSeconds = 2.5f;

    /// <summary>Whether a break is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>
    /// Shows a break of <paramref name="seconds"/>; returns false (and shows nothing) while one is already showing.
    /// <paramref name="onCompleted"/> runs when the break reaches its end, <paramref name="onClosed"/> when it
    /// closes, early or not, and <paramref name="onClicked"/> when the sponsor's card is clicked.
    /// </summary>
    bool Show(float seconds, float autoCloseSeconds, Action onCompleted, Action onClosed, Action? onClicked = null);
}
