using System.Numerics;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>
/// The hourglass of the Time-challenge clock. While its animator's flow parameter is true, grains of sand fall
/// through the neck and every few seconds the glass turns over; when the flow stops, a turn under way finishes and
/// the glass rests upright.
/// </summary>
public sealed class TimeChallengeHourglass : Component
{
    public const float SecondsPerTurn = 3f;
    public const float TurnSeconds = 0.45f;
    public const float GrainFallSeconds = 0.6f;

    public Animator? animator;
    public string flowParameter = "Flow";
    public Transform? glass;
    public List<Image> grains = [];
    /// <summary>How far below the neck a grain falls, in canvas units.</summary>
    public float fallDistance = 12;

    private float _clock;
    private float _grainClock;
    private int _turns;

    public bool IsFlowing => animator?.GetBool(flowParameter) == true;

    /// <summary>True while the glass is turning over.</summary>
    public bool IsTurning => _clock > SecondsPerTurn;

    protected override void Update()
    {
        var flowing = IsFlowing;
        if (flowing || IsTurning)
        {
            _clock += Time.DeltaTime;
            Host.Frames.Request(this);
        }
        if (_clock >= SecondsPerTurn + TurnSeconds)
        {
            _clock = 0;
            _turns++;
        }
        var turn = IsTurning ? Smooth((_clock - SecondsPerTurn) / TurnSeconds) : 0;
        if (glass is not null) glass.LocalRotation = (_turns % 2) * 180 + 180 * turn;

        if (flowing) _grainClock += Time.DeltaTime;
        var showGrains = flowing && !IsTurning;
        for (var i = 0; i < grains.Count; i++)
        {
            var grain = grains[i];
            grain.Enabled = showGrains;
            if (!showGrains) continue;
            var fall = (_grainClock / GrainFallSeconds + i / (float)grains.Count) % 1f;
            grain.Transform.LocalPosition = new Vector3(0, -fallDistance * fall, 0);
        }
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
