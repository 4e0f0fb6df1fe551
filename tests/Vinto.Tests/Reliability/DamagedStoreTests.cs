/*
 * Writes one damaged file into a temporary folder, starts the headless game on it and checks the
 * recovery. The theory takes pairs of file name and damage from the case table; one helper turns a
 * pair into bytes, another supplies the healthy text that some damages are cut or edited from.
 * When the damaged file is not the preferences, healthy preferences are written beside it, so the
 * test also shows that damage in one file does not spread to another. The files must be in place
 * before the game starts, since it is the start that is tested.
 */
using System.Text;
using System.Text.Json;
using Vinto.Balancing;
using Vinto.Core.Settings;
using Vinto.Tests.Engine;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>
/// Damaged preference, settings and service files at start-up: the game starts on the headless host with the
/// defaults for what it cannot read, keeps the damaged file aside byte for byte, and says so in the log.
/// </summary>
public sealed class DamagedStoreTests(ITestOutputHelper output)
{
    private const string Preferences = "preferences.json";
    private const string Settings = GameSettings.FileName;
    private const string GameServices = "game-services.json";
    private const string Reminder = "reminder.json";
    /// <summary>
    /// The value 55 for coins is the marker the test looks for: present when the preferences were
    /// healthy, absent when they were damaged.
    /// </summary>
    private const string GoodPreferences = """{"ints": {"isTutorialShown": 1, "coins": 55}, "strings": {"selectedLanguageCode": "en"}}""";

    /// <summary>
    /// Serialising the default settings keeps this text in step with the class, so the truncated
    /// case is always cut from a document with the current members.
    /// </summary>
    private static readonly string GoodSettings = JsonSerializer.Serialize(new GameSettings(),
        new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true });

    /// <summary>
    /// A pair added here also needs an arm in Damaged; without one the switch throws and the case
    /// fails before the game starts.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { Preferences, "truncated" },
        { Preferences, "not JSON" },
        { Preferences, "binary" },
        { Preferences, "a number as text" },
        { Preferences, "a fraction" },
        { Preferences, "beyond 32 bits" },
        { Preferences, "a section that is a list" },
        { Preferences, "a string that is a number" },
        { Preferences, "null" },
        { Preferences, "deep nesting" },
        { Preferences, "huge" },
        { Settings, "truncated" },
        { Settings, "not JSON" },
        { Settings, "a time as text" },
        { Settings, "a section that is a list" },
        { Settings, "a null section" },
        { Settings, "a null text" },
        { Settings, "a time too long for a TimeSpan" },
        { Settings, "a negative time" },
        { Settings, "a library name with a comma" },
        { Settings, "huge" },
        { GameServices, "truncated" },
        { GameServices, "not JSON" },
        { GameServices, "a version as text" },
        { GameServices, "a list that is a number" },
        { Reminder, "truncated" },
        { Reminder, "a date that is not one" },
        { Reminder, "a flag as text" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_with_defaults_keeps_the_damaged_file_aside_and_says_so(string file, string damage)
    {
        using var folder = new TempFolder();
        // Kept in a variable because the same bytes are later compared with the copy set aside.
        var bytes = Damaged(file, damage);
        if (file != Preferences) File.WriteAllText(folder.File(Preferences), GoodPreferences);
        File.WriteAllBytes(folder.File(file), bytes);

        // The start is told to expect an error that mentions this path; the exact line is checked
        // further down, once the name of the copy is known.
        var game = HeadlessGame.Start(folder.Path, expectedErrors: ["kept as " + folder.File(file)]);
        game.Headless.Step(60);

        // Exactly one copy may exist: none would mean the player's data was lost, two that the
        // same damage was handled twice.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, file + ".damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // One problem line has to name both the damaged file and its copy, so that a reader of the
        // log can find the kept data.
        var line = Assert.Single(game.Problems, l => l.Contains(folder.File(file), StringComparison.Ordinal) && l.Contains("kept as " + aside, StringComparison.Ordinal));
        output.WriteLine(line);
        Assert.Equal(0, game.Exceptions);
        // HasKey is asked rather than GetInt, because a default number could not be told from a
        // stored one. In several cases the coins entry itself is readable, yet it must be gone:
        // the file is refused as a whole, not entry by entry.
        if (file == Preferences) Assert.False(game.Prefs.HasKey("coins"));
        else Assert.Equal(55, game.Prefs.GetInt("coins"));
        if (file == Settings) Assert.Equal(new GameSettings(), game.Settings);

        // Damaged preferences also lose isTutorialShown, so the ordinary move is tried only where
        // the healthy preferences were written.
        if (file != Preferences)
        {
            game.DragNextTileTo(2, 2);
            Assert.NotNull(game.Slot(2, 2).numberTile);
        }
        game.Host.Quit();
        // Checked a second time because quitting runs more of the game's code after the first
        // check.
        Assert.Equal(0, game.Exceptions);
    }

    /// <summary>
    /// Arms are tried from the top, so those with a discard for the file apply to whichever file is
    /// named. Truncation keeps two thirds of the characters, rounded down: the 88 of
    /// GoodPreferences become 58, which ends just after the brace that opens "strings", with coins
    /// still complete before the cut. The two "huge" texts are well-formed JSON, with 5,242,880
    /// letters or 2,097,152 spaces as padding, so their size is what sets them apart. The 32-bit
    /// case holds 99999999999, above the int limit of 2147483647.
    /// </summary>
    private static byte[] Damaged(string file, string damage) => (file, damage) switch
    {
        (_, "truncated") => Encoding.UTF8.GetBytes(Good(file)[..(Good(file).Length * 2 / 3)]),
        (_, "not JSON") => "coins=55\nisTutorialShown=1\n<html>"u8.ToArray(),
        (_, "binary") => [0x00, 0xFF, 0xFE, 0x7B, 0x22, 0xC3, 0x28, 0x00],
        (_, "null") => "null"u8.ToArray(),
        (_, "deep nesting") => Encoding.UTF8.GetBytes(new string('[', 10_000) + new string(']', 10_000)),
        (Preferences, "a number as text") => Json("""{"ints": {"coins": "55"}}"""),
        (Preferences, "a fraction") => Json("""{"ints": {"coins": 5.5}}"""),
        (Preferences, "beyond 32 bits") => Json("""{"ints": {"coins": 99999999999}}"""),
        (Preferences, "a section that is a list") => Json("""{"ints": [55], "strings": {}}"""),
        (Preferences, "a string that is a number") => Json("""{"ints": {"coins": 55}, "strings": {"selectedLanguageCode": 5}}"""),
        (Preferences, "huge") => Json("{\"ints\": {\"coins\": 55}, \"strings\": {\"pad\": \"" + new string('x', 5 * 1024 * 1024) + "\"}}"),
        (Settings, "a time as text") => Json("""{"remoteConfig": {"timeoutSeconds": "soon"}}"""),
        (Settings, "a section that is a list") => Json("""{"analytics": []}"""),
        (Settings, "a null section") => Json("""{"remoteConfig": null}"""),
        (Settings, "a null text") => Json("""{"saves": {"libraryName": null}}"""),
        (Settings, "a time too long for a TimeSpan") => Json("""{"remoteConfig": {"timeoutSeconds": 1e300}}"""),
        (Settings, "a negative time") => Json("""{"links": {"geolocationTimeoutSeconds": -1}}"""),
        (Settings, "a library name with a comma") => Json("""{"saves": {"libraryName": "Vinto, Culture=xx"}}"""),
        (Settings, "huge") => Json(new string(' ', 2 * 1024 * 1024) + "{}"),
        (GameServices, "a version as text") => Json("""{"version": "1", "leaderboards": [], "achievements": []}"""),
        (GameServices, "a list that is a number") => Json("""{"version": 1, "leaderboards": 5}"""),
        (Reminder, "a date that is not one") => Json(Good(Reminder).Replace("2030-01-01T00:00:00Z", "soon", StringComparison.Ordinal)),
        (Reminder, "a flag as text") => Json(Good(Reminder).Replace("false", "\"no\"", StringComparison.Ordinal)),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), $"{file}: {damage}"),
    };

    /// <summary>
    /// The last arm serves the reminder. Its date and its single "false" must stay spelled as they
    /// are: Damaged replaces those exact texts, and Replace returns the text unchanged when it
    /// finds nothing, which would leave that case with a healthy file.
    /// </summary>
    private static string Good(string file) => file switch
    {
        Preferences => GoodPreferences,
        Settings => GoodSettings,
        GameServices => """{"version": 1, "profile": null, "leaderboards": [{"title": "Classic", "id": "x", "scores": []}], "achievements": []}""",
        _ => """{"version": 1, "due": "2030-01-01T00:00:00Z", "title": "Vinto", "text": "Come back", "smallIconColor": "#FFAA00", "silent": false}""",
    };

    /// <summary>
    /// GetBytes adds no byte order mark, so the file starts directly with the JSON text.
    /// </summary>
    private static byte[] Json(string text) => Encoding.UTF8.GetBytes(text);
}
