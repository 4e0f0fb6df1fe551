namespace Vinto.Engine;

/// <summary>
/// The 16-bit samples a sound device is given for a clip, and the clip as the device then plays it at a volume.
/// The backend converts with <see cref="From"/>, so what is measured here is what is heard.
/// </summary>
public static class Pcm16
{
    /// <summary>Rounds each sample to 16 bits; samples beyond [-1, 1] are clipped and NaN becomes silence.</summary>
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    /// <summary>The clip's 16-bit samples scaled by the volume, as the mixer scales a playing sound.</summary>
    public static float[] AsPlayed(AudioClip clip, float volume)
    {
        var pcm = From(clip.Samples);
        var played = new float[pcm.Length];
        var k = Math.Clamp(volume, 0f, 1f) / short.MaxValue;
        for (var i = 0; i < pcm.Length; i++)
            played[i] = pcm[i] * k;
        return played;
    }
}
