/*
 * Places quads through ToWindow and adds them to the draw list along with the current clip,
 * opacity, effect and added light. Those properties are state that the caller sets before a
 * graphic paints, and they hold until set again. DrawSliced cuts its rectangle into cells for the
 * rectangle overload of Draw, which in turn calls the quad overload, where faint quads are
 * dropped.
 */
namespace Tuskfold.Engine;

/// <summary>Turns a graphic's rectangles, given in its node's space, into quads of the draw list.</summary>
internal sealed class Brush(DrawList list)
{
    public ShapeAtlas Atlas { get; } = new();
    public Matrix3x2 ToWindow { get; set; }
    public Rect Clip { get; set; }
    public float Opacity { get; set; }
    public float Effect { get; set; }
    public uint Added { get; set; }

    public void Draw(Texture texture, Rect rect, Rect uv, Color color)
    {
        if (rect.Transform(ToWindow).Intersect(Clip).IsEmpty)
            return;
        var (min, max) = (rect.Min, rect.Max);
        // Node space has y up and the texture has y down, so the top left corner (min.X, max.Y)
        // takes uv.Min.
        Draw(
            texture,
            new(new(min.X, max.Y), uv.Min),
            new(min, new(uv.X, uv.Max.Y)),
            new(new(max.X, min.Y), uv.Max),
            new(max, new(uv.Max.X, uv.Y)),
            color);
    }

    public void Draw(Texture texture, Vertex a, Vertex b, Vertex c, Vertex d, Color color)
    {
        if (color.A * Opacity > 0.002f)
            list.Add(
                texture,
                Clip,
                new(Place(a), Place(b), Place(c), Place(d), color.WithAlpha(color.A * Opacity).Pack(), Effect, Added));
    }

    /// <summary>
    /// Stretches the middle of a picture and keeps its border, which shrinks only when it has no room.
    /// </summary>
    public void DrawSliced(
        Texture texture, Rect rect, float border, Rect uv, Vector2 uvBorder, Color color, bool isHollow = false)
    {
        // With a border of 10, a rectangle 12 wide and 40 high gets an edge of (6, 10); its middle
        // column then has no width and is skipped below.
        var edge = Vector2.Min(new(border), rect.Size / 2);
        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + edge, rect.Max - edge, rect.Max];
        ReadOnlySpan<Vector2> from = [uv.Min, uv.Min + uvBorder, uv.Max - uvBorder, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.Between(new(at[column].X, at[row].Y), new(at[column + 1].X, at[row + 1].Y));
                if (cell.Width < 0.001f || cell.Height < 0.001f || (isHollow && row == 1 && column == 1))
                    continue;
                // Rows count upwards in the rectangle but downwards in the picture, so row 0 takes
                // the bottom strip, from[2] to from[3].
                var source =
                    Rect.Between(new(from[column].X, from[2 - row].Y), new(from[column + 1].X, from[3 - row].Y));
                Draw(texture, cell, source, color);
            }
        }
    }

    private Vertex Place(Vertex vertex) => vertex with { Position = Vector2.Transform(vertex.Position, ToWindow) };
}
