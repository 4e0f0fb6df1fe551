using System.Numerics;
using System.Text.Json.Nodes;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Tests.Shell;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// A touchpad's tap in the real window: press and release come together, after the game has been still for a while,
/// and the button under the pointer acts exactly once: a panel's button, a booster and a main-menu button.
/// </summary>
public sealed class TapsInWindowTests
{
    private const int Seed = 5;

    [Fact]
    public void A_tap_with_no_hold_acts_once_on_a_panel_button_a_booster_and_a_main_menu_button()
    {
        Vector2 start, booster, claim, timeChallenge, nextTile, corner, otherCorner;
        static void Prepare(PreferenceStore p)
        {
            p.SetInt(BoardOracle.TutorialShownKey, 1);
            p.SetInt("Gdpr_Control", 1);
            Vinto.Core.Preferences.BoosterWCount.Write(p, 2);
        }
        using (var prep = new TimeChallengeGame(preferences: Prepare, begin: false))
        {
            start = Flat(TimeChallengeGame.Widget(prep.Tcm.tcmStartingPanel!, "Start").Transform.Position);
            booster = Flat(prep.Host.Singletons.Get<Vinto.Economy.BoosterController>()!.boosterButtons[0]!.Transform.Position);
            nextTile = Flat(prep.NextTile.Transform.Position);
            corner = Flat(prep.Slot(0, 0).Transform.Position);
            otherCorner = Flat(prep.Slot(3, 3).Transform.Position);
        }
        using (var menu = new ShellGame(Prepare))
        {
            menu.Load("MainMenu");
            claim = Flat(menu.Find("ClaimButton").Transform.Position);
            timeChallenge = Flat(menu.Find("TimeChallengeButton").Transform.Position);
        }

        using var desktop = new DesktopSession();
        File.WriteAllText(Path.Combine(desktop.DataDirectory, "preferences.json"),
            $$"""{ "ints": { "{{BoardOracle.TutorialShownKey}}": 1, "Gdpr_Control": 1, "booster_w_count": 2 }, "strings": {} }""");
        desktop.Launch(Seed, "time");
        desktop.WaitForLog("Scene loaded: TimeChallengeMode");
        // The start panel has come in and the game has gone still: the tap comes after a wait, as a player's does.
        Thread.Sleep(TimeSpan.FromSeconds(2));

        desktop.Tap(start);
        // The W booster takes the two smallest tiles, so the board gets two.
        desktop.Drag(nextTile, corner);
        desktop.Drag(nextTile, otherCorner);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        desktop.Tap(booster);
        Thread.Sleep(TimeSpan.FromSeconds(1));

        desktop.Mouse.Key("Escape");
        desktop.WaitForLog("Scene loaded: MainMenu");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var coinsBefore = Preferences(desktop)["coins"]?.GetValue<int>() ?? 0;
        desktop.Tap(claim);
        Thread.Sleep(TimeSpan.FromSeconds(4));
        desktop.Tap(timeChallenge);
        desktop.WaitForLog("Scene loaded: TimeChallengeMode", 2);
        Assert.Equal(0, desktop.Close());

        var ints = Preferences(desktop);
        Assert.Equal(1, ints["booster_w_count"]?.GetValue<int>());
        Assert.Equal(coinsBefore + Vinto.Scenes.MainMenuDailyPanel.CoinRewards[0], ints["coins"]?.GetValue<int>() ?? 0);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static JsonObject Preferences(DesktopSession desktop) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataDirectory, "preferences.json")))!["ints"]!.AsObject();
}
