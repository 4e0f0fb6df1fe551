using System.Globalization;

namespace Vinto.Reliability;

/// <summary>What the kills in play found: how far behind the last reported move each restored game was.</summary>
public sealed class PlayKillReport
{
    public int Kills { get; set; }
    public long Moves { get; set; }
    /// <summary>Restored games 0, 1 and 2 or more settled moves behind the last one reported.</summary>
    public int[] Behind { get; } = new int[3];
    /// <summary>Restored games holding the move in flight: saved, killed before it was reported.</summary>
    public int InFlight { get; set; }
    public int MostBehind { get; set; }
    /// <summary>Kills before the first settled move of a new game (nothing to save yet).</summary>
    public int NoSaveYet { get; set; }
    public List<string> Failures { get; } = [];
    public TimeSpan Duration { get; set; }

    public void Fail(string failure) => Failures.Add(failure);

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"play-kill: {Kills} kills (SIGKILL) in play, {Moves} settled placements; restored game 0 moves behind {Behind[0]}, 1 behind {Behind[1]}, "
        + $"2 or more behind {Behind[2]} (at most {MostBehind}), the move in flight {InFlight}, nothing saved yet {NoSaveYet}; damaged {Failures.Count(f => f.Contains("damaged", StringComparison.Ordinal))}; "
        + $"problems {Failures.Count}; {Duration.TotalSeconds:0} s")
        + string.Concat(Failures.Take(20).Select(f => "\n  " + f));
}
