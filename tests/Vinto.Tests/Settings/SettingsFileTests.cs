/*
 * Checks what GameSettings.Load makes of a settings file that is partial, unusable or missing.
 * LoadFrom writes the given text into a test's own temporary folder and loads it with a new Log.
 * The tests then compare the settings by value, look for the reason in the log and count the
 * "*.damaged-*" files left in the folder.
 */
using System.Text.Json;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Settings;

public class SettingsFileTests
{
    private static GameSettings LoadFrom(TempFolder folder, string text, out Log log)
    {
        File.WriteAllText(folder.File(GameSettings.FileName), text);
        log = new Log();
        return GameSettings.Load(folder.Path, log);
    }

    [Fact]
    public void A_partial_file_with_comments_and_trailing_commas_keeps_the_defaults_of_what_it_leaves_out()
    {
        using var folder = new TempFolder();
        // Strict JSON allows neither comments nor trailing commas, so this text loads only while
        // the reader accepts both.
        var settings = LoadFrom(folder, """
            // only what differs
            {
              "ads": { "sponsorSeconds": 7, /* the rest stays */ },
              "links": { "storeUrl": "https://example.org/store", },
            }
            """, out _);

        var defaults = new GameSettings();
        Assert.Equal(defaults with
        {
            Ads = defaults.Ads with { SponsorSeconds = 7 },
            Links = defaults.Links with { StoreUrl = "https://example.org/store" },
        }, settings);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// The first three texts are valid JSON with one bad value, and the message must name its path.
    /// The last two have no settings object at the top at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "sdkKey": null } }""", "'ads.sdkKey' is null")]
    [InlineData("""{ "links": null }""", "'links' is null")]
    [InlineData("""{ "ads": { "sponsorSeconds": -1 } }""", "'ads.sponsorSeconds' is -1")]
    [InlineData("""[1, 2]""", "could not be read")]
    [InlineData("""null""", "the file is empty")]
    public void A_value_the_game_cannot_use_gives_the_defaults_and_says_why(string text, string said)
    {
        using var folder = new TempFolder();
        var settings = LoadFrom(folder, text, out var log);

        Assert.Equal(new GameSettings(), settings);
        Assert.Contains(log.Recent, l => l.Contains(said, StringComparison.Ordinal));
        // Exactly one damaged file must appear for each bad text, whereas the partial file above
        // must leave none.
        Assert.Single(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void The_defaults_written_for_a_missing_file_read_back_the_same_and_name_every_member()
    {
        using var folder = new TempFolder();
        // This first load finds no file and has to write one, or the read on the next line would
        // throw.
        var defaults = GameSettings.Load(folder.Path, new Log());
        var written = File.ReadAllText(folder.File(GameSettings.FileName));

        Assert.Equal(new GameSettings(), GameSettings.Load(folder.Path, new Log()));
        Assert.Equal(new GameSettings(), defaults);
        // The expected text is serialized afresh from the type, so a member missing from the
        // written file makes the two differ. The comparison is exact, down to member order and
        // indentation.
        var reflected = JsonSerializer.Serialize(new GameSettings(),
            new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true });
        Assert.Equal(reflected, written);
    }
}
