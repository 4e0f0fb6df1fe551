using System.Numerics;
using Vinto.App.ServiceScreens;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>
/// A mode scene on the wide canvas (<see cref="WideLayout.WideCanvas"/>): the board as tall as the canvas allows with
/// the level bar (or the targets) over it, as in portrait; the menu, the score, the coins and the rank in a column on
/// the left; the achievement toast's place, the next tiles, the bin and the boosters in a column on the right; every
/// panel in the middle, as large as on a portrait window of the same height. The builders' portrait coordinates stay
/// as they are: whole groups move.
/// </summary>
public static class BoardSceneWide
{
    /// <summary>Where the board's centre goes.</summary>
    public static readonly Vector2 BoardAt = new(708, 398);
    public const float LeftX = 184;
    public const float RightX = 1292;
    public const float MenuY = 789;
    /// <summary>The right column's width, which the toast may grow to.</summary>
    public const float RightWidth = 440;

    public static Vector2 BoardStep => BoardAt - BoardLayout.BoardCentre;
    private static readonly Vector2 NextAreaAt = new(RightX, 661);
    private static readonly Vector2 TrashAt = new(RightX, 400);
    private static readonly Vector2 ToastAt = new(RightX, 801);
    /// <summary>The booster row (the "?" and W, M, V) under the bin, its foot level with the board's.</summary>
    private static readonly Vector2 BoosterStep = new(RightX - 316, 48);
    /// <summary>The tutorial's line goes where the level bar is.</summary>
    private static readonly Vector2 TutorialHintStep = new(BoardStep.X, 774 - 1160);

    private static readonly string[] BoardParts =
        ["BoardFrame", "GameField", "SlotHintRing", "KeyboardHighlight", "MergeFeedback", "DropAccepted", "DropRefused", "GamePlayPanel",
         "GlobalRankOpen", "TrashHint", "LevelBar", "TargetNumberArrowPanel"];
    private static readonly string[] BoosterParts = ["BoosterW", "BoosterM", "BoosterV", "BoosterHelp", "VideoLeft"];
    /// <summary>Holders that span the portrait canvas without being panels: the parts inside them move.</summary>
    private static readonly string[] Holders = ["RootPanel", "GamePlayPanelTop", "GamePlayPanelBottom"];

    /// <summary>
    /// Registers the scene's groups: the shared parts, then <paramref name="left"/>, the mode's parts of the left
    /// column by name with the place each goes to; every other object over the whole portrait canvas is a panel.
    /// </summary>
    public static void Lay(Transform root, params (string Name, Vector2 At)[] left)
    {
        var wide = WideLayout.Of(root.GameObject.Host);
        foreach (var name in BoardParts) Shift(wide, root, name, BoardStep, required: false);
        Shift(wide, root, "TutorialHint", TutorialHintStep, required: false);
        Place(wide, root, "NextTilesGrid", NextAreaAt);
        Place(wide, root, "TrashLayer", TrashAt);
        if (Find(root, "GamePlayPanelBottom") is { } bottom) wide.Shift(BoosterStep, bottom);
        else foreach (var name in BoosterParts) Shift(wide, root, name, BoosterStep, required: true);
        foreach (var (name, at) in left) Place(wide, root, name, at);
        AddToastSpot(wide, root);
        foreach (var child in root.Children.ToArray())
        {
            var go = child.GameObject;
            if (go.GetComponent<WideGroup>() is null && !Holders.Contains(go.Name) && CoversCanvas(child)) wide.Column(go);
        }
        wide.FitFills(root.GameObject);
    }

    /// <summary>The spot beside the board is too low for the wide canvas: the toast shows over the right column there.</summary>
    private static void AddToastSpot(WideLayout wide, Transform root)
    {
        if (Find(root, nameof(AchievementToastSpot)) is not { } portrait) return;
        var p = portrait.Transform.Position;
        var spot = AchievementToastSpot.Add(root, new Vector2(p.X, p.Y), new Vector2(RightWidth, AchievementToast.CardHeight));
        wide.Place(spot.GameObject, ToastAt);
        wide.ShowIn(portrait, wide: false);
        wide.ShowIn(spot.GameObject, wide: true);
    }

    private static bool CoversCanvas(Transform t)
    {
        var p = t.Position;
        return new Vector2(p.X, p.Y) == BoardLayout.CanvasCentre && t.SizeDelta == BoardLayout.Canvas;
    }

    private static void Shift(WideLayout wide, Transform root, string name, Vector2 step, bool required)
    {
        if (Find(root, name) is { } go) wide.Shift(step, go);
        else if (required) root.GameObject.Host.Log.Error($"Wide layout: no {name} in the scene");
    }

    private static void Place(WideLayout wide, Transform root, string name, Vector2 at)
    {
        if (Find(root, name) is { } go) wide.Place(go, at);
        else root.GameObject.Host.Log.Error($"Wide layout: no {name} in the scene");
    }

    /// <summary>The first object of the name, searched breadth first so that a group is found before a namesake inside a panel.</summary>
    private static GameObject? Find(Transform root, string name)
    {
        var queue = new Queue<Transform>(root.Children);
        while (queue.TryDequeue(out var t))
        {
            if (t.GameObject.Name == name) return t.GameObject;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
        return null;
    }
}
