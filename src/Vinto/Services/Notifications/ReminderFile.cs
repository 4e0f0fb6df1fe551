/*
 * Keeps one pending reminder on disk as a JSON object and reads it back with its fields checked.
 * Write and Read share the property names and the date and colour formats, so a change to one
 * needs the same change in the other. A missing file is an ordinary null result, while unreadable
 * or malformed content surfaces as InvalidDataException, leaving callers one exception type for
 * damage.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinto.Engine;

namespace Vinto.Services.Notifications;

/// <summary>The pending reminder's file: one JSON object, written atomically.</summary>
public static class ReminderFile
{
    public const int MaxFileBytes = 64 * 1024;
    public const int MaxTitleLength = 200;
    public const int MaxTextLength = 1000;

    public static void Write(string path, ScheduledNotification pending)
    {
        var n = pending.Notification;
        // The due time is stored in UTC in the invariant round-trip format, so neither the
        // machine's culture nor a later change of time zone alters the moment read back.
        var json = new JsonObject
        {
            ["version"] = 1,
            ["due"] = pending.Due.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture),
            ["title"] = n.Title,
            ["text"] = n.Text,
            ["smallIconColor"] = Hex(n.SmallIconColor),
            ["silent"] = n.Silent,
        };
        AtomicFile.WriteAllText(path, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>The reminder in the file, or null when there is none; throws <see cref="InvalidDataException"/> when it is damaged.</summary>
    public static ScheduledNotification? Read(string path)
    {
        if (FileKinds.Of(path) == FileKind.Missing) return null;
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (IOException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException("not a JSON object");
            // A UTC time in the "o" format takes 33 characters, well within the limit of 64.
            var due = DateTimeOffset.Parse(Text(root, "due", 64), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            // A missing value or the string "true" is refused here rather than taken as false.
            var silent = root["silent"] is JsonValue s && s.TryGetValue<bool>(out var b) ? b : throw new InvalidDataException("'silent' is not true or false");
            var notification = new LocalNotification(Text(root, "title", MaxTitleLength), Text(root, "text", MaxTextLength),
                Color.FromHex(Text(root, "smallIconColor", 9)), silent);
            return new ScheduledNotification(due, notification);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // The InvalidDataExceptions thrown above don't match the filter and pass through with
            // their own messages.
            throw new InvalidDataException(e.Message, e);
        }
    }

    private static string Text(JsonObject root, string name, int maxLength)
    {
        if (root[name] is not JsonValue v || !v.TryGetValue<string>(out var s)) throw new InvalidDataException($"'{name}' is not a text");
        if (s.Length > maxLength) throw new InvalidDataException($"'{name}' is longer than {maxLength} characters");
        // Line breaks are the one control character let through, so a text of several lines
        // survives.
        if (s.Any(c => char.IsControl(c) && c != '\n')) throw new InvalidDataException($"'{name}' holds control characters");
        return s;
    }

    private static string Hex(Color c)
    {
        // Clamping first keeps each channel within two hex digits: 0.6 gives 153, written 99, and
        // 1.7 gives FF.
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}");
    }
}
