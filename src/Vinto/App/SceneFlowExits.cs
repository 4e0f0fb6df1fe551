using Vinto.Board;
using Vinto.Engine;

namespace Vinto.App;

/// <summary>The mode scenes' way out through the scene flow.</summary>
public sealed class SceneFlowExits : IModeExits
{
    public void LeaveMode(GameHost host) => SceneFlow.LeaveMode(host);
}
