/*
 * Runs the program's command line inside the test process, with string writers in place of the
 * console, and checks the exit code, both text streams and the files written. Each test goes
 * through Run, which builds the app, passes the arguments and returns the three results. Usage
 * errors are table rows checked by one theory, while the icon and sounds tests write into a
 * temporary folder and read the bytes back at fixed header offsets.
 */
using Vinto.Desktop;
using Vinto.Desktop.CommandLine;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Desktop;

/// <summary>The program's command line as a player types it, without opening a window.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Returns both streams whole, so a test can also assert that one of them stayed empty.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.CreateApp().Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row pairs arguments with a fragment that the message must contain, not the full
    /// message. The date rows cover separate cases: 2027-02-30 has the right form but is no
    /// calendar day, 5.1.2027 has the wrong form, and 9999-01-01 is a real day later than today.
    /// </summary>
    public static TheoryData<string[], string> UsageErrors => new()
    {
        { ["--fullscreen"], "unknown option '--fullscreen'" },
        { ["-v"], "unknown option '-v'" },
        { ["dance"], "'dance' is not a command" },
        { ["--frames"], "--frames needs a value (N)" },
        { ["--frames", "ten"], "--frames needs a whole number, not 'ten'" },
        { ["--seed", "1", "--seed", "2"], "--seed is given more than once" },
        { ["--mode", "arcade"], "--mode must be one of" },
        { ["--mode", "daily", "--date", "2027-02-30"], "--date needs a day written YYYY-MM-DD, such as 2027-01-05, not '2027-02-30'" },
        { ["--mode", "daily", "--date", "5.1.2027"], "--date needs a day written YYYY-MM-DD" },
        { ["--mode", "daily", "--date", "9999-01-01"], "--date 9999-01-01 is after today" },
        { ["--date", "2027-01-05"], "--date goes with --mode daily" },
        { ["--mode", "classic", "--date", "2027-01-05"], "--date goes with --mode daily" },
        { ["play", "extra"], "unexpected argument 'extra'" },
        { ["save"], "expected 'save inspect FILE' or 'save encode JSON FILE'" },
        { ["icon"], "expected 'icon FILE'" },
        { ["icon", "a.png", "--size", "8"], "--size" },
        { ["replay", "a.json", "--headless", "--speed", "2"], "--speed is for the window" },
        { ["replay", "a.json", "--speed", "fast"], "--speed expects a number from 0.1 to 100, not 'fast'" },
        { ["sounds"], "expected 'sounds DIR'" },
        { ["sounds", "/nonexistent-vinto-folder"], "the folder /nonexistent-vinto-folder does not exist" },
    };

    [Theory]
    [MemberData(nameof(UsageErrors))]
    public void A_wrong_command_line_exits_2_with_a_message_and_a_pointer_to_help(string[] args, string message)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        // The complaint belongs on the error stream alone, so output sent on to a file or another
        // program stays free of it.
        Assert.Empty(output);
        Assert.StartsWith("vinto: ", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // The pointer to help must come last, after the message. The line end is the platform's,
        // as StringWriter writes it.
        Assert.EndsWith("Try 'vinto --help'." + Environment.NewLine, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--help" }, new[] { "--data-dir DIR", "--frames N", "--screenshot FILE", "icon", "replay" })]
    [InlineData(new[] { "icon", "--help" }, new[] { "vinto icon FILE [--size N]", "--size N" })]
    public void Help_lists_the_commands_and_options_and_exits_0(string[] args, string[] mentioned)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Empty(error);
        foreach (var text in mentioned) Assert.Contains(text, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_program_and_its_version_number()
    {
        var (code, output, error) = Run("--version");

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Empty(error);
        Assert.Matches(@"^vinto \d+\.\d+\.\d+\r?\n$", output);
        // A .NET version text can carry build metadata after a plus sign, as in 1.2.3+abc; none of
        // it may reach the player.
        Assert.DoesNotContain("+", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row gives no --size and so fixes the default of 256.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 256)]
    [InlineData(new[] { "--size", "16" }, 16)]
    [InlineData(new[] { "--size", "1024" }, 1024)]
    public void Icon_writes_a_square_png_of_the_size_asked_for(string[] sizeArgs, int size)
    {
        using var folder = new TempFolder();
        var file = folder.File("icon.png");

        var (code, output, _) = Run(["icon", file, .. sizeArgs]);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains($"({size}x{size})", output, StringComparison.Ordinal);
        var png = File.ReadAllBytes(file);
        // The first four bytes of the PNG signature.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG starts with an 8-byte signature, then the length and type of the IHDR chunk at 4
        // bytes each, so the width stands at offset 16 and the height at 20, both big-endian.
        Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [Fact]
    public void Sounds_writes_each_sound_as_played_into_a_wav_and_prints_its_levels()
    {
        using var folder = new TempFolder();

        var (code, output, error) = Run("sounds", folder.Path);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Empty(error);
        foreach (var sound in Vinto.Scenes.SoundSetup.AllSounds())
        {
            var wav = File.ReadAllBytes(folder.File(sound.Clip.Name + ".wav"));
            // The expected samples are worked out with the sound's volume applied, because the
            // file must hold the sound as played and not the raw clip.
            var pcm = Vinto.Engine.Pcm16.From(Vinto.Engine.Pcm16.AsPlayed(sound.Clip, sound.Volume));
            // A 44-byte WAV header, then two bytes per sample: 1000 samples make 2044 bytes.
            Assert.Equal(44 + 2 * pcm.Length, wav.Length);
            Assert.Equal(sound.Clip.SampleRate, System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
            // Tuples compare by magnitude first and index second, so a tie picks the later sample.
            // The cast to int matters because Math.Abs throws on the smallest short. The loudest
            // sample is compared since a silent one would match even in a file of zeros.
            var loudest = pcm.Select((v, i) => (Math.Abs((int)v), i)).Max().i;
            Assert.Equal(pcm[loudest], System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * loudest)));
            Assert.Contains($"| {sound.Clip.Name}", output, StringComparison.Ordinal);
        }
        Assert.Contains("background_music: step across the seam", output, StringComparison.Ordinal);
        // The printed report marks a bad seam with these words, so their absence is the check on
        // the loop.
        Assert.DoesNotContain("NOT SMOOTH", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_icon_that_cannot_be_written_exits_1_and_says_where()
    {
        // A device is never replaced by a picture, whoever runs the program.
        const string file = "/dev/full";

        // On Linux a write to this device fails as if the disk were full, for root too, whereas a
        // read-only folder would not stop root.
        var (code, _, error) = Run("icon", file);

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains($"the icon could not be written to {file}", error, StringComparison.Ordinal);
    }
}
