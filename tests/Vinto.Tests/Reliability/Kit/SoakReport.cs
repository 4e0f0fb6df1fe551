/*
 * Collects the figures of a soak run and turns them into text. SoakRun fills the properties while
 * it plays, with running counts and peaks, and LongPlayTests asserts on them and shows Summary
 * when a check fails. Absorb merges the report of a parallel run into this one, and Find is the
 * one way into the list of findings, so its limits hold for merged findings too.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Reliability;

/// <summary>The figures of a long play: games, placements, restores, problems, and what was alive after each game.</summary>
public sealed class SoakReport
{
    private readonly List<string> _findings = [];

    /// <summary>
    /// Counts only games that reached their end; SoakRun counts the others in Unfinished, so the
    /// number played is the sum of both.
    /// </summary>
    public int Games { get; set; }
    public int Unfinished { get; set; }
    public long Placements { get; set; }
    public long Restores { get; set; }
    public long RatingsDeclined { get; set; }
    public int Exceptions { get; set; }
    public int RestoreMismatches { get; set; }
    public int MostTiles { get; set; }
    public long BestScore { get; set; }
    public int BiggestTile { get; set; }
    public int BaselineObjects { get; set; }
    public int MostObjectsAfterAGame { get; set; }
    public int LeakedGames { get; set; }
    public int MostTasksAfterAGame { get; set; }
    public int MostTweensAfterAGame { get; set; }
    public long MemoryAtStart { get; set; }
    public long MemoryAtEnd { get; set; }
    public long PeakWorkingSet { get; set; }
    public TimeSpan Duration { get; set; }
    public IReadOnlyList<string> Findings => _findings;
    /// <summary>The size of each file the game left in its folder at the end, the largest of any run for each name.</summary>
    public SortedDictionary<string, long> FileBytes { get; } = new(StringComparer.Ordinal);

    public void Find(string finding)
    {
        // Keeps the first 50 different findings and drops the rest silently. The check for
        // duplicates matters because SoakRun hands over the same mismatches and log lines again
        // after each game.
        if (_findings.Count < 50 && !_findings.Contains(finding)) _findings.Add(finding);
    }

    /// <summary>Adds the figures of a run made beside this one; memory stays this run's.</summary>
    public void Absorb(SoakReport other)
    {
        // Counts are added, while peaks take the larger value. Duration is left as it is, since
        // the runs overlap in time.
        Games += other.Games;
        Unfinished += other.Unfinished;
        Placements += other.Placements;
        Restores += other.Restores;
        RatingsDeclined += other.RatingsDeclined;
        Exceptions += other.Exceptions;
        RestoreMismatches += other.RestoreMismatches;
        MostTiles = Math.Max(MostTiles, other.MostTiles);
        BestScore = Math.Max(BestScore, other.BestScore);
        BiggestTile = Math.Max(BiggestTile, other.BiggestTile);
        BaselineObjects = Math.Max(BaselineObjects, other.BaselineObjects);
        MostObjectsAfterAGame = Math.Max(MostObjectsAfterAGame, other.MostObjectsAfterAGame);
        // Summed, because each run judged its games against its own baseline. The merged maxima
        // cannot replace it: baselines 40 and 50 with peaks 45 and 50 merge to 50 and 50, though
        // one run had a game that left more.
        LeakedGames += other.LeakedGames;
        MostTasksAfterAGame = Math.Max(MostTasksAfterAGame, other.MostTasksAfterAGame);
        MostTweensAfterAGame = Math.Max(MostTweensAfterAGame, other.MostTweensAfterAGame);
        foreach (var finding in other._findings) Find(finding);
        // A name this report lacks counts as 0, so the other run's size is taken.
        foreach (var (name, bytes) in other.FileBytes) FileBytes[name] = Math.Max(FileBytes.GetValueOrDefault(name), bytes);
    }

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"games {Games} (unfinished {Unfinished}), placements {Placements}, saves and restores {Restores}, rating prompts declined {RatingsDeclined}, duration {Duration.TotalSeconds:0.0} s");
        text.AppendLine(c, $"exceptions in the log {Exceptions}, restores that differed {RestoreMismatches}");
        text.AppendLine(c, $"most tiles held {MostTiles}; best score {BestScore}, biggest tile {BiggestTile}");
        text.AppendLine(c, $"live objects: baseline {BaselineObjects}, most after a game {MostObjectsAfterAGame}, games that left more {LeakedGames}; most tasks {MostTasksAfterAGame}, tweens {MostTweensAfterAGame}");
        // The peak working set is printed only when it was set; at 0 that part is left out.
        text.AppendLine(c, $"managed memory at start {MemoryAtStart / (1024.0 * 1024):0.0} MiB, at end {MemoryAtEnd / (1024.0 * 1024):0.0} MiB{(PeakWorkingSet > 0 ? $", peak working set {PeakWorkingSet / (1024.0 * 1024):0} MiB" : "")}");
        if (FileBytes.Count > 0)
            text.AppendLine("files at the end (KiB): " + string.Join(", ", FileBytes.Select(p => string.Create(c, $"{p.Key} {p.Value / 1024.0:0.0}"))));
        foreach (var finding in _findings) text.AppendLine("  " + finding);
        return text.ToString();
    }
}
