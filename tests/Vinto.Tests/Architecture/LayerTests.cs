namespace Vinto.Tests.Architecture;

/// <summary>
/// The game's namespaces in layers, bottom first: a type may use types of its own layer and of the layers below it,
/// never of one above. A namespace belongs to the layer of its longest listed prefix.
/// </summary>
public sealed class LayerTests
{
    private static readonly string[][] Layers =
    [
        ["Vinto.BoardModel"],
        ["Vinto.Saves"],
        ["Vinto.Core"],
        ["Vinto.Services"],
        ["Vinto.Replays"],
        ["Vinto.Board"],
        ["Vinto.Economy"],
        ["Vinto.Modes"],
        ["Vinto.Ui"],
        ["Vinto.App"],
        ["Vinto.Scenes"],
    ];

    [Fact]
    public void No_type_uses_a_type_of_a_higher_layer()
    {
        var edges = TypeDependencies.Of(typeof(Vinto.Board.BoardManager).Assembly.Location);
        var against = edges
            .Where(e => Layer(e.From) is { } from && Layer(e.To) is { } to && to > from)
            .Select(e => $"{e.From} -> {e.To}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(against.Count == 0, $"{against.Count} uses against the layers:\n" + string.Join("\n", against));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var unplaced = typeof(Vinto.Board.BoardManager).Assembly.GetTypes()
            .Select(t => t.Namespace)
            .Where(n => n is not null && n.StartsWith("Vinto.", StringComparison.Ordinal) && Layer(n + ".X") is null)
            .Distinct()
            .ToList();

        Assert.Empty(unplaced);
    }

    /// <summary>The layer of a full type name; null for what the compiler made outside any namespace.</summary>
    private static int? Layer(string typeName)
    {
        int? layer = null;
        var longest = 0;
        for (var i = 0; i < Layers.Length; i++)
            foreach (var prefix in Layers[i])
                if (prefix.Length > longest && (typeName.StartsWith(prefix + ".", StringComparison.Ordinal)))
                {
                    layer = i;
                    longest = prefix.Length;
                }
        return layer;
    }
}
