/*
 * Checks the two pure text functions behind sharing: the file name built from a prefix and a time,
 * and the shortening of a path for display.
 */
using Vinto.App.Sharing;

namespace Vinto.Tests.App;

/// <summary>What the shared score card is called and how its path is shown on the panel.</summary>
public sealed class ShareNamingTests
{
    [Fact]
    public void The_picture_is_named_for_the_game_and_the_local_minute()
    {
        // The seconds are dropped, not rounded: 15:30:59 becomes 1530. The hour is the one at the
        // given offset, not 14 as in UTC.
        var now = new DateTimeOffset(2026, 12, 25, 15, 30, 59, TimeSpan.FromHours(1));
        Assert.Equal("vinto-score-2026-12-25-1530.png", ScoreCardSharing.PictureFileName("vinto-score", now));
    }

    [Theory]
    [InlineData("/home/ann/Pictures/Vinto/vinto-score-2026-12-25-1530.png", 60, "/home/ann/Pictures/Vinto/vinto-score-2026-12-25-1530.png")]
    [InlineData("/home/annabelle-maria/Pictures/Vinto/vinto-score-2026-12-25-1530.png", 44, "/home/annab…/vinto-score-2026-12-25-1530.png")]
    [InlineData("/a/very/long/folder/name/vinto-score-2026-12-25-1530-12.png", 20, "vinto-score-2026-12-25-1530-12.png")]
    public void A_long_path_loses_the_middle_of_its_folder_and_keeps_its_file_name(string path, int length, string shown)
    {
        // The second path is cut to exactly 44 characters, 13 of folder and 31 of file name. In
        // the third the name alone has 34, over the limit of 20, and is still kept whole.
        var result = ShareReport.ShortenMiddle(path, length);
        Assert.Equal(shown, result);
        Assert.EndsWith(Path.GetFileName(path), result);
    }
}
