using System.Numerics;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// The leaderboards screen drawn over the game: the best scores of each of the four boards with the day they
/// were made, in the current language. Closed by its buttons or Back.
/// </summary>
public sealed partial class LeaderboardScreen : PlatformScreen
{
    public const int RowsPerBoard = 3;
    public const string NoScores = "No scores yet";
    public const string SignedInAs = "Signed in as {0}";
    /// <summary>The profile name when the settings give none; shown in the player's language.</summary>
    public const string DefaultPlayerName = "Player";
    public const string ScoreCount = "{0} scores";

    private readonly List<BoardSection> _sections = [];
    private Text? _subtitle;
    private PanelFrame? _card;

    protected override void Fill()
    {
        if (Platform is null) return;
        var name = Platform.PlayerName == DefaultPlayerName ? DefaultPlayerName.Localize() : Platform.PlayerName;
        if (_subtitle is not null) _subtitle.Value = ScreenText.Format(SignedInAs, name);
        // Built as tall as four full boards; laid out from its top again, then cut to the rows shown and centred.
        if (_card is not null)
        {
            var builtTop = CardCentreY + CardSize.Y / 2;
            _card.Transform.Position = new Vector3(WideLayout.Map(_card.Transform.Parent, new System.Numerics.Vector2(BoardLayout.CanvasCentre.X, builtTop - _card.Size.Y / 2)), 0);
            PanelKit.SetBottom(_card, builtTop - CardSize.Y);
        }
        var top = SectionTop;
        foreach (var section in _sections)
        {
            var rows = section.Fill(Platform.GetScores(section.Title));
            section.Place(top);
            top -= HeaderHeight + RowGap + rows * RowStep + SectionGap;
        }
        // The card ends its padding below the last row shown.
        if (_card is null) return;
        PanelKit.SetBottom(_card, top + SectionGap + (RowStep - RowHeight) - PanelKit.Padding);
        _card.Transform.Position = new Vector3(WideLayout.Map(_card.Transform.Parent, new System.Numerics.Vector2(BoardLayout.CanvasCentre.X, CardCentreY)), 0);
    }

    /// <summary>One board's header and its rows, stacked under the section before it.</summary>
    private sealed class BoardSection(string title, Text header, Text count, ScoreRow[] rows)
    {
        public string Title => title;

        public void Place(float top)
        {
            MoveY(header.Transform, top - HeaderHeight / 2);
            MoveY(count.Transform, top - HeaderHeight / 2);
            for (var i = 0; i < rows.Length; i++)
                MoveY(rows[i].Transform, top - HeaderHeight - RowGap - RowHeight / 2 - i * RowStep);
        }

        /// <summary>Shows the best scores; returns the number of rows shown.</summary>
        public int Fill(IReadOnlyList<ScoreEntry> scores)
        {
            count.Value = scores.Count == 0 ? "" : ScreenText.Format(ScoreCount, scores.Count);
            var best = ScoreEntry.Best(scores, rows.Length);
            for (var i = 0; i < rows.Length; i++)
            {
                if (i < best.Count) rows[i].Show(best[i]);
                else if (i == 0) rows[i].ShowEmpty();
                else rows[i].Hide();
            }
            return Math.Max(1, best.Count);
        }

        /// <summary>Puts the object at the height of the portrait canvas, wherever the screen now lies.</summary>
        private static void MoveY(Transform t, float y) => t.Position = t.Position with { Y = WideLayout.Map(t.Parent, new System.Numerics.Vector2(0, y)).Y };
    }

    /// <summary>One score: the place, the score and its day.</summary>
    private sealed class ScoreRow(GameObject row, GameObject badge, Text value, Text date, Text empty)
    {
        public Transform Transform => row.Transform;

        public void Show(ScoreEntry entry)
        {
            row.SetActive(true);
            badge.SetActive(true);
            value.Value = ScreenText.Number(entry.Value);
            date.Value = ScreenText.Date(entry.Date);
            empty.Value = "";
        }

        public void ShowEmpty()
        {
            row.SetActive(true);
            badge.SetActive(false);
            value.Value = "";
            date.Value = "";
            empty.Value = NoScores.Localize();
        }

        public void Hide() => row.SetActive(false);
    }
}
