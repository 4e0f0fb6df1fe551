/*
 * Tests the tool that turns a saved game into JSON and back. Inspect reads a binary file and
 * writes JSON to a text writer; Encode reads a JSON file and writes the binary one. Both return a
 * result code and send problems to a separate error writer, so the tests check code, text and
 * files on disk together. SaveJsonText serves as the expected Inspect output and as the base that
 * Edit alters to make faulty input.
 */
using System.Text.Json;
using Vinto.Modes;
using Vinto.Modes.Levels;
using Vinto.Saves;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Saves;

public sealed class SaveToolTests
{
    /// <summary>
    /// The values must match SaveRecords.Save(). Edit also relies on the layout: each scalar member
    /// sits on its own line, and the text "Score": 101, is found literally.
    /// </summary>
    private const string SaveJsonText = """
        {
          "class": "Save",
          "library": "Vinto",
          "members": {
            "IsRemoveFiveTilesBoosterUsed": true,
            "TilePlaces": [
              [1, 2, 3, 4],
              [5, 6, 7, 8],
              [9, 10, 11, 12],
              [13, 14, 15, -1]
            ],
            "Score": 101,
            "CurrentLevel": 102,
            "LevelSliderValue": 103,
            "NextTileNumber": 104,
            "OtherNextTileNumber": 105,
            "TrashCoinCount": 106,
            "TargetSlotRow": 2,
            "TargetSlotCol": 3,
            "Booster0LastUsedLevel": 107,
            "Booster1LastUsedLevel": 108,
            "Booster2LastUsedLevel": 109
          }
        }
        """;

    [Fact]
    public void Inspect_shows_every_member_by_name_in_declaration_order()
    {
        using var folder = new TempFolder();
        var file = folder.File("gamesave.save");
        SavedGameFiles.Write(file, SaveRecords.Save(), "Vinto");
        var (output, error) = (new StringWriter(), new StringWriter());

        Assert.Equal(SaveTool.Ok, new SaveTool(SaveSchemas.All).Inspect(file, output, error));

        // The whole text is compared, so member order, indentation and board rows on single lines
        // are all fixed; just line endings and trailing white space are let go.
        Assert.Equal(SaveJsonText, output.ToString().TrimEnd(), ignoreLineEndingDifferences: true);
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void Inspect_then_encode_gives_back_the_same_bytes_for_each_record()
    {
        using var folder = new TempFolder();
        // The ALM record appears twice, with an empty target list and with two targets, because
        // the two take different paths in the binary form.
        object[] records = [SaveRecords.Save(), SaveRecords.TcmSave(), SaveRecords.AlmSave(), SaveRecords.AlmSave(new ALMTargetNum(15, false), new ALMTargetNum(7, true))];
        foreach (var record in records)
        {
            // The records are held as plain objects, so the schema is found by runtime type and
            // passed explicitly; Single fails if two schemas claim one type.
            var schema = SaveSchemas.All.Single(s => s.RecordType == record.GetType());
            var original = SavedGameWriter.Encode(schema, record, "Vinto");
            // The file names are reused on each pass, so from the second record on Encode must
            // also replace an existing encoded.save.
            File.WriteAllBytes(folder.File("original.save"), original);
            var json = new StringWriter();
            Assert.Equal(SaveTool.Ok, new SaveTool(SaveSchemas.All).Inspect(folder.File("original.save"), json, TextWriter.Null));
            File.WriteAllText(folder.File("edit.json"), json.ToString());

            var report = new StringWriter();
            Assert.Equal(SaveTool.Ok, new SaveTool(SaveSchemas.All).Encode(folder.File("edit.json"), folder.File("encoded.save"), report, TextWriter.Null));

            Assert.Equal(original, File.ReadAllBytes(folder.File("encoded.save")));
            Assert.Contains(schema.ClassName, report.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Json_shows_seconds_as_a_number_and_targets_as_objects()
    {
        var tcm = JsonDocument.Parse(SaveJson.ToJson(SaveSchemas.TCMSave, SaveRecords.TcmSave(), "Vinto")).RootElement.GetProperty("members");
        var alm = JsonDocument.Parse(SaveJson.ToJson(SaveSchemas.ALMSave, SaveRecords.AlmSave(new ALMTargetNum(15, false)), "Vinto")).RootElement.GetProperty("members");

        Assert.Equal(37.5, tcm.GetProperty("SecondsLeft").GetDouble());
        Assert.Equal(JsonValueKind.True, tcm.GetProperty("isExtra60SecondsUsed").ValueKind);
        // Raw text is compared here, so the one-line layout with a space after the comma is part
        // of the check.
        Assert.Equal("[1, 16]", alm.GetProperty("LockedTiles").GetRawText());
        var target = Assert.Single(alm.GetProperty("targetNums").EnumerateArray());
        // The names come from the saved class's members, in lower camel case, and not from the
        // TargetNum and TargetStatus properties used in code.
        Assert.Equal(["targetNum", "targetStatus"], target.EnumerateObject().Select(p => p.Name));
        Assert.Equal(15, target.GetProperty("targetNum").GetInt32());
    }

    /// <summary>
    /// The first argument just labels a failure, the second is an instruction for Edit, and the
    /// third is a part of the message the user must see. Messages name the path to the faulty
    /// value, as in members.TilePlaces[1] for the second row, which has 3 entries. 3000000000 is
    /// refused because a 32-bit integer ends at 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "{", "not valid JSON")]
    [InlineData("unknown class", """{"class": "Settings", "library": "Vinto", "members": {}}""", "\"Settings\" is not a saved-game class")]
    [InlineData("missing member", "-Score", "members lacks the member \"Score\"")]
    [InlineData("unknown member", "+\"Lives\": 3", "members has an unknown member \"Lives\"")]
    [InlineData("wrong type", "=\"Score\": \"many\"", "members.Score is \"many\", not a 32-bit integer")]
    [InlineData("bool as number", "=\"IsRemoveFiveTilesBoosterUsed\": 1", "members.IsRemoveFiveTilesBoosterUsed is 1, not true or false")]
    [InlineData("short board row", "=\"TilePlaces\": [[1,2,3,4],[5,6,7],[0,0,0,0],[0,0,0,0]]", "members.TilePlaces[1] has 3 entries, not 4")]
    [InlineData("out of range", "=\"Score\": 3000000000", "members.Score is 3000000000, not a 32-bit integer")]
    [InlineData("row outside the board", "=\"TargetSlotRow\": 4", "TargetSlotRow is 4, more than 3")]
    [InlineData("bad library", """{"class": "Save", "library": "Vinto]], x", "members": {}}""", "may hold only letters")]
    public void Encode_refuses_json_that_is_not_a_record_with_a_clear_message(string name, string edit, string message)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("in.json"), Edit(edit));
        var error = new StringWriter();

        var code = new SaveTool(SaveSchemas.All).Encode(folder.File("in.json"), folder.File("out.save"), TextWriter.Null, error);

        // Assert.True is used in place of Assert.Equal because it can carry the case's label into
        // the failure message.
        Assert.True(code == SaveTool.InvalidInput, name);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so this shows that the user gets a message
        // and not a dumped exception.
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
        // A refusal must come before the output file is created, or a bad edit would leave a
        // broken save behind.
        Assert.False(File.Exists(folder.File("out.save")));
    }

    [Fact]
    public void Inspect_reports_a_missing_or_damaged_file_and_leaves_it_where_it_is()
    {
        using var folder = new TempFolder();
        var damaged = folder.File("gamesave.save");
        // Three bytes are too few for even the stream header, so this file opens but cannot be
        // decoded.
        File.WriteAllBytes(damaged, [0, 1, 2]);
        var error = new StringWriter();

        // A file that cannot be opened gives FileError, while one that opens with bad content
        // gives InvalidInput. The three calls share one error writer, so their order decides which
        // line is checked below.
        Assert.Equal(SaveTool.FileError, new SaveTool(SaveSchemas.All).Inspect(folder.File("none.save"), TextWriter.Null, error));
        Assert.Equal(SaveTool.InvalidInput, new SaveTool(SaveSchemas.All).Inspect(damaged, TextWriter.Null, error));
        Assert.Equal(SaveTool.FileError, new SaveTool(SaveSchemas.All).Encode(folder.File("none.json"), folder.File("out.save"), TextWriter.Null, error));

        // The tool must not move the file aside, as SavedGameFiles.Read does with a damaged save.
        Assert.Equal([0, 1, 2], File.ReadAllBytes(damaged));
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three failures give three lines, so each message must fit on one line.
        Assert.Equal(3, lines.Length);
        Assert.Contains("could not be read", lines[0], StringComparison.Ordinal);
        Assert.Contains($"{damaged} is not a saved game", lines[1], StringComparison.Ordinal);
    }

    /// <summary>"-Name" drops a member, "+text" adds one, "=Name: value" replaces one; anything else is the whole text.</summary>
    private static string Edit(string edit)
    {
        // The first character picks the kind of edit, so the text must not be empty.
        var lines = SaveJsonText.Split('\n').ToList();
        switch (edit[0])
        {
            case '-':
                // The closing quote is part of the match, so "-Score" drops just the Score line.
                // It works for a member that fits on one line and is not the last: dropping the
                // last would leave a comma before the closing brace.
                lines.RemoveAll(l => l.TrimStart().StartsWith($"\"{edit[1..]}\"", StringComparison.Ordinal));
                return string.Join('\n', lines);
            case '+':
                // The new member goes in right after Score, and the added comma keeps the JSON
                // well formed, so "+"Lives": 3" gives "Score": 101, "Lives": 3, in place of the
                // old text.
                return SaveJsonText.Replace("\"Score\": 101,", $"\"Score\": 101, {edit[1..]},", StringComparison.Ordinal);
            case '=':
                // Takes the text between "=" and the first colon, quotes included. For ="Score":
                // "many" that is "Score", which is trimmed of its quotes to find the member;
                // everything after "=" then replaces the whole pair.
                var name = edit[1..edit.IndexOf(':', StringComparison.Ordinal)];
                var members = JsonDocument.Parse(SaveJsonText).RootElement.GetProperty("members").EnumerateObject()
                    .Select(p => p.NameEquals(name.Trim('"')) ? edit[1..] : $"\"{p.Name}\": {p.Value.GetRawText()}");
                // The members are rebuilt in their old order, and the final two braces close the
                // members object and the root.
                return """{"class": "Save", "library": "Vinto", "members": {""" + string.Join(", ", members) + "}}";
            default:
                return edit;
        }
    }
}
