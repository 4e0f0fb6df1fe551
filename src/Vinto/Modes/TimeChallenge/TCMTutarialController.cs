using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>Time challenge has no tutorial; the scene keeps this holder of a target for it.</summary>
public sealed class TCMTutarialController : Component
{
    public GameObject? target;
}
