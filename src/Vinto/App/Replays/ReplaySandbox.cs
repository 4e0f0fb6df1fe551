using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes;
using Vinto.Replays;
using Vinto.Saves;

namespace Vinto.App.Replays;

/// <summary>
/// A throw-away data folder for one replay, so that playing a recording never touches the player's saves,
/// preferences or coins: the recording's stored values and the saved game it started from are put there.
/// </summary>
public static class ReplaySandbox
{
    public const string PreferencesFileName = "preferences.json";

    /// <summary>
    /// A new, empty, private folder under the system's temporary folder: created at once with a fresh random name and
    /// mode 0700 (mkdtemp), so nothing there beforehand (a link, another user's folder) can take the replay's files.
    /// Throws an IOException or UnauthorizedAccessException when the temporary folder cannot be used.
    /// </summary>
    public static string NewFolder() => Directory.CreateTempSubdirectory("vinto-replay-").FullName;

    /// <summary>
    /// Writes the recording's start into the folder: its preferences file and, for a resumed start, the saved game.
    /// A start record that is not a saved game throws <see cref="SavedGameFormatException"/> or <see cref="ArgumentException"/>.
    /// </summary>
    public static PreferenceStore Prepare(ReplayDocument document, string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var prefs = new PreferenceStore(Path.Combine(folder, PreferencesFileName), log);
        // Only the values a game start reads are taken from the file; anything else in it is ignored.
        foreach (var key in MoveRecorder.StartPrefs)
            if (document.Start.Prefs.TryGetValue(key.Key, out var value)) prefs.SetInt(key.Key, value);
        foreach (var key in MoveRecorder.StartTextPrefs)
            if (document.Start.TextPrefs.TryGetValue(key.Key, out var text)) prefs.SetString(key.Key, text);
        prefs.Flush();
        if (document.Start.Record is { } record) WriteSavedGame(record, folder, document.Mode);
        return prefs;
    }

    /// <summary>Writes a recorded saved game (the save tool's JSON) as the mode's file in the folder.</summary>
    public static void WriteSavedGame(System.Text.Json.JsonElement record, string folder, string mode)
    {
        var decoded = SaveJson.Parse(record.GetRawText(), SaveSchemas.All);
        AtomicFile.WriteAllBytes(SavedGamePath(folder, mode), SavedGameWriter.Encode(decoded.Schema, decoded.Record, decoded.LibraryName));
    }

    public static string SavedGamePath(string folder, string mode)
    {
        var name = mode switch
        {
            ReplayModes.Time => Modes.TimeChallenge.TCMGameManager.SaveFileName,
            ReplayModes.Levels => Modes.Levels.ALMGameManager.SaveFileName,
            _ => Modes.Classic.GameManager.SaveFileName,
        };
        return Path.Combine(folder, name.TrimStart('/'));
    }

    /// <summary>Removes the folder; one that cannot be removed is left for the system's clean-up.</summary>
    public static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temporary folder.
        }
    }

    /// <summary>The game options for the folder: data, config and state all in it.</summary>
    public static GameOptions Options(string folder) => new() { DataDirectory = folder, ConfigDirectory = folder, StateDirectory = folder };
}
