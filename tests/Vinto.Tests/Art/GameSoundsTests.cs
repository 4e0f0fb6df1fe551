/*
 * Checks the generated sounds by measuring their samples: Peak gives the largest swing in a range
 * and Rms its average level. Effects must be short, audible and silent at both ends, while the
 * music is judged by how its last samples meet its first. Two further tests drive
 * SoundSynth.AddTone on small buffers, with sample rates chosen so that times turn into easy
 * indexes.
 */
using Vinto.Ui.Sound;

namespace Vinto.Tests.Art;

public class GameSoundsTests
{
    /// <summary>
    /// The names are written out instead of being read from GameSounds.EffectNames, so renaming or
    /// dropping an effect there fails a case here.
    /// </summary>
    public static TheoryData<string> EffectNames() =>
    [
        "placing_block_sound", "bomb_sound", "menu_click_sound", "trash_click_sound", "game_over_sound",
        "gain_coin_sound", "level_up_sound", "safe_lock_turn_1_time", "safe_lock_turn_more_time", "safe_opening_sound",
    ];

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Each_effect_is_a_short_audible_clip_that_starts_and_ends_in_silence(string name)
    {
        var clip = GameSounds.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Contains(name, GameSounds.EffectNames);
        Assert.InRange(clip.Length, 0.03f, 1.5f);
        var s = clip.Samples;
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        Assert.True(Rms(s, 0, s.Length) > 0.02f, "audible");
        // One millisecond of samples, for example 44 at a rate of 44100.
        var edge = clip.SampleRate / 1000;
        Assert.True(Peak(s, 0, 3) < 0.01f && Peak(s, s.Length - 3, s.Length) < 0.01f, "starts and ends near zero");
        Assert.True(Peak(s, s.Length - edge, s.Length) < 0.05f, "fades out rather than stopping");
        Assert.Same(clip, GameSounds.Get(name));
    }

    [Fact]
    public void The_music_is_a_quiet_loop_whose_end_runs_into_its_start()
    {
        var music = GameSounds.Music;
        Assert.Equal(GameSounds.BackgroundMusic, music.Name);
        Assert.Same(music, GameSounds.Get("background_music"));
        Assert.InRange(music.Length, 16f, 30f);
        var s = music.Samples;
        Assert.InRange(Peak(s, 0, s.Length), 0.1f, 0.6f);

        // Round the seam the wave neither jumps further than its neighbouring steps nor changes in level.
        var n = s.Length;
        // The largest step between neighbouring samples among the first 100 and the last 100
        // steps. It sets the scale for the joint, so a lively passage may have a larger step there
        // than a calm one.
        var local = 0f;
        for (var i = 1; i <= 100; i++)
            local = MathF.Max(local, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[n - i] - s[n - i - 1])));
        var joint = MathF.Abs(s[0] - s[n - 1]);
        Assert.True(joint <= local * 1.5f, $"jump of {joint} where the loop joins, steps nearby up to {local}");
        // A fiftieth of a second, or 882 samples at 44100. The level just before the joint may be
        // at most half as high again as the level after it, or about a third lower.
        var window = music.SampleRate / 50;
        Assert.InRange(Rms(s, n - window, n) / Rms(s, 0, window), 0.67f, 1.5f);
    }

    [Fact]
    public void An_unknown_name_is_reported_rather_than_played()
    {
        Assert.False(GameSounds.TryGet("bomb", out var clip));
        Assert.Null(clip);
        // Differs from a listed name only in its capital, so the lookup must respect case; the
        // message has to repeat the name asked for.
        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("Bomb_sound"));
        Assert.Contains("Bomb_sound", error.Message);
    }

    [Fact]
    public void A_note_written_round_a_loop_continues_at_its_start()
    {
        var buffer = new float[1000];
        // At 1000 samples a second the note runs from index 900 to 1100, so its last 100 samples
        // land at 0 to 99. Silence is tested from 150, which leaves another 50 samples, the length
        // of the release.
        SoundSynth.AddTone(buffer, 1000, new ToneRecipe { Start = 0.9f, Length = 0.2f, Frequency = 50, Level = 1f, Release = 0.05f }, wrap: true);
        Assert.True(Peak(buffer, 0, 100) > 0.5f);
        Assert.Equal(0f, Peak(buffer, 150, 850));

        // Without wrap the part past the buffer's end is dropped, so the start stays silent.
        var plain = new float[1000];
        SoundSynth.AddTone(plain, 1000, new ToneRecipe { Start = 0.9f, Length = 0.2f, Frequency = 50, Level = 1f, Release = 0.05f });
        Assert.Equal(0f, Peak(plain, 0, 850));
    }

    [Fact]
    public void A_decaying_note_dies_away_at_its_time_constant()
    {
        var buffer = new float[44100];
        SoundSynth.AddTone(buffer, 44100, new ToneRecipe { Length = 1f, Frequency = 441, Level = 1f, Decay = 0.1f });
        // Both windows last 441 samples, over four periods of the 100-sample wave, so each catches
        // a crest. The second starts 4410 samples later, which is 0.1 s or one time constant, and
        // e^-1 is about 0.37.
        var early = Peak(buffer, 0, 441);
        var later = Peak(buffer, 4410, 4851);
        Assert.InRange(later / early, 0.3f, 0.42f);
    }

    /// <summary>
    /// Clamps the range to the array and returns 0 when nothing is left in it, so an upper limit on
    /// the result also passes for an empty range.
    /// </summary>
    private static float Peak(float[] s, int from, int to)
    {
        var max = 0f;
        for (var i = Math.Max(0, from); i < Math.Min(s.Length, to); i++) max = MathF.Max(max, MathF.Abs(s[i]));
        return max;
    }

    /// <summary>
    /// Does not clamp: the range must lie inside the array and hold at least one sample, as an
    /// empty one gives NaN.
    /// </summary>
    private static float Rms(float[] s, int from, int to)
    {
        double sum = 0;
        for (var i = from; i < to; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / (to - from));
    }
}
