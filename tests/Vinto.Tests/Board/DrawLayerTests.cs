using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;
using Vinto.Ui;

namespace Vinto.Tests.Board;

/// <summary>
/// The board's furniture (bars, bin, price, boosters, their notices) lies below every panel: in each mode scene the
/// canvas's children before its first dim overlay are the board layer, and whatever the player does with the bin,
/// they stay there, and nothing of the board shows above an overlay.
/// </summary>
public class DrawLayerTests
{
    public static TheoryData<string> Modes => new() { "classic", "time", "levels" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_carried_tile_goes_over_the_bin_and_using_it_never_lifts_the_board_above_a_panel(string mode)
    {
        var (headless, manager, prefs, dispose) = Start(mode);
        using var _ = dispose;
        var canvas = manager.rootPanel!.Transform.Parent!;
        var boardLayer = BoardLayer(canvas);
        Assert.Contains(boardLayer, t => manager.TrashButton!.Transform.IsChildOf(t));
        AssertNothingOfTheBoardAboveAnOverlay(canvas, boardLayer);
        // The carried tile is drawn over the bin and the booster bar.
        var carried = manager.dragLayer!.GetSiblingIndex();
        var booster = manager.GetComponent<Vinto.Economy.BoosterController>()!.boosterButtons[0]!.Transform;
        foreach (var below in new[] { manager.TrashButton!.Transform, booster })
            Assert.True(boardLayer.Single(below.IsChildOf).GetSiblingIndex() < carried, $"{below.GameObject.Name} is drawn over a carried tile");

        var bin = manager.TrashButton!.Transform.Position;
        Preferences.Coins.Write(prefs, 0);
        HoldOverBin(headless, manager, new Vector2(bin.X, bin.Y));
        headless.PressKey(Key.Delete);
        headless.Step();
        headless.Click(new Vector2(bin.X, bin.Y));
        Preferences.Coins.Write(prefs, 1000);
        headless.Step(30);
        HoldOverBin(headless, manager, new Vector2(bin.X, bin.Y));
        headless.Step(30);
        manager.OpenMenuPanel();
        headless.Step();

        Assert.Equal(boardLayer.ToHashSet(), BoardLayer(canvas).ToHashSet());
        foreach (var layer in boardLayer)
            Assert.True(layer.GetSiblingIndex() < FirstOverlay(canvas).GetSiblingIndex(), $"{layer.GameObject.Name} is drawn above the panels");
        var alert = manager.TrashButton.GetComponent<Vinto.Economy.TrashScript>()!.AlertCoin!;
        foreach (var widget in new[] { manager.TrashButton, alert })
            Assert.Contains(boardLayer, t => widget.Transform.IsChildOf(t));
    }

    private static void HoldOverBin(HeadlessHost headless, BoardManager manager, Vector2 bin)
    {
        var tile = manager.GetNextTile()!.Transform.Position;
        headless.PointerMoveTo(new Vector2(tile.X, tile.Y));
        headless.PointerDown();
        headless.Step();
        for (var i = 1; i <= 4; i++)
        {
            headless.PointerMoveTo(Vector2.Lerp(new Vector2(tile.X, tile.Y), bin, i / 4f));
            headless.Step();
        }
        headless.StepSeconds(0.3f);
        headless.PointerUp();
        headless.Step();
    }

    /// <summary>A full-canvas picture that catches the pointer: the dim behind a panel.</summary>
    private static bool IsOverlay(Transform t) =>
        t.SizeDelta == BoardLayout.Canvas && t.GameObject.GetComponent<Image>() is { RaycastTarget: true };

    private static Transform FirstOverlay(Transform canvas) => canvas.Children.ToList().First(IsOverlay);

    private static List<Transform> BoardLayer(Transform canvas) =>
        canvas.Children.ToList().TakeWhile(t => !IsOverlay(t)).ToList();

    /// <summary>Above the first overlay there are only panels, or what shows nothing while no panel is open.</summary>
    private static void AssertNothingOfTheBoardAboveAnOverlay(Transform canvas, List<Transform> boardLayer)
    {
        foreach (var t in canvas.Children.ToList().Skip(boardLayer.Count))
            Assert.True(IsOverlay(t) || !ShowsAGraphic(t.GameObject), $"{t.GameObject.Name} shows above the panels' overlays");
    }

    private static bool ShowsAGraphic(GameObject go) =>
        go.ActiveSelf && (go.Components.Any(c => c is Graphic { Enabled: true }) || go.Transform.Children.ToList().Any(c => ShowsAGraphic(c.GameObject)));

    private static (HeadlessHost, BoardManager, PreferenceStore, IDisposable) Start(string mode)
    {
        switch (mode)
        {
            case "classic":
            {
                var game = new ClassicGame();
                return (game.Headless, game.Gm, game.Prefs, game);
            }
            case "time":
            {
                var game = new TimeChallengeGame();
                return (game.Headless, game.Host.Singletons.Get<Vinto.Modes.TimeChallenge.TCMGameManager>()!, game.Prefs, game);
            }
            default:
            {
                var game = new LevelsGame();
                return (game.Headless, game.Gm, game.Prefs, game);
            }
        }
    }
}
