using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board.Hints;

/// <summary>When the board counts as settled, and the ring's pulse.</summary>
public sealed partial class SlotHint
{
    /// <summary>Seconds of one pulse of the ring.</summary>
    public float pulseSeconds = 1.6f;
    /// <summary>Seconds the ring takes to fade in.</summary>
    public float fadeInSeconds = 0.35f;

    /// <summary>
    /// No placement or cascade under way, no tutorial, and the next tile waiting where the pointer could pick it
    /// up now: nothing is dragged, and no panel or booster card lies over the tile.
    /// </summary>
    private bool Settled(BoardManager manager)
    {
        if (manager.gameState != GameState.None || manager.AreThereMovingTiles() || manager.isTutorialMode) return false;
        if (manager.boosterInfoPanelOpen || manager.boosterSingleInfoPanelOpen || manager.AllSlots[0, 0] is null) return false;
        if (manager.GetNextTile() is not { place: Place.NextTileFirst } tile) return false;
        if (tile.GetComponent<DragAndDrop>() is not { IsActiveAndEnabled: true }) return false;
        return Reachable(tile.GameObject);
    }

    /// <summary>Whether a press at the object's centre reaches the object (no panel lies over it).</summary>
    private bool Reachable(GameObject target)
    {
        var p = target.Transform.Position;
        for (var t = Host.Events.Raycast(new Vector2(p.X, p.Y))?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    private void Pulse(BoardManager manager)
    {
        if (ring is null) return;
        _shownFor += Time.DeltaTime;
        var wave = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * _shownFor / pulseSeconds);
        var fade = fadeInSeconds > 0 ? MathF.Min(1, _shownFor / fadeInSeconds) : 1;
        if (ringGroup is not null) ringGroup.Alpha = fade * (0.55f + 0.45f * wave);
        var scale = 1 + 0.035f * wave;
        ring.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (SlotAt(manager, _cell) is { } slot) ring.Transform.Position = slot.Transform.Position;
    }
}
