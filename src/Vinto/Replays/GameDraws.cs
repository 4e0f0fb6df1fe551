using Vinto.Engine;

namespace Vinto.Replays;

/// <summary>
/// The random numbers one game's rules draw (next numbers, the random booster): a stream of its own, seeded when the
/// game starts, so the draws depend only on the game's moves and never on frame timing or on cosmetic draws. Every
/// rule operation begins a fresh sub-stream keyed by the seed and the operation's index, so the generator's whole
/// state is two numbers that a resumed game can put back.
/// </summary>
public sealed class GameDraws
{
    private readonly RandomSource _source = new(0);

    public GameDraws(int seed = 0) => Restart(seed, 0);

    public int Seed { get; private set; }

    /// <summary>How many rule operations have drawn so far.</summary>
    public long Operations { get; private set; }

    /// <summary>The generator of the operation in progress (the last one begun).</summary>
    public RandomSource Current => _source;

    /// <summary>Puts the generator at the start of operation <paramref name="operations"/> of the game with the seed.</summary>
    public void Restart(int seed, long operations)
    {
        Seed = seed;
        Operations = operations;
        _source.Reseed(StreamSeed(seed, operations));
    }

    /// <summary>Begins the next rule operation and returns its generator.</summary>
    public RandomSource Begin()
    {
        _source.Reseed(StreamSeed(Seed, Operations));
        Operations++;
        return _source;
    }

    /// <summary>A well-spread seed for one operation (SplitMix64 of the game's seed and the index).</summary>
    public static int StreamSeed(int seed, long operation)
    {
        var z = ((ulong)(uint)seed << 32) ^ (ulong)operation;
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7FFFFFFF);
    }
}
