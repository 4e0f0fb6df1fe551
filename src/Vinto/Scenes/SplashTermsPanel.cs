using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The consent texts with the two page links and Accept: the splash's terms panel and the consent canvas share the card.</summary>
public static class SplashTermsPanel
{
    /// <summary>The splash's terms panel, hidden, with its <see cref="TermsScreenScript"/>.</summary>
    public static GameObject Build(Transform root, SceneArt art)
    {
        var panel = UiKit.Box("TermsConditionsPanel", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        panel.GameObject.SetActive(false);
        var script = panel.AddComponent<TermsScreenScript>();
        // Consent needs a choice: Escape does nothing here.
        PanelKeys.On(panel.GameObject, null);
        var card = Card(panel.Transform, BoardLayout.CanvasCentre.Y, art, script.ButtonTerms, script.ButtonPrivacy, script.ButtonAccept);
        card.Title.Localized();
        card.Description.GetComponent<ParagraphText>()!.key = card.Description.Value;
        card.AcceptCaption.Localized();
        return panel.GameObject;
    }

    /// <summary>The consent canvas of the consent gate: a hidden root of its own, kept across scenes once shown.</summary>
    public static GdprScript BuildConsentCanvas(Scene scene, SceneArt art)
    {
        var canvas = UiKit.Root(scene, "GdprCanvas", BoardLayout.CanvasCentre, BoardLayout.Canvas).AddComponent<Image>();
        canvas.Color = art.Overlay;
        canvas.GameObject.SetActive(false);
        PanelKeys.On(canvas.GameObject, null);
        var links = canvas.AddComponent<OpenLinks>();
        GdprScript? script = null;
        // Over the main menu: from between its rows to above its logo, cutting none.
        var card = Card(canvas.Transform, 692, art, links.OpenTermOfUsePage, links.OpenPrivacyPage, null);
        script = canvas.AddComponent<GdprScript>();
        script.textHeader = card.Title;
        script.textDescription = card.Description;
        script.textAcceptButton = card.AcceptCaption;
        script.button = card.Accept;
        script.textDescAR = UiKit.Label("TextDescAR", canvas.Transform, BoardLayout.CanvasCentre, new Vector2(10), "", TypeScale.Caption, Color.Clear).GameObject;
        return script;
    }

    private sealed record CardParts(Text Title, Text Description, Button Accept, Text AcceptCaption);

    private static CardParts Card(Transform parent, float y, SceneArt art, Action terms, Action privacy, Action? accept)
    {
        var centre = new Vector2(BoardLayout.CanvasCentre.X, y);
        var card = PanelKit.Build("Card", parent, centre, new Vector2(PanelKit.Width, 760), art, "gdpr_consent_title");
        var title = card.title!;
        var description = UiKit.Label("Description", card.Transform, centre + new Vector2(0, 110), new Vector2(PanelKit.RowSize(card).X, 260), "gdpr_consent_text", TypeScale.Body, art.PanelText.WithAlpha(0.85f));
        description.AddComponent<ParagraphText>();
        var acceptY = PanelKit.LastRow(card);
        PanelKit.Button(card, "TermsButton", acceptY + 2 * PanelKit.RowStep, "Terms of use", art, terms, primary: false).Localized();
        PanelKit.Button(card, "PrivacyButton", acceptY + PanelKit.RowStep, "Privacy policy", art, privacy, primary: false).Localized();
        var acceptButton = PanelKit.Button(card, "AcceptButton", acceptY, "gdpr_consent_button", art, accept ?? (() => { }));
        if (accept is null) acceptButton.RemoveAllListeners();
        return new CardParts(title, description, acceptButton, acceptButton.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
