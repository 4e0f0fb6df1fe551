using System.Numerics;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The game's name spelled on five tiles, as the splash and the main menu show it.</summary>
public static class SplashLogo
{
    private const string Letters = "VINTO";

    /// <summary>The tiles' numbers where the tiles are as big as the board's; a smaller logo (the credits') takes the heading.</summary>
    private static TypeStyle LetterStyle(float side) => side >= TypeScale.TileNumber.Size ? TypeScale.TileNumber : TypeScale.Heading;

    public static void Build(Transform parent, Vector2 centre, float side, SceneArt art)
    {
        var gap = side * 0.12f;
        var left = centre.X - (Letters.Length - 1) * (side + gap) / 2;
        for (var i = 0; i < Letters.Length; i++)
        {
            var at = new Vector2(left + i * (side + gap), centre.Y + (i % 2 == 0 ? 0 : side * 0.12f));
            var style = art.TileStyles.Length > i + 1 ? art.TileStyles[i + 1] : null;
            var tile = UiKit.Box($"Tile{Letters[i]}", parent, at, new Vector2(side * 1.16f), Color.White, side * 0.2f, style?.sprite);
            tile.RaycastTarget = false;
            tile.PreserveAspect = true;
            UiKit.Label("Letter", tile.Transform, at, new Vector2(side), Letters[i].ToString(), LetterStyle(side), style?.TextColor ?? Color.White);
        }
    }
}
