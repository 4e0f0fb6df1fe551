namespace Vinto.Board;

/// <summary>
/// The moves of the running game that can still be taken back, the last one on top. A move begins a step; its
/// coins are counted into it until it settles. Anything a step cannot take back (a level-up, a booster, a rebuilt
/// board, a game over) forgets them all.
/// </summary>
public sealed class UndoHistory
{
    /// <summary>The most steps kept; older ones drop off the bottom.</summary>
    public const int MaxSteps = 50;

    private readonly List<UndoStep> _steps = [];

    public int Count => _steps.Count;

    /// <summary>The last move's step, or null.</summary>
    public UndoStep? Top => _steps.Count == 0 ? null : _steps[^1];

    /// <summary>The step of a move under way, which takes the coins it wins and pays.</summary>
    private UndoStep? Open => Top is { Settled: false } top ? top : null;

    public void Push(UndoStep step)
    {
        if (_steps.Count == MaxSteps) _steps.RemoveAt(0);
        _steps.Add(step);
    }

    public UndoStep Pop()
    {
        var top = _steps[^1];
        _steps.RemoveAt(_steps.Count - 1);
        return top;
    }

    public void Clear() => _steps.Clear();

    public void NoteCoinsWon(int coins)
    {
        if (Open is { } open) open.CoinsWon = Saturating.Add(open.CoinsWon, coins);
    }

    public void NoteCoinsPaid(int coins)
    {
        if (Open is { } open) open.CoinsPaid = Saturating.Add(open.CoinsPaid, coins);
    }

    /// <summary>The move under way has settled.</summary>
    public void Settle()
    {
        if (Open is { } open) open.Settled = true;
    }
}
