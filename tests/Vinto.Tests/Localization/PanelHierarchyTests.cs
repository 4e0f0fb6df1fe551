/*
 * Drives a headless game through its scenes and applies layout and wording rules to the panels
 * found there. Most rules are small functions handed to EachPanel, which loads each scene, finds
 * its PanelFrame objects, forces each one visible in turn, passes it with its own buttons to the
 * rule, and then restores what it hid. The rules return messages, and EachPanel prefixes them with
 * scene and panel and gathers them into one list for the final assertion. The helpers at the end
 * walk the object tree and compare rectangles with a tolerance of half a unit.
 */
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Tests.Shell;
using Vinto.Ui;

namespace Vinto.Tests.Localization;

/// <summary>
/// What every panel shows, each panel opened in turn in every scene: one action that stands out, a card that ends
/// where its content ends, and buttons whose hover look keeps clear of their neighbours and of the card's padding.
/// </summary>
public class PanelHierarchyTests
{
    /// <summary>
    /// The order counts only in that one game runs through all the scenes, so objects kept across
    /// scenes are carried along.
    /// </summary>
    private static readonly string[] Scenes =
        [SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName, ClassicSceneBuilder.SceneName, TimeChallengeSceneBuilder.SceneName, LevelsSceneBuilder.SceneName];

    [Fact]
    public void A_panel_with_actions_has_exactly_one_that_looks_primary()
    {
        // Hidden buttons count here, so two primary buttons that a panel would show in turn are
        // reported as well.
        var problems = EachPanel((frame, buttons) =>
        {
            // A button counts as an action when it has a caption; picture buttons and the close
            // button do not compete for attention.
            var captioned = buttons.Where(b => b.GetComponentInChildren<Text>(includeInactive: true) is { Value.Length: > 0 } && b.GameObject.Name != "CloseButton").ToList();
            var primary = captioned.Where(IsPrimary).Select(b => b.GameObject.Name).ToList();
            // A list of places closed by its close button (the settings) has no action of its own to stand out.
            var places = primary.Count == 0 && frame.closeButton is not null;
            // A panel with one captioned button or none passes. With several, exactly one must be
            // primary; a close button excuses having none, but not having two.
            return captioned.Count > 1 && primary.Count != 1 && !places ? [$"{primary.Count} primary buttons ({string.Join(", ", primary)}) among {captioned.Count}"] : [];
        }, includeHidden: true);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_card_ends_one_spacing_step_and_its_padding_below_its_last_element()
    {
        var problems = EachPanel((frame, _) =>
        {
            // Takes the lower edge of the lowest thing that is really drawn. The frame itself is
            // left out, since its own card would be the lowest, and so are disabled or fully
            // transparent graphics and empty texts, which would hide a gap.
            var lowest = Shown(frame.GameObject).Where(go => go != frame.GameObject && go.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 } graphic && graphic is not Text { Value.Length: 0 })
                .Min(go => go.Transform.WorldRect.Y);
            var band = lowest - frame.Bottom;
            // Only a band that is too tall is reported; the extra half unit absorbs rounding in
            // the layout.
            return band > PanelKit.ButtonGap + PanelKit.Padding + 0.5f ? [$"an empty band of {band:0} under its last element"] : [];
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_hovered_button_grows_neither_into_the_cards_padding_nor_over_a_neighbour()
    {
        var problems = EachPanel((frame, buttons) =>
        {
            var found = new List<string>();
            var content = frame.Content;
            foreach (var button in buttons)
            {
                var rest = button.Transform.WorldRect;
                // Growth is a share of the size around a fixed centre: a button 200 wide with a
                // growth of 0.05 becomes 210, reaching 5 further on each side.
                var hovered = RectF.FromCenter(rest.Center, new System.Numerics.Vector2(rest.Width, rest.Height) * (1 + button.HoverGrowth));
                // A button that already reaches into the padding at rest (the close button on the title's line) grows no further into it.
                if (!Inside(hovered, Union(content, rest))) found.Add($"the hovered {button.GameObject.Name} grows into the padding");
                // Neighbours are taken at rest, because the pointer hovers over one button at a
                // time.
                foreach (var other in buttons)
                {
                    var o = other.Transform.WorldRect;
                    // Buttons that overlap before any hover are skipped: the growth did not cause
                    // that.
                    if (other == button || Overlaps(rest, o)) continue;
                    if (Overlaps(hovered, o)) found.Add($"the hovered {button.GameObject.Name} grows over {other.GameObject.Name}");
                }
            }
            return found;
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_panel_title_is_drawn_in_sentence_case()
    {
        // Looks at the text as drawn, not at its value, since the value may be in capitals. A
        // title without letters, such as ×2, has no case and passes.
        var problems = EachPanel((frame, _) =>
            frame.title is { Value.Length: > 0 } title && title.Drawn.Any(char.IsLetter) && !title.Drawn.Any(char.IsLower) ? [$"its title is drawn \"{title.Drawn}\""] : []);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("GOOD STUFF!", "en", "Good stuff!")]
    [InlineData("¡BUEN TRABAJO!", "es", "¡Buen trabajo!")]
    [InlineData("İMKÂNSIZ!", "tr", "İmkânsız!")]
    [InlineData("FENA DEĞİL!", "tr", "Fena değil!")]
    [InlineData("ВОСХИТИТЕЛЬНО!", "ru", "Восхитительно!")]
    [InlineData("Enjoying Vinto?", "en", "Enjoying Vinto?")]
    [InlineData("×2", "en", "×2")]
    public void A_title_in_capitals_is_drawn_in_sentence_case_by_its_languages_rules(string text, string language, string drawn) =>
        Assert.Equal(drawn, Vinto.Ui.Type.TitleCase.Sentence(text, System.Globalization.CultureInfo.GetCultureInfo(language)));

    [Fact]
    public void A_button_drawn_as_a_picture_lights_up_under_the_pointer()
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        });
        // Gathers, over all scenes, buttons whose image has a sprite and a pure white tint but no
        // component that handles the hover look. Tree is used rather than Shown, so buttons on
        // closed panels are checked too.
        var dark = new List<string>();
        foreach (var scene in Scenes)
        {
            game.Load(scene, frames: 3);
            // A white picture cannot be lightened through its tint: it needs a veil of light (the bin has a look of its own).
            dark.AddRange(game.Host.RootObjects.SelectMany(Tree)
                .Where(go => go.GetComponent<Button>() is not null && go.GetComponent<Image>() is { Sprite: not null } image && image.Color == Color.White)
                .Where(go => go.GetComponent<PictureButtonLook>() is null && go.GetComponent<Vinto.Economy.TrashScript>() is null)
                .Select(go => $"{scene}: {go.Name}"));
        }
        Assert.True(dark.Count == 0, string.Join("\n", dark.Distinct()));
    }

    /// <summary>Shows each panel of each scene on its own (its covers with it) and checks it with its buttons.</summary>
    private static List<string> EachPanel(Func<PanelFrame, List<Button>, IEnumerable<string>> check, bool includeHidden = false)
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetInt("Gdpr_Control", 0);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        });
        // The date comes from the game's clock, not the machine's, so the stored day and the
        // game's own today agree.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        var problems = new List<string>();
        foreach (var scene in Scenes)
        {
            game.Load(scene, frames: 3);
            if (scene == MainMenuSceneBuilder.SceneName)
            {
                // Settings and credits are opened and closed before the frames are collected, so
                // anything set up on opening is in place. The credits button is reached from the
                // open settings, hence this order.
                game.Click("SettingsButton");
                game.Click("CreditsButton");
                // The credits close back to the settings, and those close too.
                game.PressBack();
                game.PressBack();
            }
            // Tree also finds closed panels. The list is complete before Check starts to switch
            // objects on and off.
            var frames = game.Host.Scenes.ActiveScene!.Roots.SelectMany(Tree).Select(go => go.GetComponent<PanelFrame>()).OfType<PanelFrame>().ToList();
            foreach (var frame in frames)
                problems.AddRange(Check(frame, scene));
            if (scene == MainMenuSceneBuilder.SceneName)
            {
                // The service screens, made when they first open and kept across scenes.
                foreach (var screen in new[] { "LeaderboardsButton", "AchievementsButton" })
                {
                    game.Click(screen);
                    game.Headless.Step(2);
                    // The screen's name is derived from the button's: LeaderboardsButton becomes
                    // LeaderboardsScreen and then LeaderboardScreen, while AchievementsButton
                    // becomes AchievementsScreen.
                    Assert.True(game.IsShown(screen.Replace("Button", "Screen").Replace("Leaderboards", "Leaderboard")), screen);
                    // Persistent objects are not among the scene's roots, so they need a walk of
                    // their own. Only roots that are switched on are taken.
                    foreach (var frame in game.Host.Scenes.Persistent.Where(go => go.ActiveSelf).SelectMany(Tree).Select(go => go.GetComponent<PanelFrame>()).OfType<PanelFrame>())
                        problems.AddRange(Check(frame, scene));
                    // Closes the screen so that the next button on the menu can be clicked.
                    game.PressBack();
                }
            }
        }
        return problems;

        IEnumerable<string> Check(PanelFrame frame, string scene)
        {
            // Remembers only the inactive objects from the panel up to its root. An inactive
            // parent hides the panel too, so all of them must be switched on, and just these are
            // switched off again afterwards.
            var hidden = Chain(frame.GameObject).Where(go => !go.ActiveSelf).ToList();
            foreach (var go in hidden) go.SetActive(true);
            // Buttons of a frame nested inside this one belong to that frame and are checked with
            // it, not here.
            var buttons = (includeHidden ? Tree(frame.GameObject) : Shown(frame.GameObject))
                .Where(go => go != frame.GameObject && Owner(go) == frame).Select(go => go.GetComponent<Button>()).OfType<Button>().ToList();
            // ToList runs the check now, while the panel is visible; a lazy result would be
            // evaluated after it was hidden again.
            var found = check(frame, buttons).Select(p => $"{scene}: {frame.GameObject.Name} ({frame.title?.Value}): {p}").ToList();
            foreach (var go in Enumerable.Reverse(hidden)) go.SetActive(false);
            return found;
        }
    }

    /// <summary>
    /// Recognised by the exact fill colour of the scene art; a button without an image is not
    /// primary.
    /// </summary>
    private static bool IsPrimary(Button button) => button.GetComponent<Image>()?.Color == SceneArt.Instance.Button;

    /// <summary>The panel a widget belongs to: the nearest frame above it.</summary>
    private static PanelFrame? Owner(GameObject go)
    {
        // Starts at the parent, so an object that carries a frame itself is assigned to the next
        // frame above it.
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<PanelFrame>() is { } frame) return frame;
        return null;
    }

    /// <summary>
    /// Yields the object itself first and its root last.
    /// </summary>
    private static IEnumerable<GameObject> Chain(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent) yield return t.GameObject;
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// The smallest rectangle around both: spans of 0 to 100 and 90 to 120 give 0 to 120.
    /// </summary>
    private static RectF Union(RectF a, RectF b)
    {
        var (x, y) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        return new RectF(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>
    /// Edges must cross by more than half a unit: a button starting at 100 does not overlap one
    /// ending at 100, but one starting at 99 does.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    /// <summary>
    /// An inactive object drops its whole subtree. Parents above the starting object are not looked
    /// at, so Check has to activate those first.
    /// </summary>
    private static IEnumerable<GameObject> Shown(GameObject go) =>
        go.ActiveSelf ? go.Transform.Children.SelectMany(c => Shown(c.GameObject)).Prepend(go) : [];

    /// <summary>
    /// Goes through inactive objects as well, each parent before its children.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);
}
