/*
 * Plays one-shot effects through audio sources picked by a fixed string name, and starts or stops
 * the background music. The music, effects and mute settings are kept as 0 or 1 in the host's
 * preferences and read from there on each use, so nothing is cached here. A source that is not
 * assigned is passed over, while its setting is still written.
 */
using Vinto.Engine;

namespace Vinto.Core;

/// <summary>Plays the game's sounds by name, runs the background music and holds the two sound settings.</summary>
public sealed class Utility : SingletonBehaviour<Utility>
{
    public AudioSource? placingBlocksSource;
    public AudioSource? bombSource;
    public AudioSource? menuClickSource;
    public AudioSource? trashClickSource;
    public AudioSource? gameOverSource;
    public AudioSource? gainCoinSound;
    public AudioSource? levelUpSound;
    public AudioSource? bgMusic;
    public AudioSource? safeLockTurn1Time;
    public AudioSource? safeLockTurnMoreTimes;
    public AudioSource? safeOpeningSound;

    public bool musicOn
    {
        get => Preferences.MusicSetting.Read(Host.Prefs) != 0;
        set
        {
            if (bgMusic is not null)
            {
                // Enabled goes first, so the source is already on when Play is called.
                bgMusic.Enabled = value;
                if (value) bgMusic.Play();
            }
            Preferences.MusicSetting.Write(Host.Prefs, value ? 1 : 0);
        }
    }

    public bool sfxOn
    {
        get => Preferences.SfxSetting.Read(Host.Prefs) != 0;
        set => Preferences.SfxSetting.Write(Host.Prefs, value ? 1 : 0);
    }

    public bool soundMute
    {
        get => Preferences.SoundMute.Read(Host.Prefs) != 0;
        set
        {
            if (bgMusic is not null)
            {
                // Muting leaves the music setting alone, so unmuting can consult it and restart
                // the music only for a player who had it on.
                if (value)
                {
                    bgMusic.Enabled = false;
                }
                else if (musicOn)
                {
                    bgMusic.Enabled = true;
                    bgMusic.Play();
                }
            }
            Preferences.SoundMute.Write(Host.Prefs, value ? 1 : 0);
        }
    }

    /// <summary>Plays the named effect; unknown names (matched exactly) and switched-off effects play nothing.</summary>
    public void PlayGameSounds(string? soundName)
    {
        if (soundName is null || !sfxOn) return;
        SourceFor(soundName)?.Play();
    }

    public void CheckBackgroundSound()
    {
        if (!musicOn || bgMusic is null) return;
        bgMusic.Enabled = true;
        bgMusic.Play();
    }

    /// <summary>
    /// A new effect needs both a field and an arm here. Null covers an unknown name as well as an
    /// unassigned source, and the caller treats them alike.
    /// </summary>
    private AudioSource? SourceFor(string soundName) => soundName switch
    {
        "placing_block_sound" => placingBlocksSource,
        "bomb_sound" => bombSource,
        "menu_click_sound" => menuClickSource,
        "trash_click_sound" => trashClickSource,
        "game_over_sound" => gameOverSource,
        "gain_coin_sound" => gainCoinSound,
        "level_up_sound" => levelUpSound,
        "safe_lock_turn_1_time" => safeLockTurn1Time,
        "safe_lock_turn_more_time" => safeLockTurnMoreTimes,
        "safe_opening_sound" => safeOpeningSound,
        _ => null,
    };
}
