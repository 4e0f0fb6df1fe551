/*
 * Covers a key-value store that works in memory and writes its JSON file only on Flush. The tests
 * follow values from a set call through a flush to a second store opened on the same path, and
 * check what happens when reading or writing that file fails. File tests run in their own
 * TempFolder, so exact folder listings can be asserted.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Absent_keys_give_the_default_and_writes_are_visible_at_once()
    {
        var store = new PreferenceStore(null);
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(5, store.GetInt("coins", 5));
        Assert.Equal("en", store.GetString("language", "en"));
        Assert.False(store.HasKey("coins"));

        store.SetInt("coins", 120);
        store.SetString("name", "Ada");
        Assert.True(store.HasKey("coins"));
        Assert.Equal(120, store.GetInt("coins"));
        Assert.Equal("Ada", store.GetString("name"));
        // Keys are case-sensitive: "Coins" is not "coins".
        Assert.False(store.HasKey("Coins"));

        // A key holds one kind of value at a time. Writing a string over the number 120 makes
        // GetInt fall back to its default, 7, and one DeleteKey then clears the key.
        store.SetString("coins", "many");
        Assert.Equal(7, store.GetInt("coins", 7));
        store.DeleteKey("coins");
        Assert.False(store.HasKey("coins"));
        Assert.Equal("", store.GetString("coins"));
    }

    [Fact]
    public void Flush_replaces_the_file_whole_and_the_values_survive_a_reopen()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("GameMode", 1);
        store.SetInt("negative", -4);
        store.SetString("text", "ü \"quoted\" \n line");
        // Setting values creates no file; only Flush does.
        Assert.False(File.Exists(path));
        Assert.True(store.Flush());
        var written = File.ReadAllText(path);

        store.SetInt("GameMode", 2);
        // The file still holds GameMode 1 while memory holds 2, until the next flush.
        Assert.Equal(written, File.ReadAllText(path));
        Assert.True(store.Flush());

        var reopened = new PreferenceStore(path);
        Assert.Equal(2, reopened.GetInt("GameMode"));
        Assert.Equal(-4, reopened.GetInt("negative"));
        Assert.Equal("ü \"quoted\" \n line", reopened.GetString("text"));
        // No helper file may be left beside the saved one after two flushes.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Beyond broken syntax, the cases cover a wrong root type, a wrong value type, a fraction, a
    /// number above int.MaxValue (2147483647) and a duplicated key. One bad entry condemns the
    /// whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"coins\": \"ten\"}}")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}")]
    [InlineData("{\"ints\": {\"coins\": 99999999999}}")]
    [InlineData("{\"strings\": {\"name\": 3}}")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("{\"ints\": {\"coins\": 1, \"coins\": 2}}")]
    public void A_damaged_file_is_kept_aside_and_reported_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        var log = new Log();

        var store = new PreferenceStore(path, log);

        Assert.False(store.HasKey("coins") || store.HasKey("name"));
        // The damaged file is moved, not copied, so the original path is free for the flush
        // further down.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Recent, l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));

        store.SetInt("coins", 3);
        Assert.True(store.Flush());
        Assert.Equal(3, new PreferenceStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_flush_into_a_read_only_folder_fails_with_a_log_line_and_keeps_the_values()
    {
        if (OperatingSystem.IsWindows()) return; // Unix permissions
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new Log();
        var store = new PreferenceStore(path, log);
        store.SetInt("coins", 10);
        Assert.True(store.Flush());
        var before = File.ReadAllText(path);
        // From here memory holds 25 and the file 10, which lets the assertions tell a failed save
        // from a lost value.
        store.SetInt("coins", 25);
        Assert.True(folder.MakeReadOnly(), "the test could not make a read-only folder");

        Assert.False(store.Flush());

        Assert.Contains(log.Recent, l => l.Contains("Preferences not saved", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.Equal(25, store.GetInt("coins"));
        Assert.Equal(before, File.ReadAllText(path));
        folder.MakeWritable();
        Assert.True(store.Flush());
        Assert.Equal(25, new PreferenceStore(path).GetInt("coins"));
        // The failed attempt must not leave a partial file behind, even after a later flush
        // succeeds.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }
}
