using System.Text.Json.Serialization;

namespace Vinto.Replays;

/// <summary>
/// The replay file's JSON form, generated at build time: a replay is written at every save, and this way that needs
/// no reflection and no code made at run time.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    WriteIndented = false,
    MaxDepth = 16)]
[JsonSerializable(typeof(ReplayDocument))]
internal sealed partial class ReplayJson : JsonSerializerContext;
