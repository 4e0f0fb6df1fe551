namespace Vinto.Ui.Sound;

/// <summary>
/// The background music: eight bars at 80 beats a minute (24 s) of soft pads, a round bass and a plucked pentatonic
/// melody with an echo. Every note is written round the end of the loop, so the end joins the start seamlessly.
/// </summary>
internal static class MusicLoop
{
    private const int Rate = SoundSynth.MusicRate;
    private const float Beat = 0.75f;
    private const float Bar = Beat * 4;
    public const float Length = Bar * 8;
    /// <summary>How long before the first downbeat the loop begins.</summary>
    public const float Lead = 0.12f;

    private static readonly int[] _bass = [48, 45, 41, 43, 48, 40, 41, 43];

    private static readonly int[][] _pads =
    [
        [55, 59, 64, 67], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 67],
        [55, 59, 64, 67], [55, 59, 62, 64], [53, 57, 60, 64], [55, 59, 62, 65],
    ];

    // Eighth notes, 0 for a rest.
    private static readonly int[] _melody =
    [
        76, 0, 79, 0, 81, 79, 76, 0, 72, 0, 76, 0, 74, 72, 69, 0,
        69, 0, 72, 0, 74, 0, 76, 74, 74, 0, 0, 0, 71, 0, 67, 0,
        79, 0, 76, 0, 79, 81, 79, 0, 76, 0, 74, 0, 71, 0, 67, 0,
        69, 72, 0, 69, 72, 74, 0, 76, 74, 0, 0, 0, 0, 0, 0, 0,
    ];

    private static readonly Partial[] _pluck = [new(2f, 0.16f, 2f), new(3.01f, 0.07f, 3f), new(5.4f, 0.035f, 5f)];
    /// <summary>A second voice a few cents sharp, for a slow chorus, and a faint octave.</summary>
    private static readonly Partial[] _pad = [new(1.0036f, 1f), new(2.0018f, 0.1f)];
    private static readonly Partial[] _round = [new(2f, 0.3f, 1.5f)];

    public static float[] Build()
    {
        var pads = new float[(int)(Length * Rate)];
        for (var bar = 0; bar < _pads.Length; bar++)
        {
            foreach (var note in _pads[bar])
            {
                SoundSynth.AddTone(pads, Rate, new ToneRecipe
                {
                    Start = bar * Bar, Length = Bar + 1.1f, Frequency = Hz(note), Level = 0.06f, Attack = 0.9f,
                    Release = 1.4f, Partials = _pad,
                }, wrap: true);
            }
        }
        Swell(pads);

        var mix = new float[pads.Length];
        for (var bar = 0; bar < _bass.Length; bar++)
        {
            for (var half = 0; half < 2; half++)
            {
                SoundSynth.AddTone(mix, Rate, new ToneRecipe
                {
                    Start = bar * Bar + half * 2 * Beat, Length = 2 * Beat + 0.3f, Frequency = Hz(_bass[bar]),
                    Level = half == 0 ? 0.32f : 0.22f, Attack = 0.02f, Decay = 0.9f, Release = 0.3f, Partials = _round,
                }, wrap: true);
            }
        }

        var melody = new float[pads.Length];
        for (var step = 0; step < _melody.Length; step++)
        {
            if (_melody[step] == 0) continue;
            SoundSynth.AddTone(melody, Rate, new ToneRecipe
            {
                Start = step * Beat / 2, Length = 1.3f, Frequency = Hz(_melody[step]), Level = 0.26f, Attack = 0.004f,
                Decay = 0.42f, Release = 0.2f, Partials = _pluck,
            }, wrap: true);
        }
        var echoed = Echo(melody, (int)(Beat * 1.5f * Rate), 0.3f);

        for (var i = 0; i < mix.Length; i++)
            mix[i] += pads[i] + melody[i] + 0.35f * echoed[i];
        SoundSynth.NormalizeLoudness(mix, Rate, SoundSynth.ReferenceLoudness);
        return StartBeforeDownbeat(mix);
    }

    /// <summary>
    /// Starts the loop a moment before the first downbeat, in the soft tail of the last bar, so the seam lies where
    /// no note begins.
    /// </summary>
    private static float[] StartBeforeDownbeat(float[] mix)
    {
        var lead = (int)(Lead * Rate);
        var loop = new float[mix.Length];
        for (var i = 0; i < loop.Length; i++)
            loop[i] = mix[(i + mix.Length - lead) % mix.Length];
        return loop;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A slow rise and fall of the pads, two cycles a loop.</summary>
    private static void Swell(float[] pads)
    {
        for (var i = 0; i < pads.Length; i++)
            pads[i] *= 1f + 0.15f * SineTable.Wrapped(2f * i / pads.Length % 1f);
    }

    /// <summary>The echoes alone of a looping signal: a feedback delay run round the loop until it settles.</summary>
    private static float[] Echo(float[] dry, int delay, float feedback)
    {
        var n = dry.Length;
        var wet = new float[n];
        for (var pass = 0; pass < 4; pass++)
            for (var i = 0; i < n; i++)
            {
                var j = (i - delay + n) % n;
                wet[i] = feedback * (dry[j] + wet[j]);
            }
        return wet;
    }
}
