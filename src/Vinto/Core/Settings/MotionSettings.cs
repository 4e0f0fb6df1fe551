using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinto.Engine;

namespace Vinto.Core.Settings;

/// <summary>
/// The player's choice of motion, kept in "motion.json" in the config folder ({"motion": "fast"}). Until the player
/// chooses, the desktop's reduced-motion preference decides between normal and reduced motion. A damaged file is
/// kept aside with a warning and counts as no choice. The rules, scores, saved games and replays never read it: a
/// scene reads it when it is built, for its timings and its tiles' looks.
/// </summary>
public sealed class MotionSettings
{
    public const string FileName = "motion.json";
    /// <summary>Fast motion takes this share of the normal time.</summary>
    public const float FastTimeScale = 0.5f;
    private const long MaxBytes = 4096;

    private readonly string _path;
    private readonly Log _log;

    private MotionSettings(string path, bool? desktopPrefersReduced, Log log)
    {
        _path = path;
        _log = log;
        DesktopPrefersReduced = desktopPrefersReduced;
        Chosen = Read();
    }

    /// <summary>The host's motion settings, read once from the config folder the game was installed with.</summary>
    public static MotionSettings Of(GameHost host) => host.Services.GetOrAdd(() =>
    {
        var options = GameContext.Of(host);
        return new MotionSettings(Path.Combine(options.ConfigDirectory, FileName), options.DesktopPrefersReducedMotion, host.Log);
    });

    /// <summary>What the desktop says (true: animations off), or null where it says nothing.</summary>
    public bool? DesktopPrefersReduced { get; }

    /// <summary>The player's own choice, or null while there is none.</summary>
    public MotionSpeed? Chosen { get; private set; }

    public MotionSpeed Effective => Chosen ?? (DesktopPrefersReduced == true ? MotionSpeed.Reduced : MotionSpeed.Normal);

    /// <summary>The share of its normal time a motion of the board takes.</summary>
    public float TimeScale => Effective == MotionSpeed.Fast ? FastTimeScale : 1f;

    public bool Reduced => Effective == MotionSpeed.Reduced;

    /// <summary>Keeps the player's choice; it applies to the scenes built from now on. A failed write is logged.</summary>
    public void Choose(MotionSpeed speed)
    {
        Chosen = speed;
        try
        {
            AtomicFile.WriteAllBytes(_path, Encoding.UTF8.GetBytes(new JsonObject { ["motion"] = Name(speed) }.ToJsonString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The motion setting could not be written to {_path} ({e.Message}); it holds until the game ends.");
        }
    }

    /// <summary>The next choice round the three, as the settings button steps through them.</summary>
    public static MotionSpeed Next(MotionSpeed speed) => speed switch
    {
        MotionSpeed.Normal => MotionSpeed.Fast,
        MotionSpeed.Fast => MotionSpeed.Reduced,
        _ => MotionSpeed.Normal,
    };

    /// <summary>The name in the file, which is also the setting's text key in English.</summary>
    public static string Name(MotionSpeed speed) => speed switch
    {
        MotionSpeed.Fast => "fast",
        MotionSpeed.Reduced => "reduced",
        _ => "normal",
    };

    private MotionSpeed? Read()
    {
        var kind = FileKinds.Of(_path);
        if (kind == FileKind.Missing) return null;
        try
        {
            if (kind != FileKind.Regular) FileKinds.RequireRegular(_path);
            var value = (JsonNode.Parse(BoundedFile.ReadAllText(_path, MaxBytes)) as JsonObject)?["motion"]?.GetValue<string>();
            return value switch
            {
                "normal" => MotionSpeed.Normal,
                "fast" => MotionSpeed.Fast,
                "reduced" => MotionSpeed.Reduced,
                _ => throw new InvalidDataException($"'motion' is {(value is null ? "missing" : $"'{value}'")}, not normal, fast or reduced"),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException or NotRegularFileException)
        {
            var aside = AtomicFile.MoveAside(_path);
            _log.Warning($"The motion setting {_path} is damaged ({e.Message}); kept as {aside}, the desktop's preference applies.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The motion setting {_path} could not be read ({e.Message}); the desktop's preference applies.");
            return null;
        }
    }
}
