using System.Buffers;
using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Ui.Sound;

/// <summary>
/// Builds sounds by adding notes and noise bursts into a mono buffer, then shaping the whole. With
/// <c>wrap</c> a sound that runs past the end continues at the start, so a loop joins without a seam.
/// </summary>
public static class SoundSynth
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>
    /// Rounds up, so a fraction of a sample still gets a slot.
    /// </summary>
    public static float[] Buffer(float seconds, int rate) => new float[(int)MathF.Ceiling(seconds * rate)];

    public static void AddTone(float[] buffer, int rate, in ToneRecipe tone, bool wrap = false)
    {
        var count = (int)(tone.Length * rate);
        var first = (int)(tone.Start * rate);
        var partials = tone.Partials ?? [];
        // Slot 0 is the fundamental at full level; the overtones follow from slot 1.
        var n = partials.Length + 1;
        Span<float> phases = stackalloc float[n];
        Span<float> levels = stackalloc float[n];
        Span<float> muls = stackalloc float[n];
        Span<float> ratios = stackalloc float[n];
        (levels[0], ratios[0], muls[0]) = (1f, 1f, DecayStep(tone.Decay, rate));
        for (var p = 1; p < n; p++)
        {
            var partial = partials[p - 1];
            ratios[p] = partial.Ratio;
            // Overtones above what the rate can carry are left out rather than folded back.
            levels[p] = tone.Frequency * partial.Ratio < rate * 0.45f ? partial.Level : 0f;
            // A larger scale shortens the decay time: 0.12 s with a scale of 1.5 becomes 0.08 s.
            // The floor avoids dividing by zero.
            muls[p] = DecayStep(tone.Decay / MathF.Max(partial.DecayScale, 1e-3f), rate);
        }
        // An end frequency of 0 means no glide, giving a ratio of exactly 1, which the test below
        // relies on.
        var glideRatio = tone.FrequencyEnd > 0 ? tone.FrequencyEnd / tone.Frequency : 1f;
        var attackSamples = (int)(tone.Attack * rate);
        var releaseSamples = (int)(tone.Release * rate);
        if (glideRatio == 1f && tone.VibratoDepth <= 0)
        {
            AddSteady(buffer, rate, tone, first, count, wrap, ratios, levels, muls);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var index = Target(first + i, buffer.Length, wrap);
            // Indexes only rise, so once one falls past the end without wrap, the rest would too.
            if (index < 0) break;
            var t = i / (float)rate;
            var f = tone.Frequency;
            // The glide is even in musical pitch, not in hertz: 260 to 880 Hz passes about 478 Hz
            // halfway, then holds 880. A glide time of 0 uses the end pitch from the first sample.
            if (glideRatio != 1f)
                f *= MathF.Pow(glideRatio, tone.Glide > 0 ? MathF.Min(t / tone.Glide, 1f) : 1f);
            if (tone.VibratoDepth > 0)
                f *= 1f + tone.VibratoDepth * SineTable.Sin(t * tone.VibratoRate);
            var inc = f / rate;
            var s = 0f;
            var decaying = i >= attackSamples;
            for (var p = 0; p < n; p++)
            {
                // Phase is accumulated in turns rather than computed from t, so the wave stays
                // continuous while the pitch moves. Dropping the whole turns keeps it in the range
                // Wrapped expects.
                var ph = phases[p] + inc * ratios[p];
                ph -= (int)ph;
                phases[p] = ph;
                s += SineTable.Wrapped(ph) * levels[p];
                // Decay waits for the attack to finish, so the ramp rises to the full level.
                if (decaying) levels[p] *= muls[p];
            }
            buffer[index] += s * tone.Level * Shape(i, count, attackSamples, releaseSamples);
        }
    }

    /// <summary>
    /// A tone of fixed pitch, one partial at a time with a two-multiply resonator (an exactly decaying sine), then
    /// shaped by the attack and release into the buffer.
    /// </summary>
    private static void AddSteady(float[] buffer, int rate, in ToneRecipe tone, int first, int count, bool wrap,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels, ReadOnlySpan<float> muls)
    {
        var sum = ArrayPool<float>.Shared.Rent(count);
        // A rented array may hold old data and be longer than asked, so only the first count
        // entries are cleared and used.
        Array.Clear(sum, 0, count);
        // Capped at count because the attack loop below writes to sum without any other bound.
        var attack = Math.Min((int)(tone.Attack * rate), count);
        for (var p = 0; p < ratios.Length; p++)
        {
            if (levels[p] == 0f) continue;
            var w = Math.Tau * tone.Frequency * ratios[p] / rate;
            // Seeds the recurrence with the sine at one and two steps before zero, so the first
            // output is 0 and the second sin(w). Doubles keep rounding errors small, since each
            // sample is built from the last two.
            double y1 = -Math.Sin(w) * levels[p], y2 = -Math.Sin(2 * w) * levels[p];
            var c = 2 * Math.Cos(w);
            for (var i = 0; i < attack; i++)
            {
                var y = c * y1 - y2;
                y2 = y1;
                y1 = y;
                sum[i] += (float)y;
            }
            var r = (double)muls[p];
            // Scaling the two terms by r and r squared shrinks the sine by r per sample. With no
            // decay r is 1, and this matches the attack loop.
            var cr = c * r;
            var rr = r * r;
            for (var i = attack; i < count; i++)
            {
                var y = cr * y1 - rr * y2;
                y2 = y1;
                y1 = y;
                sum[i] += (float)y;
            }
        }
        var release = (int)(tone.Release * rate);
        for (var i = 0; i < count; i++)
        {
            var index = Target(first + i, buffer.Length, wrap);
            if (index < 0) break;
            buffer[index] += sum[i] * tone.Level * Shape(i, count, attack, release);
        }
        ArrayPool<float>.Shared.Return(sum);
    }

    public static void AddNoise(float[] buffer, int rate, in NoiseRecipe noise, bool wrap = false)
    {
        var count = (int)(noise.Length * rate);
        var first = (int)(noise.Start * rate);
        var source = new NoiseSource(noise.Seed);
        var filter = new StateVariableFilter(noise.Filter, noise.Q > 0 ? noise.Q : 0.7071f);
        var sweep = noise.CutoffEnd > 0 ? noise.CutoffEnd / noise.Cutoff : 1f;
        var mul = DecayStep(noise.Decay, rate);
        var level = 1f;
        var attackSamples = (int)(noise.Attack * rate);
        for (var i = 0; i < count; i++)
        {
            var index = Target(first + i, buffer.Length, wrap);
            if (index < 0) break;
            // The cutoff glides over the whole burst: 2600 to 320 Hz passes about 912 Hz halfway.
            // A constant cutoff skips the power.
            var cutoff = sweep == 1f ? noise.Cutoff : noise.Cutoff * MathF.Pow(sweep, i / (float)count);
            // The decay is applied after the filter, so it does not disturb the filter's running
            // state.
            var s = filter.Process(source.Next(), cutoff, rate) * level;
            if (i >= attackSamples) level *= mul;
            buffer[index] += s * noise.Level * Shape(i, count, attackSamples, (int)(noise.Release * rate));
        }
    }

    /// <summary>
    /// The loudness every sound is made at (LUFS, as <see cref="Loudness"/> measures it); the scenes' source volumes
    /// then set the mix.
    /// </summary>
    public const double ReferenceLoudness = -24;

    /// <summary>Scales the buffer to the loudness (LUFS); silence stays silent.</summary>
    public static void NormalizeLoudness(float[] buffer, int rate, double lufs)
    {
        var measured = Loudness.Integrated(buffer, rate);
        if (double.IsNegativeInfinity(measured)) return;
        var k = (float)Math.Pow(10, (lufs - measured) / 20);
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Scales the buffer so its loudest sample reaches the peak.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        // A silent buffer is left as it is, since there is no peak to divide by.
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Short raised-cosine fades at both ends, so the sound neither starts nor stops with a click.</summary>
    public static void FadeEdges(float[] buffer, int rate, float fadeIn, float fadeOut)
    {
        // Capped at the buffer length for very short sounds. A fade of 0 samples skips its loop,
        // so nothing is divided by zero; otherwise the outermost sample becomes exactly 0.
        var nIn = Math.Min(buffer.Length, (int)(fadeIn * rate));
        var nOut = Math.Min(buffer.Length, (int)(fadeOut * rate));
        for (var i = 0; i < nIn; i++)
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / nIn);
        for (var i = 0; i < nOut; i++)
            buffer[buffer.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / nOut);
    }

    /// <summary>
    /// Maps a running index to a buffer slot, or -1 when the sound should stop. With wrap, index
    /// 1010 in a buffer of 1000 lands on 10, even after several laps.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Target(int index, int length, bool wrap)
    {
        if (index < length) return index;
        return wrap ? index % length : -1;
    }

    /// <summary>
    /// The per-sample factor that brings the level to 1/e, about 37 percent, after decay seconds. A
    /// decay of 0 gives 1, a level that holds.
    /// </summary>
    private static float DecayStep(float decay, int rate) => decay > 0 ? MathF.Exp(-1f / (decay * rate)) : 1f;

    /// <summary>The smooth attack ramp and release fade at sample i of count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Shape(int i, int count, int attack, int release)
    {
        var a = 1f;
        if (i < attack)
        {
            var x = i / (float)attack;
            a = x * x * (3f - 2f * x);
        }
        // The last sample has fromEnd 0 and so a gain of 0. In a short sound where attack and
        // release overlap, the two gains multiply.
        var fromEnd = count - 1 - i;
        if (fromEnd < release)
        {
            var x = fromEnd / (float)release;
            a *= x * x * (3f - 2f * x);
        }
        return a;
    }
}
