using System.Numerics;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>Shows the merged number, with a small pop, once the demonstration's tiles have disappeared.</summary>
public sealed class MergeResultReveal : Component
{
    public GameObject? merged;
    public GameObject? result;

    protected override void Update()
    {
        if (merged is null || result is null || merged.ActiveSelf || result.ActiveSelf) return;
        result.SetActive(true);
        result.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0), 0.4f, vibrato: 3);
    }
}
