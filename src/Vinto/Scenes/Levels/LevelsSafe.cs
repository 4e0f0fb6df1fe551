using System.Numerics;
using Vinto.App.Keys;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Ui;
using Vinto.Ui.Art;

namespace Vinto.Scenes.Levels;

/// <summary>
/// The reward safe, drawn by the game: a steel door on a cabinet full of coins. Its skeleton stand-in plays "opening"
/// (the door swings open on its left hinge) and then loops "shining" (a glow pulses and a star turns behind it).
/// </summary>
public static class LevelsSafe
{
    public static readonly Vector2 Centre = new(360, 830);

    /// <summary>The safe that opens over the board at a level's end, hidden until then.</summary>
    public static void BuildOpening(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var overlay = UiKit.Box("SafeOpeningAnimation", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        Build(overlay.Transform, almgm, Centre, 340);
        almgm.Ending.safeOpeningAnimation = overlay.GameObject;
        // While the safe opens Escape waits: the prize panel comes next and takes it.
        PanelKeys.On(overlay.GameObject, null);
        overlay.GameObject.SetActive(false);
    }

    /// <summary>A safe of the side at the centre, with its skeleton on the parent's object.</summary>
    public static SkeletonAnimation Build(Transform parent, ALMGameManager almgm, Vector2 centre, float side)
    {
        var glow = UiKit.Box("Glow", parent, centre, new Vector2(side * 1.6f), new Color(1f, 0.86f, 0.45f, 0f), 0, GameArt.Glow);
        glow.RaycastTarget = false;
        var star = UiKit.Box("Star", parent, centre, new Vector2(side * 1.25f), new Color(1f, 0.9f, 0.5f, 0f), 0, GameArt.Star);
        star.RaycastTarget = false;
        var body = UiKit.Box("Body", parent, centre, new Vector2(side), Color.White, 0, GameArt.SafeBody);
        body.RaycastTarget = false;
        // A pile of coins on the floor of the cabinet and two on its shelf.
        (float X, float Y)[] coins = [(-0.17f, -0.25f), (0f, -0.26f), (0.17f, -0.25f), (-0.085f, -0.15f), (0.085f, -0.15f), (-0.1f, 0.05f), (0.1f, 0.05f)];
        for (var i = 0; i < coins.Length; i++)
        {
            var at = centre + new Vector2(coins[i].X, coins[i].Y) * side;
            var coin = UiKit.Box($"Coin{i}", body.Transform, at, new Vector2(side * 0.19f), Color.White, 0, GameArt.Coin);
            coin.RaycastTarget = false;
        }
        var door = UiKit.Box("Door", parent, centre, new Vector2(side), Color.White, 0, GameArt.SafeDoor);
        door.RaycastTarget = false;
        var dial = UiKit.Box("Dial", door.Transform, centre, new Vector2(side * 0.42f), Color.White, 0, GameArt.SafeDial);
        dial.RaycastTarget = false;

        var skeleton = parent.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.DefineAnimation(almgm.Ending.openingAnimation, LevelsSceneValues.SafeOpeningSeconds);
        skeleton.DefineAnimation(almgm.Ending.shiningAnimation, LevelsSceneValues.SafeShineSeconds);
        skeleton.DrawHook = s => Pose(s, almgm, door.Transform, dial.Transform, glow, star, centre, side);
        return skeleton;
    }

    private static void Pose(SkeletonAnimation skeleton, ALMGameManager almgm, Transform door, Transform dial, Image glow, Image star, Vector2 centre, float side)
    {
        var opening = skeleton.CurrentAnimation == almgm.Ending.openingAnimation;
        var t = skeleton.NormalizedTime;
        // The door first turns its dial, then swings about its left edge until it shows only its thickness.
        var swing = opening ? Ease(Math.Clamp((t - 0.35f) / 0.65f, 0f, 1f)) : 1f;
        dial.LocalRotation = opening ? -360f * Math.Min(t / 0.35f, 1f) : 0;
        var width = 1f - 0.9f * swing;
        door.LocalScale = new Vector3(width, 1f - 0.04f * swing, 1);
        door.Position = new Vector3(WideLayout.Map(door.Parent, new Vector2(centre.X - side / 2 * (1 - width), centre.Y)), 0);
        var shine = opening ? swing * 0.6f : 0.6f + 0.4f * MathF.Sin(t * MathF.Tau);
        glow.Color = glow.Color.WithAlpha(shine);
        glow.Transform.LocalScale = new Vector3(0.85f + 0.15f * shine, 0.85f + 0.15f * shine, 1);
        star.Color = star.Color.WithAlpha(opening ? 0 : 0.35f + 0.25f * MathF.Sin(t * MathF.Tau));
        star.Transform.LocalRotation = opening ? 0 : -t * 72f;
    }

    private static float Ease(float x) => 1 - (1 - x) * (1 - x) * (1 - x);
}
