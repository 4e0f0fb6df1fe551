using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vinto.Services.GameServices;

/// <summary>The game-services file's JSON form, generated at build time (no reflection at start).</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(GameServicesData))]
internal sealed partial class GameServicesJson : JsonSerializerContext;
