using Vinto.Engine;

namespace Vinto.Ui.Sound;

/// <summary>
/// The warning of Time challenge's last ten seconds: a clock's tick and tock, one second long, made to be played
/// looping (the second ends in silence, so the loop joins without a seam).
/// </summary>
public static class CountdownSound
{
    public const string Name = "last_10_sec_countdown_sound";

    private const int Rate = SoundSynth.EffectRate;

    private static readonly Lazy<AudioClip> _clip = new(() => new AudioClip(Name, Build(), Rate));

    public static AudioClip Clip => _clip.Value;

    public static float[] Build()
    {
        var b = SoundSynth.Buffer(1f, Rate);
        Click(b, 0.002f, 2750, 1f, 41);
        Click(b, 0.502f, 2050, 0.8f, 43);
        SoundSynth.FadeEdges(b, Rate, 0.001f, 0.01f);
        SoundSynth.NormalizeLoudness(b, Rate, SoundSynth.ReferenceLoudness);
        return b;
    }

    /// <summary>A short wooden click of the escapement: a ringing body, a low knock and a burst of contact noise.</summary>
    private static void Click(float[] b, float start, float pitch, float level, uint seed)
    {
        SoundSynth.AddNoise(b, Rate, new NoiseRecipe
        {
            Start = start, Length = 0.01f, Level = 0.5f * level, Decay = 0.0018f, Release = 0.003f,
            Filter = FilterKind.BandPass, Cutoff = pitch * 1.3f, Q = 2f, Seed = seed,
        });
        Ring(b, start, pitch, 0.012f, 0.55f * level);
        Ring(b, start, pitch * 1.9f, 0.006f, 0.2f * level);
        Ring(b, start + 0.001f, 420, 0.04f, 0.3f * level);
    }

    private static void Ring(float[] b, float start, float freq, float decay, float level) =>
        SoundSynth.AddTone(b, Rate, new ToneRecipe
        {
            Start = start, Length = decay * 7f, Frequency = freq, Level = level, Attack = 0.0006f, Decay = decay,
            Release = decay * 2f,
        });
}
