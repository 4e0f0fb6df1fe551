using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// The developer key (F9) opens and closes the test panel, only while "developer.testPanel" is on in the settings
/// file; otherwise the key does nothing, so a player cannot end a game by accident.
/// </summary>
public sealed class TestPanelKey : Component
{
    public TestPanelScript? panel;

    public static bool Allowed(GameHost host) => GameContext.Of(host).Settings.Developer.TestPanel;

    protected override void Update()
    {
        if (panel is null || !Host.Input.WasPressed(Key.Developer) || !Allowed(Host)) return;
        if (panel.IsOpen) panel.Close();
        else panel.Open();
    }
}
