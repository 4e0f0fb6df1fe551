/*
 * Lists the ways a bot can play and finds them by name. An entry holds a factory, so the caller
 * gets a new placement strategy built on its own Random, and Spends is only a flag that the caller
 * has to act on.
 */
using Vinto.BoardModel;

namespace Vinto.Balancing;

/// <summary>A way for the bots to play, chosen by name: how the slot is picked, and whether coins are spent.</summary>
public sealed record BotStrategy(string Name, string Description, Func<Random, IPlacementStrategy> Create, bool Spends)
{
    public const string DefaultName = "greedy-spend";

    /// <summary>
    /// Must stay above Names, because static initializers run in textual order and Names reads this
    /// list.
    /// </summary>
    public static IReadOnlyList<BotStrategy> All { get; } =
    [
        new("random", "any empty slot", random => new RandomSlotStrategy(random), Spends: false),
        new("neighbours", "the empty slot with the most equal neighbours", random => new MostNeighboursStrategy(random), Spends: false),
        new("greedy", "plays out each slot's cascade and keeps the best board", _ => new GreedyStrategy(), Spends: false),
        new(DefaultName, "greedy, and spends coins on the bin and the boosters when the board is nearly full", _ => new GreedyStrategy(), Spends: true),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(s => s.Name)];

    public static BotStrategy Default => Named(DefaultName);

    /// <summary>
    /// Case is ignored, so "Greedy" finds "greedy". An unknown name throws, and the message lists
    /// the valid ones.
    /// </summary>
    public static BotStrategy Named(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"no strategy '{name}' (strategies: {string.Join(", ", Names)})", nameof(name));
}
