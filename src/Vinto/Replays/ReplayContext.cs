using Vinto.Engine;

namespace Vinto.Replays;

/// <summary>Per host: where the next game's draws must start, set by a replay before it enters or resumes a mode.</summary>
public sealed class ReplayContext
{
    private (int Seed, long Draws)? _pending;

    public static ReplayContext Of(GameHost host) => host.Services.GetOrAdd(() => new ReplayContext());

    /// <summary>The next game that begins takes this seed and operation count instead of its own.</summary>
    public void StartNextGameAt(int seed, long draws) => _pending = (seed, draws);

    public (int Seed, long Draws)? TakePending()
    {
        var pending = _pending;
        _pending = null;
        return pending;
    }
}
