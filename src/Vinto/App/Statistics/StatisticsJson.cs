using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vinto.App.Statistics;

/// <summary>The statistics file's JSON form, generated at build time (no reflection at start).</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(StatisticsData))]
internal sealed partial class StatisticsJson : JsonSerializerContext;
