/*
 * Moves the tutorial's hand in a loop driven by moveNumber and t. Awake finds the manager and
 * leaves the hand at rest; SetTutorialStep sets moveNumber above 0 to start it. Update then glides
 * it until t reaches 1, and a pause coroutine starts the next gesture.
 */
using System.Collections;
using System.Numerics;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The tutorial's hand: it glides again and again from the next tile to the step's target slot, a third of a tile below both.</summary>
public sealed class FingerScript : Component
{
    public GameManager? gm;
    public bool isCheckForSuccesTile;
    /// <summary>Greater than 0 while the finger moves.</summary>
    public int moveNumber;
    /// <summary>Seconds of one gesture.</summary>
    public float animationTime = 1f;
    public float t;
    public Vector3 offset = new(0, 20, 0);

    protected override void Awake()
    {
        gm = Host.FindWithTag(BoardTags.GameController)?.GetComponent<GameManager>();
        if (gm is null)
        {
            Log.Warning("Cannot find 'GameController' script");
            return;
        }
        // Update subtracts this from both ends of the path; a tile 90 high gives 30.
        offset = new Vector3(0, gm.heightOfTile / 3, 0);
        if (gm.NextArea.NextTileSpawn is { } spawn)
        {
            Transform.SetParent(spawn.Transform);
            Transform.Position = spawn.Transform.Position;
        }
        moveNumber = 0;
        SetImageSize();
    }

    protected override void Update()
    {
        // Without a manager, a next tile or a target slot the hand stays where it is.
        if (moveNumber <= 0 || gm?.NextArea.NextTileSpawn is not { } spawn || gm.targetSlot is not { } target) return;
        Host.Frames.Request(this);
        // The lower bound keeps a zero animationTime from dividing by zero.
        t += Time.DeltaTime / Math.Max(0.01f, animationTime);
        Transform.Position = Vector3.Lerp(spawn.Transform.Position - offset, target.Transform.Position - offset, Math.Clamp(t, 0f, 1f));
        if (t < 1) return;
        // Stops Update at once, so that one finished gesture starts only one pause.
        moveNumber = 0;
        StartCoroutine(PauseBetweenGestures);
    }

    public void StartAnimation() => t = 0;

    public void SetImageSize()
    {
        if (gm is not null) Transform.SizeDelta = new Vector2(gm.heightOfTile, gm.heightOfTile);
    }

    private IEnumerator PauseBetweenGestures()
    {
        yield return Wait.Seconds(0.8f);
        t = 0;
        moveNumber = 1;
    }
}
