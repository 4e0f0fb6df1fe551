using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Where the window was and how big, kept between runs in a small JSON file. The size and position are those of the
/// window in its normal state, also when it was closed full screen or maximised.
/// </summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool Fullscreen, bool Maximized)
{
    /// <summary>Larger sizes are taken as damage, not as a window.</summary>
    public const int MaxSide = 32768;
    private const long MaxFileBytes = 64 * 1024;

    /// <summary>The state kept in the file, or null when there is none or it cannot be used (logged).</summary>
    public static WindowState? Load(string path, Log log)
    {
        string text;
        try
        {
            if (FileKinds.Of(path) == FileKind.Missing) return null;
            text = BoundedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (NotRegularFileException e)
        {
            log.Warning($"The window state {path} cannot be read ({e.Message}); kept as {AtomicFile.MoveAside(path)}, the window opens at its default size");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"The window state {path} cannot be read ({e.Message}); the window opens at its default size");
            return null;
        }
        var state = Parse(text, out var problem);
        if (state is null)
            log.Warning($"The window state {path} is damaged ({problem}); it is ignored and the window opens at its default size");
        return state;
    }

    /// <summary>Reads the JSON; null with the reason when a field is missing or out of range.</summary>
    public static WindowState? Parse(string text, out string problem)
    {
        problem = "";
        try
        {
            if (JsonNode.Parse(text) is not JsonObject json)
            {
                problem = "not a JSON object";
                return null;
            }
            var state = new WindowState(
                Int(json, "x"), Int(json, "y"), Int(json, "width"), Int(json, "height"),
                Flag(json, "fullscreen"), Flag(json, "maximized"));
            if (state.Width is < 1 or > MaxSide || state.Height is < 1 or > MaxSide)
            {
                problem = $"size {state.Width}x{state.Height}";
                return null;
            }
            if (Math.Abs((long)state.X) > MaxSide * 4L || Math.Abs((long)state.Y) > MaxSide * 4L)
            {
                problem = $"position {state.X},{state.Y}";
                return null;
            }
            return state;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes the file atomically; a failure is logged and only costs the remembered size.</summary>
    public void Save(string path, Log log)
    {
        try
        {
            AtomicFile.WriteAllText(path, ToJson() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window state {path} could not be written ({e.Message})");
        }
    }

    public string ToJson() => new JsonObject
    {
        ["x"] = X,
        ["y"] = Y,
        ["width"] = Width,
        ["height"] = Height,
        ["fullscreen"] = Fullscreen,
        ["maximized"] = Maximized,
    }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Width}x{Height} at {X},{Y}{(Fullscreen ? ", full screen" : "")}{(Maximized ? ", maximised" : "")}");

    private static int Int(JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : throw new FormatException($"'{name}' is missing or not a whole number");

    private static bool Flag(JsonObject json, string name) =>
        json[name] switch
        {
            null => false,
            JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
            _ => throw new FormatException($"'{name}' is not true or false"),
        };
}
