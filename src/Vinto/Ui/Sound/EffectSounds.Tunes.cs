/*
 * Builds the sample buffers for merging, trashing, game over, coins, levelling up and the opening
 * safe. Each public method allocates a buffer of fixed length, mixes layers of tone and noise into
 * it at offsets in seconds, and hands it to Finish, which fades the edges and evens the loudness.
 * Levels therefore set only the balance of layers within one sound, not how loud it is beside the
 * others. GameSounds passes these methods to its clips and may run them in parallel, so they share
 * nothing but the read-only overtones.
 */
namespace Vinto.Ui.Sound;

internal static partial class EffectSounds
{
    private static readonly Partial[] _soft = [new(2f, 0.25f, 1.5f), new(3f, 0.08f, 2f)];

    /// <summary>A merge: a bubbly pop that sweeps upwards, and a second smaller bubble after it.</summary>
    public static float[] Merge()
    {
        var b = SoundSynth.Buffer(0.42f, Rate);
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Length = 0.02f, Level = 0.3f, Decay = 0.004f, Release = 0.006f, Filter = FilterKind.BandPass,
            Cutoff = 1500, Q = 1.5f, Seed = 3,
        });
        // A sweep lasts four times its decay, so this one ends at 0.36 s, the second at 0.295 s
        // and the tone below at 0.40 s, all inside the 0.42 s buffer.
        Sweep(b, 0f, 260, 880, 0.11f, 0.09f, 0.8f);
        Sweep(b, 0.055f, 620, 1450, 0.08f, 0.06f, 0.45f);
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = 0.07f, Length = 0.33f, Frequency = 1760, FrequencyEnd = 2100, Glide = 0.2f, Level = 0.12f,
            Attack = 0.02f, Decay = 0.12f, Release = 0.05f,
        });
        return Finish(b);
    }

    /// <summary>A paper ball thrown away: crackles over a noise whoosh that falls in pitch.</summary>
    public static float[] Trash()
    {
        var b = SoundSynth.Buffer(0.62f, Rate);
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Length = 0.6f, Level = 0.5f, Attack = 0.04f, Decay = 0.16f, Release = 0.12f, Filter = FilterKind.BandPass,
            Cutoff = 2600, CutoffEnd = 320, Q = 1.1f, Seed = 9,
        });
        // The crackles take their draws from this one seeded source in a fixed order; adding or
        // moving a draw changes every later crackle.
        var noise = new NoiseSource(1234);
        for (var i = 0; i < 26; i++)
        {
            // The product of two draws crowds the crackles towards the start: 0.5 and 0.5 give
            // 0.09 s, where a single draw would give 0.18 s.
            var at = noise.Unit() * noise.Unit() * 0.36f;
            SoundSynth.AddNoise(b, Rate, new NoiseRecipe
            {
                Start = at, Length = 0.004f + 0.006f * noise.Unit(), Level = 0.25f + 0.45f * noise.Unit(),
                Decay = 0.002f, Release = 0.002f, Filter = FilterKind.HighPass, Cutoff = 1800 + 2500 * noise.Unit(),
                Seed = (uint)(100 + i),
            });
        }
        return Finish(b);
    }

    /// <summary>A short descending phrase ending on a long, slightly wavering low note.</summary>
    public static float[] GameOver()
    {
        var b = SoundSynth.Buffer(1.45f, Rate);
        float[] notes = [523.25f, 392f, 311.13f];
        for (var i = 0; i < notes.Length; i++)
            Pluck(b, i * 0.2f, notes[i], 0.24f, 0.5f, 0f);
        // Starts one 0.2 s step after the third note and ends at 1.44 s, just inside the buffer; a
        // longer note needs a longer buffer.
        Pluck(b, 0.6f, 261.63f, 0.4f, 0.84f, 0.006f);
        return Finish(b);
    }

    /// <summary>A bright two-note ding.</summary>
    public static float[] GainCoin()
    {
        var b = SoundSynth.Buffer(0.62f, Rate);
        Bell(b, 0f, 987.77f, 0.06f, 0.6f);
        Bell(b, 0.075f, 1318.51f, 0.16f, 0.8f);
        return Finish(b);
    }

    /// <summary>A quick rising arpeggio over a soft upward glide.</summary>
    public static float[] LevelUp()
    {
        var b = SoundSynth.Buffer(1.1f, Rate);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f, 1318.51f];
        // The last note starts at 0.28 s with the longer decay; Bell would let it ring 1.32 s but
        // cuts it to the 0.82 s left.
        for (var i = 0; i < notes.Length; i++)
            Bell(b, i * 0.07f, notes[i], i == notes.Length - 1 ? 0.22f : 0.12f, 0.55f);
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Length = 0.6f, Frequency = 262, FrequencyEnd = 523, Glide = 0.35f, Level = 0.2f, Attack = 0.05f,
            Decay = 0.25f, Release = 0.1f, Partials = _soft,
        });
        return Finish(b);
    }

    /// <summary>The safe opens: a low clunk of the bolt, then a rising chime.</summary>
    public static float[] SafeOpening()
    {
        var b = SoundSynth.Buffer(1.45f, Rate);
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Length = 0.4f, Frequency = 105, FrequencyEnd = 68, Glide = 0.15f, Level = 0.9f, Attack = 0.002f,
            Decay = 0.09f, Release = 0.05f, Partials = [new(2.1f, 0.3f, 2f)],
        });
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Length = 0.07f, Level = 0.6f, Decay = 0.018f, Release = 0.02f, Filter = FilterKind.LowPass, Cutoff = 700,
            Seed = 17,
        });
        Mode(b, 0.004f, 760, 0.05f, 0.18f);
        // The chime enters while the bolt's tone, 0.4 s long, is still fading; Bell cuts all three
        // notes at the buffer's end.
        Bell(b, 0.3f, 783.99f, 0.22f, 0.4f);
        Bell(b, 0.39f, 1046.5f, 0.24f, 0.4f);
        Bell(b, 0.48f, 1567.98f, 0.3f, 0.45f);
        return Finish(b);
    }

    /// <summary>
    /// Unlike Bell, this doesn't shorten the tone to the buffer, so the caller must leave room for
    /// four decays after the start.
    /// </summary>
    private static void Sweep(float[] b, float start, float from, float to, float glide, float decay, float level) =>
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = start, Length = decay * 4f, Frequency = from, FrequencyEnd = to, Glide = glide, Level = level,
            Attack = 0.003f, Decay = decay, Release = 0.03f, Partials = [new(2f, 0.18f, 1.5f)],
        });

    /// <summary>
    /// The length is given apart from the decay and isn't clipped here; a vibrato of 0 keeps the
    /// pitch steady.
    /// </summary>
    private static void Pluck(float[] b, float start, float freq, float decay, float length, float vibrato) =>
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = start, Length = length, Frequency = freq, Level = 0.6f, Attack = 0.012f,
            Decay = decay, Release = 0.12f, VibratoDepth = vibrato, VibratoRate = 5f, Partials = _soft,
        });
}
