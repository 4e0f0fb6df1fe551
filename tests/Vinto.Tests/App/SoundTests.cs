/*
 * Drives the sound switches and named effects of Utility in a running classic game. Each test
 * creates its game first and only then reads Utility.instance, and judges the outcome by the names
 * in the recorded Played list or by the state of the music source.
 */
using Vinto.Core;
using Vinto.Tests.Support;

namespace Vinto.Tests.App;

public class SoundTests
{
    [Fact]
    public void A_fresh_install_plays_the_music_and_named_effects()
    {
        using var game = new ClassicGame();
        var utility = Utility.instance!;
        // Accepts music that is playing now or whose clip has already been recorded as played.
        Assert.True(utility.bgMusic!.IsPlaying || game.Audio.Played.Contains(utility.bgMusic.Clip!.Name));

        utility.PlayGameSounds("gain_coin_sound");
        Assert.Equal("gain_coin_sound", game.Audio.Played[^1]);
    }

    /// <summary>
    /// The first name differs from the real "bomb_sound" only in its capital, so the lookup must be
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Bomb_sound")]
    [InlineData("bomb")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_outside_the_table_plays_nothing(string? name)
    {
        using var game = new ClassicGame();
        var before = game.Audio.Played.Count;
        Utility.instance!.PlayGameSounds(name);
        Assert.Equal(before, game.Audio.Played.Count);
    }

    [Fact]
    public void Effects_off_silences_every_named_sound_and_leaves_the_music()
    {
        using var game = new ClassicGame();
        var utility = Utility.instance!;
        utility.sfxOn = false;
        var before = game.Audio.Played.Count;

        foreach (var name in new[] { "placing_block_sound", "bomb_sound", "menu_click_sound", "level_up_sound" })
            utility.PlayGameSounds(name);

        Assert.Equal(before, game.Audio.Played.Count);
        Assert.True(utility.bgMusic!.Enabled);
        // Setting sfxOn also has to store the choice in the preferences.
        Assert.Equal(0, game.Prefs.GetInt("sfxSetting"));
    }

    [Fact]
    public void Music_off_and_on_restarts_it_and_a_mute_brings_it_back_only_when_wanted()
    {
        using var game = new ClassicGame();
        var utility = Utility.instance!;
        var music = utility.bgMusic!;

        utility.musicOn = false;
        Assert.False(music.Enabled);
        // Compared as a difference, since the music may have been started any number of times
        // before.
        var plays = music.PlayCount;
        utility.musicOn = true;
        Assert.True(music.Enabled);
        Assert.Equal(plays + 1, music.PlayCount);

        utility.soundMute = true;
        Assert.False(music.Enabled);
        utility.soundMute = false;
        Assert.True(music.Enabled);

        // With the music switched off by choice, lifting a mute must leave it off.
        utility.musicOn = false;
        utility.soundMute = true;
        utility.soundMute = false;
        Assert.False(music.Enabled);
    }
}
