using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Services.Ads;

/// <summary>
/// A screen of the services drawn over the game: a persistent root object whose dimmed full-canvas backdrop
/// catches every pointer event meant for the game beneath. Opening puts it on top of the other persistent
/// objects; Back closes the topmost screen. Its own timing runs on the unscaled clock.
/// </summary>
public abstract class ServiceOverlay : Component
{
    private int _languageVersion = -1;

    public bool IsOpen => !IsDestroyed && GameObject.ActiveSelf;

    protected override void Awake() => OverlayInputGuard.Ensure(Host);

    protected override void Update()
    {
        var guard = Host.Singletons.Get<OverlayInputGuard>();
        if (guard is not null && guard.TakeBack(this)) OnBack();
        else if (guard is not null && guard.TakeConfirm(this)) OnConfirm();
        if (IsOpen) Tick(Time.UnscaledDeltaTime);
    }

    protected void OpenOverlay()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        OverlayInputGuard.Ensure(Host).Opened(this);
    }

    protected void CloseOverlay() => GameObject.SetActive(false);

    /// <summary>
    /// Whether the language changed since the screen last asked (true on the first call), for the texts the screen
    /// writes itself; the fixed labels follow the language on their own.
    /// </summary>
    protected bool LanguageChanged()
    {
        var version = Host.Singletons.Get<LocalizationManager>()?.Version ?? 0;
        if (version == _languageVersion) return false;
        _languageVersion = version;
        return true;
    }

    /// <summary>The Back key while this is the topmost screen.</summary>
    protected abstract void OnBack();

    /// <summary>The Confirm key while this is the topmost screen.</summary>
    protected virtual void OnConfirm() { }

    /// <summary>One frame of the open screen, with the frame's unscaled seconds.</summary>
    protected virtual void Tick(float unscaledDelta) { }
}
