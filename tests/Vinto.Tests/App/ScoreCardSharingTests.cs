/*
 * Shares a plain red card from a headless host and checks the three results together: the report,
 * the one file in the folder and the text on the clipboard. It runs once with a working clipboard
 * and once with one that refuses, and the picture must be saved in both.
 */
using Vinto.App.Sharing;
using Vinto.Engine;
using Vinto.Tests.Engine;

namespace Vinto.Tests.App;

/// <summary>Sharing saves the picture in the host's pictures folder and hands the message to the host's clipboard.</summary>
public sealed class ScoreCardSharingTests : IDisposable
{
    private readonly TempFolder _pictures = new();

    public void Dispose() => _pictures.Dispose();

    private sealed class RecordingClipboard(bool available) : IClipboard
    {
        public List<string> Texts { get; } = [];

        /// <summary>
        /// Returns false and records nothing when unavailable, which the report has to pass on as
        /// Copied being false.
        /// </summary>
        public bool SetText(string text)
        {
            if (available) Texts.Add(text);
            return available;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_is_saved_and_the_message_goes_to_the_clipboard_where_there_is_one(bool clipboardAvailable)
    {
        var clipboard = new RecordingClipboard(clipboardAvailable);
        var host = new HeadlessHost(new HostOptions { Clipboard = clipboard }).Host;
        var folder = Path.Combine(_pictures.Path, "Vinto");
        // Set before sharing, so that the picture goes into the temporary folder.
        SharePlace.Of(host).Folder = folder;
        var card = host.CreateObject("Card");
        card.AddComponent<Image>().Color = new Color(1, 0, 0);

        var report = ScoreCardSharing.Share(host, card, new RectF(0, 0, 10, 10), "classic", "I scored 1234 in Vinto");

        Assert.Equal((ShareReport.Saved, folder, clipboardAvailable), (report.Key, report.Folder, report.Copied));
        var file = Assert.Single(Directory.GetFiles(folder));
        // Only the mode's prefix is checked; the rest of the name is left open.
        Assert.StartsWith("classic-", Path.GetFileName(file), StringComparison.Ordinal);
        Assert.Equal(clipboardAvailable ? ["I scored 1234 in Vinto"] : [], clipboard.Texts);
    }
}
