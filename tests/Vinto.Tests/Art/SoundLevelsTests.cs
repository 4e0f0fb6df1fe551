/*
 * Measures the game's sounds from the samples that result once the source volume is applied.
 * AsPlayed renders the list from SoundSetup once, and Music and Effects split it by clip name for
 * the peak, loudness and loop tests. The last test starts both games and compares their audio
 * sources with the same list, which ties the measurements to what the scenes really play.
 */
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Art;

/// <summary>
/// Every sound as the device plays it (16-bit, at its source's volume), measured: no clipping, even with the music
/// under it; the effects about equally loud; the music under them; loops that join without a click.
/// </summary>
public class SoundLevelsTests
{
    /// <summary>
    /// Minus 1 dB as a linear amplitude: 10^(-1/20), about 0.891 of full scale.
    /// </summary>
    private static readonly double Ceiling = Math.Pow(10, -1 / 20.0);

    /// <summary>
    /// Rendered on first use and then shared by the tests, so the arrays must only be read.
    /// </summary>
    private static readonly Lazy<(SceneSound Sound, float[] Played)[]> AsPlayed = new(() =>
        SoundSetup.AllSounds().Select(s => (s, Pcm16.AsPlayed(s.Clip, s.Volume))).ToArray());

    /// <summary>
    /// Single throws unless exactly one clip has this name; a renamed music clip would otherwise be
    /// measured as an effect.
    /// </summary>
    private static (SceneSound Sound, float[] Played) Music =>
        AsPlayed.Value.Single(s => s.Sound.Clip.Name == "background_music");

    private static IEnumerable<(SceneSound Sound, float[] Played)> Effects =>
        AsPlayed.Value.Where(s => s.Sound.Clip.Name != "background_music");

    [Fact]
    public void No_sound_reaches_minus_1_dbfs_even_with_the_music_playing_under_it()
    {
        var music = Peak(Music.Played);
        Assert.True(music < Ceiling, $"the music peaks at {Db(music):0.0} dBFS");
        // Adding the peaks takes the worst case, where both fall on the same sample. An effect at
        // 0.6 over music at 0.3 makes 0.9 and fails, though each alone is under the ceiling.
        var over = Effects
            .Select(e => (e.Sound.Clip.Name, Peak: Peak(e.Played) + music))
            .Where(e => e.Peak >= Ceiling)
            .Select(e => $"{e.Name}: {Db(e.Peak):0.0} dBFS with the music")
            .ToList();
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    [Fact]
    public void The_effects_are_within_3_lu_of_each_other_and_the_music_sits_3_lu_under_the_quietest()
    {
        var loudness = Effects.ToDictionary(e => e.Sound.Clip.Name, e => Loudness.Integrated(e.Played, e.Sound.Clip.SampleRate));
        var table = string.Join("\n", loudness.Select(l => $"{l.Key}: {l.Value:0.0} LUFS"));
        // Comparing the extremes covers every pair. With effects from -20 to -17 LUFS this passes,
        // and the music must then be at -23 or lower.
        Assert.True(loudness.Values.Max() - loudness.Values.Min() <= 3, table);

        var music = Loudness.Integrated(Music.Played, Music.Sound.Clip.SampleRate);
        Assert.True(music <= loudness.Values.Min() - 3, $"music {music:0.0} LUFS\n{table}");
    }

    [Fact]
    public void Each_loop_runs_from_its_end_into_its_start_without_a_click()
    {
        var loops = AsPlayed.Value.Where(s => s.Sound.Loop).ToList();
        // Keeps the loop below from passing on an empty list.
        Assert.Contains(loops, s => s.Sound.Clip.Name == "background_music");
        foreach (var (sound, played) in loops)
        {
            // A two-hundredth of the sample rate is 5 ms of sound, 220 samples at 44100 Hz.
            var seam = LoopSeam.Of(played, sound.Clip.SampleRate / 200);
            Assert.True(seam.IsSmooth, $"{sound.Clip.Name}: {seam}");
        }
    }

    [Fact]
    public void The_scenes_sources_play_the_measured_sounds_at_the_measured_volumes()
    {
        var measured = SoundSetup.AllSounds().ToDictionary(s => s.Clip.Name);
        var found = new List<string>();
        // CheckSources is lazy, so its assertions run only as AddRange enumerates it, which has to
        // happen before the game is disposed.
        using (var classic = new ClassicGame())
            found.AddRange(CheckSources(classic.Host, measured));
        using (var time = new TimeChallengeGame())
            found.AddRange(CheckSources(time.Host, measured));

        // CheckSources rejects a source whose sound is not in the list; this catches the reverse,
        // a listed sound that no source plays. Distinct is needed because several sources may
        // share a clip.
        Assert.Equal(measured.Keys.Order(StringComparer.Ordinal), found.Distinct().Order(StringComparer.Ordinal));
    }

    private static IEnumerable<string> CheckSources(GameHost host, Dictionary<string, SceneSound> measured)
    {
        var sources = host.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components.OfType<AudioSource>()).ToList();
        Assert.NotEmpty(sources);
        foreach (var source in sources)
        {
            var clip = Assert.IsType<AudioClip>(source.Clip);
            Assert.True(measured.TryGetValue(clip.Name, out var sound), $"{source.GameObject.Name} plays {clip.Name}, which is not measured");
            // A matching name is not enough: the source must hold the very clip that was measured.
            Assert.Same(sound.Clip, clip);
            Assert.Equal(sound.Volume, source.Volume);
            Assert.Equal(sound.Loop, source.Loop);
            yield return clip.Name;
        }
    }

    private static IEnumerable<GameObject> Descendants(GameObject root) =>
        root.Transform.Children.SelectMany(child => Descendants(child.GameObject)).Prepend(root);

    /// <summary>
    /// Takes the absolute value, so a trough of -0.9 counts as 0.9. An empty array throws.
    /// </summary>
    private static double Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// The inverse of the step in Ceiling: 0.5 gives about -6.0 dB, and silence gives negative
    /// infinity.
    /// </summary>
    private static double Db(double linear) => 20 * Math.Log10(linear);
}
