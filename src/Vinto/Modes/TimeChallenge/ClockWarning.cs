using System.Numerics;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>
/// The clock's last seconds made visible: below <see cref="TCMGameManager.WarningSeconds"/> of a running clock its
/// text turns warm and its pill beats once a second, beside the ticking sound. It only reads the clock, and asks
/// for the frames of its beat itself.
/// </summary>
public sealed class ClockWarning : Component
{
    public const float BeatScale = 0.14f;
    public TCMGameManager? tcm;
    public Text? clockText;
    public Color calmColor = Color.White;
    public Color warmColor = new(1f, 0.45f, 0.3f);

    /// <summary>Whether the warning shows now.</summary>
    public bool IsWarning { get; private set; }

    protected override void Update()
    {
        if (tcm is null || clockText is null) return;
        var left = tcm.currentTime;
        var wasWarning = IsWarning;
        IsWarning = left is > 0 and < TCMGameManager.WarningSeconds && tcm.timerActive;
        if (!IsWarning)
        {
            // Put back once, so that an idle screen is left unchanged.
            if (!wasWarning) return;
            clockText.Color = calmColor;
            Transform.LocalScale = Vector3.One;
            return;
        }
        // The beat moves every frame, where the clock alone would wake once a second.
        if (!Host.Frames.RequestForLook(this)) return;
        // The nearer the end, the warmer; each second starts with a beat that settles within it.
        var warmth = 1f - left / TCMGameManager.WarningSeconds;
        clockText.Color = Mix(calmColor, warmColor, 0.55f + 0.45f * warmth);
        var phase = left - MathF.Floor(left);
        var beat = phase * phase * phase;
        Transform.LocalScale = new Vector3(1f + BeatScale * beat, 1f + BeatScale * beat, 1f);
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
