using Vinto.Core.Localization;
using Vinto.Core.Settings;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>The settings panel's motion button: it shows the motion in use and steps to the next one when pressed.</summary>
public sealed class MotionSettingButton : Component
{
    public Text? caption;

    protected override void Start() => Show();

    public void Step()
    {
        var settings = MotionSettings.Of(Host);
        settings.Choose(MotionSettings.Next(settings.Effective));
        Log.Info($"Motion set to {MotionSettings.Name(settings.Effective)}");
        Show();
    }

    /// <summary>The key of the motion's text: "Normal", "Fast" or "Reduced".</summary>
    public static string CaptionKey(MotionSpeed speed) => speed switch
    {
        MotionSpeed.Fast => "Fast",
        MotionSpeed.Reduced => "Reduced",
        _ => "Normal",
    };

    private void Show() => caption?.LocalizedAs(CaptionKey(MotionSettings.Of(Host).Effective));
}
