using System.Numerics;
using Vinto.App.Keys;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.Shell;

/// <summary>
/// The small panel that thanks the player for four or five stars where no store page is set: a few lines and OK,
/// in place of the rating panel. OK and Escape remove it.
/// </summary>
public static class ThanksPanelTemplate
{
    public const string Title = "Thank you!";
    public const string Text = "rating_thanks";

    public static readonly ObjectTemplate thanksPanel = new("ThanksPanel", parent =>
    {
        var art = SceneArt.Instance;
        var overlay = UiKit.Box("ThanksPanel", parent, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        // Made over the scene as a root of its own: a wide window shows it as a portrait column in the middle.
        if (parent is null) WideLayout.Of(overlay.Host).Column(overlay.GameObject);
        void Close() => Component.Destroy(overlay.GameObject);
        PanelKeys.On(overlay.GameObject, Close);
        // Where the quit question lies: on the main menu over the four mode rows whole and under the logo, in a
        // mode over the board.
        var card = PanelKit.Build("Card", overlay.Transform, new Vector2(BoardLayout.CanvasCentre.X, 632), new Vector2(PanelKit.Width, 450), art, Title);
        card.title!.Localized();
        var body = (PanelKit.BodyTop(card) + PanelKit.LastRow(card) + PanelKit.ButtonHeight / 2) / 2;
        UiKit.Label("Message", card.Transform, new Vector2(card.Centre.X, body), new Vector2(PanelKit.RowSize(card).X, 150), "", TypeScale.Body, art.PanelText.WithAlpha(0.85f))
            .AddComponent<ParagraphText>().Set(Text);
        PanelKit.Button(card, "Ok", PanelKit.LastRow(card), "OK", art, Close).Localized();
        return overlay.GameObject;
    });

    public static GameObject Show(GameHost host) => host.Build(() => thanksPanel.Instantiate(null));
}
