namespace Vinto.Ui.Sound;

/// <summary>The sound effects, each built fresh into a buffer at <see cref="SoundSynth.EffectRate"/>.</summary>
internal static partial class EffectSounds
{
    private const int Rate = SoundSynth.EffectRate;

    /// <summary>Overtones of a small bell: bright, with the upper ones dying first.</summary>
    private static readonly Partial[] _bell = [new(2f, 0.35f, 1.6f), new(3f, 0.12f, 2.2f), new(4.16f, 0.08f, 3f)];

    /// <summary>A soft wooden tap: three quickly damped body modes and a tiny click of contact.</summary>
    public static float[] PlacingBlock()
    {
        var b = SoundSynth.Buffer(0.2f, Rate);
        Mode(b, 0, 470, 0.032f, 0.6f, 400);
        Mode(b, 0, 1180, 0.02f, 0.3f);
        Mode(b, 0, 2330, 0.01f, 0.12f);
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Length = 0.012f, Level = 0.35f, Decay = 0.002f, Release = 0.004f, Filter = FilterKind.BandPass,
            Cutoff = 2600, Q = 1.2f, Seed = 11,
        });
        return Finish(b);
    }

    /// <summary>A light click.</summary>
    public static float[] MenuClick()
    {
        var b = SoundSynth.Buffer(0.08f, Rate);
        Mode(b, 0, 1900, 0.011f, 0.5f);
        Mode(b, 0, 3700, 0.005f, 0.2f);
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Length = 0.006f, Level = 0.3f, Decay = 0.0015f, Release = 0.002f, Filter = FilterKind.HighPass,
            Cutoff = 3000, Seed = 5,
        });
        return Finish(b);
    }

    /// <summary>One turn of the safe's dial: a sharp metal click with the pawl settling after it.</summary>
    public static float[] LockTurnOnce()
    {
        var b = SoundSynth.Buffer(0.2f, Rate);
        LockClick(b, 0f, 1f, 1f, 21);
        return Finish(b);
    }

    /// <summary>Several turns in a row: a ratchet of clicks, each a little different.</summary>
    public static float[] LockTurnMore()
    {
        var b = SoundSynth.Buffer(0.5f, Rate);
        var noise = new NoiseSource(77);
        for (var i = 0; i < 6; i++)
        {
            var start = i * 0.064f + noise.Next() * 0.006f + 0.002f;
            LockClick(b, start, 1f + noise.Next() * 0.05f, 0.75f + 0.25f * noise.Unit(), (uint)(31 + i));
        }
        return Finish(b);
    }

    private static void LockClick(float[] b, float start, float pitch, float level, uint seed)
    {
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Start = start, Length = 0.006f, Level = 0.55f * level, Decay = 0.0012f, Release = 0.002f,
            Filter = FilterKind.HighPass, Cutoff = 4200, Seed = seed,
        });
        Mode(b, start, 2900 * pitch, 0.012f, 0.4f * level);
        Mode(b, start + 0.0007f, 4700 * pitch, 0.005f, 0.22f * level);
        Mode(b, start + 0.0015f, 190 * pitch, 0.045f, 0.3f * level);
        Mode(b, start + 0.0025f, 1250 * pitch, 0.025f, 0.12f * level);
        Mode(b, start + 0.019f, 3300 * pitch, 0.006f, 0.3f * level);
    }

    /// <summary>A damped sine: one ringing mode of a struck body, optionally dropping in pitch.</summary>
    private static void Mode(float[] b, float start, float freq, float decay, float level, float freqEnd = 0) =>
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = start, Length = MathF.Min(decay * 7f, b.Length / (float)Rate - start), Frequency = freq,
            FrequencyEnd = freqEnd, Glide = decay * 3f, Level = level, Attack = 0.0008f, Decay = decay,
            Release = decay * 2f,
        });

    /// <summary>A bell-like note.</summary>
    private static void Bell(float[] b, float start, float freq, float decay, float level) =>
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = start, Length = MathF.Min(decay * 6f, b.Length / (float)Rate - start), Frequency = freq,
            Level = level, Attack = 0.002f, Decay = decay, Release = 0.03f, Partials = _bell,
        });

    private static float[] Finish(float[] b)
    {
        SoundSynth.FadeEdges(b, Rate, 0.0015f, 0.015f);
        SoundSynth.NormalizeLoudness(b, Rate, SoundSynth.ReferenceLoudness);
        return b;
    }
}
