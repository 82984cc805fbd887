namespace Tuskfold.Engine;

/// <summary>Sizes its node or places its children, at the end of every frame. A node has at most one.</summary>
public interface ILayout
{
    void Arrange();
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lines up its node's active children, each at its own size: left to right, or top to bottom.</summary>
public sealed class Stack(Axis axis, float spacing = 0) : Component, ILayout
{
    /// <summary>The space before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>
    /// Where the line sits in the node; one of <see cref="Anchor"/>. A child stretched across stays so.
    /// </summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Gives the node the length of the line.</summary>
    public bool FitsContent { get; set; }

    public void Arrange()
    {
        var (along, across) = axis == Axis.Horizontal ? (0, 1) : (1, 0);
        var length = -spacing;
        foreach (var child in Node.ChildList)
            length += IsPlaced(child) ? child.Size[along] + spacing : 0;
        length = Math.Max(length, 0) + 2 * Padding;
        if (FitsContent)
            Node.Size = Node.Size.WithElement(along, length);

        var isDown = axis == Axis.Vertical;
        var at = Padding + (Node.Size[along] - length) * (isDown ? 1 - Align.Y : Align.X);
        foreach (var child in Node.ChildList)
        {
            if (!IsPlaced(child))
                continue;
            var (size, pivot) = (child.Size, child.Pivot);
            var isStretched = child.AnchorMin[across] != child.AnchorMax[across];
            child.AnchorMin = (isStretched ? child.AnchorMin : Align).WithElement(along, isDown ? 1 : 0);
            child.AnchorMax = (isStretched ? child.AnchorMax : Align).WithElement(along, isDown ? 1 : 0);
            var offset = isStretched ? child.Offset : size * (pivot - Align);
            child.Offset = offset.WithElement(along, isDown ? -at - size.Y * (1 - pivot.Y) : at + size.X * pivot.X);
            at += size[along] + spacing;
        }
    }

    internal static bool IsPlaced(Node child) => child.IsActive && !child.IsDestroyed;
}

/// <summary>Places its node's active children in equal cells, in rows from the top, centred across the node.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 spacing) : Component, ILayout
{
    /// <summary>The space above the first row and below the last.</summary>
    public float Padding { get; set; }

    /// <summary>Gives the node the height of the rows.</summary>
    public bool FitsContent { get; set; }

    public void Arrange()
    {
        var (count, pitch) = (0, cell + spacing);
        foreach (var child in Node.ChildList)
            count += Stack.IsPlaced(child) ? 1 : 0;
        if (FitsContent)
            Node.Height = Math.Max((count + columns - 1) / columns * pitch.Y - spacing.Y, 0) + 2 * Padding;

        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!Stack.IsPlaced(child))
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            var center = new Vector2((column - (columns - 1) / 2f) * pitch.X, -Padding - row * pitch.Y - cell.Y / 2);
            child.AnchorMin = child.AnchorMax = Anchor.Top;
            child.ExtraSize = cell;
            child.Offset = center + cell * (child.Pivot - Anchor.Center);
        }
    }
}
