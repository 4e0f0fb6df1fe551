using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Ui;

/// <summary>
/// The one look of every panel: a rounded card with a drop shadow, its title at the top, the body, the buttons in
/// fixed sizes and, where the panel can be dismissed without a choice, one close button in the top right corner
/// (named "CloseButton"). Positions are canvas coordinates (y-up), like <see cref="Ui"/>'s.
/// </summary>
public static class PanelKit
{
    public const float CornerRadius = 36;
    /// <summary>Between the card's edges and its content.</summary>
    public const float Padding = 24;
    public const float TitleHeight = 56;
    public const float CloseSize = 60;
    public const float ButtonGap = 12;
    public const float ButtonHeight = 84;
    /// <summary>The width of a panel; only a panel whose body needs more room (the daily reward's week) is wider.</summary>
    public const float Width = 600;
    /// <summary>From one row of buttons to the next.</summary>
    public const float RowStep = ButtonHeight + ButtonGap;
    /// <summary>
    /// The tallest panel of a mode's scene: it lies over the board, as tall as the board, between the level bar above
    /// and the next tiles below, so that its edges cut nothing in half.
    /// </summary>
    public const float BoardPanelHeight = BoardLayout.BoardSide;

    /// <summary>The card, with its title when there is one and the close button when <paramref name="close"/> is given.</summary>
    public static PanelFrame Build(string name, Transform? parent, Vector2 centre, Vector2 size, SceneArt art, string? title = null,
        Action? close = null, Color? titleColor = null)
    {
        var card = UiKit.Box(name, parent, centre, size, art.Panel, CornerRadius);
        var shadow = card.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0, -8);
        shadow.EffectColor = new Color(0, 0, 0, 0.35f);
        var frame = card.AddComponent<PanelFrame>();
        frame.card = card;
        if (title is not null)
        {
            var titleAt = new Vector2(centre.X, centre.Y + size.Y / 2 - Padding - TitleHeight / 2);
            frame.title = TitleCase.Apply(UiKit.Label("Title", card.Transform, titleAt, new Vector2(size.X - 2 * Padding, TitleHeight), title, TypeScale.Title, titleColor ?? art.PanelText));
        }
        if (close is not null) AddClose(frame, art, close);
        return frame;
    }

    /// <summary>
    /// The panel's close button, in the top right corner on the title's line, for a panel whose controller is made
    /// after its card. The title keeps clear of it on both sides, so it stays centred.
    /// </summary>
    public static Button AddClose(PanelFrame frame, SceneArt art, Action close)
    {
        var y = frame.Top - Padding - TitleHeight / 2;
        var button = UiKit.IconButton("CloseButton", frame.Transform, new Vector2(frame.ContentRight - CloseSize / 2, y), CloseSize, art.CloseIcon ?? GameArt.Close, art.SecondaryButton, art.PanelText, close);
        button.GetComponent<Image>()!.CornerRadius = CloseSize / 2;
        frame.closeButton = button;
        if (frame.title is { } title) title.Transform.SizeDelta = new Vector2(frame.Size.X - 2 * (Padding + CloseSize + ButtonGap), TitleHeight);
        return button;
    }

    /// <summary>
    /// Moves the panel's bottom edge to <paramref name="bottom"/>, its top edge and everything on the card staying
    /// where they are: a card whose content changes ends where its content ends.
    /// </summary>
    public static void SetBottom(PanelFrame panel, float bottom)
    {
        var top = panel.Top;
        var kept = panel.Transform.Children.Select(c => (c, c.Position)).ToList();
        // Top and bottom are on the portrait canvas: a wide window's group puts them where it lies now.
        var centre = WideLayout.Map(panel.Transform.Parent, new Vector2(panel.Centre.X, (top + bottom) / 2));
        panel.Transform.Position = panel.Transform.Position with { X = centre.X, Y = centre.Y };
        panel.Transform.SizeDelta = panel.Transform.SizeDelta with { Y = top - bottom };
        foreach (var (child, at) in kept) child.Position = at;
    }

    /// <summary>Ends the card its padding below the lowest part it shows, its top edge staying where it is.</summary>
    public static void FitToContent(PanelFrame panel)
    {
        var lowest = Shown(panel.Transform).Where(t => t.GameObject.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 } g && g is not Text { Value.Length: 0 })
            .Select(t => t.WorldRect.Y).DefaultIfEmpty(panel.Bottom + Padding).Min();
        SetBottom(panel, lowest - Padding);
    }

    private static IEnumerable<Transform> Shown(Transform parent) =>
        parent.Children.Where(c => c.GameObject.ActiveSelf).SelectMany(c => Shown(c).Prepend(c));

    /// <summary>The y of the first row under the title.</summary>
    public static float BodyTop(PanelFrame panel) => panel.Top - Padding - TitleHeight - ButtonGap;

    /// <summary>A row's caption, from the content's left edge to <paramref name="right"/>.</summary>
    public static Text RowCaption(PanelFrame panel, float y, string caption, float right, SceneArt art)
    {
        var left = panel.Centre.X - panel.Size.X / 2 + Padding;
        return UiKit.Label(caption + "Caption", panel.Transform, new Vector2((left + right) / 2, y), new Vector2(right - left, 50), caption, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
    }

    /// <summary>The y of the row of buttons at the bottom of the panel.</summary>
    public static float LastRow(PanelFrame panel) => panel.Bottom + Padding + ButtonHeight / 2;

    /// <summary>A button that takes a row of its own, from the left to the right edge of the content.</summary>
    public static Vector2 RowSize(PanelFrame panel) => new(panel.Size.X - 2 * Padding, ButtonHeight);

    /// <summary>One of two buttons side by side in a row.</summary>
    public static Vector2 PairSize(PanelFrame panel) => new((RowSize(panel).X - ButtonGap) / 2, ButtonHeight);

    /// <summary>A button of its own row; <paramref name="primary"/> buttons wear the accent colour.</summary>
    public static Button Button(PanelFrame panel, string name, float y, string caption, SceneArt art, Action onClick, bool primary = true) =>
        UiKit.TextButton(name, panel.Transform, new Vector2(panel.Centre.X, y), RowSize(panel), caption, primary ? art.Button : art.SecondaryButton,
            primary ? art.ButtonText : art.PanelText, onClick);

    /// <summary>Two buttons side by side in one row; the one <paramref name="primary"/> names wears the accent colour.</summary>
    public static (Button First, Button Second) Pair(PanelFrame panel, float y, (string Name, string Caption, Action OnClick) first,
        (string Name, string Caption, Action OnClick) second, SceneArt art, PairPrimary primary = PairPrimary.Second)
    {
        var size = PairSize(panel);
        var offset = (size.X + ButtonGap) / 2;
        var left = PairButton(panel, first, new Vector2(panel.Centre.X - offset, y), size, primary == PairPrimary.First, art);
        var right = PairButton(panel, second, new Vector2(panel.Centre.X + offset, y), size, primary == PairPrimary.Second, art);
        return (left, right);
    }

    private static Button PairButton(PanelFrame panel, (string Name, string Caption, Action OnClick) button, Vector2 at, Vector2 size, bool primary, SceneArt art) =>
        UiKit.TextButton(button.Name, panel.Transform, at, size, button.Caption, primary ? art.Button : art.SecondaryButton, primary ? art.ButtonText : art.PanelText, button.OnClick);
}
