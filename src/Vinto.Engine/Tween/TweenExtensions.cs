using System.Numerics;

namespace Vinto.Engine;

/// <summary>Tweens of a transform and of a group's alpha: <c>transform.MoveTo(target, 0.4f).SetEase(Ease.OutQuad).OnComplete(...)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to the target.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 target, float duration) =>
        new Vector3Tween(transform.GameObject, () => transform.Position, p => transform.Position = p, target, duration);

    /// <summary>Moves the position relative to the parent to the target.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 target, float duration) =>
        new Vector3Tween(transform.GameObject, () => transform.LocalPosition, p => transform.LocalPosition = p, target, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 target, float duration) =>
        new Vector3Tween(transform.GameObject, () => transform.LocalScale, s => transform.LocalScale = s, target, duration);

    /// <summary>Scales x and y to the target and z to 1.</summary>
    public static Tween ScaleTo(this Transform transform, float target, float duration) =>
        transform.ScaleTo(new Vector3(target, target, 1f), duration);

    /// <summary>Punches the local (anchored) position: it swings by the offset and comes back to where it was.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10) =>
        new PunchTween(transform.GameObject, () => transform.LocalPosition, p => transform.LocalPosition = p, punch, duration, vibrato);

    /// <summary>Punches the local scale: it swings by the amount and comes back to where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10) =>
        new PunchTween(transform.GameObject, () => transform.LocalScale, s => transform.LocalScale = s, punch, duration, vibrato);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group.GameObject, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    /// <summary>Kills the tweens of the transform's object; returns how many were running.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);
}
