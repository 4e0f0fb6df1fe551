/*
 * Counts a label down by polling each frame and running a one-second coroutine per step, until
 * secondsLeft reaches zero.
 */
using System.Collections;
using System.Globalization;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>A stand-alone countdown label: once a second from its start value down to 00:00, apart from the game clock.</summary>
public sealed class TimerCountdown : Component
{
    public GameObject? textDisplay;
    public int secondsLeft = 30;
    public bool takingAway;

    protected override void Start() => ShowSeconds();

    protected override void Update()
    {
        // Without the takingAway check, further frames would start overlapping waits and several
        // seconds would be lost at once.
        if (!takingAway && secondsLeft > 0) StartCoroutine(TimerTake);
    }

    private IEnumerator TimerTake()
    {
        takingAway = true;
        yield return Wait.Seconds(1);
        secondsLeft -= 1;
        ShowSeconds();
        // Cleared last, so the next step starts after the label shows the new value.
        takingAway = false;
    }

    private void ShowSeconds()
    {
        if (textDisplay?.GetComponent<Text>() is not { } text) return;
        var seconds = secondsLeft.ToString(CultureInfo.InvariantCulture);
        // Pads one digit: 9 gives "00:09", 30 gives "00:30".
        text.Value = secondsLeft < 10 ? "00:0" + seconds : "00:" + seconds;
    }
}
