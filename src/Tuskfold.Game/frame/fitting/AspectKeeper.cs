/// <summary>Widens a camera's view on a screen narrower than the target, so that its width stays in sight.</summary>
public sealed class AspectKeeper(Camera targetCamera, float baseCameraSize, float targetAspectRatio = 16f / 9)
    : Component
{
    protected override void HandleUpdate() =>
        targetCamera.Size = baseCameraSize * Math.Max(targetAspectRatio / targetCamera.Aspect, 1);
}
