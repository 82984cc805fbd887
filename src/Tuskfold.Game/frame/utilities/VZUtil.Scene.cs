// The mouse is the one touch, and its positions are in screen space.
public static partial class VZUtil
{
    /// <summary>The phase of a touch.</summary>
    public enum TouchInfo
    {
        BEGAN,
        MOVED,
        STATIONARY,
        ENDED,
        CANCELED,
        NONE = 99,
    }

    public static Vector3 TouchPosition => new(App.Current.Input.Position, 0);

    public static TouchInfo GetTouch() => App.Current.Input switch
    {
        { WentDown: true, IsDown: true } => TouchInfo.BEGAN,
        { IsDown: true } => TouchInfo.MOVED,
        { WentUp: true } => TouchInfo.ENDED,
        _ => TouchInfo.NONE,
    };

    public static Vector3 GetTouchPosition() => GetTouch() == TouchInfo.NONE ? Vector3.Zero : TouchPosition;

    public static Vector3 GetTouchWorldPosition(Camera camera) => camera.ScreenToWorld(GetTouchPosition().XY());

    public static Node? GetNearObject(Node parent, Node self, bool includeSelf = false) =>
        GetNearObject(parent.Children, self, includeSelf);

    public static Node? GetNearObject(IEnumerable<Node> candidates, Node self, bool includeSelf = false) => candidates
        .Where(node => !node.IsDestroyed && (includeSelf || node != self))
        .MinBy(node => Vector3.DistanceSquared(node.Position, self.Position));

    /// <summary>Brightens the image by a colour, in place of any that was added before.</summary>
    public static void AddColor(Graphic image, Color color) => image.AddedColor = color;

    /// <summary>How far the reference screen must shrink to fit the width of a narrower one.</summary>
    public static float GetAspectScale()
    {
        var (screen, reference) = (Screen.Pixels, GlobalParameter.ScreenSize);
        return screen.IsEmpty ? 0 : Math.Min(reference.Y * screen.Width / reference.X / screen.Height, 1);
    }

    public static T GetComponentAlways<T>(Node node) where T : Component, new() => node.Get<T>() ?? node.Add(new T());
}
