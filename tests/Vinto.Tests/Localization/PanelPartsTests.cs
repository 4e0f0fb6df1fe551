/*
 * Checks details of single panels by playing the game without a window: clicking buttons, stepping
 * frames, then reading sprites, rectangles, texts and colours. Every test starts from the same
 * prepared player and loads a scene before looking anything up, since the panels and the game
 * manager are reached through the loaded scene. Layout checks compare edges in world units, and
 * the colour check blends translucent layers before computing a contrast ratio.
 */
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Tests.Shell;
using Vinto.Ui;

namespace Vinto.Tests.Localization;

/// <summary>The parts of single panels a player looks at closely: switches, the language list, the rows under a panel, today's reward, locked achievements.</summary>
public class PanelPartsTests
{
    /// <summary>
    /// The extra action runs last, so a value it sets wins over the three flags.
    /// </summary>
    private static ShellGame Player(Action<PreferenceStore>? more = null) => new(p =>
    {
        p.SetInt("Gdpr_Control", 1);
        p.SetInt("isTutorialShown", 1);
        p.SetInt("isALMTutorialShown", 1);
        more?.Invoke(p);
    });

    /// <summary>
    /// The scene must be loaded first, as the menu is opened through the game manager's instance.
    /// The extra frame runs before a test looks at the menu.
    /// </summary>
    private static void OpenClassicMenu(ShellGame game)
    {
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        GameManager.instance!.OpenMenuPanel();
        game.Headless.Step();
    }

    [Fact]
    public void The_in_game_menu_switches_music_and_sound_with_the_settings_switches()
    {
        using var game = Player();
        OpenClassicMenu(game);
        var menu = game.Find("MenuPanel");
        var music = game.Find("MusicSwitch");
        Assert.True(music.Transform.IsChildOf(menu.Transform));
        Assert.Equal(ShellArt.SwitchOn, music.GetComponent<Image>()!.Sprite);

        // The click is checked twice, in the stored state and in the sprite, because either could
        // change without the other.
        game.Click(music);
        Assert.False(game.Host.Singletons.Get<Utility>()!.musicOn);
        Assert.Equal(ShellArt.SwitchOff, music.GetComponent<Image>()!.Sprite);
        game.Click("SoundSwitch");
        Assert.False(game.Host.Singletons.Get<Utility>()!.sfxOn);
        Assert.Equal(ShellArt.SwitchOff, game.Find("SoundSwitch").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_in_game_menus_open_language_list_is_as_wide_as_its_rows_and_stays_on_the_card()
    {
        using var game = Player();
        OpenClassicMenu(game);
        game.Click("LanguagesDropdown");

        var card = game.Find("MenuPanel").GetComponent<PanelFrame>()!;
        var list = game.Find("LanguageList").Transform.Find("Backing")!.WorldRect;
        var row = game.Find("AchievementsButton").Transform.WorldRect;
        // Position and width must match exactly, without the half unit allowed elsewhere.
        Assert.Equal((row.X, row.Width), (list.X, list.Width));
        // The list may rise over the title as far as the card's top, but below it must stay within
        // the content and not run into the padding.
        Assert.True(list.Y >= card.Content.Y - 0.5f && list.Y + list.Height <= card.Top, $"the list runs from {list.Y:0} to {list.Y + list.Height:0}, the card's content from {card.Content.Y:0}");
    }

    [Theory]
    [InlineData(ClassicSceneBuilder.SceneName)]
    [InlineData(TimeChallengeSceneBuilder.SceneName)]
    [InlineData(LevelsSceneBuilder.SceneName)]
    public void The_menu_and_the_game_over_card_leave_the_boards_rows_whole_whatever_offers_it_shows(string scene)
    {
        using var game = Player();
        game.Load(scene, frames: 3);
        // The rows of slots as the board's grid lays them out.
        var top = BoardLayout.BoardCentre.Y + BoardLayout.BoardSide / 2 - BoardLayout.BoardPadding;
        // With a top of 180, slots of 80 and spacing of 10, row 0 runs from 100 to 180 and row 1
        // from 10 to 90. The X and width are mere fillers, since only heights are compared.
        var slots = Enumerable.Range(0, 4).Select(r => new RectF(0, top - r * (BoardLayout.SlotSide + BoardLayout.SlotSpacing) - BoardLayout.SlotSide, 1, BoardLayout.SlotSide)).ToList();
        var cut = new List<string>();
        // An edge may fall in the gap between rows, outside them, or within half a unit of a row's
        // border.
        void Check(PanelFrame frame, string state)
        {
            foreach (var edge in new[] { frame.Top, frame.Bottom })
                if (slots.Any(s => s.Y < edge - 0.5f && s.Y + s.Height > edge + 0.5f)) cut.Add($"{frame.GameObject.Name} {state}: its edge at {edge:0} cuts a row");
        }
        var frames = game.Host.RootObjects.SelectMany(Tree).Select(go => go.GetComponent<PanelFrame>()).OfType<PanelFrame>().ToList();
        Check(frames.Single(f => f.GameObject.Name == "MenuPanel"), "");
        var over = frames.Single(f => f.GameObject.Name == "GameOverPanel");
        var offers = over.Transform.Find("Offers")!.Children.Select(c => c.GameObject).ToList();
        // The count runs from none to all, so three offers give four layouts.
        for (var shown = 0; shown <= offers.Count; shown++)
        {
            for (var i = 0; i < offers.Count; i++) offers[i].SetActive(i < shown);
            // Arranging comes after the offers are switched and before the edges are read, so that
            // the card is measured for this number of offers.
            GameOverPanelKit.Arrange(over);
            Check(over, $"with {shown} offers");
            // Empty texts are skipped because they show nothing and would make the content seem to
            // reach lower than it does.
            var lowest = over.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<Graphic>() is { } g && g is not Text { Value.Length: 0 }).Min(c => c.WorldRect.Y);
            // The offers sit inside their own container, so they are measured separately. With
            // none shown the fallback keeps Min from throwing on an empty sequence.
            var lastOffer = offers.Take(shown).Select(o => o.Transform.WorldRect.Y).DefaultIfEmpty(lowest).Min();
            Assert.True(Math.Min(lowest, lastOffer) - over.Bottom <= PanelKit.Padding + PanelKit.ButtonGap + 0.5f, $"with {shown} offers the card ends {Math.Min(lowest, lastOffer) - over.Bottom:0} below its content");
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Fact]
    public void The_day_to_collect_is_ringed_and_the_days_collected_are_not()
    {
        using var game = Player();
        // Each round claims a reward and then moves to the next day, so two rounds leave day three
        // as the one to collect.
        for (var day = 0; day < 2; day++)
        {
            game.Load(MainMenuSceneBuilder.SceneName, frames: 3);
            game.Click("ClaimButton");
            game.StepSeconds(4.2f);
            game.NextDay();
        }
        game.Load(MainMenuSceneBuilder.SceneName, frames: 3);

        Assert.True(game.IsShown("DailyRewardPanel"));
        Assert.Equal([false, false, true, false, false, false, false], Enumerable.Range(1, 7).Select(d => game.IsShown($"Today{d}")));
    }

    [Fact]
    public void A_locked_achievements_word_reads_at_four_and_a_half_to_one_on_its_row()
    {
        using var game = Player();
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(MainMenuSceneBuilder.SceneName, frames: 3);
        game.Click("AchievementsButton");
        game.Headless.Step(2);

        var card = game.Find("AchievementsScreen").GetComponentInChildren<PanelFrame>()!.card!.Color;
        var row = game.Find("Rookie");
        var state = row.Transform.Find("State")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Locked", state.Value);
        // The row may be translucent, so it is blended onto the card first and the word is then
        // blended onto that result.
        var back = Over(row.GetComponent<Image>()!.Color, card);
        var ratio = Contrast(Over(state.Color, back), back);
        Assert.True(ratio >= 4.5f, $"\"Locked\" reads at {ratio:0.0}:1");
    }

    /// <summary>
    /// Expects an opaque lower colour and returns an opaque one. A channel of 1 at alpha 0.25 over
    /// 0.2 gives 0.25 + 0.15 = 0.4.
    /// </summary>
    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    /// <summary>
    /// The contrast ratio of the web accessibility guidelines, from linearised sRGB channels. The
    /// order of the colours does not matter: black and white give 1.05 / 0.05 = 21 either way.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);
}
