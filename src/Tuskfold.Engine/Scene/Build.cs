namespace Tuskfold.Engine;

/// <summary>Points of a rectangle, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>
/// The words that scenes and templates are written in. Each returns what it was given, so they chain.
/// </summary>
public static class Build
{
    extension<T>(T item) where T : IHasNode
    {
        public T Named(string name) => item.Set(item.Node.Name = name);

        /// <summary>Keeps hold of a part, to hand it to a component further on.</summary>
        public T Ref(out T reference) => reference = item;

        public T With(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
                child.SetParent(item.Node);
            return item;
        }

        public T With(IEnumerable<IHasNode> children) => item.With([.. children.Select(child => child.Node)]);

        /// <summary>Adds a component to the node, and goes on with the item.</summary>
        public T Also(Component component) => item.Set(item.Node.Add(component));

        /// <summary>Places its middle relative to the middle of the parent; y is up.</summary>
        public T At(float x, float y) => item.Set(item.Node.Offset = new(x, y));

        /// <summary>Places one of its points relative to the same point of the parent; y is up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            item.Node.AnchorMin = item.Node.AnchorMax = item.Node.Pivot = anchor;
            return item.At(x, y);
        }

        /// <summary>Places its middle relative to a point of the parent: for what scales or turns in place.</summary>
        public T Around(Vector2 anchor, float x = 0, float y = 0) => item.At(anchor, x, y).Pivoted(Anchor.Center);

        public T Pivoted(Vector2 pivot) => item.Set(item.Node.Pivot = pivot);

        public T Sized(float width, float height) => item.Set(item.Node.ExtraSize = new(width, height));

        public T Sized(float side) => item.Sized(side, side);

        /// <summary>Stretches it over the parent, less a margin.</summary>
        public T Fill(float margin = 0) => item.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom)
        {
            (item.Node.AnchorMin, item.Node.AnchorMax) = (Vector2.Zero, Vector2.One);
            return item.Pivoted(Anchor.Center)
                .Sized(-left - right, -top - bottom)
                .At((left - right) / 2, (bottom - top) / 2);
        }

        /// <summary>Stretches it across the parent's width, at its top, middle or bottom.</summary>
        public T Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            (item.Node.AnchorMin, item.Node.AnchorMax) = (new(0, anchor.Y), new(1, anchor.Y));
            return item.Pivoted(new(0.5f, anchor.Y)).Sized(-2 * margin, height).At(0, y);
        }

        public T Scaled(float scale) => item.Set(item.Node.LocalScale = new(scale));

        public T Scaled(float x, float y) => item.Set(item.Node.LocalScale = new(x, y, 1));

        /// <summary>Turns it anticlockwise.</summary>
        public T Rotated(float degrees) => item.Rotated(0, 0, degrees);

        public T Rotated(float x, float y, float z) => item.Set(item.Node.LocalEuler = new(x, y, z));

        public T Inactive() => item.Set(item.Node.IsActive = false);

        private T Set<TValue>(TValue _) => item;
    }

    /// <summary>Adds a component to another's node, and goes on with the new one.</summary>
    public static TComponent Add<TComponent>(this Component item, TComponent component) where TComponent : Component =>
        item.Node.Add(component);

    /// <summary>Activates or deactivates a component's node.</summary>
    public static void SetActive(this IHasNode item, bool isActive) => item.Node.IsActive = isActive;
}
