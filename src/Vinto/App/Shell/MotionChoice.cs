using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Core.Settings;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// The settings panel's motion dropdown: normal, fast and reduced in the player's language, the motion in use shown,
/// and a choice kept at once (it applies to the boards built from then on).
/// </summary>
public sealed class MotionChoice : Component
{
    public Dropdown? dropdown;

    private int _shownVersion = -1;

    /// <summary>The keys of the options' texts, in the order of <see cref="MotionSpeed"/>.</summary>
    public static readonly string[] OptionKeys = ["Normal", "Fast", "Reduced"];

    protected override void Start()
    {
        if (dropdown is null) return;
        dropdown.onValueChanged += Choose;
        Refresh();
    }

    protected override void Update()
    {
        if (Host.Singletons.Get<LocalizationManager>() is { } manager && manager.Version != _shownVersion) Refresh();
    }

    private void Choose(int index)
    {
        var settings = MotionSettings.Of(Host);
        settings.Choose((MotionSpeed)index);
        Log.Info($"Motion set to {MotionSettings.Name(settings.Effective)}");
    }

    /// <summary>The options in the language in use, and the motion in use shown.</summary>
    private void Refresh()
    {
        if (dropdown is null) return;
        _shownVersion = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        dropdown.ClearOptions();
        dropdown.AddOptions(OptionKeys.Select(key => key.Localize()));
        dropdown.SetValueWithoutNotify((int)MotionSettings.Of(Host).Effective);
    }
}
