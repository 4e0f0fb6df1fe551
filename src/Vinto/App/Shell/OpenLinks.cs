using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>Buttons that open the terms-of-use and privacy-policy pages.</summary>
public sealed class OpenLinks : Component
{
    public void OpenTermOfUsePage() => ShellLinks.OpenTermsOfUse(Host);

    public void OpenPrivacyPage() => ShellLinks.OpenPrivacyPolicy(Host);
}
