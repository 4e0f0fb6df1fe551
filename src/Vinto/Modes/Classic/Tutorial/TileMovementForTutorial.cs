using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>
/// A small demonstration: its tile glides onto the target tile over 2 seconds, then both disappear. (A move started
/// again on every later step would end at the same moment, so one move is started.)
/// </summary>
public sealed class TileMovementForTutorial : Component
{
    public const float MoveSeconds = 2f;

    public Transform? target;
    public float t;
    public float speed;
    public GameObject? movingTile;
    public GameObject? targetTile;

    private Tween? _move;

    protected override void Update()
    {
        if (_move is not null || target is null) return;
        _move = Transform.MoveTo(target.Position, MoveSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            targetTile?.SetActive(false);
            movingTile?.SetActive(false);
        });
    }
}
