using System.Collections;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>A short message over the screen: it shows for a moment, then fades out. It catches no pointer events.</summary>
public sealed class Toast : Component
{
    public Text? message;
    public float shownSeconds = 3f;
    public float fadeSeconds = 0.5f;

    private CanvasGroup? _group;

    /// <summary>Shows the localised text of <paramref name="key"/> (a new call starts the moment again).</summary>
    public void Show(string key, params object[] arguments)
    {
        message?.LocalizedAs(key, arguments);
        _group ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _group.BlocksRaycasts = false;
        _group.Alpha = 1f;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        StopCoroutine(nameof(FadeOut));
        StartCoroutine(FadeOut(), nameof(FadeOut));
    }

    private IEnumerator FadeOut()
    {
        yield return Wait.Seconds(shownSeconds);
        for (var t = 0f; t < fadeSeconds; t += Time.DeltaTime)
        {
            if (_group is not null) _group.Alpha = 1f - t / fadeSeconds;
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
