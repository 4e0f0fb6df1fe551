using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vinto.Core.Settings;

/// <summary>
/// The settings file's JSON form, generated at build time: no reflection and no code made at run time, so the
/// program can be compiled to native code. Comments and trailing commas are allowed, as people edit the file.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
