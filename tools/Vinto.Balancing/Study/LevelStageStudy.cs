using Vinto.BoardModel;
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>
/// Plays one stage of each chosen level many times per candidate with a placement strategy and collects the figures.
/// With <see cref="FromGap"/> set (reverse stage only), each game is first played with the shipped rules until the
/// smallest tile lies that far below the stage-1 target, and every candidate then plays on from that same board with
/// the same random stream, so the figures differ by the candidate alone. Game g of level L uses the seed
/// L·100003 + g. Levels run in parallel; the results do not depend on the number of threads.
/// </summary>
public sealed class LevelStageStudy
{
    public required IReadOnlyList<ALMLevel> Levels { get; init; }
    public int Stage { get; init; } = 2;
    public int GamesPerLevel { get; init; } = 2000;
    public int MaxMoves { get; init; } = 5000;
    public int? FromGap { get; init; }
    public Func<IPlacementStrategy> Strategy { get; init; } = () => new GreedyStrategy();

    public IReadOnlyList<StudyRow> Run(IReadOnlyList<ReverseFallbackCandidate> candidates)
    {
        var perLevel = new IReadOnlyList<StudyRow>[Levels.Count];
        Parallel.For(0, Levels.Count, i => perLevel[i] = RunLevel(candidates, Levels[i]));
        return [.. candidates.SelectMany(c => perLevel.SelectMany(rows => rows.Where(r => r.Candidate == c.Name)))];
    }

    public IReadOnlyList<StudyRow> RunLevel(IReadOnlyList<ReverseFallbackCandidate> candidates, ALMLevel level)
    {
        var stage = LevelStages.Of(level, Stage);
        var outcomes = candidates.Select(_ => new List<StageOutcome>(GamesPerLevel)).ToArray();
        for (var game = 0; game < GamesPerLevel; game++)
        {
            var seed = level.levelNo * 100003 + game;
            var start = Opening(level, stage, seed);
            if (start is null) continue;
            for (var c = 0; c < candidates.Count; c++)
            {
                var run = start.Clone();
                var rules = new CandidateNumberRules(candidates[c], new RandomSource(seed ^ 0x5bd1e995));
                var played = new StageSimulation(rules, Strategy(), MaxMoves).Play(run);
                outcomes[c].Add(played with
                {
                    Moves = played.Moves - start.Moves,
                    Progress = played.Progress - start.Progress,
                    Draws = played.Draws - start.Draws,
                    FallbackDraws = played.FallbackDraws - start.FallbackDraws,
                });
            }
        }
        var stepsNeeded = Math.Abs(stage.Target - stage.StartNumber) - (FromGap ?? 0);
        return [.. candidates.Select((c, i) => StudyRow.From(c.Name, level.levelNo, Stage, GamesPerLevel, stepsNeeded, outcomes[i]))];
    }

    /// <summary>The stage's first board, or with <see cref="FromGap"/> the board where the gap is first reached (null when the game ends before).</summary>
    private StageRun? Opening(ALMLevel level, SimStage stage, int seed)
    {
        var random = new RandomSource(seed);
        var run = StageSimulation.Start(level, stage, random);
        if (FromGap is not { } gap) return run;
        var rules = new CandidateNumberRules(ReverseFallbackCandidate.Shipped, random);
        var opening = new StageSimulation(rules, Strategy(), MaxMoves).Play(run, r => stage.StartNumber - r.Board.Smallest() >= gap);
        return opening.Paused ? run : null;
    }

    /// <summary>The levels of a catalogue with numbers from first to last.</summary>
    public static IReadOnlyList<ALMLevel> CatalogueLevels(bool easy, int first, int last)
    {
        var levels = new List<ALMLevel>();
        ALMLevelRow.AppendAll(levels, easy ? ALMLevelSetUpEasyMode.Rows : ALMLevelSetUp.Rows);
        return [.. levels.Where(l => l.levelNo >= first && l.levelNo <= last)];
    }
}
