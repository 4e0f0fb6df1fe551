using System.Diagnostics.CodeAnalysis;
using Vinto.Engine;

namespace Vinto.Ui.Sound;

/// <summary>The game's sounds by name, each synthesised when its samples are first needed and then shared.</summary>
public static class GameSounds
{
    public const string PlacingBlock = "placing_block_sound";
    public const string Merge = "bomb_sound";
    public const string MenuClick = "menu_click_sound";
    public const string TrashClick = "trash_click_sound";
    public const string GameOver = "game_over_sound";
    public const string GainCoin = "gain_coin_sound";
    public const string LevelUp = "level_up_sound";
    public const string SafeLockTurnOnce = "safe_lock_turn_1_time";
    public const string SafeLockTurnMore = "safe_lock_turn_more_time";
    public const string SafeOpening = "safe_opening_sound";
    public const string BackgroundMusic = "background_music";

    // Only read after it is made (a frozen dictionary would load a whole assembly at start for eleven entries).
    private static readonly Dictionary<string, AudioClip> _clips = new()
    {
        [PlacingBlock] = Effect(PlacingBlock, EffectSounds.PlacingBlock),
        [Merge] = Effect(Merge, EffectSounds.Merge),
        [MenuClick] = Effect(MenuClick, EffectSounds.MenuClick),
        [TrashClick] = Effect(TrashClick, EffectSounds.Trash),
        [GameOver] = Effect(GameOver, EffectSounds.GameOver),
        [GainCoin] = Effect(GainCoin, EffectSounds.GainCoin),
        [LevelUp] = Effect(LevelUp, EffectSounds.LevelUp),
        [SafeLockTurnOnce] = Effect(SafeLockTurnOnce, EffectSounds.LockTurnOnce),
        [SafeLockTurnMore] = Effect(SafeLockTurnMore, EffectSounds.LockTurnMore),
        [SafeOpening] = Effect(SafeOpening, EffectSounds.SafeOpening),
        [BackgroundMusic] = new AudioClip(BackgroundMusic, MusicLoop.Build, SoundSynth.MusicRate),
    };

    /// <summary>The names of the sound effects (the music is <see cref="BackgroundMusic"/>).</summary>
    public static IReadOnlyList<string> EffectNames { get; } =
    [
        PlacingBlock, Merge, MenuClick, TrashClick, GameOver, GainCoin, LevelUp, SafeLockTurnOnce, SafeLockTurnMore,
        SafeOpening,
    ];

    /// <summary>The seamless music loop, meant to be played looping.</summary>
    public static AudioClip Music => _clips[BackgroundMusic];

    /// <summary>The clip of that name; throws for a name the game has no sound for.</summary>
    public static AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is named '{name}'.");

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        return _clips.TryGetValue(name, out clip);
    }

    /// <summary>Synthesises every sound now, in parallel, so that none is made in the middle of play.</summary>
    public static void Preload() => Parallel.ForEach(_clips.Values, AssetWorkers.Options, clip => _ = clip.Samples);

    private static AudioClip Effect(string name, Func<float[]> build) => new(name, build, SoundSynth.EffectRate);
}
