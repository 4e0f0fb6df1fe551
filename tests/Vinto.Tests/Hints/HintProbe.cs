using Vinto.Board.Hints;
using Vinto.BoardModel;
using Vinto.Engine;

namespace Vinto.Tests.Hints;

/// <summary>Finds a scene's hint and reads boards written as text.</summary>
internal static class HintProbe
{
    public static SlotHint Of(GameHost host) =>
        host.RootObjects.Select(r => r.GetComponentInChildren<SlotHint>()).FirstOrDefault(h => h is not null)
        ?? throw new InvalidOperationException("The scene has no hint.");

    /// <summary>Each text row is a board row: '.' empty, 'x' locked, else a number.</summary>
    public static SimBoard Board(params string[] rows)
    {
        var board = new SimBoard();
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < cells.Length; col++)
                board[row, col] = cells[col] switch
                {
                    "." => 0,
                    "x" => SimBoard.Locked,
                    var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
                };
        }
        return board;
    }

    public static void TurnOn(PreferenceStore prefs) => prefs.SetInt("hintsSetting", 1);
}
