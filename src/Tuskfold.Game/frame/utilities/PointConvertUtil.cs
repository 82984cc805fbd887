/// <summary>Converts between the world and a canvas, which lies in screen space and has no camera of its own.</summary>
public static class PointConvertUtil
{
    private const float Depth = 10;

    public static Vector2 WorldToRectPoint(Vector3 position, Camera camera, Canvas canvas) =>
        canvas.Node.ToLocal(new(camera.WorldToScreen(position), 0)).XY();

    /// <summary>The point of the rectangle's own plane that lies under its pivot.</summary>
    public static Vector3 RectToWorldPoint(Node rect) => rect.Position;

    /// <summary>The point in front of the camera that appears under the rectangle's pivot.</summary>
    public static Vector3 RectToWorldPointOnCamera(Node rect, Camera camera) =>
        camera.ScreenToWorld(rect.Position.XY(), Depth);
}
