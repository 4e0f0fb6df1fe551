/*
 * Builds the game without a window and measures its panels, checking that they share one card
 * layout and do not cut through what lies beneath them. Each test sets preferences and canvas size
 * first, then loads a scene, opens what it needs and reads rectangles from the object tree.
 * Rectangles start at their lower left corner and Y grows upwards, so a top edge is Y plus Height.
 * The two broad tests collect messages and assert once at the end, and comparisons made through
 * the shared helpers allow half a unit of rounding.
 */
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Tests.Shell;
using Vinto.Ui;

namespace Vinto.Tests.Localization;

/// <summary>
/// Every panel of every screen is the one panel component: its card's corners, its title's place, at most one close
/// control, rows of buttons on one grid whose right edges line up, and nothing sticking out of the card.
/// </summary>
public class PanelLayoutTests
{
    /// <summary>
    /// A scene missing from this list is not measured by the panel component test, which loads each
    /// entry in turn into the same game.
    /// </summary>
    private static readonly string[] Scenes =
        [SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName, ClassicSceneBuilder.SceneName, TimeChallengeSceneBuilder.SceneName, LevelsSceneBuilder.SceneName, DailySceneBuilder.SceneName];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_panel_is_the_panel_component_and_keeps_its_grid(bool wide)
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        });
        // The size is set before the first load, so every scene in the loop is loaded on the wide
        // canvas.
        if (wide) game.Host.SetCanvasSize(WideLayout.WideCanvas);
        // Problems are collected instead of asserted on the spot, so one run reports the faults of
        // all scenes together.
        var problems = new List<string>();
        var panels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in Scenes)
        {
            game.Load(scene, frames: 3);
            // The thanks for a rating are made when they are due.
            if (scene == MainMenuSceneBuilder.SceneName)
            {
                Vinto.App.Shell.ThanksPanelTemplate.Show(game.Host);
                game.Headless.Step();
            }
            // A dropdown's list (its backing and the shade it lays over the panel) is no panel: it belongs to the panel of its dropdown.
            var lists = game.Host.RootObjects.SelectMany(Tree).Select(go => go.GetComponent<Vinto.App.Shell.Dropdown>()?.list).OfType<GameObject>().ToHashSet();
            // The walk does not look at whether an object is active, so panels that are closed in
            // the scene are measured without being opened.
            foreach (var go in game.Host.RootObjects.SelectMany(Tree))
            {
                // A panel component is measured by its rules. An object without one is reported
                // only if it looks like a panel and is not part of a dropdown's list.
                if (go.GetComponent<PanelFrame>() is { } frame)
                {
                    panels.Add(go.Name);
                    problems.AddRange(Check(frame).Select(p => $"{scene}: {go.Name}: {p}"));
                }
                else if (go.GetComponent<Image>() is { } image && LooksLikeAPanel(image) && !lists.Any(list => go.Transform.IsChildOf(list.Transform)))
                {
                    problems.Add($"{scene}: {go.Name} is a panel not made by the panel component");
                }
            }
        }
        // Without this the test would pass on finding no panels at all. The first argument is the
        // larger set: these five names must be among those found, and further names are allowed.
        Assert.Subset(panels, new HashSet<string> { "MenuPanel", "DailyRewardPanel", "AskForRestartingPanel", "GameOverPanel", "Card" });
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [InlineData(MainMenuSceneBuilder.SceneName, false)]
    [InlineData(ClassicSceneBuilder.SceneName, false)]
    [InlineData(TimeChallengeSceneBuilder.SceneName, false)]
    [InlineData(LevelsSceneBuilder.SceneName, false)]
    [InlineData(MainMenuSceneBuilder.SceneName, true)]
    [InlineData(ClassicSceneBuilder.SceneName, true)]
    [InlineData(TimeChallengeSceneBuilder.SceneName, true)]
    [InlineData(LevelsSceneBuilder.SceneName, true)]
    public void No_panel_cuts_what_lies_under_its_bottom_edge_or_its_sides(string scene, bool wide)
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        });
        if (wide) game.Host.SetCanvasSize(WideLayout.WideCanvas);
        // Today's reward is taken: the main menu opens without its panel.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(scene, frames: 3);
        if (scene == MainMenuSceneBuilder.SceneName)
        {
            // The credits panel is made when it opens.
            game.Click("SettingsButton");
            game.Click("CreditsButton");
            // The loop below measures only panels that exist, so without this check a credits
            // panel that failed to open would go unnoticed.
            Assert.True(game.IsShown("CreditsPanel"));
        }
        // The thanks for a rating may come over any of them.
        Vinto.App.Shell.ThanksPanelTemplate.Show(game.Host);
        game.Headless.Step();
        // What counts as shown is active, drawn with some opacity, and outside panels and board.
        // The overlay shade is left out by its colour and full-width backgrounds by their width,
        // since a panel is expected to lie across both.
        var roots = game.Host.Scenes.ActiveScene!.Roots;
        // The board lies under the panels by design; what else shows (tiles, buttons, counters) must not be cut.
        var shown = roots.SelectMany(Tree).Where(go => go.ActiveInHierarchy && go.GetComponent<Image>()?.Color != SceneArt.Instance.Overlay && go.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 })
            .Where(go => go.Transform.SizeDelta.X < BoardLayout.Canvas.X && !InPanel(go) && !OnBoard(go)).ToList();
        // Frames are not filtered by being active, so closed panels are held against the visible
        // objects too. Frames nested in another panel are left out.
        var cut = new List<string>();
        // A panel on a panel lies over that panel only.
        foreach (var frame in roots.SelectMany(Tree).Select(go => go.GetComponent<PanelFrame>()).OfType<PanelFrame>().Where(f => f.Transform.Parent is not { } p || !InPanel(p.GameObject)))
        {
            var panel = frame.Transform.WorldRect;
            foreach (var go in shown)
            {
                var r = go.Transform.WorldRect;
                // The two spans must really overlap: a neighbour that only touches the panel's
                // side does not count as lying across it.
                var across = r.X < panel.X + panel.Width && panel.X < r.X + r.Width;
                var level = r.Y < panel.Y + panel.Height && panel.Y < r.Y + r.Height;
                // Only the bottom edge and the two sides are tested. An object crossed by the
                // panel's top edge alone is not reported.
                if (across && Cuts(r.Y, r.Y + r.Height, panel.Y)) cut.Add($"{frame.GameObject.Name}'s bottom edge cuts {go.Name}");
                if (level && (Cuts(r.X, r.X + r.Width, panel.X) || Cuts(r.X, r.X + r.Width, panel.X + panel.Width))) cut.Add($"{frame.GameObject.Name}'s side cuts {go.Name}");
            }
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut.Distinct()));
    }

    [Fact]
    public void The_main_menus_rows_are_of_one_width_and_none_carries_an_icon()
    {
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1));
        game.Load(MainMenuSceneBuilder.SceneName);
        string[] rows = ["ClassicButton", "TimeChallengeButton", "LevelsButton", "DailyChallengeButton", "DailyRewardButton", "LeaderboardsButton", "AchievementsButton", "StatisticsButton"];

        // Each row becomes a pair of left and right edge, and equal pairs collapse into one. The
        // comparison is exact, so a row that is off by a fraction of a unit leaves two pairs and
        // fails.
        var edges = rows.Select(name => game.Find(name).Transform.WorldRect).Select(r => (r.X, r.X + r.Width)).Distinct();
        Assert.Single(edges);
        // Only direct children are searched for a sprite, so a sprite on the button's own image is
        // not taken for an icon.
        Assert.All(rows, name => Assert.DoesNotContain(game.Find(name).Transform.Children, c => c.GameObject.GetComponent<Image>() is { Sprite: not null }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_language_list_opens_under_its_dropdown_inside_the_settings_panel(bool wide)
    {
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1));
        if (wide) game.Host.SetCanvasSize(WideLayout.WideCanvas);
        game.Load(MainMenuSceneBuilder.SceneName);
        game.Click("SettingsButton");
        game.Click("LanguagesDropdown");

        var panel = game.Find("MenuPanel").Transform.WorldRect;
        var dropdown = game.Find("LanguagesDropdown").Transform.WorldRect;
        // The backing is measured because the list object also holds the shade laid over the
        // panel.
        var list = game.Find("LanguageList").Transform.Find("Backing")!.WorldRect;
        // The list must start at or below the dropdown's lower edge, with no tolerance. With the
        // dropdown's Y at 500, a list top of 500 passes and 501 fails.
        Assert.True(list.Y + list.Height <= dropdown.Y, $"the list's top {list.Y + list.Height} is above the dropdown's bottom {dropdown.Y}");
        Assert.True(Inside(list, panel), "the list sticks out of the panel");
        // Only active direct children with a button count as entries, which leaves out the backing
        // and any hidden entry.
        Assert.Equal(8, game.Find("LanguageList").Transform.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<Button>() is not null));
    }

    /// <summary>
    /// Yields one message per broken rule and nothing for a sound panel. It looks at each child's
    /// own active flag and not at the panel's, so a closed panel is judged as it would appear when
    /// open.
    /// </summary>
    private static IEnumerable<string> Check(PanelFrame frame)
    {
        // In the portrait canvas's units, where the panel component places things (a wide window scales the panels).
        var card = PortraitRect(frame.Transform);
        if (frame.card?.CornerRadius != PanelKit.CornerRadius) yield return $"corner radius {frame.card?.CornerRadius}";
        if (frame.title is { } title)
        {
            var y = WideLayout.ToPortrait(title.Transform).Y;
            // The title's centre belongs half a title height below the top padding. With a top of
            // 400, padding of 30 and title height of 60 that is 340.
            if (Math.Abs(y - (frame.Top - PanelKit.Padding - PanelKit.TitleHeight / 2)) > 0.5f) yield return $"its title sits at {y}";
        }
        var closes = frame.Transform.Children.Count(c => c.GameObject.GetComponent<Button>() is not null && IsClose(c.GameObject));
        if (closes > 1) yield return $"{closes} close controls";
        var left = frame.Centre.X - frame.Size.X / 2 + PanelKit.Padding;
        var right = frame.ContentRight;
        foreach (var child in frame.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Button>() is null) continue;
            var r = PortraitRect(child);
            // A close button without any text is the corner one, and only its right edge is
            // checked. Inactive text is searched too, so a captioned close button falls through to
            // the rules for rows.
            if (child.GameObject.Name == "CloseButton" && child.GameObject.GetComponentInChildren<Text>(includeInactive: true) is null)
            {
                if (Math.Abs(r.X + r.Width - right) > 0.5f) yield return $"the close button ends at {r.X + r.Width}, the content at {right} (card {card}, parent {frame.Transform.Parent?.GameObject.Name})";
                continue;
            }
            // The grid applies to captioned buttons only; others are still checked for sticking
            // out of the card below.
            if (child.Find("Caption") is null) continue;
            // A dropdown ends a row whose caption stands on its left.
            var dropdown = child.GameObject.GetComponent<Vinto.App.Shell.Dropdown>() is not null;
            // A button may fill the row or either half of it. With the centre at 0, content from
            // -200 to 200 and a gap of 20, the allowed spans are -200 to 200, -200 to -10 and 10
            // to 200.
            var rightEdge = Near(r.X + r.Width, right) || Near(r.X + r.Width, frame.Centre.X - PanelKit.ButtonGap / 2);
            var leftEdge = dropdown || Near(r.X, left) || Near(r.X, frame.Centre.X + PanelKit.ButtonGap / 2);
            if (!rightEdge || !leftEdge) yield return $"the button {child.GameObject.Name} ({r.X:0} to {r.X + r.Width:0}) is off the rows' grid ({left:0} to {right:0})";
            if (!dropdown && !Near(r.Height, PanelKit.ButtonHeight)) yield return $"the button {child.GameObject.Name} is {r.Height:0} high";
        }
        foreach (var go in frame.Transform.Children.SelectMany(c => Shown(c.GameObject)))
        {
            // Disabled or fully transparent graphics cannot be seen, so they may reach past the
            // card.
            if (go.GetComponent<Graphic>() is not { Enabled: true } graphic || graphic.Color.A <= 0) continue;
            if (!Inside(PortraitRect(go.Transform), card)) yield return $"{go.Name} sticks out of the card";
        }
    }

    /// <summary>The object's rectangle on the portrait canvas, wherever a wide window's layout puts it.</summary>
    private static RectF PortraitRect(Transform t)
    {
        // Dividing by the group's scale undoes the wide layout: a width of 400 at scale 0.8 gives
        // 500. Outside such a group the scale is 1.
        var scale = t.GameObject.GetComponentInParent<WideGroup>()?.Scale ?? 1;
        var world = t.WorldRect;
        return RectF.FromCenter(WideLayout.ToPortrait(t), new System.Numerics.Vector2(world.Width, world.Height) / scale);
    }

    /// <summary>
    /// True only if the edge runs through the inside of the span. A span from 100 to 140 is cut at
    /// 120, but not at 100 or 139.7.
    /// </summary>
    private static bool Cuts(float from, float to, float edge) => from < edge - 0.5f && to > edge + 0.5f;

    /// <summary>
    /// The object itself counts as well as its ancestors, so a caller asking whether a panel is
    /// nested must start from its parent.
    /// </summary>
    private static bool InPanel(GameObject go) =>
        go.GetComponent<PanelFrame>() is not null || (go.Transform.Parent is { } parent && InPanel(parent.GameObject));

    /// <summary>
    /// Matches by name up the tree, so a tile is on the board when any ancestor is a slot or the
    /// frame. Renaming those objects would make the tiles count as cut.
    /// </summary>
    private static bool OnBoard(GameObject go) =>
        go.Name is "BoardFrame" || go.Name.StartsWith("Slot", StringComparison.Ordinal) || (go.Transform.Parent is { } parent && OnBoard(parent.GameObject));

    private static bool IsClose(GameObject go) =>
        go.Name == "CloseButton" || go.GetComponentInChildren<Text>() is { Value: "Close" };

    /// <summary>A big rounded rectangle in the panels' colour: what a player takes for a panel.</summary>
    private static bool LooksLikeAPanel(Image image)
    {
        // The object's own size is used, not its world rectangle, so a wide window's scale does
        // not move the limits. At 300 by 240 an image qualifies, at 300 by 239 it does not.
        var size = image.Transform.SizeDelta;
        return image.Sprite is null && image.Color == SceneArt.Instance.Panel && image.CornerRadius > 0 && size.X >= 300 && size.Y >= 240;
    }

    private static bool Near(float a, float b) => Math.Abs(a - b) <= 0.5f;

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// Stops at the first inactive object and drops everything beneath it, whereas Tree goes
    /// through inactive branches too.
    /// </summary>
    private static IEnumerable<GameObject> Shown(GameObject go) =>
        go.ActiveSelf ? go.Transform.Children.SelectMany(c => Shown(c.GameObject)).Prepend(go) : [];

    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);
}
