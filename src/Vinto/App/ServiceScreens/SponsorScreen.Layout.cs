/*
 * Builds the sponsor break's card once as a hidden overlay and switches it between its two looks.
 * Build lays out the logo, the messages, the progress bar and one button, and stores the parts
 * that change in the screen's fields. ShowRunning gives the button its skip look and restarts the
 * countdown display; ShowCompleted fills the bar, announces the reward and turns the same button
 * into the collect button. Both do nothing until Build has set the art.
 */
using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// The sponsor break's card: the Vinto logo in tiles, a friendly message, the countdown and the buttons. Every
/// text is a key of the language tables.
/// </summary>
public sealed partial class SponsorScreen
{
    public const string Heading = "SPONSORED BREAK";
    public const string Title = "Enjoying Vinto?";
    public const string SkipCaption = "Skip";
    public const string CollectCaption = "Collect reward";
    public const string Message1 = "This short break keeps Vinto free to play.";
    public const string Message2 = "Thank you for staying until the end!";
    public const string CountdownText = "Your reward in {0} s";
    public const string EarnedText = "Reward earned!";
    public const string ForfeitHint = "Closing early forfeits the reward.";
    public const string ClosingInText = "Closing in {0} s";
    /// <summary>
    /// Each letter becomes one tile. BuildLogo sizes its click area for five of them, so a word of
    /// another length needs that width changed too.
    /// </summary>
    private const string Logo = "VINTO";
    private const float LogoY = 845;
    private static readonly Vector2 CardSize = new(600, 720);

    /// <summary>Builds the screen as a persistent, hidden overlay of the host.</summary>
    public static SponsorScreen Build(GameHost host, SceneArt art)
    {
        var root = OverlayKit.Backdrop(host, "SponsorScreen", art, OverlayKit.BreakDim(art));
        var screen = root.AddComponent<SponsorScreen>();
        screen.art = art;
        var centre = BoardLayout.CanvasCentre;
        // No title and no close action are passed, because the card gets its own heading and a
        // button whose caption and colours change during the break.
        var frame = OverlayKit.Card(root.Transform, centre, CardSize, art, null, null);
        var card = frame.Transform;
        OverlayKit.RowLabel("Heading", card, new Vector2(centre.X, 945), new Vector2(360, 36), Heading, TypeScale.Caption, art.Button, TextAlign.Center).Localized();

        screen.logoTiles = BuildLogo(card, centre.X, art, screen);
        OverlayKit.RowLabel("Title", card, new Vector2(centre.X, 735), new Vector2(520, 60), Title, TypeScale.Title, art.PanelText, TextAlign.Center).Localized();
        var soft = art.PanelText.WithAlpha(0.78f);
        OverlayKit.RowLabel("Message1", card, new Vector2(centre.X, 680), new Vector2(560, 34), Message1, TypeScale.Caption, soft, TextAlign.Center).Localized();
        screen.thanksText = OverlayKit.RowLabel("Message2", card, new Vector2(centre.X, 645), new Vector2(560, 34), Message2, TypeScale.Caption, soft, TextAlign.Center).Localized();

        screen.progressBar = BuildProgressBar(card, new Vector2(centre.X, 575), art);
        screen.countdownText = OverlayKit.RowLabel("Countdown", card, new Vector2(centre.X, 527), new Vector2(480, 40), "", TypeScale.Body, art.PanelText, TextAlign.Center);
        screen.hintText = OverlayKit.RowLabel("Hint", card, new Vector2(centre.X, 490), new Vector2(480, 30), "", TypeScale.Caption, art.PanelText.WithAlpha(0.6f), TextAlign.Center);

        // One button serves both states: it is wired to Close once, and SetButton changes only its
        // look, through the face and caption kept here.
        screen.closeButton = PanelKit.Button(frame, "CloseButton", 375, SkipCaption, art, screen.Close, primary: false);
        screen.closeButtonFace = screen.closeButton.GetComponent<Image>();
        screen.closeButtonCaption = OverlayKit.Caption(screen.closeButton);
        root.SetActive(false);
        return screen;
    }

    private static Transform[] BuildLogo(Transform card, float centreX, SceneArt art, SponsorScreen screen)
    {
        const float side = 88, gap = 12;
        // A clear box behind the tiles takes the clicks for CardClicked; the faces and letters
        // ignore the pointer so that clicks reach it. It is 5 * 88 + 4 * 12 + 20 = 508 wide, 10
        // beyond the tiles on each side.
        var area = UiKit.Box("Logo", card, new Vector2(centreX, LogoY), new Vector2(5 * side + 4 * gap + 20, side + 20), Color.Clear);
        area.AddComponent<Button>().AddListener(screen.CardClicked);
        var tiles = new Transform[Logo.Length];
        // Neighbouring tile centres are 100 apart, so the five tiles run from 200 left of the
        // centre to 200 right of it.
        var left = centreX - (Logo.Length - 1) * (side + gap) / 2;
        for (var i = 0; i < Logo.Length; i++)
        {
            var at = new Vector2(left + i * (side + gap), LogoY);
            // The tiles of the main menu's logo: numbers 2 to 6.
            var style = art.TileStyles.Length > i + 1 ? art.TileStyles[i + 1] : null;
            // Without a sprite the tile falls back to a rounded box in the button colour; with
            // one, white leaves the sprite's own colours untinted.
            var face = UiKit.Box($"Tile{Logo[i]}", area.Transform, at, new Vector2(side), style?.sprite is null ? art.Button : Color.White, side * 0.22f, style?.sprite);
            face.RaycastTarget = false;
            var letter = style?.sprite is null ? art.ButtonText : style.TextColor;
            OverlayKit.RowLabel("Letter", face.Transform, at, new Vector2(side), Logo[i].ToString(), TypeScale.Title, letter, TextAlign.Center);
            tiles[i] = face.Transform;
        }
        return tiles;
    }

    private static Slider BuildProgressBar(Transform card, Vector2 at, SceneArt art)
    {
        var track = UiKit.Box("ProgressBar", card, at, new Vector2(460, 22), art.SecondaryButton, 11);
        track.RaycastTarget = false;
        // The fill starts with no width; the slider stretches it through FillRect as its Value
        // changes.
        var fill = UiKit.Box("Fill", track.Transform, at, new Vector2(0, 22), art.Button, 11);
        fill.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        return slider;
    }

    private void ShowRunning()
    {
        if (art is null) return;
        SetButton(SkipCaption, art.SecondaryButton, art.PanelText);
        hintText?.LocalizedAs(ForfeitHint);
        thanksText?.GameObject.SetActive(false);
        // Both remembered numbers go back to 0 before ShowProgress runs, so that nothing from an
        // earlier break carries over.
        _shownClosingIn = 0;
        if (countdownText is not null) countdownText.Color = art.PanelText;
        _shownCountdown = 0;
        ShowProgress();
    }

    private void ShowCompleted()
    {
        if (art is null) return;
        if (progressBar is not null) progressBar.Value = 1;
        thanksText?.GameObject.SetActive(true);
        if (countdownText is not null)
        {
            countdownText.LocalizedAs(EarnedText);
            // This colour lasts until ShowRunning puts the panel's text colour back for the next
            // break.
            countdownText.Color = art.Button;
        }
        SetButton(CollectCaption, art.Button, art.ButtonText);
    }

    private void SetButton(string caption, Color face, Color text)
    {
        if (closeButtonFace is not null) closeButtonFace.Color = face;
        if (closeButtonCaption is null) return;
        closeButtonCaption.LocalizedAs(caption);
        closeButtonCaption.Color = text;
    }
}
