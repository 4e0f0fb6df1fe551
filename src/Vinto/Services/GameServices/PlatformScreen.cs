using Vinto.Services.Ads;

namespace Vinto.Services.GameServices;

/// <summary>
/// A screen over the game that shows what the game-services platform holds: filled when it opens and again when the
/// language changes while it is open; its buttons, Back and Confirm close it.
/// </summary>
public abstract class PlatformScreen : ServiceOverlay
{
    protected IGameServicesPlatform? Platform { get; private set; }

    /// <summary>Fills the screen from the platform and shows it.</summary>
    public void Open(IGameServicesPlatform platform)
    {
        Platform = platform;
        Fill();
        LanguageChanged();
        OpenOverlay();
    }

    public void Close() => CloseOverlay();

    protected override void OnBack() => Close();

    protected override void OnConfirm() => Close();

    protected override void Tick(float unscaledDelta)
    {
        if (LanguageChanged()) Fill();
    }

    /// <summary>Writes the platform's figures into the screen in the current language; nothing before it is opened.</summary>
    protected abstract void Fill();
}
