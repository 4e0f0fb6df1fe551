/*
 * Runs the program as a separate process with output or input paths that cannot be used, and
 * checks its exit code and printed message. Each test works in a temporary folder that is made per
 * test instance and deleted with its contents in Dispose.
 */
namespace Vinto.Tests.EndToEnd;

/// <summary>Commands that write a file refuse a folder that does not exist, rather than making it unasked.</summary>
public sealed class OutputFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vinto-output-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("icon", "{0}")]
    [InlineData("save", "encode|{1}|{0}")]
    [InlineData("play", "--frames|1|--screenshot|{0}")]
    public void A_file_in_a_missing_folder_is_refused_and_no_folder_is_made(string verb, string arguments)
    {
        var missing = Path.Combine(_folder, "no", "such", "x.out");
        var json = Path.Combine(_folder, "x.json");
        File.WriteAllText(json, "{}");
        // The pipe separates arguments after the paths are filled in, so "encode|{1}|{0}" with
        // verb "save" gives four arguments: save, encode, the existing x.json, the missing x.out.
        var args = new[] { verb }.Concat(string.Format(System.Globalization.CultureInfo.InvariantCulture, arguments, missing, json).Split('|')).ToArray();

        using var run = GameProcess.Start(null, _folder, args);

        Assert.Equal(2, run.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains("does not exist; no folder is made", run.Output);
        // Checks the outermost missing folder, so even a partly made path fails the test.
        Assert.False(Directory.Exists(Path.Combine(_folder, "no")));
    }

    [Fact]
    public void Save_inspect_of_a_folder_says_it_is_a_folder()
    {
        using var run = GameProcess.Start(null, _folder, "save", "inspect", _folder);

        Assert.NotEqual(0, run.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains("it is a folder, not a file", run.Output);
    }
}
