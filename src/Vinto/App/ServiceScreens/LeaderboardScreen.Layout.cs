using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.ServiceScreens;

/// <summary>The leaderboards card: a title, four sections of three rows each and a close button; its fixed labels follow the language.</summary>
public sealed partial class LeaderboardScreen
{
    public const string Title = "Leaderboards";
    private static readonly Vector2 CardSize = new(660, 1180);
    private const float CardCentreY = 640;
    private static readonly Color[] Medals = [Color.FromHex("#F2B441"), Color.FromHex("#C9D1DE"), Color.FromHex("#D08B57")];
    private const float SectionTop = 1070, HeaderHeight = 40, RowGap = 6, RowHeight = 46, RowStep = 52, SectionGap = 22;

    public static LeaderboardScreen Build(GameHost host, SceneArt art)
    {
        // A card as tall as its rows: the backdrop all but hides what it leaves round it.
        var root = OverlayKit.Backdrop(host, "LeaderboardScreen", art, OverlayKit.BreakDim(art));
        var screen = root.AddComponent<LeaderboardScreen>();
        var centre = new Vector2(BoardLayout.CanvasCentre.X, CardCentreY);
        screen._card = OverlayKit.Card(root.Transform, centre, CardSize, art, Title, screen.Close);
        var card = screen._card.Transform;
        screen._subtitle = OverlayKit.RowLabel("Subtitle", card, new Vector2(centre.X, 1112), new Vector2(440, 30), "", TypeScale.Caption, art.PanelText.WithAlpha(0.6f), TextAlign.Center);

        for (var b = 0; b < LeaderboardTitles.All.Count; b++)
            screen._sections.Add(BuildSection(card, LeaderboardTitles.All[b], centre.X, art));

        root.SetActive(false);
        return screen;
    }

    /// <summary>A board's header and rows; <see cref="Open"/> stacks the sections by the rows they show.</summary>
    private static BoardSection BuildSection(Transform card, string title, float centreX, SceneArt art)
    {
        // The title is the platform's id of the board and the key of its name.
        var header = OverlayKit.RowLabel("Board", card, new Vector2(centreX - 55, SectionTop), new Vector2(470, HeaderHeight), title, TypeScale.Body, art.Button, TextAlign.Left).Localized();
        // Header and count share the width of a row: the header covers -290 to 180 around the
        // centre, the count 180 to 290, and a row is 580 wide.
        var count = OverlayKit.RowLabel("Count", card, new Vector2(centreX + 235, SectionTop), new Vector2(110, HeaderHeight), "", TypeScale.Caption, art.PanelText.WithAlpha(0.55f), TextAlign.Right);
        var rows = new ScoreRow[RowsPerBoard];
        for (var i = 0; i < RowsPerBoard; i++)
            rows[i] = BuildRow(card, new Vector2(centreX, SectionTop), i, art);
        return new BoardSection(title, header, count, rows);
    }

    private static ScoreRow BuildRow(Transform card, Vector2 at, int place, SceneArt art)
    {
        var row = UiKit.Box($"Row{place + 1}", card, at, new Vector2(580, RowHeight), art.SecondaryButton.WithAlpha(0.55f), 14);
        row.RaycastTarget = false;
        var badgeAt = at + new Vector2(-255, 0);
        var badge = UiKit.Box("Place", row.Transform, badgeAt, new Vector2(34), Medals[place], 17);
        badge.RaycastTarget = false;
        OverlayKit.RowLabel("Number", badge.Transform, badgeAt, new Vector2(34), NumberText.Of(place + 1), TypeScale.Caption, art.ButtonText, TextAlign.Center);
        var value = OverlayKit.RowLabel("Score", row.Transform, at + new Vector2(-70, 0), new Vector2(300, RowHeight), "", TypeScale.Body, art.PanelText, TextAlign.Left);
        var date = OverlayKit.RowLabel("Date", row.Transform, at + new Vector2(170, 0), new Vector2(200, RowHeight), "", TypeScale.Caption, art.PanelText.WithAlpha(0.6f), TextAlign.Right);
        // "No scores yet", across the whole row.
        var empty = OverlayKit.RowLabel("Empty", row.Transform, at, new Vector2(540, RowHeight), "", TypeScale.Body, art.PanelText.WithAlpha(0.5f), TextAlign.Center);
        return new ScoreRow(row.GameObject, badge.GameObject, value, date, empty);
    }
}
