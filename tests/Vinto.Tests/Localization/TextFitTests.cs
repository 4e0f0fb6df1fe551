using System.Text;
using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Tests.Shell;
using Vinto.Tests.Support;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Tests.Localization;

/// <summary>
/// Every text of every screen, in every language, laid out with the game's typeface as the window measures it (glyph
/// advances read from the font file): each is set in a size of the type scale and fits its box at that size, a
/// paragraph's lines fit its height, and no text runs into an icon beside it.
/// </summary>
public class TextFitTests
{
    /// <summary>
    /// One test case per language in the catalogue, so a language added there is measured without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Languages => [.. LanguageCatalog.Instance.Languages.Select(l => l.Code)];

    /// <summary>Every language on the portrait canvas and on the wide one.</summary>
    public static TheoryData<string, bool> LanguagesAndShapes
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var language in LanguageCatalog.Instance.Languages)
            {
                data.Add(language.Code, false);
                data.Add(language.Code, true);
            }
            return data;
        }
    }

    private static readonly string[] Scenes =
        [SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName, ClassicSceneBuilder.SceneName, TimeChallengeSceneBuilder.SceneName, LevelsSceneBuilder.SceneName, DailySceneBuilder.SceneName];

    [Theory]
    [MemberData(nameof(LanguagesAndShapes))]
    public void Every_text_of_every_screen_fits_its_box_in_the_typeface(string language, bool wide)
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetString("selectedLanguageCode", language);
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        }, deviceLanguage: language);
        game.Host.Renderer = new TypefaceRenderer();
        if (wide) game.Host.SetCanvasSize(WideLayout.WideCanvas);
        var problems = new List<string>();
        // Today's reward is taken, so that the settings open at a click.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        foreach (var scene in Scenes)
        {
            game.Load(scene, frames: 3);
            if (scene == MainMenuSceneBuilder.SceneName)
            {
                // The credits panel is made when it opens, and so are the thanks for a rating.
                game.Click("SettingsButton");
                game.Click("CreditsButton");
                ThanksPanelTemplate.Show(game.Host);
                game.Headless.Step();
            }
            problems.AddRange(LayOut(game.Host).Select(p => $"{scene}: {p}"));
        }
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} texts do not fit:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_measured_widths_are_the_windows_widths()
    {
        var letters = FontCodepoints.BasicWith(LanguageCatalog.Instance.AllTexts());
        // Only characters that the texts use are compared. The ten digits are added by their
        // codes, since numbers are put in at run time and need not occur in the tables.
        var used = LanguageCatalog.Instance.AllTexts().SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Concat(Enumerable.Range('0', 10)).ToHashSet();
        foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
        {
            // Glyph i of the raster belongs to letters[i], so both are walked with one index
            // below.
            var raster = FontRaster.FromData($"Noto Sans {weight}", GameTypeface.Read(weight)!, letters, RaylibFont.LoadSize)!;
            try
            {
                var face = TypefaceRenderer.Face(weight);
                for (var i = 0; i < raster.GlyphCount; i++)
                {
                    var letter = char.ConvertFromUtf32(letters[i]);
                    if (!used.Contains(letters[i])) continue;
                    // The face is asked at the load size itself, so no scaling comes in and the
                    // widths must be exactly equal.
                    Assert.True(raster.AdvanceAt(i) == face.Width(letter, RaylibFont.LoadSize, RaylibFont.LoadSize), $"U+{letters[i]:X4} {weight}: {raster.AdvanceAt(i)} against {face.Width(letter, RaylibFont.LoadSize, RaylibFont.LoadSize)}");
                }
            }
            finally
            {
                // A failed assertion leaves the loop by an exception; the raster is released all
                // the same.
                raster.Discard();
            }
        }
    }

    [Fact]
    public void Every_letter_of_every_language_is_in_both_weights()
    {
        // Control characters such as line breaks are never drawn and need no glyph. A letter
        // counts as missing if either weight lacks it.
        var missing = LanguageCatalog.Instance.AllTexts().SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r)).Distinct()
            .Where(r => !TypefaceRenderer.Face(FontWeight.Regular).Has(r.Value) || !TypefaceRenderer.Face(FontWeight.Bold).Has(r.Value))
            .Select(r => $"U+{r.Value:X4}");
        Assert.Empty(missing);
    }

    /// <summary>Refreshes every localised text, shown or not, and returns what does not fit.</summary>
    private static IEnumerable<string> LayOut(GameHost host)
    {
        var objects = host.RootObjects.SelectMany(Tree).ToList();
        foreach (var go in objects)
        {
            go.GetComponent<LocalizedText>()?.Refresh();
            go.GetComponent<PanelText>()?.Refresh();
            go.GetComponent<ParagraphText>()?.Refresh();
            // The ticks of the days already claimed, which the panel shows when it opens.
            if (go.GetComponent<Vinto.App.Daily.DailyRewardController>() is { } daily)
                foreach (var tick in daily.successPanels) tick.SetActive(true);
        }
        foreach (var go in objects)
        {
            if (go.GetComponent<Text>() is { } label && Check(label) is { } problem) yield return $"{PathOf(go)}: {problem}";
            if (go.GetComponent<ParagraphText>() is { } paragraph && CheckParagraph(paragraph) is { } overflow) yield return $"{PathOf(go)}: {overflow}";
            // The words the game writes into its labels when the moment comes.
            if (go.GetComponent<BoardManager>() is { LevelView.levelUpPanelText: { } praise } manager)
                foreach (var word in Each(praise, manager.levelUpPanelStrings.Select(k => k.Localize()))) yield return word;
            if (go.GetComponent<Vinto.App.ServiceScreens.AchievementToast>() is { nameText: { } name })
                foreach (var achievement in Each(name, Vinto.Services.GameServices.AchievementTiers.All.Select(t => t.Title.Localize()))) yield return achievement;
            if (go.GetComponent<GameOverPanelController>() is { TitleText: { } title })
                foreach (var verdict in Each(title, Enumerable.Range(0, 40).Select(GameOverPanelController.TitleKey).Distinct().Select(k => k.Localize()))) yield return verdict;
        }
    }

    /// <summary>
    /// Puts each value into the label itself, so that its own font, box and neighbours apply. The
    /// old text returns only when the caller has read to the end, as the loops in LayOut do.
    /// </summary>
    private static IEnumerable<string> Each(Text label, IEnumerable<string> values)
    {
        var shown = label.Value;
        foreach (var value in values)
        {
            label.Value = value;
            if (Check(label) is { } problem) yield return $"{PathOf(label.GameObject)}: {problem}";
        }
        label.Value = shown;
    }

    private static string? Check(Text label)
    {
        if (!TypeScale.Sizes.Contains(label.FontSize)) return $"size {label.FontSize} is not on the type scale";
        if (label.Value.Length == 0 || !label.Enabled) return null;
        var box = label.Transform.WorldRect;
        var inButton = label.Transform.Parent?.GameObject.GetComponent<Button>() is not null;
        var room = box.Width * (inButton ? 0.86f : 1f);
        // A scaled object (the next tiles) scales its text with it.
        var size = label.FontSize * label.Transform.LossyScale.Y;
        var width = TypefaceRenderer.Face(label.Weight).Width(label.Drawn, size, RaylibFont.LoadSize);
        if (width > room + 0.5f) return $"\"{label.Drawn}\" is {width:0} wide at {size}, its box {room:0}";
        if (size > box.Height + 0.5f) return $"\"{label.Value}\" at {size} in a box {box.Height:0} high";
        return IconUnder(label, box, width, size);
    }

    /// <summary>An icon beside the text (an image with a picture among its siblings) that the drawn text runs into; a face the whole text sits on is no icon.</summary>
    private static string? IconUnder(Text label, RectF box, float width, float size)
    {
        // Without a parent there are no siblings to run into.
        if (label.Transform.Parent is not { } parent) return null;
        // The text is usually narrower than its box, so its real left edge follows from the
        // alignment. In a box from 100 to 300, a text 120 wide starts at 100 on the left, at 180
        // on the right and at 140 in the middle.
        var left = label.Alignment switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - width,
            _ => box.X + (box.Width - width) / 2,
        };
        // The line stands in the middle of the box's height: a size of 40 in a box 60 high starts
        // 10 above its bottom.
        var drawn = new RectF(left, box.Y + (box.Height - size) / 2, width, size);
        foreach (var sibling in parent.Children)
        {
            // Only active siblings with an enabled picture can be icons; plain coloured images and
            // the label itself are passed over.
            if (sibling == label.Transform || !sibling.GameObject.ActiveSelf || sibling.GameObject.GetComponent<Image>() is not { Sprite: not null, Enabled: true }) continue;
            var icon = sibling.WorldRect;
            // True when the picture encloses the drawn text on all four sides, as a button's face
            // does.
            var underlay = icon.X <= drawn.X && icon.Y <= drawn.Y && drawn.X + drawn.Width <= icon.X + icon.Width && drawn.Y + drawn.Height <= icon.Y + icon.Height;
            if (underlay) continue;
            // They collide only if they overlap on both axes. The comparison is strict, so edges
            // that just touch are fine.
            if (drawn.X < icon.X + icon.Width && icon.X < drawn.X + drawn.Width && drawn.Y < icon.Y + icon.Height && icon.Y < drawn.Y + drawn.Height)
                return $"\"{label.Value}\" runs into the icon {sibling.GameObject.Name}";
        }
        return null;
    }

    private static string? CheckParagraph(ParagraphText paragraph)
    {
        var style = paragraph.GetComponent<Text>()!;
        // Three lines at size 30 with a spacing of 1.2 take 108, which is too much for a box 100
        // high and fits one of 108.
        var height = paragraph.Lines.Count * style.FontSize * paragraph.lineSpacing;
        var box = paragraph.Transform.SizeDelta.Y;
        return height > box + 0.5f ? $"{paragraph.Lines.Count} lines take {height:0} of a box {box:0} high" : null;
    }

    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);

    /// <summary>
    /// Builds the path from the root down, such as Root/Panel/Title, because many objects share a
    /// name and the report must tell them apart.
    /// </summary>
    private static string PathOf(GameObject go) =>
        go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;
}
