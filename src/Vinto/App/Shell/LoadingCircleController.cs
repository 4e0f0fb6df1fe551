using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>Turns the loading circle about the axis facing the viewer; it stands still while a panel covers it.</summary>
public sealed class LoadingCircleController : Component
{
    public Transform? rectComponent;
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 500f;

    protected override void Start() => rectComponent = Transform;

    protected override void Update()
    {
        if (rectComponent is null || !Host.Frames.RequestForLook(this)) return;
        rectComponent.LocalRotation = (rectComponent.LocalRotation + rotateSpeed * Time.DeltaTime) % 360f;
    }
}
