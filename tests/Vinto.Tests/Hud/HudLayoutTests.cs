/*
 * Measures the pieces around the board as rectangles and colours, without comparing screenshots. A
 * test starts a game, finds objects by name with Named and turns them into rectangles with Drawn,
 * which Gap and Union then compare. Tests that install a TypefaceRenderer do so before stepping
 * the host, and measure afterwards. The padlock test instead samples sprite pixels with Pixel and
 * lays them over the theme's background with Over before taking their contrast.
 */
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;
using Vinto.Ui;
using Vinto.Ui.Art;

namespace Vinto.Tests.Hud;

/// <summary>
/// The band above the board as it is drawn: its pieces keep a step of the spacing scale apart, the best score is
/// centred under the score, Time challenge's clock and score share the bar, the rank toast stays off the tiles and
/// Level mode's padlocks read on every theme.
/// </summary>
public class HudLayoutTests
{
    private const float Step = 8;

    /// <summary>
    /// These names must match the scene's objects exactly: Named throws on a missing one, so a
    /// renamed piece fails the test instead of being skipped.
    /// </summary>
    private static readonly string[] ScoreBand =
        ["MenuButton", "ScoreCaption", "ScoreText", "HighScoreCaption", "HighScore", "CoinsButton", "CurrentLevel", "LevelSlider", "NextLevel", "GlobalRankClosed", "BoardFrame"];

    public static TheoryData<string, string[]> Bands => new()
    {
        { "classic", ScoreBand },
        { "time", [.. ScoreBand, "Clock"] },
        {
            "levels",
            ["MenuButton", "RestartLevelButton", "LevelCaption", "LevelNumber", "SafeLockDoorFrame", "CoinsButton", "BoardFrame", "Target1Current", "Target2ToCome", "Target3ToCome", "Arrow1", "Arrow2"]
        },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void No_two_pieces_of_the_top_band_come_closer_than_a_step(string mode, string[] pieces)
    {
        using var game = AnyModeGame.Start(mode, p => p.SetInt("highScore", 48210));
        var host = game.Headless.Host;
        host.Renderer = new TypefaceRenderer();
        // A mode without a score label skips this.
        if (game.Manager.scoreText is { } score) score.Value = "3460";
        game.Headless.Step(1);
        var drawn = pieces.Select(name => (name, Rect: Drawn(Named(host, name)))).ToList();
        var problems = new List<string>();
        // Starting the inner loop at i + 1 takes each pair once and never a piece with itself.
        // Problems are gathered first, so one failure lists every pair that is too close; the 0.01
        // absorbs rounding.
        for (var i = 0; i < drawn.Count; i++)
            for (var j = i + 1; j < drawn.Count; j++)
                if (Gap(drawn[i].Rect, drawn[j].Rect) < Step - 0.01f)
                    problems.Add($"{drawn[i].name} and {drawn[j].name} are {Gap(drawn[i].Rect, drawn[j].Rect):0.#} apart");
        Assert.True(problems.Count == 0, $"{mode}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData("classic", "en", "0")]
    [InlineData("classic", "de", "48210")]
    [InlineData("time", "ru", "7")]
    [InlineData("time", "tr", "123456")]
    public void The_best_score_sits_centred_under_the_score(string mode, string language, string best)
    {
        using var game = AnyModeGame.Start(mode, p =>
        {
            p.SetString("selectedLanguageCode", language);
            var value = int.Parse(best, System.Globalization.CultureInfo.InvariantCulture);
            // The best score goes under both keys, so one set-up serves both modes.
            p.SetInt("highScore", value);
            p.SetInt("tcmHighScore", value);
        });
        var host = game.Headless.Host;
        host.Renderer = new TypefaceRenderer();
        game.Headless.Step(1);
        // Written in the language's own digits grouping.
        Assert.Equal(Vinto.Core.Localization.NumberText.Of(int.Parse(best, System.Globalization.CultureInfo.InvariantCulture), language), game.Manager.highscoreText!.Value);
        // Caption and number are centred together as one row, so neither needs to be centred by
        // itself.
        var row = Union(Drawn(Named(host, "HighScoreCaption")), Drawn(Named(host, "HighScore")));
        var score = Drawn(game.Manager.scoreText!.GameObject);
        Assert.InRange(row.X + row.Width / 2 - (score.X + score.Width / 2), -1f, 1f);
    }

    [Fact]
    public void Time_challenges_clock_and_score_each_sit_in_the_middle_of_their_half_of_the_bar()
    {
        using var game = new TimeChallengeGame();
        var menu = Drawn(Named(game.Host, "MenuButton"));
        var coins = Drawn(Named(game.Host, "CoinsButton"));
        // The free part of the bar runs from the menu button's right edge to the coins button's
        // left edge. From 100 to 500, the clock's centre belongs at 200 and the score's at 400,
        // give or take 1.
        var (from, to) = (menu.X + menu.Width, coins.X);
        var clock = Drawn(Named(game.Host, "Clock"));
        // Measured by its box and not by its drawn line, so the digits shown do not matter.
        var score = game.Tcm.scoreText!.Transform.WorldRect;
        Assert.InRange(clock.X + clock.Width / 2 - (from + (to - from) / 4), -1f, 1f);
        Assert.InRange(score.X + score.Width / 2 - (from + (to - from) * 3 / 4), -1f, 1f);
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("time")]
    public void The_rank_toast_sits_clear_of_the_tiles_and_of_the_score(string mode)
    {
        using var game = AnyModeGame.Start(mode);
        var host = game.Headless.Host;
        host.Renderer = new TypefaceRenderer();
        // The toast is opened by a click at the pill's position, the way a player would do it.
        var pill = Named(host, "GlobalRankClosed").Transform.Position;
        game.Headless.Click(new System.Numerics.Vector2(pill.X, pill.Y));
        game.Headless.Step(1);
        // Named also finds inactive objects, so without this check the distances could be taken
        // from a toast that never opened.
        Assert.True(host.Singletons.Get<BoosterController>()!.globalRankOpen!.ActiveSelf, "the pill did not open the toast");
        var toast = Drawn(Named(host, "GlobalRankOpen"));
        foreach (var slot in game.Manager.AllSlots)
            Assert.True(Gap(toast, slot.Transform.WorldRect) >= Step, $"the toast comes within {Gap(toast, slot.Transform.WorldRect):0.#} of slot {slot.Transform.GameObject.Name}");
        foreach (var name in new[] { "BoardFrame", "MenuButton", "ScoreText", "HighScore", "CoinsButton" })
            Assert.True(Gap(toast, Drawn(Named(host, name))) >= Step, $"the toast comes within {Gap(toast, Drawn(Named(host, name))):0.#} of {name}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(25)]
    public void A_target_padlock_reads_on_every_theme(int biggest)
    {
        using var game = new LevelsGame();
        game.Gm.Theme.Apply(biggest, game.Gm.rootPanel, null);
        // Read after the theme is applied, since this colour is the background both samples are
        // laid over.
        var back = game.Gm.rootPanel!.Color;
        foreach (var name in new[] { "Target2ToCome", "Target3ToCome" })
        {
            var padlock = Named(game.Host, name).GetComponent<Image>()!;
            // A hidden padlock still has a sprite to sample, so the contrast alone would not show
            // that it is missing.
            Assert.True(padlock.Enabled, $"{name} is not shown at the first stage");
            var sprite = padlock.Sprite!;
            // The padlock's body, beside its keyhole, and the ring below it that is still inside the target.
            var body = Over(back, Pixel(sprite, 0.36f, 0.70f, padlock.Color));
            var around = Over(back, Pixel(sprite, 0.5f, 0.92f, padlock.Color));
            var ratio = ColorMath.ContrastRatio(body, around);
            // A small picture in place of a number: the enhanced contrast of small print.
            Assert.True(ratio >= 7f, $"theme of {biggest}: {name}'s padlock stands {ratio:0.00}:1 against its background");
        }
    }

    [Fact]
    public void Level_targets_are_parted_by_drawn_chevrons()
    {
        using var game = new LevelsGame();
        foreach (var name in new[] { "Arrow1", "Arrow2" })
        {
            var chevron = Named(game.Host, name);
            Assert.Null(chevron.GetComponent<Text>());
            // A missing image and an image without a sprite both give null here, so one check
            // covers both.
            Assert.NotNull(chevron.GetComponent<Image>()?.Sprite);
        }
    }

    /// <summary>
    /// Takes x and y as fractions of the sprite, so the sampled spot does not depend on its
    /// resolution: 0.36 and 0.70 on a 100 by 100 sprite give pixel (36, 70). Both must stay below
    /// 1, as 1 would point one past the last column or row. The tint is multiplied in channel by
    /// channel, alpha included.
    /// </summary>
    private static Color Pixel(Sprite sprite, float x, float y, Color tint)
    {
        var c = sprite.GetPixel((int)(x * sprite.Width), (int)(y * sprite.Height));
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }

    /// <summary>
    /// Blends by the upper colour's alpha, which is set to 1 in the blend so that the result over
    /// an opaque background stays opaque. A channel of 1 at alpha 0.25 over 0.2 gives 0.4.
    /// </summary>
    private static Color Over(Color under, Color over) => Color.Lerp(under, over with { A = 1 }, over.A);

    /// <summary>
    /// Searches depth first from the roots, parents before children, so the first of several
    /// objects with the same name wins. Destroyed objects are passed over.
    /// </summary>
    private static GameObject Named(GameHost host, string name) =>
        host.RootObjects.SelectMany(Tree).FirstOrDefault(go => go.Name == name && !go.IsDestroyed) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>What the object draws: its text's line as the typeface sets it, or its picture's rectangle.</summary>
    private static RectF Drawn(GameObject go)
    {
        var box = go.Transform.WorldRect;
        if (go.GetComponent<Text>() is not { } label) return box;
        // Brings the font size to the scale of the world rectangle: size 40 under a scale of 0.5
        // counts as 20.
        var size = label.FontSize * label.Transform.LossyScale.Y;
        var width = TypefaceRenderer.Face(label.Weight).Width(label.Value, size, Vinto.Engine.Raylib.RaylibFont.LoadSize);
        var left = label.Alignment switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - width,
            _ => box.X + (box.Width - width) / 2,
        };
        // The height is that of one line, centred in the box whatever the alignment, so this suits
        // labels that do not wrap.
        return new RectF(left, box.Y + (box.Height - size) / 2, width, size);
    }

    /// <summary>
    /// The smallest rectangle that holds both, including any space between them.
    /// </summary>
    private static RectF Union(RectF a, RectF b)
    {
        var (x, y) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        return new RectF(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>The shortest distance between two rectangles; 0 when they touch or overlap.</summary>
    private static float Gap(RectF a, RectF b)
    {
        // On each axis at most one difference is positive, and none when the spans overlap, which
        // the outer Max turns into 0. Pieces 6 apart sideways and 8 apart vertically are therefore
        // 10 apart.
        var dx = MathF.Max(0, MathF.Max(a.X - (b.X + b.Width), b.X - (a.X + a.Width)));
        var dy = MathF.Max(0, MathF.Max(a.Y - (b.Y + b.Height), b.Y - (a.Y + a.Height)));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Gives the object itself, then its descendants; whether they are active is not asked.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);
}
