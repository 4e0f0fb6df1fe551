using System.Collections;
using System.Numerics;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// Draws the eye to a start button: after a wait it pulses its scale (or bobs it up), once or in a loop. A loop
/// pauses while nobody is at the computer: a pulse that no input has followed waits for input before the next, so
/// an untouched menu stops drawing.
/// </summary>
public sealed class ButtonStartAnim : Component
{
    public Vector3 maxSize = new(1.1f, 1.1f, 1f);
    public float waitTime = 1f;
    public bool loop;
    public float loopWaitTime = 3f;
    public bool isPositionAnim;

    protected override void OnEnable() => StartCoroutine(Animate);

    private IEnumerator Animate()
    {
        yield return Wait.Seconds(waitTime);
        if (!loop)
        {
            PulseScale();
            yield break;
        }
        while (IsActiveAndEnabled)
        {
            var pulsedAt = Host.Frames.LastInputAt;
            if (isPositionAnim) Transform.PunchPosition(new Vector3(0, 10, 0), 0.5f);
            else PulseScale();
            yield return Wait.Seconds(Math.Max(0f, loopWaitTime - waitTime));
            yield return Wait.Seconds(waitTime);
            if (Host.Frames.LastInputAt == pulsedAt) yield return Wait.ForInput;
        }
    }

    private void PulseScale() => Transform.ScaleTo(maxSize, 0.5f).SetEase(Ease.InCubic).SetLoops(2, LoopType.PingPong);
}
