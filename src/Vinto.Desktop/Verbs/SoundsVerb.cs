/*
 * Scales each sound from SoundSetup by its volume once, and takes the WAV file, the printed levels
 * and the loop check from that one buffer, so they describe the same signal. Run checks its
 * arguments before it prints anything, then handles the sounds one by one: file first, table row
 * second. Seam lines for looping sounds are gathered on the way and printed last.
 */
using System.Globalization;
using Vinto.Desktop.CommandLine;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Desktop.Verbs;

/// <summary>
/// "sounds DIR": writes every sound the scenes play into DIR as a WAV file, as the sound device is given it (16-bit, at
/// its source's volume), and prints each one's peak and loudness and the music's loop seam (for developers).
/// </summary>
internal sealed class SoundsVerb : IVerb
{
    public string Name => "sounds";
    public string Usage => "vinto sounds DIR";
    public string Summary => "Writes every sound as played into DIR as WAV files and prints their levels (for developers).";
    public IReadOnlyList<OptionDefinition> Options { get; } = [];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        // Matches exactly one positional; none, or two or more, is a usage error.
        if (arguments.Positionals is not [var folder])
            throw new UsageException("expected 'sounds DIR' with the folder to write the sounds to");
        if (!Directory.Exists(folder))
            throw new UsageException($"the folder {folder} does not exist; no folder is made for it");
        // Keeps the decimal point in the figures whatever the machine's language: 0.5 prints as
        // 0.50, not 0,50.
        var invariant = CultureInfo.InvariantCulture;
        output.WriteLine("| Sound | Volume | Length (s) | Peak (dBFS) | Loudness (LUFS) |");
        output.WriteLine("|---|---:|---:|---:|---:|");
        // Held back until the loop ends, since a line printed between rows would break the
        // Markdown table.
        var seams = new List<string>();
        foreach (var sound in SoundSetup.AllSounds())
        {
            var clip = sound.Clip;
            var played = Pcm16.AsPlayed(clip, sound.Volume);
            var file = Path.Combine(folder, clip.Name + ".wav");
            try
            {
                AtomicFile.WriteAllBytes(file, WavFile.Encode(Pcm16.From(played), clip.SampleRate));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The first failed write ends the run: files and rows already written stay, and no
                // seam lines are printed.
                error.WriteLine($"vinto: {file} could not be written: {e.Message}");
                return ExitCodes.Failure;
            }
            output.WriteLine(string.Format(invariant, "| {0}{1} | {2:0.00} | {3:0.000} | {4:0.0} | {5:0.0} |", clip.Name,
                sound.Loop ? " (loops)" : "", sound.Volume, clip.Length, Loudness.PeakDbfs(played),
                Loudness.Integrated(played, clip.SampleRate)));
            if (sound.Loop)
            {
                // A 200th of a second is the 5 ms named in the text below; at 44100 Hz the integer
                // division gives 220 samples.
                var seam = LoopSeam.Of(played, clip.SampleRate / 200);
                seams.Add(string.Format(invariant,
                    "{0}: step across the seam {1:0.00000}, largest step in the loop {2:0.00000}, within 5 ms of the seam {3:0.00000}; bend across the seam {4:0.00000}, within 5 ms {5:0.00000}{6}",
                    clip.Name, seam.SeamStep, seam.LargestStep, seam.NearbyStep, seam.SeamBend, seam.NearbyBend,
                    seam.IsSmooth ? "" : " (NOT SMOOTH)"));
            }
        }
        output.WriteLine();
        foreach (var line in seams)
            output.WriteLine(line);
        return ExitCodes.Ok;
    }
}
