using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>A diagnostic component that loads the normal catalogue and can list it in the log; play does not use it.</summary>
public sealed class ALMController : SingletonBehaviour<ALMController>
{
    public ALMLevelSetUp almLevelSetUp = new();
    public List<ALMLevel> almLevels = [];
    public Button? TestButton;

    protected override void Start() => LoadALMLevels();

    public void LoadALMLevels()
    {
        almLevelSetUp.LoadLevels();
        almLevels = almLevelSetUp.getALMLevels();
    }

    public void ListLevelInfo() => ALMLevelLog.Write(Log, almLevels);
}
