using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The scene's tile styles, one shared instance.</summary>
public sealed class TileStyleHolder : SingletonBehaviour<TileStyleHolder>
{
    public TileStyle[] TileStyles = [];

    public static TileStyleHolder? Instance => instance;
}
