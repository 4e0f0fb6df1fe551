/*
 * Creates the Utility under the given parent, with a child AudioSource for each sound, and stores
 * each source in its Utility field. The local function Source makes the child and picks its clip
 * from SceneArt.
 */
using Vinto.Core;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>Gives a scene its <see cref="Utility"/> with one sound source per named sound and the music.</summary>
public static class SoundSetup
{
    public static Utility AddUtility(Transform parent, SceneArt art)
    {
        var holder = GameObject.Create("Utility", parent);
        var utility = holder.AddComponent<Utility>();
        AudioSource Source(string name, float volume = 1f, bool loop = false)
        {
            var source = GameObject.Create(name, holder.Transform).AddComponent<AudioSource>();
            // Names double as keys of art.Sounds and must match them exactly. An unknown name
            // leaves the clip null, but the source is still created, so the Utility field is set
            // either way.
            source.Clip = name == "bgMusic" ? art.Music : art.Sounds.GetValueOrDefault(name);
            source.Volume = volume;
            source.Loop = loop;
            return source;
        }
        utility.placingBlocksSource = Source("placing_block_sound");
        utility.bombSource = Source("bomb_sound");
        utility.menuClickSource = Source("menu_click_sound", 0.8f);
        utility.trashClickSource = Source("trash_click_sound");
        utility.gameOverSource = Source("game_over_sound");
        utility.gainCoinSound = Source("gain_coin_sound", 0.8f);
        utility.levelUpSound = Source("level_up_sound");
        utility.safeLockTurn1Time = Source("safe_lock_turn_1_time");
        utility.safeLockTurnMoreTimes = Source("safe_lock_turn_more_time");
        utility.safeOpeningSound = Source("safe_opening_sound");
        // The one source that loops, and at 0.45 quieter than the effects, which play at 0.8 or 1.
        utility.bgMusic = Source("bgMusic", 0.45f, loop: true);
        return utility;
    }
}
