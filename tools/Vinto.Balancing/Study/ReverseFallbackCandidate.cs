/*
 * Lists the rules a study can put in place of the reverse rule's last case, each a function that
 * gets the number rules and the board's figures and returns the next number. CandidateNumberRules
 * calls the function whenever that case comes up. With smallest tile 5 and stage-1 target 30,
 * "uniform" draws from 5 to 30, since Draw leaves out its upper bound of 31. Names must differ,
 * because LevelStageStudy collects its rows by name.
 */
using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>A value for the reverse rule's last case, to compare with the one the game ships (a null value).</summary>
public sealed record ReverseFallbackCandidate(string Name, string Description, Func<CandidateNumberRules, ReverseFallbackInput, int>? Value)
{
    /// <summary>
    /// The null value makes CandidateNumberRules fall through to the base rule. This must stay
    /// above All, as static initializers run in textual order and All would otherwise hold a null
    /// entry.
    /// </summary>
    public static ReverseFallbackCandidate Shipped { get; } =
        new("mirror", "a big number left behind with chance k/(k+11), else bell-shaped over s to s+11 (shipped)", null);

    /// <summary>The shipped value and the alternatives it was measured against.</summary>
    public static IReadOnlyList<ReverseFallbackCandidate> All { get; } =
    [
        Shipped,
        new("window", "bell-shaped over the 12 above the smallest tile: s to s+11, centred on s+6",
            (rules, x) => rules.CalcualteRandomWithNormalDistributionForReverseMechanic(x.Board, x.Smallest + ALMNumberRules.Diff, x.CurrentStageTarget)),
        new("half-window", "bell-shaped over the 6 above the smallest tile: s to s+5",
            (rules, x) => rules.CalcualteRandomWithNormalDistributionForReverseMechanic(x.Board, x.Smallest + 6, x.CurrentStageTarget)),
        new("whole-gap", "bell-shaped over the whole gap, as below a gap of 13: s to P-1, centred halfway",
            (rules, x) => rules.CalcualteRandomWithNormalDistributionForReverseMechanic(x.Board, x.PreviousStageTarget, x.CurrentStageTarget)),
        new("uniform", "uniform from s to P",
            (rules, x) => rules.Draw(x.Smallest, x.PreviousStageTarget + 1)),
        new("smallest", "always the smallest tile s",
            (_, x) => x.Smallest),
        new("target", "always the stage-1 target P, as below a gap of 3",
            (_, x) => x.PreviousStageTarget),
    ];
}
