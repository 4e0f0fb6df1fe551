using System.Buffers.Binary;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>The measures the sounds are checked with: loudness, the seam of a loop, and the samples a device is given.</summary>
public class AudioMeasureTests
{
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    [InlineData(22050)]
    public void A_full_scale_997_hz_sine_reads_minus_3_lufs_at_any_rate(int rate)
    {
        var sine = Tone(rate, (3, 0));

        Assert.Equal(-3.01, Loudness.Integrated(sine, rate), 0.05);
        Assert.Equal(0, Loudness.PeakDbfs(sine), 0.01);
    }

    /// <summary>
    /// The gating cases of EBU Tech 3341 (2 and 3 channels' sines there; one channel here, so each reads 3 LU lower):
    /// quiet parts 13 LU under the loud one and parts under -70 LUFS leave the reading at the loud part.
    /// </summary>
    public static TheoryData<(double Seconds, double Dbfs)[], double> GatingCases => new()
    {
        { [(20, -23)], -26.01 },
        { [(20, -33)], -36.01 },
        { [(10, -36), (60, -23), (10, -36)], -26.01 },
        { [(10, -72), (10, -36), (60, -23), (10, -36), (10, -72)], -26.01 },
    };

    [Theory]
    [MemberData(nameof(GatingCases))]
    public void Quiet_parts_and_silence_are_gated_out_of_the_integrated_loudness((double Seconds, double Dbfs)[] parts, double lufs)
    {
        const int rate = 48000;
        Assert.Equal(lufs, Loudness.Integrated(Tone(rate, parts), rate), 0.1);
    }

    [Fact]
    public void A_sound_shorter_than_a_block_counts_its_energy_over_the_block()
    {
        const int rate = 48000;
        var burst = Tone(rate, (0.1, 0));
        Assert.Equal(-3.01 - 6.02, Loudness.Integrated(burst, rate), 0.1);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[rate], rate));
    }

    /// <summary>Whole cycles join smoothly; a quarter cycle over jumps at the seam; half a cycle over turns sharply there.</summary>
    [Theory]
    [InlineData(100.0, true, false)]
    [InlineData(100.25, false, true)]
    [InlineData(100.5, false, false)]
    public void A_loop_is_smooth_only_when_its_end_runs_on_into_its_start(double cycles, bool smooth, bool jumps)
    {
        var loop = new float[4410];
        for (var i = 0; i < loop.Length; i++)
            loop[i] = 0.5f * MathF.Sin((float)(2 * Math.PI * cycles * i / loop.Length));

        var seam = LoopSeam.Of(loop, 50);

        Assert.True(smooth == seam.IsSmooth, $"{seam}");
        Assert.True(jumps == seam.SeamStep > 5 * seam.NearbyStep, $"{seam}");
        Assert.True(smooth || seam.SeamBend > 5 * seam.NearbyBend, $"{seam}");
    }

    [Fact]
    public void A_clip_is_played_as_16_bit_samples_scaled_by_its_volume_and_written_so()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -1f, 1.5f, float.NaN], 8000);

        Assert.Equal([0, 16384, -32767, 32767, 0], Pcm16.From(clip.Samples));
        var played = Pcm16.AsPlayed(clip, 0.5f);
        Assert.Equal(0.25f, played[1], 0.0001f);
        Assert.Equal(-0.5f, played[2], 0.0001f);

        var wav = WavFile.Encode(Pcm16.From(played), clip.SampleRate);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(-16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 4)));
    }

    /// <summary>A 997 Hz sine in parts of the given length and level, at full scale 0 dBFS.</summary>
    private static float[] Tone(int rate, params (double Seconds, double Dbfs)[] parts)
    {
        var total = parts.Sum(p => (int)(p.Seconds * rate));
        var samples = new float[total];
        var at = 0;
        foreach (var (seconds, dbfs) in parts)
        {
            var amplitude = Math.Pow(10, dbfs / 20);
            for (var end = at + (int)(seconds * rate); at < end; at++)
                samples[at] = (float)(amplitude * Math.Sin(2 * Math.PI * 997 * at / rate));
        }
        return samples;
    }
}
