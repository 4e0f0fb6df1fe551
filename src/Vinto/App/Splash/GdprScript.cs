using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services;

namespace Vinto.App.Splash;

/// <summary>
/// The consent canvas: a root object that is built hidden and, when first shown, keeps itself across scene loads,
/// fills its texts and binds its button. Accepting settles consent and hides it.
/// </summary>
public sealed class GdprScript : Component
{
    public Text? textHeader;
    public Text? textDescription;
    public Text? textAcceptButton;
    public Button? button;
    /// <summary>A second description that is always hidden.</summary>
    public GameObject? textDescAR;

    public string ipCountryCode { get; set; } = "";

    protected override void Awake()
    {
        Host.Scenes.DontDestroyOnLoad(GameObject);
        button?.AddListener(AcceptAndContinue);
        textHeader?.LocalizedAs("gdpr_consent_title");
        textAcceptButton?.LocalizedAs("gdpr_consent_button");
        textDescAR?.SetActive(false);
        if (textDescription is not null)
        {
            textDescription.GameObject.SetActive(true);
            if (textDescription.GetComponent<Shell.ParagraphText>() is { } paragraph) paragraph.Set("gdpr_consent_text");
            else textDescription.LocalizedAs("gdpr_consent_text");
        }
        ServiceHub.Of(Host).SendEvent("c_open_game" + ipCountryCode);
    }

    public void AcceptAndContinue()
    {
        Preferences.GdprControl.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
        ServiceHub.Of(Host).SendEvent("c_allow_consent" + ipCountryCode);
        GameObject.SetActive(false);
    }
}
