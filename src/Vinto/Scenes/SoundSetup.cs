using Vinto.Core;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Sound;

namespace Vinto.Scenes;

/// <summary>
/// Gives a scene its <see cref="Utility"/> with one sound source per named sound and the music, and holds the
/// volume of every sound source the scenes make.
/// </summary>
public static class SoundSetup
{
    /// <summary>The volume of each sound's source, by clip name; a sound not listed plays at full volume.</summary>
    public static IReadOnlyDictionary<string, float> Volumes { get; } = new Dictionary<string, float>
    {
        [GameSounds.MenuClick] = 0.8f,
        [GameSounds.GainCoin] = 0.8f,
        [CountdownSound.Name] = 0.8f,
        [GameSounds.BackgroundMusic] = 0.5f,
    };

    /// <summary>Every sound the scenes play, with the volume and looping of its source.</summary>
    public static IReadOnlyList<SceneSound> AllSounds() =>
    [
        .. GameSounds.EffectNames.Select(name => Played(GameSounds.Get(name), loop: false)),
        Played(CountdownSound.Clip, loop: true),
        Played(GameSounds.Music, loop: true),
    ];

    public static float VolumeOf(string clipName) => Volumes.GetValueOrDefault(clipName, 1f);

    /// <summary>A source of the clip on the object, at the clip's volume.</summary>
    public static AudioSource AddSource(GameObject holder, AudioClip? clip, bool loop = false)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = clip is null ? 1f : VolumeOf(clip.Name);
        source.Loop = loop;
        return source;
    }

    public static Utility AddUtility(Transform parent, SceneArt art)
    {
        var holder = GameObject.Create("Utility", parent);
        var utility = holder.AddComponent<Utility>();
        AudioSource Source(string name, bool loop = false) => AddSource(GameObject.Create(name, holder.Transform),
            name == "bgMusic" ? art.Music : art.Sounds.GetValueOrDefault(name), loop);
        utility.placingBlocksSource = Source("placing_block_sound");
        utility.bombSource = Source("bomb_sound");
        utility.menuClickSource = Source("menu_click_sound");
        utility.trashClickSource = Source("trash_click_sound");
        utility.gameOverSource = Source("game_over_sound");
        utility.gainCoinSound = Source("gain_coin_sound");
        utility.levelUpSound = Source("level_up_sound");
        utility.safeLockTurn1Time = Source("safe_lock_turn_1_time");
        utility.safeLockTurnMoreTimes = Source("safe_lock_turn_more_time");
        utility.safeOpeningSound = Source("safe_opening_sound");
        utility.bgMusic = Source("bgMusic", loop: true);
        return utility;
    }

    private static SceneSound Played(AudioClip clip, bool loop) => new(clip, VolumeOf(clip.Name), loop);
}
