namespace Vinto.Engine;

/// <summary>
/// Loudness of a mono signal as ITU-R BS.1770-4 measures it: K-weighted (a high shelf and a low cut), mean square
/// over 400 ms blocks that overlap by 75 %, gated at -70 LUFS and then at 10 LU below the ungated level.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>
    /// Integrated loudness in LUFS; negative infinity when nothing passes the gates. A signal shorter than one block
    /// is measured as if silence followed it to the block's end.
    /// </summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = BlockPowers(samples, sampleRate);
        var loud = blocks.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>The largest absolute sample in dBFS (full scale is 1); negative infinity for silence.</summary>
    public static double PeakDbfs(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return 20 * Math.Log10(peak);
    }

    /// <summary>The two stages of the K-weighting filter, with the standard's 48 kHz response at any rate.</summary>
    private static (Biquad Shelf, Biquad LowCut) Filters(int sampleRate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        var q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = new Biquad(
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var lowCut = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        return (shelf, lowCut);
    }

    /// <summary>
    /// The mean square of each 400 ms block, the blocks 100 ms apart: the K-weighted energy is summed per 100 ms step
    /// and each block adds four steps, so no copy of the signal is kept.
    /// </summary>
    private static List<double> BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        var (shelf, lowCut) = Filters(sampleRate);
        var step = (int)Math.Round(BlockSeconds / 4 * sampleRate);
        var steps = new List<double>();
        var sum = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var z = lowCut.Process(shelf.Process(samples[i]));
            sum += z * z;
            if ((i + 1) % step != 0) continue;
            steps.Add(sum);
            sum = 0;
        }
        if (steps.Count < 4)
        {
            // A short sound: its last part and the silence after it fill one block.
            steps.Add(sum);
            while (steps.Count < 4) steps.Add(0);
        }
        var powers = new List<double>();
        for (var j = 0; j + 4 <= steps.Count; j++)
            powers.Add((steps[j] + steps[j + 1] + steps[j + 2] + steps[j + 3]) / (4.0 * step));
        return powers;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>A second-order filter section (direct form I), normalised so a0 is 1.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Process(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
