/// <summary>Keeps the chosen edges of a rectangle, by default its own node, inside the screen's safe area.</summary>
public sealed class SafeAreaBounds(
    Node? fitRect = null, bool top = true, bool bottom = false, bool left = false, bool right = false) : Component
{
    public void AdjustView(float width, float height) => AdjustView(width, height, Screen.SafeArea);

    public void AdjustView(float width, float height, Rect safeArea)
    {
        var (rect, size) = (fitRect ?? Node, new Vector2(width, height));
        var (min, max) = (safeArea.Min / size, safeArea.Max / size);
        rect.AnchorMin = new(left ? min.X : 0, bottom ? min.Y : 0);
        rect.AnchorMax = new(right ? max.X : 1, top ? max.Y : 1);
    }

    protected override void HandleCreated() => AdjustView(Screen.Pixels.Width, Screen.Pixels.Height);
}
