using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>Turns the loading circle about the axis facing the viewer.</summary>
public sealed class LoadingCircleController : Component
{
    public Transform? rectComponent;
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 500f;

    protected override void Start() => rectComponent = Transform;

    protected override void Update()
    {
        if (rectComponent is null) return;
        Host.Frames.Request(this);
        rectComponent.LocalRotation = (rectComponent.LocalRotation + rotateSpeed * Time.DeltaTime) % 360f;
    }
}
