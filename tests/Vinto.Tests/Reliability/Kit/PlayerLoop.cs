using System.Globalization;
using Vinto.Balancing;
using Vinto.Board;
using Vinto.Modes.Classic;

namespace Vinto.Reliability;

/// <summary>
/// The child side of the kills in play: a bot plays Classic mode on the real game, headless but writing its files off
/// the frame thread as the desktop does, in one data folder, resuming whatever saved game it finds there. It prints
/// "start KEY" for the game it began with and "move N KEY" after each settled placement, and "restart" when a game
/// over made it start anew, until it is killed. Between moves it thinks for <c>think</c> milliseconds, as a player
/// does (a drag takes a fast player a quarter of a second); with none it plays hundreds of moves a second, faster
/// than the disk, and the saves coalesce.
/// </summary>
public static class PlayerLoop
{
    public const string FolderVariable = "VINTO_PLAYER_FOLDER";
    public const string SeedVariable = "VINTO_PLAYER_SEED";
    public const string ThinkVariable = "VINTO_PLAYER_THINK";

    public static void Run(string folder, int seed, int think, TextWriter output)
    {
        var game = HeadlessGame.StartForBot(folder, "classic", seed, backgroundFileWrites: true);
        var bot = new ClassicBot(game, new Random(seed), restoreEvery: 0);
        Say(output, "start " + Key(game.Gm.CreateSaveGameObject()));
        for (var move = 1; ; move++)
        {
            if (bot.ClosePanel()) continue;
            if (game.Gm.PanelView.gameOverPanel?.ActiveInHierarchy == true || bot.TryChooseSlot(game.Gm) is not { } slot)
            {
                game.Restart();
                Say(output, "restart");
                continue;
            }
            if (think > 0) Thread.Sleep(think);
            game.DragNextTileTo(slot.Row, slot.Col);
            if (game.Gm.gameState == GameState.None)
                Say(output, $"move {move.ToString(CultureInfo.InvariantCulture)} {Key(game.Gm.CreateSaveGameObject())}");
        }
    }

    /// <summary>What a restored game must match: the board, the next pair, the score and the trash price.</summary>
    public static string Key(Save save) =>
        string.Join(',', save.TilePlaces.Cast<int>()) + FormattableString.Invariant(
            $"|{save.NextTileNumber},{save.OtherNextTileNumber}|{save.Score}|{save.TrashCoinCount}");

    private static void Say(TextWriter output, string line)
    {
        output.WriteLine(line);
        output.Flush();
    }
}
