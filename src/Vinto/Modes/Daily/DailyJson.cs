using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vinto.Modes.Daily;

/// <summary>The daily challenge's files in JSON, generated at build time (no reflection at start).</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DailySave))]
[JsonSerializable(typeof(DailyRecordsData))]
internal sealed partial class DailyJson : JsonSerializerContext;
