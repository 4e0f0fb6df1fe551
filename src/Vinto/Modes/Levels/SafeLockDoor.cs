using System.Numerics;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// The safe-lock door in Level mode's top bar: every merge turns it, and it turns back when a stage ends. The
/// scene builder gives it its picture and the time a turn is shown over.
/// </summary>
public sealed class SafeLockDoor
{
    /// <summary>How far the door's turn goes from the manager's rotation towards the accumulated angle.</summary>
    public const float TurnFraction = 0.4f;

    public Image? safeLockDoor;

    /// <summary>The door is shown turning to its new rotation over this time; 0 sets it at once.</summary>
    public float doorTurnSeconds = 0.25f;

    /// <summary>The accumulated turn in degrees.</summary>
    public int Angle { get; set; }

    /// <summary>The door's rotation in degrees, as the last turn set it (the picture may still be turning to it).</summary>
    public float Rotation { get; private set; }

    /// <summary>
    /// Adds the angle to the accumulated turn and sets the door to the rotation 0.4 of the way from the given
    /// rotation (the manager's own) to the accumulated one.
    /// </summary>
    public void Turn(int angle, float fromDegrees)
    {
        Angle += angle;
        Rotation = RotationBetween(fromDegrees, Angle);
        if (safeLockDoor is null) return;
        var door = safeLockDoor.Transform;
        Tween.Kill(door);
        if (doorTurnSeconds <= 0)
        {
            door.LocalRotation = Rotation;
            return;
        }
        Tween.To(door.GameObject, () => door.LocalRotation, r => door.LocalRotation = r, Rotation, doorTurnSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The rotation in degrees, fraction 0.4 from one rotation to the other along the shorter way (normalised
    /// quaternion interpolation about the screen's axis).
    /// </summary>
    public static float RotationBetween(float fromDegrees, float toDegrees)
    {
        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fromDegrees * MathF.PI / 180);
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, toDegrees * MathF.PI / 180);
        var q = Quaternion.Lerp(from, to, TurnFraction);
        var degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }
}
