namespace Vinto.Engine;

/// <summary>
/// A change of a value over a duration, driven by the host's frame clock (scaled time unless <see cref="SetUnscaled"/>).
/// A tween starts the frame it is created, after its delay, and reads its start value when it starts; a tween passed
/// to <see cref="Then"/> waits for the one before it to complete. It ends on its exact end value and then runs its
/// completion callbacks. A tween whose target object is destroyed stops without completing; an inactive target does
/// not stop it. The default easing is <see cref="Ease.OutQuad"/>.
/// </summary>
public abstract partial class Tween
{
    private readonly List<Tween> _next = [];
    private readonly List<Action> _onComplete = [];
    private float _delayLeft;
    private bool _started;

    protected Tween(GameObject target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        target.Host.Tweens.Add(this);
    }

    public GameObject Target { get; }
    public float Duration { get; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public float Delay { get; private set; }
    /// <summary>How many times the tween plays; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    /// <summary>Seconds played since the start, after the delay.</summary>
    public float Elapsed { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>True while it waits for the tween before it in a chain.</summary>
    public bool IsWaiting { get; private set; }

    internal long LastPass { get; set; }

    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    /// <summary>Seconds to wait before the first play (and, in a chain, after the tween before it).</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Plays the tween this many times (-1: for ever). With ping-pong every second play runs backwards.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Follows the unscaled clock, so it runs while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Adds a callback that runs once, when the tween completes (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete.Add(callback);
        return this;
    }

    /// <summary>Makes the next tween wait until this one completes, and returns it, so chains read in order.</summary>
    public Tween Then(Tween next)
    {
        if (IsKilled)
        {
            next.Kill();
            return next;
        }
        if (IsComplete) return next;
        next.IsWaiting = true;
        _next.Add(next);
        return next;
    }

    /// <summary>A wait for a resumable task: resumes once the tween has completed or was killed.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => !IsActive);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            IsWaiting = false;
            Finish(0f);
            return;
        }
        IsKilled = true;
        foreach (var next in _next) next.Kill();
    }

    /// <summary>Applies the value at this point of a play: 0 must give the exact start, 1 the exact end.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Reads the start value; called once, when the tween begins to play.</summary>
    protected virtual void Begin() { }

    internal void Advance(float deltaTime)
    {
        if (!IsActive || IsWaiting) return;
        if (Target.IsDestroyed)
        {
            Kill();
            return;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f) return;
            deltaTime = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        Elapsed += deltaTime;
        if (Duration <= 0f || (Loops > 0 && Elapsed >= Duration * Loops))
        {
            Finish(Duration <= 0f ? deltaTime : Elapsed - Duration * Loops);
            return;
        }
        if (Loops < 0 && Elapsed >= 2f * Duration)
            Elapsed %= 2f * Duration;
        var play = (int)(Elapsed / Duration);
        var t = Elapsed / Duration - play;
        var backwards = LoopType == LoopType.PingPong && play % 2 == 1;
        Apply(Easing.Evaluate(EaseType, backwards ? 1f - t : t));
    }

    internal void Release(float leftover)
    {
        if (!IsActive || !IsWaiting) return;
        IsWaiting = false;
        Target.Host.Tweens.AdvanceReleased(this, leftover);
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
    }

    private void Finish(float leftover)
    {
        if (Target.IsDestroyed)
        {
            Kill();
            return;
        }
        EnsureStarted();
        var endsAtStart = LoopType == LoopType.PingPong && Loops > 0 && Loops % 2 == 0;
        Apply(endsAtStart ? 0f : 1f);
        IsComplete = true;
        foreach (var callback in _onComplete)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Target.Host.Log.Exception(e, $"tween of {Target.Name}");
            }
        }
        foreach (var next in _next) next.Release(Math.Max(0f, leftover));
    }
}
