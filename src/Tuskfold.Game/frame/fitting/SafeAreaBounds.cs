/// <summary>Keeps the chosen edges of a rectangle, by default its own node, inside the screen's safe area.</summary>
public sealed class SafeAreaBounds(
    Node? _fitRect = null, bool _top = true, bool _bottom = false, bool _left = false, bool _right = false) : Component
{
    public void AdjustView(float width, float height) => AdjustView(width, height, Screen.SafeArea);

    public void AdjustView(float width, float height, Rect safeArea)
    {
        var (rect, size) = (_fitRect ?? Node, new Vector2(width, height));
        var (min, max) = (safeArea.Min / size, safeArea.Max / size);
        rect.AnchorMin = new(_left ? min.X : 0, _bottom ? min.Y : 0);
        rect.AnchorMax = new(_right ? max.X : 1, _top ? max.Y : 1);
    }

    protected override void HandleCreated() => AdjustView(Screen.Pixels.Width, Screen.Pixels.Height);
}
