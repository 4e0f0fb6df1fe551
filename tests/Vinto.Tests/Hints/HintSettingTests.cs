/*
 * Follows the hint setting from the switch in the settings panel, through the stored preference,
 * into a Classic game started from the same menu, where the hint must then appear.
 */
using Vinto.Board.Hints;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Tests.Shell;
using Vinto.Ui;

namespace Vinto.Tests.Hints;

public class HintSettingTests
{
    [Fact]
    public void The_settings_switch_turns_hints_on_for_good_and_the_next_Classic_game_shows_them()
    {
        var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
        });
        using var _ = game;
        // Dated by the game's own clock and written before the menu loads, so the stored day
        // matches the one the game sees, whenever the test runs.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(MainMenuSceneBuilder.SceneName);

        game.Click("SettingsButton");
        var toggle = game.Find("HintsSwitch").GetComponent<Image>()!;
        Assert.Same(ShellArt.SwitchOff, toggle.Sprite);
        Assert.Equal("Hints", game.Find("HintsCaption").GetComponent<Text>()!.Value);

        game.Click("HintsSwitch");
        Assert.Same(ShellArt.SwitchOn, toggle.Sprite);
        Assert.Equal(1, game.Flushed.GetInt("hintsSetting"));

        // Switching off and on again proves that both directions are stored, and leaves hints on
        // for the game below.
        game.Click("HintsSwitch");
        Assert.Same(ShellArt.SwitchOff, toggle.Sprite);
        Assert.Equal(0, game.Flushed.GetInt("hintsSetting"));
        game.Click("HintsSwitch");

        game.Click("CloseButton");
        game.Click("ClassicButton");
        game.Headless.Step(3);
        var gm = GameManager.instance!;
        // A 2 at (1,0) or (1,1) merges with the 2 and then, as a 3, with the 3. Both slots give
        // two merges, so either is accepted.
        gm.CreateFieldTile(gm.AllSlots[0, 0], 2);
        gm.CreateFieldTile(gm.AllSlots[0, 1], 3);
        gm.GetNextTile()!.Number = 2;
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);

        Assert.True(HintProbe.Of(game.Host).HintedSlot is (1, 0) or (1, 1), $"hinted {HintProbe.Of(game.Host).HintedSlot}");
    }
}
