using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>What one tile picture is made of: its family, main colour and accent colour.</summary>
internal readonly record struct TileLook(FaceKind Kind, Color Base, Color Accent);
