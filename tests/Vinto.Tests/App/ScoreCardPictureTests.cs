/*
 * Brings a game of a chosen mode to its end on a headless host, then checks the score card on the
 * game-over panel and the picture saved from it. EndedGame points the clock and the share folder
 * at test values before it ends the game; Share then clicks the panel's button, and the tests read
 * the panel's texts, the PNG on disk or a freshly drawn picture. The tests of folder names and of
 * date letters need no game. Saved pictures land in a temporary home that Dispose removes.
 */
using System.Buffers.Binary;
using System.Globalization;
using Vinto.App.Keys;
using Vinto.App.Sharing;
using Vinto.App.Splash;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Engine;
using Vinto.Tests.Services.Analytics;
using Vinto.Tests.Support;

namespace Vinto.Tests.App;

/// <summary>The shared score card as the player gets it: the picture, what is on it, the bar that says where it went.</summary>
public sealed class ScoreCardPictureTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's pictures; the
    /// check for a single PNG depends on that.
    /// </summary>
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Lies under the home given to SharePlace, which is why the bar can shorten it to
    /// Pictures/Vinto.
    /// </summary>
    private string PicturesFolder => Path.Combine(_home.Path, "Pictures", "Vinto");

    /// <summary>A game of the mode ended on a full board, its card dated by a clock standing at Christmas 2026, sharing into the test's home.</summary>
    private AnyModeGame EndedGame(string mode, string language = "en")
    {
        var game = AnyModeGame.Start(mode, p => p.SetString("selectedLanguageCode", language));
        // Clock, folder and home are replaced after the start but before the game ends, so that
        // the card's date and the saved file follow them.
        ShellServices.Of(game.Headless.Host).Clock = FixedClock.AtLocal(2026, 12, 25, 15, 30);
        var place = SharePlace.Of(game.Headless.Host);
        (place.Folder, place.Home) = (PicturesFolder, _home.Path);
        // A full board of numbers that do not merge, locked slots left as they are; the game-over test ends it.
        for (var i = 0; i < 16; i++)
            if (game.Manager.AllSlots[i / 4, i % 4].numberTile is null) game.Lay(i / 4, i % 4, 1 + i % 4 + 4 * (i / 4 % 2));
        // With all slots free, rows 0 and 2 read 1 2 3 4 and rows 1 and 3 read 5 6 7 8, so equal
        // numbers never touch.
        game.Headless.Step();
        // The tiles were laid without a player's move, so the test for the end is called directly.
        // The seconds stepped afterwards give the panel time to appear before anything clicks on
        // it.
        game.Manager.CheckIfGameOver();
        game.Headless.StepSeconds(1.5f);
        return game;
    }

    private static GameOverPanelController Panel(AnyModeGame game) =>
        game.Manager.PanelView.gameOverPanel!.GetComponent<GameOverPanelController>()!;

    /// <summary>
    /// Sends a pointer click to the widget's position instead of calling its handler, so the click
    /// takes the same way as a player's.
    /// </summary>
    private static void Click(AnyModeGame game, GameObject widget)
    {
        var p = widget.Transform.Position;
        game.Headless.Click(new System.Numerics.Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Needs the game-over panel on screen, as EndedGame leaves it.
    /// </summary>
    private static void Share(AnyModeGame game)
    {
        Click(game, game.Manager.PanelView.gameOverPanel!.Transform.Find("Share")!.GameObject);
        game.Headless.Step(2);
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the IHDR chunk's length and type at 4 bytes each.
    /// The width therefore starts at byte 16 and the height at byte 20, both big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(string file)
    {
        var bytes = File.ReadAllBytes(file);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void The_picture_is_twice_the_card_and_everything_on_it_keeps_clear_of_the_edges()
    {
        using var game = EndedGame("classic");
        Share(game);

        var file = Assert.Single(Directory.GetFiles(PicturesFolder, "*.png"));
        Assert.Equal((840, 880), PngSize(file));

        var card = Panel(game).screenShareObject!;
        var edge = card.Transform.WorldRect;
        var margin = GameOverPanelKit.CardMargin;
        // Under leaves out the card itself, whose own area reaches the edges and would break the
        // margin rule. Inactive objects are skipped because they are not drawn.
        var drawn = Under(card.Transform).Where(t => t.GameObject.ActiveInHierarchy).SelectMany(t => t.GameObject.Components.OfType<Graphic>()).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, graphic =>
        {
            var r = graphic.Transform.WorldRect;
            var name = graphic.GameObject.Name;
            // World Y grows upwards, so the top edge has the larger value and the gap to it is
            // edge.Top - r.Top. The 0.01 absorbs float rounding.
            Assert.True(r.Top <= edge.Top - margin + 0.01f, $"{name} reaches {edge.Top - r.Top} from the top edge");
            Assert.True(r.Y >= edge.Y + margin - 0.01f, $"{name} reaches {r.Y - edge.Y} from the bottom edge");
            Assert.True(r.X >= edge.X + margin - 0.01f && r.Right <= edge.Right - margin + 0.01f, $"{name} reaches the side");
        });

        // In the picture itself the band along the top, a margin deep, is the card's colour alone: the logo stands below it.
        var picture = CardPicture.Draw(game.Headless.Host, card, edge);
        // The corner pixel serves as the card's plain colour for both comparisons below.
        var background = picture.GetPixel(0, 0);
        // World units become pixel rows, less two at the margin's border: a margin of 20 at a
        // scale of 2 would check rows 0 to 37.
        var band = (int)(margin * CardPicture.Scale) - 2;
        var marked = Enumerable.Range(0, band).SelectMany(y => Enumerable.Range(0, picture.Width).Select(x => (x, y)))
            .Count(p => Distance(picture.GetPixel(p.x, p.y), background) > 0.02f);
        Assert.Equal(0, marked);
        // Picture rows count down from the top while world Y counts up, hence the subtraction from
        // edge.Top. Finding the logo in this row proves that the empty band above is not the
        // result of a blank picture.
        var logoRow = (int)((edge.Top - card.Transform.Find("Logo")!.WorldRect.Center.Y) * CardPicture.Scale);
        Assert.Contains(Enumerable.Range(0, picture.Width), x => Distance(picture.GetPixel(x, logoRow), background) > 0.2f);
    }

    /// <summary>
    /// Depth first, each child ahead of its own descendants; the parent is not included.
    /// </summary>
    private static IEnumerable<Transform> Under(Transform parent) => parent.Children.SelectMany(child => Under(child).Prepend(child));

    /// <summary>
    /// The largest difference in a single colour channel, with alpha ignored: (1, 1, 1) against (1,
    /// 0.9, 0.8) gives 0.2.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    [Theory]
    [InlineData("classic", "en", "Classic", "December 25, 2026")]
    [InlineData("time", "de", "Gegen die Zeit", "25. Dezember 2026")]
    [InlineData("levels", "ru", "Уровни", "25 декабря 2026 г.")]
    public void The_card_names_the_mode_and_the_day_in_the_games_language_not_the_desktops(string mode, string language, string modeName, string day)
    {
        var desktop = CultureInfo.CurrentCulture;
        // Turkish matches none of the three game languages, so a date formatted by the desktop's
        // culture would fail in every case.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            using var game = EndedGame(mode, language);
            var panel = Panel(game);
            Assert.Equal(modeName, panel.cardModeText!.Value);
            Assert.Equal(day, panel.cardDateText!.Value);
            Assert.True(panel.cardModeText.Transform.IsChildOf(panel.screenShareObject!.Transform));
            Assert.True(panel.cardDateText.Transform.IsChildOf(panel.screenShareObject.Transform));
        }
        finally
        {
            // Restored even when an assert fails, so that later code does not inherit the Turkish
            // culture.
            CultureInfo.CurrentCulture = desktop;
        }
    }

    [Fact]
    public void Every_letter_of_every_day_in_every_language_is_one_the_typeface_has()
    {
        var face = TypefaceRenderer.Face(FontWeight.Regular);
        foreach (var language in Vinto.Core.Localization.LanguageCatalog.Instance.Languages)
        {
            var culture = Vinto.Core.Localization.LanguageDates.CultureOf(language.Code);
            // An invariant culture would put English month names on the card without any error.
            Assert.NotEqual(CultureInfo.InvariantCulture, culture);
            for (var month = 1; month <= 12; month++)
            {
                // The 28th exists in every month, so twelve dates bring in each month's name.
                var day = Vinto.Core.Localization.LanguageDates.Day(new DateTimeOffset(2026, month, 28, 12, 0, 0, TimeSpan.Zero), culture);
                // Runes rather than chars, so that a character stored as a surrogate pair is
                // looked up as one code point.
                Assert.DoesNotContain(day.EnumerateRunes(), rune => !face.Has(rune.Value));
                // The card's date carries no weekday, so the name of that day must not occur in
                // it.
                Assert.DoesNotContain(culture.DateTimeFormat.GetDayName(new DateTime(2026, month, 28).DayOfWeek), day);
            }
        }
    }

    [Theory]
    [InlineData("/home/ann/Pictures/Vinto", "/home/ann", "Pictures/Vinto")]
    [InlineData("/home/ann/Bilder/Vinto/", "/home/ann/", "Bilder/Vinto")]
    [InlineData("/srv/shots/Vinto", "/home/ann", "/srv/shots/Vinto")]
    [InlineData("/home/annabel/Vinto", "/home/ann", "/home/annabel/Vinto")]
    [InlineData("/home/ann/Pictures/Vinto", null, "/home/ann/Pictures/Vinto")]
    [InlineData("/media/ann/a-rather-long-disk-name/photos/Vinto", "/home/ann", "/media/ann/a-rath…/Vinto")]
    public void The_folder_is_named_from_home_as_a_file_manager_names_it_and_in_full_elsewhere(string folder, string? home, string shown)
    {
        // A trailing slash is dropped, and home must match whole folder names: /home/annabel is
        // not inside /home/ann. The 24 characters of /home/ann/Pictures/Vinto stay whole when home
        // is null, while the long disk path is cut in the middle to 24 and keeps its last folder.
        Assert.Equal(shown, ShareReport.FolderShown(folder, home));
    }

    [Theory]
    [InlineData("en", "Saved in Pictures/Vinto")]
    [InlineData("de", "Gespeichert in Pictures/Vinto")]
    public void After_sharing_the_bar_says_in_a_few_words_where_the_picture_went(string language, string said)
    {
        using var game = EndedGame("classic", language);
        var panel = Panel(game);
        // Hidden before the share, so its later appearance is the share's doing.
        Assert.False(panel.shareInfoBar!.ActiveSelf);

        Share(game);

        Assert.True(panel.shareInfoBar.ActiveSelf);
        Assert.Equal(said, panel.shareInfoText!.Value);
        // The headless host has no clipboard, so nothing claims the message was copied.
        Assert.False(panel.shareCopiedText!.GameObject.ActiveSelf);
        Assert.True(panel.openFolderButton!.GameObject.ActiveInHierarchy);
    }

    public static TheoryData<string> Languages => [.. Vinto.Core.Localization.LanguageCatalog.Instance.Languages.Select(l => l.Code)];

    /// <summary>The words the card and the bar get only when a game ends or a picture is saved, each in its box at its size.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void What_the_card_and_the_bar_say_fits_their_boxes_in_every_language(string language)
    {
        using var game = EndedGame("classic", language);
        var panel = Panel(game);
        var problems = new List<string>();
        // Collects misfits instead of asserting, so one run lists all of them for the language. A
        // button's label may fill 86% of its box: 100 wide leaves room for 86, plus the tolerance
        // of 0.5.
        void Fits(Text label, string value, bool inButton = false)
        {
            var room = label.Transform.WorldRect.Width * (inButton ? 0.86f : 1f);
            var width = TypefaceRenderer.Face(label.Weight).Width(value, label.FontSize, Vinto.Engine.Raylib.RaylibFont.LoadSize);
            if (width > room + 0.5f) problems.Add($"\"{value}\" is {width:0} wide, its box {room:0}");
        }
        // Localize is given no language, so the game started above has to have set it.
        foreach (var mode in new[] { "Classic", "Time challenge", "Levels" }) Fits(panel.cardModeText!, mode.Localize());
        var culture = Vinto.Core.Localization.LanguageDates.CultureOf(language);
        for (var month = 1; month <= 12; month++)
            Fits(panel.cardDateText!, Vinto.Core.Localization.LanguageDates.Day(new DateTimeOffset(2026, month, 28, 12, 0, 0, TimeSpan.Zero), culture));
        // One ordinary folder and one long enough to be shortened, since the shown folder is part
        // of the sentence measured.
        string[] folders = ["Pictures/Vinto", ShareReport.FolderShown("/media/ann/a-rather-long-disk-name/photos/Vinto", "/home/ann")];
        foreach (var folder in folders) Fits(panel.shareInfoText!, string.Format(CultureInfo.InvariantCulture, ShareReport.Saved.Localize(), folder));
        Fits(panel.shareInfoText!, ShareReport.NotSaved.Localize());
        Fits(panel.shareCopiedText!, ShareReport.MessageCopied.Localize());
        // Nothing has been shared here and the bar is still hidden, so the label is found only
        // with inactive objects included.
        Fits(panel.openFolderButton!.GetComponentInChildren<Text>(includeInactive: true)!, ShareReport.OpenFolder.Localize(), inButton: true);
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_bars_button_opens_the_pictures_folder_by_pointer_and_by_the_focus_ring()
    {
        using var game = EndedGame("classic");
        var opened = new List<string>();
        // Records the folder instead of opening a window on the desktop, and must be in place
        // before the button is used.
        game.Headless.Host.FolderOpener = opened.Add;
        Share(game);
        var button = Panel(game).openFolderButton!;

        var p = button.Transform.Position;
        game.Headless.PointerMoveTo(new System.Numerics.Vector2(p.X, p.Y));
        game.Headless.Step();
        Assert.True(button.IsHovered);
        Click(game, button.GameObject);
        Assert.Equal([PicturesFolder], opened);

        var ring = game.Headless.Host.Scenes.ActiveScene!.Roots.Select(r => r.GetComponentInChildren<FocusRing>()).First(r => r is not null)!;
        // Stops after eight moves, so a button the ring cannot reach fails the assert below
        // instead of looping forever.
        for (var i = 0; i < 8 && ring.Focused != button; i++)
        {
            game.Headless.PressKey(Key.NextFocus);
            game.Headless.Step();
        }
        Assert.Same(button, ring.Focused);
        game.Headless.PressKey(Key.Confirm);
        game.Headless.Step(2);
        // The first entry came from the click, the second from the confirm key.
        Assert.Equal([PicturesFolder, PicturesFolder], opened);
    }
}
