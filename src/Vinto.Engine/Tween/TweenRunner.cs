namespace Vinto.Engine;

/// <summary>
/// The running tweens of one host, advanced once per frame right after the tasks of the update phase.
/// Tweens created during the pass (by a completion callback) are advanced in the same pass; a tween released by the
/// one before it in a chain starts with the time that one ran past its end, so a chain keeps exact timing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private long _pass;
    private bool _updating;

    internal TweenRunner(GameHost host) => Host = host;

    public GameHost Host { get; }
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    /// <summary>The tweens of the object that have not completed or been killed.</summary>
    public IEnumerable<Tween> Of(GameObject target) => _tweens.Where(t => t.IsActive && t.Target == target);

    /// <summary>Kills the tweens of the object (jumping to their ends with <paramref name="complete"/>); returns how many.</summary>
    public int Kill(GameObject target, bool complete = false)
    {
        var tweens = Of(target).ToList();
        foreach (var tween in tweens) tween.Kill(complete);
        return tweens.Count;
    }

    internal bool AnyActive
    {
        get
        {
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive) return true;
            return false;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Update(FrameClock clock)
    {
        _pass++;
        _updating = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (tween.LastPass == _pass) continue;
                tween.LastPass = _pass;
                tween.Advance(tween.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
        }
        finally
        {
            _updating = false;
        }
        _tweens.RemoveAll(t => !t.IsActive);
    }

    internal void AdvanceReleased(Tween tween, float leftover)
    {
        if (!_updating) return;
        tween.LastPass = _pass;
        tween.Advance(leftover);
    }
}
