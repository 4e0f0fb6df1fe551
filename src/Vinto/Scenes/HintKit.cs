using System.Numerics;
using Vinto.Board.Hints;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;

namespace Vinto.Scenes;

/// <summary>The hint's ring and its component, shared by the three mode scenes.</summary>
public static class HintKit
{
    /// <summary>
    /// Built right after the board's next-tile area, so that the ring lies over the empty slot it lights and under the
    /// keyboard's frame and every panel.
    /// </summary>
    public static SlotHint Add(Transform root)
    {
        var side = BoardLayout.SlotSide * HintArt.Spread;
        var ring = UiKit.Node("SlotHintRing", root, BoardLayout.BoardCentre, new Vector2(side));
        var group = ring.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Box("Glow", ring.Transform, BoardLayout.BoardCentre, new Vector2(side), Color.White, 0, HintArt.RingSprite).RaycastTarget = false;
        ring.SetActive(false);
        var hint = GameObject.Create("SlotHint", root).AddComponent<SlotHint>();
        hint.ring = ring;
        hint.ringGroup = group;
        return hint;
    }
}
