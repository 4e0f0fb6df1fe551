/*
 * Builds the row above the board for a time-challenge game and connects the clock to the game
 * manager. Build takes the menu button, score, coins and level bar from ScoreHud and makes only
 * the clock itself. BuildClock leaves the hourglass and the time label in fields of the manager,
 * so the manager must exist before Build runs. Hourglass is public because the start panel and the
 * level-up card place their own copies at other sizes.
 */
using System.Numerics;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>Time challenge's heads-up display: menu, the clock with its hourglass, score and best, coins and the level bar.</summary>
public static class TimeChallengeHud
{
    public static readonly Vector2 ClockCentre = new(HudLayout.TimeHalf(0), HudLayout.TopRowY);
    public static readonly float ScoreX = HudLayout.TimeHalf(1);

    public static void Build(Transform root, TCMGameManager tcm, SceneArt art)
    {
        ScoreHud.BuildMenuButton(root, tcm, art);
        BuildClock(root, tcm, art);
        ScoreHud.BuildScore(root, tcm, art, ScoreX);
        ScoreHud.BuildCoins(root, tcm, art);
        ScoreHud.BuildLevelBar(root, tcm, art, TimeChallengeSceneValues.LevelBarMaximum);
    }

    /// <summary>The clock's colour at the very end of its last ten seconds, and of "Time's up!".</summary>
    public static readonly Color WarmClock = Oklch.ToColor(0.72f, 0.18f, 40);

    private static void BuildClock(Transform root, TCMGameManager tcm, SceneArt art)
    {
        // Children take canvas positions, not offsets from the pill, so each one is computed from
        // ClockCentre again. Half the height as corner radius gives round ends.
        var pill = UiKit.Box("Clock", root, ClockCentre, new Vector2(156, HudLayout.PillHeight), art.SecondaryButton, HudLayout.PillHeight / 2);
        pill.RaycastTarget = false;
        tcm.hourglassAnimator = Hourglass(pill.Transform, ClockCentre - new Vector2(48, 0), 52);
        tcm.currentTimeText = UiKit.Label("CurrentTime", pill.Transform, ClockCentre + new Vector2(22, 0), new Vector2(100, 48), "01:40", TypeScale.Heading, art.PanelText);
        // Added after the label is stored, because the next line copies tcm.currentTimeText into
        // the component once.
        var warning = pill.AddComponent<ClockWarning>();
        (warning.tcm, warning.clockText, warning.calmColor, warning.warmColor) = (tcm, tcm.currentTimeText, art.PanelText, WarmClock);
    }

    /// <summary>An hourglass that flows while its animator's "Flow" parameter is true.</summary>
    public static GameObject Hourglass(Transform parent, Vector2 centre, float size)
    {
        var node = UiKit.Node("Hourglass", parent, centre, new Vector2(size));
        var animator = node.AddComponent<Animator>();
        var glass = UiKit.Box("Glass", node.Transform, centre, new Vector2(size), Color.White, 0, GameArt.Hourglass);
        glass.RaycastTarget = false;
        var flow = node.AddComponent<TimeChallengeHourglass>();
        flow.animator = animator;
        flow.glass = glass.Transform;
        // The fall scales with the glass: 10.4 units at the clock's size of 52, 12.8 at the start
        // panel's 64.
        flow.fallDistance = size * 0.2f;
        var sand = Color.FromHex("#E9C46A");
        for (var i = 0; i < 3; i++)
        {
            // A corner radius of half the side makes each grain a disc, 3.12 units wide at size
            // 52.
            var grain = UiKit.Box($"Grain{i}", node.Transform, centre, new Vector2(size * 0.06f), sand, size * 0.03f);
            grain.RaycastTarget = false;
            flow.grains.Add(grain);
        }
        return node;
    }
}
