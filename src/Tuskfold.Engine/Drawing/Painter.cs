/*
 * Turns the stage's node tree into the draw list of one frame. PaintWorld gathers things, sorts
 * them, breaks each into its graphics and paints these through the camera's view; PaintCanvas then
 * walks each canvas in tree order, without sorting. Both end in PaintGraphic, which sets up the
 * brush before the graphic paints itself. The list, the brush and the two item buffers are reused,
 * so a returned list holds only until the next call of Paint.
 */
using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>Walks the tree and fills the draw list: the world by order and depth, then each canvas.</summary>
internal sealed class Painter
{
    private readonly DrawList _list = new();
    private readonly Brush _brush;
    private readonly List<Item> _things = [];
    private readonly List<Item> _parts = [];

    public Painter() => _brush = new(_list);

    /// <param name="picture">The size in pixels of a picture to fill, instead of the window.</param>
    public DrawList Paint(Stage stage, Camera? onlyCamera = null, Vector2? picture = null)
    {
        var app = App.Current;
        _list.Clear();
        (_list.IsReleaseWanted, app.Library.IsReleaseWanted) = (app.Library.IsReleaseWanted, false);
        // A picture's scale comes from its height alone: 568 pixels for a view 1136 high give 0.5.
        var (pixels, scale) = picture is { } size
            ? (new Rect(Vector2.Zero, size), size.Y / app.Viewport.Size.Y)
            : (app.Viewport.Pixels, app.Viewport.Scale);
        _brush.Atlas.Prepare(scale);
        _brush.Clip = pixels;

        var toWindow = Viewport.Onto(pixels, scale);
        PaintWorld(stage.Root, Camera.View(onlyCamera ?? Camera.Main) * toWindow);
        if (onlyCamera is not null)
            return _list;
        foreach (var canvas in stage.Canvases)
        {
            // The walks skip a canvas when they meet it under another node, so what its ancestors
            // hand down is gathered here. Going upwards gives the same result as going downwards,
            // since opacities multiply and greyness takes the maximum.
            var look = Look.Plain;
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent)
                look = look.Under(above);
            PaintCanvas(canvas.Node, look, toWindow);
        }

        return _list;
    }

    private static bool Shows(Node node) => node.IsActiveInScene && node.Opacity > 0;

    private void PaintWorld(Node root, in Matrix3x2 view)
    {
        _things.Clear();
        CollectThings(root, Look.Plain);
        CollectionsMarshal.AsSpan(_things).Sort();
        foreach (var thing in _things)
        {
            _parts.Clear();
            // An item of _things holds the look from above its node, so the node's own share is
            // added here, or by CollectParts for a group, and never twice.
            if (thing.Node.SortGroup is null)
                _parts.Add(thing with { Look = thing.Look.Under(thing.Node) });
            else
                CollectParts(thing.Node, thing.Look, groupOrder: null, isTop: true);
            CollectionsMarshal.AsSpan(_parts).Sort();
            foreach (var part in _parts)
                PaintGraphic(part.Node, part.Look, view);
        }
    }

    private void CollectThings(Node node, Look above)
    {
        if (!Shows(node) || node.Canvas is not null)
            return;
        // A group's order wins over that of a graphic on the same node. A node with neither adds
        // nothing, but its children are still visited.
        if ((node.SortGroup?.Order ?? node.Graphic?.Order) is { } order)
            _things.Add(new(node, above, order, node.Position.Z, _things.Count));
        // What lies under a group is collected only when the group's turn to be painted comes.
        if (node.SortGroup is not null)
            return;
        var look = above.Under(node);
        foreach (var child in node.ChildList)
            CollectThings(child, look);
    }

    // Inside a group depth plays no part, or a half turn would reverse the order.
    private void CollectParts(Node node, Look above, int? groupOrder, bool isTop = false)
    {
        if (!Shows(node) || node.Canvas is not null)
            return;
        var look = above.Under(node);
        // The outermost nested group decides for everything below it: under a group of order 5, a
        // graphic of order 9 sorts as 5. The top group's own order already placed it among the
        // things, so here it is passed over.
        groupOrder ??= isTop ? null : node.SortGroup?.Order;
        if (node.Graphic is { } graphic)
            _parts.Add(new(node, look, groupOrder ?? graphic.Order, 0, _parts.Count));
        foreach (var child in node.ChildList)
            CollectParts(child, look, groupOrder);
    }

    private void PaintCanvas(Node node, Look above, in Matrix3x2 view)
    {
        if (!Shows(node))
            return;
        var (look, outerClip) = (above.Under(node), _brush.Clip);
        PaintGraphic(node, look, view);
        // Set after the node's own graphic is painted, so the clip cuts only the children.
        // Intersecting means that a nested clip can narrow the area but not widen it.
        if (node.Clip is { IsEnabled: true })
            _brush.Clip = outerClip.Intersect(node.Bounds.Transform(view));
        foreach (var child in node.ChildList)
        {
            // A nested canvas has its own turn in the loop over the stage's canvases.
            if (child.Canvas is null && !_brush.Clip.IsEmpty)
                PaintCanvas(child, look, view);
        }

        _brush.Clip = outerClip;
    }

    private void PaintGraphic(Node node, Look look, in Matrix3x2 view)
    {
        if (node.Graphic is not { IsEnabled: true } graphic)
            return;
        _brush.ToWindow = node.Flat * view;
        _brush.Opacity = look.Opacity;
        // Flash wins over greyness: a flash of 0.3 on a fully grey node gives 0.3, not a mix.
        _brush.Effect = graphic.Flash > 0 ? Math.Min(graphic.Flash, 1) : -look.Greyness;
        _brush.Added = graphic.AddedColor.Pack();
        graphic.Paint(_brush);
    }

    /// <summary>What a node hands down to everything under it.</summary>
    private readonly record struct Look(float Opacity, float Greyness)
    {
        public static readonly Look Plain = new(1, 0);

        /// <summary>
        /// Opacity 0.5 under 0.5 gives 0.25, whereas greyness 0.5 under 0.5 stays 0.5.
        /// </summary>
        public Look Under(Node node) => new(Opacity * node.Opacity, Math.Max(Greyness, node.Greyness));
    }

    private readonly record struct Item(Node Node, Look Look, int Order, float Depth, int Index) : IComparable<Item>
    {
        /// <summary>
        /// Lower orders come first and so lie behind; within one order the greater depth comes
        /// first. The sort is not stable, so Index, the place in the walk, settles ties and keeps
        /// later siblings on top.
        /// </summary>
        public int CompareTo(Item other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index - other.Index;
    }
}
