namespace Vinto.Engine;

/// <summary>
/// A stand-in for a skeletal animation runtime: it knows named animations with their durations and plays one at a
/// time, once or looping, on the scaled clock. It draws nothing itself: each frame it calls <see cref="DrawHook"/>,
/// where the game poses its own drawn objects from <see cref="CurrentAnimation"/> and <see cref="NormalizedTime"/>.
/// An animation starts at 0 in the frame it is set and advances from the next frame on.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private readonly Dictionary<string, float> _durations = new(StringComparer.Ordinal);
    private long _setInFrame = -1;

    /// <summary>Runs when a play reaches the end: once for a single play, at the end of every cycle for a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>Called once per frame, after the time advanced, while an animation is set.</summary>
    public Action<SkeletonAnimation>? DrawHook { get; set; }

    public IReadOnlyDictionary<string, float> Animations => _durations;
    public string? CurrentAnimation { get; private set; }
    public bool Loop { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds into the current play (within the cycle for a loop).</summary>
    public float AnimationTime { get; private set; }
    public float Duration => CurrentAnimation is { } name ? _durations[name] : 0f;
    /// <summary>A single play that reached its end; it holds its last pose.</summary>
    public bool IsComplete { get; private set; }
    public float NormalizedTime => Duration > 0f ? Math.Clamp(AnimationTime / Duration, 0f, 1f) : 1f;

    /// <summary>Declares an animation the skeleton can play.</summary>
    public void DefineAnimation(string name, float durationSeconds) => _durations[name] = Math.Max(0f, durationSeconds);

    /// <summary>Plays the animation from its start, replacing the current one. An unknown name is logged and ignored.</summary>
    public bool Play(string name, bool loop = false)
    {
        if (!_durations.ContainsKey(name))
        {
            Log.Warning($"Skeleton {GameObject.Name} has no animation '{name}'");
            return false;
        }
        CurrentAnimation = name;
        Loop = loop;
        AnimationTime = 0f;
        IsComplete = false;
        _setInFrame = Time.FrameCount;
        return true;
    }

    /// <summary>The runtime's track form; this stand-in has a single track, so the track number is not used.</summary>
    public bool SetAnimation(int track, string name, bool loop) => Play(name, loop);

    public void ClearAnimation()
    {
        CurrentAnimation = null;
        AnimationTime = 0f;
        IsComplete = false;
    }

    protected internal override void Update()
    {
        if (CurrentAnimation is not { } name) return;
        if (!IsComplete) Host.Frames.Request(this);
        if (_setInFrame != Time.FrameCount && !IsComplete) Advance(name, Time.DeltaTime * TimeScale);
        DrawHook?.Invoke(this);
    }

    private void Advance(string name, float seconds)
    {
        var duration = _durations[name];
        AnimationTime += seconds;
        if (AnimationTime < duration) return;
        if (!Loop)
        {
            AnimationTime = duration;
            IsComplete = true;
            Completed?.Invoke(name);
            return;
        }
        if (duration <= 0f)
        {
            AnimationTime = 0f;
            Completed?.Invoke(name);
            return;
        }
        while (AnimationTime >= duration && CurrentAnimation == name)
        {
            AnimationTime -= duration;
            Completed?.Invoke(name);
        }
    }
}
