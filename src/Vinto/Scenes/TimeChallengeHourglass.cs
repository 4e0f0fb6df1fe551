using System.Numerics;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>
/// The hourglass of the Time-challenge clock. While its animator's flow parameter is true, grains of sand trickle
/// through the neck a step at a time, about once a second, and every ten seconds the glass turns over; when the
/// flow stops, a turn under way finishes and the glass rests upright. Only the turn moves frame by frame: a grain
/// step waits for the next frame that runs (the clock's, when its shown second changes) and wakes the window
/// itself only when none comes.
/// </summary>
public sealed class TimeChallengeHourglass : Component
{
    public const float SecondsPerTurn = 10f;
    public const float TurnSeconds = 0.45f;
    /// <summary>The seconds between grain steps; a step falls due a little early, to share a frame that runs anyway.</summary>
    public const float GrainStepSeconds = 1f;
    private const float EarlyGrainStep = 0.15f;
    /// <summary>
    /// Without another frame, the next grain step wakes the window this long after the last: later than a running
    /// clock's next change can be, so that the clock's frames carry every step.
    /// </summary>
    private const float LateGrainStep = 2f;

    public Animator? animator;
    public string flowParameter = "Flow";
    public Transform? glass;
    public List<Image> grains = [];
    /// <summary>How far below the neck a grain falls, in canvas units.</summary>
    public float fallDistance = 12;

    private float _clock;
    private float _sinceGrainStep;
    private int _grainSteps;
    private int _turns;

    public bool IsFlowing => animator?.GetBool(flowParameter) == true;

    /// <summary>True while the glass is turning over.</summary>
    public bool IsTurning => _clock > SecondsPerTurn;

    protected override void Update()
    {
        var flowing = IsFlowing;
        // Under a panel it holds still, asking for nothing, and goes on when it shows again.
        if ((flowing || IsTurning) && Host.Frames.Hides(this)) return;
        if (flowing || IsTurning) _clock += Time.DeltaTime;
        if (_clock >= SecondsPerTurn + TurnSeconds)
        {
            _clock = 0;
            _turns++;
        }
        if (IsTurning) Host.Frames.RequestForLook(this);
        var turn = IsTurning ? Smooth((_clock - SecondsPerTurn) / TurnSeconds) : 0;
        if (glass is not null) glass.LocalRotation = (_turns % 2) * 180 + 180 * turn;

        if (flowing)
        {
            _sinceGrainStep += Time.DeltaTime;
            if (_sinceGrainStep >= GrainStepSeconds - EarlyGrainStep)
            {
                _sinceGrainStep = 0;
                _grainSteps++;
            }
            if (!IsTurning)
            {
                Host.Frames.WakeIn(SecondsPerTurn - _clock + 1e-3f, this);
                Host.Frames.WakeIn(LateGrainStep - _sinceGrainStep, this);
            }
        }
        var showGrains = flowing && !IsTurning;
        for (var i = 0; i < grains.Count; i++)
        {
            var grain = grains[i];
            grain.Enabled = showGrains;
            if (!showGrains) continue;
            // Each step moves the grains half their spacing down: the two positions alternate.
            var fall = ((_grainSteps % 2) * 0.5f + i) / grains.Count;
            grain.Transform.LocalPosition = new Vector3(0, -fallDistance * fall, 0);
        }
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
