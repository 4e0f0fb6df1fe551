using System.Numerics;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>
/// "Time's up!" over the board when the clock runs out, before the game-over panel: it covers the panel for a
/// moment and then fades away from it. It only shows; the game is over when it appears.
/// </summary>
public sealed class TimesUpBanner : Component
{
    public const float ShowSeconds = 1.3f;
    public const float FadeSeconds = 0.35f;
    /// <summary>How far the words pop out when they appear: the card behind them stays inside the window even then.</summary>
    public const float Pop = 0.08f;
    public Transform? caption;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show()
    {
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        var group = GetComponent<CanvasGroup>()!;
        Tween.Kill(GameObject);
        group.Alpha = 1f;
        caption?.PunchScale(new Vector3(Pop, Pop, 0), 0.5f, vibrato: 4);
        group.FadeTo(0f, FadeSeconds).SetDelay(ShowSeconds).OnComplete(Hide);
    }

    public void Hide()
    {
        Tween.Kill(GameObject);
        GameObject.SetActive(false);
    }
}
