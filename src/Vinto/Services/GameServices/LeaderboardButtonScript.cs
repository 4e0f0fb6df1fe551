using System.Collections;
using Vinto.App;
using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// Shows on the leaderboard button whether the player is signed in: 1 second after the button appears and then
/// every 3 seconds, full colour and "gpgs_signed_in" = 1 when signed in, faded to 0.6 and 0 when not.
/// Put it on the button object; its children named "Image" and "Text" carry the picture and the caption.
/// </summary>
public sealed class LeaderboardButtonScript : Component
{
    public const float FirstCheckSeconds = 1f;
    public const float CheckEverySeconds = 3f;
    public const float SignedOutAlpha = 0.6f;

    public Image? lbImage;
    public Text? lbText;

    protected override void OnEnable()
    {
        StopCoroutine(nameof(CheckSignInRepeating));
        StartCoroutine(CheckSignInRepeating);
    }

    protected override void OnDisable() => StopCoroutine(nameof(CheckSignInRepeating));

    protected override void Start()
    {
        lbImage = Transform.Find("Image")?.GameObject.GetComponent<Image>();
        lbText = Transform.Find("Text")?.GameObject.GetComponent<Text>();
    }

    /// <summary>Asks the controller for the sign-in state and shows and stores it.</summary>
    public void CheckSignIn()
    {
        var signedIn = Host.Singletons.Get<GameCenterController>()?.IsAuthenticated() ?? false;
        var alpha = signedIn ? 1f : SignedOutAlpha;
        if (lbImage is not null) lbImage.Color = lbImage.Color.WithAlpha(alpha);
        if (lbText is not null) lbText.Color = lbText.Color.WithAlpha(alpha);
        Preferences.GpgsSignedIn.Write(Host.Prefs, signedIn ? 1 : 0);
    }

    private IEnumerator CheckSignInRepeating()
    {
        yield return Wait.Seconds(FirstCheckSeconds);
        while (true)
        {
            CheckSignIn();
            yield return Wait.Seconds(CheckEverySeconds);
        }
    }
}
