using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>Shows its children (the tutorial's hint) only while the Classic tutorial's steps run.</summary>
public sealed class TutorialHint : Component
{
    public GameManager? gm;
    public GameObject? hint;

    protected override void Update() => hint?.SetActive(gm is { isTutorialMode: true, finger: not null });
}
