namespace Vinto.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float from the value read when it starts to <paramref name="end"/>; stops with the target object.</summary>
    public static Tween To(GameObject target, Func<float> read, Action<float> write, float end, float duration) =>
        new FloatTween(target, read, write, end, duration);

    /// <summary>Kills every running tween of the object; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int Kill(GameObject target, bool complete = false) => target.Host.Tweens.Kill(target, complete);

    public static int Kill(Transform target, bool complete = false) => Kill(target.GameObject, complete);

    /// <summary>Kills the tweens of the component's object.</summary>
    public static int Kill(Component target, bool complete = false) => Kill(target.GameObject, complete);
}
