/*
 * Checks how the effective motion speed comes from two inputs, a JSON file in the data folder and
 * the desktop's reduced-motion preference, and how the settings panel writes the file. Read is the
 * shared way in: it builds a new host over a folder and asks MotionSettings for its answer. The
 * desktop parsers are tested apart from it, on plain strings.
 */
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Desktop;
using Vinto.Engine;
using Vinto.Tests.Shell;

namespace Vinto.Tests.Motion;

/// <summary>The motion setting: its file, the desktop's preference as the default, and the settings panel's button.</summary>
public sealed class MotionSettingsTests
{
    /// <summary>
    /// Each call makes a new host, so the answer comes from what is on disk and not from a running
    /// game's settings. The options carry the desktop's preference and are registered before the
    /// settings are asked for.
    /// </summary>
    private static MotionSettings Read(string folder, bool? desktopReduced, Log? log = null)
    {
        var host = new GameHost(new HostOptions { DataDirectory = folder, Log = log });
        host.Services.Register(new GameOptions { DataDirectory = folder, ConfigDirectory = folder, StateDirectory = folder, DesktopPrefersReducedMotion = desktopReduced });
        return MotionSettings.Of(host);
    }

    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The file decides whenever it holds a valid word: "fast" with a desktop that wants reduced
    /// motion gives Fast. Without a file, only a preference of true gives Reduced; false and
    /// unknown both give Normal.
    /// </summary>
    [Theory]
    [InlineData(null, null, MotionSpeed.Normal)]
    [InlineData(null, true, MotionSpeed.Reduced)]
    [InlineData(null, false, MotionSpeed.Normal)]
    [InlineData("""{"motion": "fast"}""", true, MotionSpeed.Fast)]
    [InlineData("""{"motion": "normal"}""", true, MotionSpeed.Normal)]
    [InlineData("""{"motion": "reduced"}""", false, MotionSpeed.Reduced)]
    public void The_players_choice_wins_and_the_desktops_preference_is_the_default_without_one(string? file, bool? desktopReduced, MotionSpeed expected)
    {
        var folder = NewFolder();
        if (file is not null) File.WriteAllText(Path.Combine(folder, MotionSettings.FileName), file);

        Assert.Equal(expected, Read(folder, desktopReduced).Effective);
    }

    /// <summary>
    /// Three kinds of damage: an unknown word, a value of the wrong JSON type, and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"motion": "slow"}""")]
    [InlineData("""{"motion": 2}""")]
    [InlineData("not json")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_the_desktops_preference_applies(string file)
    {
        var folder = NewFolder();
        var path = Path.Combine(folder, MotionSettings.FileName);
        File.WriteAllText(path, file);
        var log = new Log();

        // The desktop preference is true so that Reduced can only come from the fallback, as
        // Normal is the result without any preference.
        var settings = Read(folder, desktopReduced: true, log);

        Assert.Equal(MotionSpeed.Reduced, settings.Effective);
        Assert.Null(settings.Chosen);
        Assert.False(File.Exists(path));
        // The damaged file is moved under a new name, so exactly one such copy exists and the old
        // name is free.
        Assert.Single(Directory.GetFiles(folder, MotionSettings.FileName + ".damaged-*"));
        Assert.Contains(log.Recent, line => line.Contains("motion setting", StringComparison.Ordinal) && line.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// The variable says whether animations are on, so the answer is inverted: "0" gives true.
    /// Letter case does not matter, and null means unknown, which is distinct from false.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("false", true)]
    [InlineData("1", false)]
    [InlineData("TRUE", false)]
    [InlineData("maybe", null)]
    [InlineData(null, null)]
    public void GTKs_variable_says_whether_animations_are_off(string? value, bool? reduced) => Assert.Equal(reduced, DesktopMotion.FromGtkVariable(value));

    /// <summary>
    /// The key is inverted in the same way, and the line end that comes with the output must not
    /// disturb the parse. An error message or empty output gives null.
    /// </summary>
    [Theory]
    [InlineData("false\n", true)]
    [InlineData("true\n", false)]
    [InlineData("No such schema “org.gnome.desktop.interface”\n", null)]
    [InlineData("", null)]
    public void GNOMEs_enable_animations_key_as_gsettings_prints_it(string output, bool? reduced) => Assert.Equal(reduced, DesktopMotion.FromGsettings(output));

    [Fact]
    public void The_settings_panels_motion_dropdown_offers_normal_fast_and_reduced_and_keeps_the_choice()
    {
        using var game = MainMenuTests.InMenu();
        game.Click("SettingsButton");
        // Looked up once and read after each choice, so the dropdown has to update this same text
        // object.
        var caption = game.Find("MotionDropdown").GetComponentInChildren<Text>()!;
        Assert.Equal("Normal", caption.Value);

        game.Click("MotionDropdown");
        game.Click("MotionOption2");
        Assert.Equal("Reduced", caption.Value);
        // Reads the game's folder through a separate host, which shows that the choice reached the
        // disk. The desktop preference passed in is the opposite of the choice here and below, so
        // it cannot produce the expected answer.
        Assert.Equal(MotionSpeed.Reduced, Read(game.Folder, desktopReduced: false).Chosen);

        game.Click("MotionDropdown");
        game.Click("MotionOption1");
        Assert.Equal("Fast", caption.Value);
        Assert.Equal(MotionSpeed.Fast, Read(game.Folder, desktopReduced: true).Effective);
    }
}
