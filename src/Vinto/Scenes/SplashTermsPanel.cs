using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The consent texts with the two page links and Accept: the splash's terms panel and the consent canvas share the card.</summary>
public static class SplashTermsPanel
{
    /// <summary>The splash's terms panel, hidden, with its <see cref="TermsScreenScript"/>.</summary>
    public static GameObject Build(Transform root, SceneArt art)
    {
        var panel = Ui.Box("TermsConditionsPanel", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        panel.GameObject.SetActive(false);
        var script = panel.AddComponent<TermsScreenScript>();
        // Consent needs a choice: Escape does nothing here.
        PanelKeys.On(panel.GameObject, null);
        var card = Card(panel.Transform, art, script.ButtonTerms, script.ButtonPrivacy, script.ButtonAccept);
        card.Title.Localized();
        card.Description.GetComponent<ParagraphText>()!.key = card.Description.Value;
        card.AcceptCaption.Localized();
        return panel.GameObject;
    }

    /// <summary>The consent canvas of the consent gate: a hidden root of its own, kept across scenes once shown.</summary>
    public static GdprScript BuildConsentCanvas(SceneArt art)
    {
        var canvas = Ui.Box("GdprCanvas", null, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        canvas.GameObject.SetActive(false);
        PanelKeys.On(canvas.GameObject, null);
        var links = canvas.AddComponent<OpenLinks>();
        GdprScript? script = null;
        var card = Card(canvas.Transform, art, links.OpenTermOfUsePage, links.OpenPrivacyPage, null);
        script = canvas.AddComponent<GdprScript>();
        script.textHeader = card.Title;
        script.textDescription = card.Description;
        script.textAcceptButton = card.AcceptCaption;
        script.button = card.Accept;
        script.textDescAR = Ui.Label("TextDescAR", canvas.Transform, BoardLayout.CanvasCentre, new Vector2(10), "", 10, Color.Clear).GameObject;
        return script;
    }

    private sealed record CardParts(Text Title, Text Description, Button Accept, Text AcceptCaption);

    private static CardParts Card(Transform parent, SceneArt art, Action terms, Action privacy, Action? accept)
    {
        var centre = BoardLayout.CanvasCentre;
        var card = Ui.Box("Card", parent, centre, new Vector2(620, 760), art.Panel, 36);
        var title = Ui.Label("Title", card.Transform, centre + new Vector2(0, 300), new Vector2(560, 70), "gdpr_consent_title", 50, art.PanelText);
        var description = Ui.Label("Description", card.Transform, centre + new Vector2(0, 110), new Vector2(540, 260), "gdpr_consent_text", 30, art.PanelText.WithAlpha(0.85f));
        description.AddComponent<ParagraphText>();
        Ui.TextButton("TermsButton", card.Transform, centre + new Vector2(-140, -100), new Vector2(260, 70), "Terms of use", art.SecondaryButton, art.PanelText, terms).Localized();
        Ui.TextButton("PrivacyButton", card.Transform, centre + new Vector2(140, -100), new Vector2(260, 70), "Privacy policy", art.SecondaryButton, art.PanelText, privacy).Localized();
        var acceptButton = Ui.TextButton("AcceptButton", card.Transform, centre + new Vector2(0, -240), new Vector2(400, 96), "gdpr_consent_button", art.Button, art.ButtonText, accept ?? (() => { }));
        if (accept is null) acceptButton.RemoveAllListeners();
        return new CardParts(title, description, acceptButton, acceptButton.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
