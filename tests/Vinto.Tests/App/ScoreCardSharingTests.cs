/*
 * Shares a score card through a headless host with a fake screen capture and a fake clipboard,
 * then checks the report, the file on disk and the copied text. The pictures folder comes from an
 * environment variable, which belongs to the whole process: the constructor points it at a
 * temporary folder and Dispose puts the old value back.
 */
using Vinto.App.Sharing;
using Vinto.Engine;
using Vinto.Tests.Engine;

namespace Vinto.Tests.App;

/// <summary>Sharing saves the picture in the pictures folder and hands the message to the host's clipboard.</summary>
[Collection(PicturesFolderCollection.Name)]
public sealed class ScoreCardSharingTests : IDisposable
{
    private readonly TempFolder _pictures = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this still reads the value from
    /// before the change.
    /// </summary>
    private readonly string? _previous = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public ScoreCardSharingTests() => Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", _pictures.Path);

    public void Dispose()
    {
        // A null previous value removes the variable again, which restores the unset state.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", _previous);
        _pictures.Dispose();
    }

    /// <summary>
    /// Returns the same single pixel whatever area is asked for, enough for a real file to be
    /// written.
    /// </summary>
    private sealed class OnePixelCapture : IScreenCapture
    {
        public Sprite? CaptureCanvas(RectF area) => new("card", 1, 1, [255, 0, 0, 255]);
        public bool SaveScreenshot(string path) => false;
    }

    /// <summary>
    /// Acts as a host with or without a clipboard: when unavailable it records nothing and returns
    /// false, which the report must reflect.
    /// </summary>
    private sealed class RecordingClipboard(bool available) : IClipboard
    {
        public List<string> Texts { get; } = [];

        public bool SetText(string text)
        {
            if (available) Texts.Add(text);
            return available;
        }
    }

    [Theory]
    [InlineData(true, ShareReport.SavedAndCopied)]
    [InlineData(false, ShareReport.Saved)]
    public void The_picture_is_saved_and_the_message_goes_to_the_clipboard_where_there_is_one(bool clipboardAvailable, string told)
    {
        var clipboard = new RecordingClipboard(clipboardAvailable);
        var host = new HeadlessHost(new HostOptions { Capture = new OnePixelCapture(), Clipboard = clipboard }).Host;

        var report = ScoreCardSharing.Share(host, new RectF(0, 0, 10, 10), "classic", "I scored 1234 in Vinto");

        Assert.Equal(told, report.Key);
        // Only the beginning of the path is compared; the rest of the name is left open.
        Assert.StartsWith(Path.Combine(_pictures.Path, "Vinto", "classic-"), report.PicturePath, StringComparison.Ordinal);
        Assert.True(File.Exists(report.PicturePath));
        Assert.Equal(clipboardAvailable ? ["I scored 1234 in Vinto"] : [], clipboard.Texts);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PicturesFolderCollection
{
    /// <summary>Tests that set the process's pictures folder run alone.</summary>
    public const string Name = "pictures folder";
}
