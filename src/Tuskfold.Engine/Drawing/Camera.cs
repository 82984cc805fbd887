namespace Tuskfold.Engine;

/// <summary>Looks at the world from its node's position, without perspective.</summary>
public sealed class Camera : Component
{
    private const float DefaultPixelsPerUnit = 100;

    /// <summary>The camera that was enabled last. Without one, a world unit is 100 reference pixels.</summary>
    public static Camera? Main => App.Current.Stage.Camera is { IsRunning: true } camera ? camera : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.ReferenceSize.Y / 2 / DefaultPixelsPerUnit;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    public float PixelsPerUnit => Screen.Size.Y / 2 / Size;

    public Vector2 WorldToScreen(Vector3 point) => (point - Node.Position).XY() * PixelsPerUnit;

    public Vector3 ScreenToWorld(Vector2 point, float depth = 0) =>
        Node.Position + new Vector3(point / PixelsPerUnit, depth);

    internal static Matrix3x2 View(Camera? camera) => camera is null
        ? Matrix3x2.CreateScale(DefaultPixelsPerUnit)
        : Matrix3x2.CreateTranslation(-camera.Node.Position.XY()) * Matrix3x2.CreateScale(camera.PixelsPerUnit);

    protected override void HandleEnabled() => App.Current.Stage.Camera = this;
}
