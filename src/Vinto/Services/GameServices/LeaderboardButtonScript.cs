using System.Collections;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// Shows on the leaderboard button whether the player is signed in: 1 second after the button appears, then
/// every 3 seconds and at once when a sign-in succeeds or fails, full colour and "gpgs_signed_in" = 1 when signed
/// in, faded to 0.6 and 0 when not.
/// Put it on the button object; its children named "Image" and "Text" carry the picture and the caption.
/// </summary>
public sealed class LeaderboardButtonScript : Component
{
    public const float FirstCheckSeconds = 1f;
    public const float CheckEverySeconds = 3f;
    public const float SignedOutAlpha = 0.6f;

    public Image? lbImage;
    public Text? lbText;

    private GameCenterController? _watched;

    protected override void OnEnable()
    {
        StopCoroutine(nameof(CheckSignInRepeating));
        StartCoroutine(CheckSignInRepeating);
        // A sign-in's outcome shows at once, not only at the next check.
        _watched = Host.Singletons.Get<GameCenterController>();
        if (_watched is null) return;
        _watched.LoginSucceeded += CheckSignIn;
        _watched.LoginFailed += OnLoginFailed;
    }

    protected override void OnDisable()
    {
        StopCoroutine(nameof(CheckSignInRepeating));
        if (_watched is null) return;
        _watched.LoginSucceeded -= CheckSignIn;
        _watched.LoginFailed -= OnLoginFailed;
        _watched = null;
    }

    private void OnLoginFailed(string reason) => CheckSignIn();

    protected override void Start() => FindParts();

    private void FindParts()
    {
        lbImage ??= Transform.Find("Image")?.GameObject.GetComponent<Image>();
        lbText ??= Transform.Find("Text")?.GameObject.GetComponent<Text>();
    }

    /// <summary>Asks the controller for the sign-in state and shows and stores it.</summary>
    public void CheckSignIn()
    {
        FindParts();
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
